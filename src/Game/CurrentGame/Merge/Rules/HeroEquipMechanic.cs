using Common.Grids;
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>An artifact dropped on a hero is worn by it; using the hero takes its artifacts off again.</summary>
public sealed class HeroEquipMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    private const string HeroWindow = "HeroInfoWindow";
    private const float AppearDelay = 0.2f;

    private static readonly Color Orange = new(1f, 0.5f, 0f);

    public override ExecutionResult ExecuteItemUse(MergeItemView item)
    {
        if (!item.Is(MergeItemType.hero))
            return ExecutionResult.Pass;

        foreach (var worn in WornBy(item))
        {
            if (!TryTakeOff(item, worn))
                break;
            item.AnimationDisarm(0f);
        }

        MergeField.SelectItem(null);
        return ExecutionResult.Success;
    }

    /// <summary>
    /// A badge or crown cannot be worn, nor a fourth artifact; such a drop is refused in words, and the item goes back to its cell
    /// rather than swap places with the hero and stand hidden behind her.
    /// </summary>
    public override ExecutionResult ExecuteItemMerge(MergeItemView item, Int2 positionTo)
    {
        if (IsUnwearable(item) && MergeField.GetItemOfTypeOverlap(item, positionTo, MergeItemType.hero) is not null)
            return Refuse(item, "UI/badge_on_hero");
        if (WearerAt(item, positionTo) is not { } hero)
            return ExecutionResult.Pass;
        if (!Record.AddHeroArtifact(new HeroArtifactModel { itemUid = hero.itemUid, artifactId = item.id }))
            return Refuse(item, "UI/hero_hands_full");

        item.AnimationEquipOnHero(hero, true);
        MergeField.DestroyItem(item, false);
        hero.AnimationArm(true);
        EventManager.HERO_EQUIP?.Invoke(new ArgPass { mergeItem = hero.itemConfig, mergeItem1 = item.itemConfig });
        return ExecutionResult.Success;
    }

    public override ExecutionResult ExecuteDrawOutline(MergeItemView item, Int2 position) =>
        WearerAt(item, position) is { } hero ? Outline(hero.GetCells(false), Orange) : ExecutionResult.Pass;

    /// <summary>Takes one artifact off, and refreshes whatever shows the hero.</summary>
    public void UnequipArtifact(MergeItemView heroItem, string artifactId)
    {
        if (WornBy(heroItem).Find(record => record.artifactId == artifactId) is not { } worn)
            return;

        TryTakeOff(heroItem, worn);
        if (Game.UIManager.IsElementActive(HeroWindow))
            Game.UIManager.GetElement<HeroInfoWindow>(HeroWindow).RefreshArtifacts();
        else
            MergeField.ReselectItem();
    }

    private static bool IsUnwearable(MergeItemView item) => item.itemConfig.Type is MergeItemType.artifact_badge or MergeItemType.artifact_crown;

    private static ExecutionResult Refuse(MergeItemView item, string term)
    {
        item.FinishDrag();
        ShowMessage(term);
        return ExecutionResult.Success;
    }

    private MergeItemView? WearerAt(MergeItemView item, Int2 position) =>
        MergeItemHelper.IsArtifact(item.itemConfig.Type) ? MergeField.GetItemOfTypeOverlap(item, position, MergeItemType.hero) : null;

    private bool TryTakeOff(MergeItemView hero, HeroArtifactModel worn)
    {
        if (MergeItems.Find(worn.artifactId) is not { } row)
            return false;

        var place = MergeField.GetNearestClearPlace(row, hero.position);
        if (place == AGrid.NullCell)
        {
            ShowMessage("UI/disarm_fail");
            return false;
        }

        CreateFrom(hero, row, place, AppearDelay);
        Record.RemoveHeroArtifact(worn);
        EventManager.HERO_DISARM?.Invoke(null);
        return true;
    }
}
