/*
 * Finds a merge field's scene object by name; the result may be null.
 */
namespace CurrentGame.Merge;

public static partial class ResourceManager
{
    public static SceneObject? GetMergeField(string name) => null;
}
