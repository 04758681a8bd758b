/*
 * Builds the menu's scene object and hands its parts to the game in the same step.
 */
namespace Templates.Menu;

public static class MenuTemplates
{
    /// <summary>
    /// Each assignment also yields the object that is added as a child, so the game and the scene
    /// share it. The screen goes to a static member and the rest to the given game, so a second
    /// call replaces the screen for everyone.
    /// </summary>
    public static SceneObject Build(Game game) => new("Menu") { (Game.MainMenuScreen = new MainMenuScreen()), (game.mainMenuCamera = new SceneObject("Menu camera")), (game.musicController = new()), (game.soundController = new()) };
}
