/*
 * Finds a merge item's picture from its configuration row; callers must expect null.
 */
namespace CurrentGame.Merge;

public static partial class ResourceManager
{
    public static Sprite? GetSprite(GameData.MergeItem item) => null;
}
