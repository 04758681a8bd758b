/*
 * Loads a battlefield template by name, so "cave" is looked up as "BattleFields/cave"; the result
 * may be null.
 */
namespace CurrentGame.Merge;

public static partial class ResourceManager
{
    public static SceneObject? GetBattleField(string name) => Content.Template($"BattleFields/{name}");
}
