/*
 * Tells whether an item type is a building; the answer is false for each type.
 */
namespace CurrentGame.Merge;

public static partial class MergeItemHelper
{
    public static bool IsBuilding(GameData.MergeItemType type) => false;
}
