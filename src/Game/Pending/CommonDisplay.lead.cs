/*
 * Creates the common root object, stores it in game.commonUI and returns it.
 */
namespace Templates.Menu;

public static class CommonDisplay
{
    public static SceneObject Build(Game game) => game.commonUI = new SceneObject("Common display");
}
