/*
 * Creates the board's root object, and both stores and returns it.
 */
namespace Templates.Board;

public static class BoardTemplates
{
    public static SceneObject Build(Game game) => game.mergeFieldContainer = new SceneObject("Board");
}
