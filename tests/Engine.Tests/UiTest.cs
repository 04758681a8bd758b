/*
 * Gives interface tests a layer and short ways to build nodes for it. Box and Node return loose
 * nodes, so a test must add them to Layer itself before OnScreen can tell where they lie.
 */
namespace Engine.Tests;

/// <summary>A screen-space layer whose units are the pixels of a 1000 x 500 screen.</summary>
public abstract class UiTest : SceneTest
{
    protected UiTest()
    {
        Screen.Resize(1000, 500);
        Layer = Scene.Add(new SceneObject("Layer") { new UiLayer() });
    }

    protected SceneObject Layer { get; }

    protected static SceneObject Box(float width, float height, params Component[] components) =>
        Node(new UiRect { Size = new Vector2(width, height) }, components);

    protected static SceneObject Node(UiRect rect, params Component[] components)
    {
        var node = new SceneObject { rect };
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    protected static Rect OnScreen(SceneObject node) => node.Require<UiRect>().ScreenRect;
}
