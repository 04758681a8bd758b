using Templates.Windows;

namespace GameTests.Windows;

/// <summary>A scene with nothing but a window layer and its manager, in a game that counts as started.</summary>
public abstract class WindowTest : SceneTest
{
    /// <summary>Long enough for any window to come in or go out.</summary>
    protected const float AnimationTime = 0.3f;

    protected WindowTest()
    {
        DialogTemplates.Register();
        Layer = Scene.Add(Ui.Layer("Windows", 100).Tagged(UIManager.CanvasTag));
        Game.UIManager = Layer.Add<UIManager>();
        Game.Initialized = true;
    }

    protected static UIManager Manager => Game.UIManager;

    protected SceneObject Layer { get; }
}
