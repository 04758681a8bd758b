using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Links the board to the rest of the world: entrances, the way out, the kingdom's bonuses and the reward at the end.</summary>
public sealed partial class LocationMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    public override void OnItemCreated(MergeItemView item) => ReportIfStatBuilding(item);

    public override void OnItemMerged(MergeItemView item) => ReportIfStatBuilding(item);

    public override void OnItemDestroyed(MergeItemView item) => ReportIfStatBuilding(item);

    public override ExecutionResult ExecuteItemUse(MergeItemView item) => item.itemConfig.Type switch
    {
        MergeItemType.dungeon => UseDungeonEntrance(item),
        MergeItemType.baseEntrance => UseEntrance(item, Game.GameController.ToBaseTransition),
        MergeItemType.arenaEntrance => UseEntrance(item, Game.GameController.ToArenaTransition),
        _ => ExecutionResult.Pass,
    };

    /// <summary>Tells the save which stat buildings stand in the kingdom, so that they count in every other location.</summary>
    public void SetStatBuildings()
    {
        if (CurrentLocation.Id == LocationId.kingdom)
            Game.MergeGameModel.UpdateStatsBuildings(ItemsOfType(MergeItemType.stat_building).ConvertAll(building => building.id));
    }

    public void ExitLocation()
    {
        if (InArena)
            ArenaManager.instance.ExitArena();
        else if (InPve)
            APveManager.instance.ExitArena();
        else
            Game.GameController.ToKingdomTransition();
    }

    /// <summary>
    /// What the board is worth at the end, worn artifacts included, with a tally for the result screen: first all gold as one entry, then
    /// a count of each item. Free artifacts are left out of both, and struck from the location's list of them.
    /// </summary>
    public (int Reward, Dictionary<string, int> Tally) SaveLeftReward()
    {
        var rows = RowsOf(Record.HeroArtifacts).Concat(MergeField.Items.Select(item => item.itemConfig)).ToList();
        var sum = rows.Where(row => row is { PathId: MergePath.Gold, Type: MergeItemType.consumable })
            .Aggregate(Record.Gold, (total, row) => Mathx.SaturatingAdd(total, row.Value));
        var tally = new Dictionary<string, int> { [MergeItemId.Gold_3] = sum };

        var leftovers = rows.Where(row => row.Type == MergeItemType.part || MergeItemHelper.IsArtifact(row.Type, badge: true, crown: true))
            .OrderByDescending(row => row.Rarity).ThenByDescending(row => row.Value).ThenBy(row => row.PathId).ThenBy(row => row.Type);
        foreach (var row in leftovers)
        {
            sum = Mathx.SaturatingAdd(sum, TrashChestMechanic.GetSellPrice(row));
            if (!Record.FreeItems.Remove(row.Id))
                tally[row.Id] = Mathx.SaturatingAdd(tally.GetValueOrDefault(row.Id), 1);
        }

        // What was given for free is not paid for again, but never takes away more than the board holds.
        return (Math.Max(0, Mathx.SaturatingAdd(sum, -Math.Max(0, Record.FreeItemsValue))), tally);
    }

    private static ExecutionResult Enter(MergeItemView entrance, Action transition)
    {
        transition();
        Record.AddItemUsed(entrance.id);
        entrance.UpdateBeam();
        return ExecutionResult.Success;
    }

    private void ReportIfStatBuilding(MergeItemView item)
    {
        if (item.Is(MergeItemType.stat_building))
            SetStatBuildings();
    }

    private string? TargetOf(MergeItemView entrance)
    {
        var zone = ZoneAt(entrance.position)?.index;
        return Dungeons.FirstOrDefault(row => row.Location == CurrentLocation.Id && row.Zone == zone)?.TargetLocation;
    }

    private ExecutionResult UseEntrance(MergeItemView entrance, Action transition) =>
        ZoneAt(entrance.position) is { unlocked: true } ? Enter(entrance, transition) : ExecutionResult.Fail;

    /// <summary>A dungeon guards its zone as a gate does, so it is entered while the zone is still locked.</summary>
    private ExecutionResult UseDungeonEntrance(MergeItemView entrance)
    {
        if (ZoneAt(entrance.position) is not { reachable: true })
            return ExecutionResult.Fail;

        var target = TargetOf(entrance);
        if (MergeField.BattlesMechanic.DevelopQuickBattles)
            FinishAtOnce(target);
        else if (target != null && Locations.Find(target) is { } location)
            return Enter(entrance, () => Game.GameController.ToDungeonTransition(location));
        else
            Game.UIManager.ShowMessage("The content is not available yet.");
        return ExecutionResult.Success;
    }

    private void FinishAtOnce(string? locationId)
    {
        if (locationId is null)
            return;
        if (!Game.MergeGameModel.Locations.TryGetValue(locationId, out var record))
            Game.MergeGameModel.AddLocation(locationId, record = new LocationModel(locationId));
        record.Completed = record.Closed = true;
        DestroyCompleteDungeons();
    }
}
