using Common.ThingsInput;

namespace Templates.Board;

/// <summary>Where the boards go in the scene, and how each is made.</summary>
public static class BoardTemplates
{
    public static SceneObject Build(Game game)
    {
        Content.RegisterTemplates("MergeFields", name => new BoardFromMap(name).Build());
        game.mergeFieldContainer = new SceneObject("Boards");
        return new SceneObject("Board input") { new ThingsInputController(), game.mergeFieldContainer };
    }
}
