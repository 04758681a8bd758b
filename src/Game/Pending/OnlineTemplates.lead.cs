/*
 * Builds the online scene object with its two managers.
 */
namespace Templates.Online;

public static class OnlineTemplates
{
    /// <summary>
    /// Sets both static instances while adding the managers, so they are reachable once this
    /// returns; another call replaces both.
    /// </summary>
    public static SceneObject Build() => new("Online") { (ArenaManager.instance = new ArenaManager()), (APveManager.instance = new APveManager()) };
}
