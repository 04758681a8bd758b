using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Tells the kinds of board items apart, and finds the way along their merge chains.</summary>
public static class MergeItemHelper
{
    public static bool Is(this MergeItemView item, MergeItemType type) => item.itemConfig.Type == type;

    public static bool IsArtifact(MergeItemType type, bool badge = false, bool crown = false) => type switch
    {
        MergeItemType.artifact_small or MergeItemType.artifact_large => true,
        MergeItemType.artifact_badge => badge,
        MergeItemType.artifact_crown => crown,
        _ => false,
    };

    public static bool IsBuilding(MergeItemType type) => type is >= MergeItemType.stat_building and <= MergeItemType.shop_building;

    /// <summary>The gate whose fall ends a location.</summary>
    public static bool IsFinalGate(string itemId) => itemId is MergeItemId.Gate_1 or MergeItemId.Gate_1_r;

    /// <summary>At home the gold chain stops one level short, before the badge.</summary>
    public static bool IsLastItemInPath(MergeItem itemConfig)
    {
        if (itemConfig.PathId < 0 || itemConfig.PathLevel == 0)
            return true;
        return itemConfig is { PathId: MergePath.Gold, PathLevel: 1 }
            && !IsArtifact(itemConfig.Type)
            && !Game.LocationController.BadgeEnabled;
    }

    public static MergeItem? FindInPath(MergePath path, int level) =>
        MergeItems.FirstOrDefault(row => row.PathId == path && row.PathLevel == level);

    /// <summary>What three of these become; null when they do not merge any further.</summary>
    public static MergeItem? MergeResult(MergeItem itemConfig) =>
        IsLastItemInPath(itemConfig) ? null : FindInPath(itemConfig.PathId, itemConfig.PathLevel - 1);
}
