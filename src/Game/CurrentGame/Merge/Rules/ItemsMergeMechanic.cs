using Common.Grids;
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Three equal items that touch become the next item of their chain. Also finds room for items that have no cell.</summary>
public sealed class ItemsMergeMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    public const int GroupSize = 3;

    private const float SurplusArtifactDelay = 0.2f;

    private bool canMergeFurther;

    public override void OnItemBeginDrag(MergeItemView item) => canMergeFurther = MergeItemHelper.MergeResult(item.itemConfig) != null;

    public override void OnItemMoved(MergeItemView? item)
    {
        foreach (var floating in MergeField.FloatingItems.ToList())
        {
            var place = MergeField.GetNearestClearPlaceForItem(floating, MergeField.grid.Center);
            if (place != AGrid.NullCell)
                MergeField.SetPosition(floating, place);
        }
    }

    public override ExecutionResult ExecuteItemMerge(MergeItemView item, Int2 positionTo)
    {
        if (MergeItemHelper.IsArtifact(item.itemConfig.Type, badge: true, crown: true)
            || MergeItemHelper.MergeResult(item.itemConfig) is null
            || PartnersAt(item, positionTo) is not { } partners)
            return ExecutionResult.Pass;
        return MergeEqualItems([.. partners, item], positionTo, verbose: true);
    }

    public override ExecutionResult ExecuteDrawOutline(MergeItemView item, Int2 position)
    {
        if (!canMergeFurther || MergeItemHelper.IsArtifact(item.itemConfig.Type) || PartnersAt(item, position) is not { } partners)
            return ExecutionResult.Pass;
        return Outline(item.GetCells(position, false).Concat(partners.SelectMany(partner => partner.GetCells(false))), Color.Green);
    }

    /// <summary>Merges the items into one at or near the cell. Without room it fails and nothing changes.</summary>
    /// <param name="verbose">Tells the player about a failure.</param>
    public ExecutionResult MergeEqualItems(List<MergeItemView> items, Int2 positionTo, bool verbose)
    {
        var row = items[0].itemConfig;
        if (MergeItemHelper.FindInPath(row.PathId, row.PathLevel - 1) is { } resultRow && TryMerge(items, resultRow, positionTo))
            return ExecutionResult.Success;

        if (verbose)
            ShowMessage(NoRoomTerm);
        return ExecutionResult.Fail;
    }

    /// <summary>The merged hero takes the battle cell of the first hero of the old kind.</summary>
    private static void InheritBattleCell(string oldId, string newId)
    {
        if (Record.HeroPositions.FirstOrDefault(record => record.itemId == oldId) is not { } first)
            return;
        var heir = new HeroPositionModel { itemId = newId, position = first.position, onField = true };
        Record.SetHeroPositions([.. Record.HeroPositions.Where(record => record.itemId != oldId), heir]);
    }

    /// <summary>The two equal items that the dropped one would join, if it may merge there.</summary>
    private List<MergeItemView>? PartnersAt(MergeItemView item, Int2 position)
    {
        var heroesMerge = CurrentLocation.Id is LocationId.arena or LocationId.@base;
        if (!MergeField.ZoneAvailable(position) || (item.Is(MergeItemType.hero) && !heroesMerge))
            return null;
        var cluster = MergeField.GetClusteredItems(item, position);
        return cluster.Count < GroupSize - 1 ? null : cluster;
    }

    private bool TryMerge(List<MergeItemView> items, MergeItem resultRow, Int2 position)
    {
        var result = CreateFloating(resultRow);
        if (!MergeField.PutItem(result, position, items))
        {
            Discard(result);
            return false;
        }

        if (items[0].Is(MergeItemType.hero))
            return TryMergeHeroes(items, result, position);

        Absorb(items, result);
        Announce(result);
        return true;
    }

    /// <summary>The new hero wears as much of the old ones' equipment as it can; the rest falls on the board.</summary>
    private bool TryMergeHeroes(List<MergeItemView> heroes, MergeItemView result, Int2 position)
    {
        var equipment = heroes.SelectMany(WornBy).ToList();
        List<MergeItemView> surplus = [];
        foreach (var row in RowsOf(equipment.Skip(LocationModel.MaxArtifactsPerHero)))
        {
            surplus.Add(CreateFloating(row));
            if (MergeField.PutItem(surplus[^1], position, heroes))
                continue;

            // The discarded items may have stood on the heroes' cells, which must be registered again.
            Discard([result, .. surplus]);
            heroes.ForEach(hero => MergeField.SetPosition(hero, hero.position));
            return false;
        }

        Absorb(heroes, result);
        HandOver(equipment, surplus, result);
        Announce(result);
        InheritBattleCell(heroes[0].id, result.id);
        return true;
    }

    private void HandOver(List<HeroArtifactModel> equipment, List<MergeItemView> surplus, MergeItemView heir)
    {
        equipment.ForEach(Record.RemoveHeroArtifact);
        foreach (var artifact in surplus)
        {
            MergeField.OnItemCreated(artifact);
            artifact.AnimationAppearFrom(heir, SurplusArtifactDelay);
        }

        foreach (var worn in equipment.Take(LocationModel.MaxArtifactsPerHero))
        {
            worn.itemUid = heir.itemUid;
            Record.AddHeroArtifact(worn);
        }
    }

    private void Announce(MergeItemView result)
    {
        MergeField.OnItemCreated(result);
        MergeField.OnItemMerged(result);
        MergeField.OnItemMoved(null);
    }
}
