using SkiaSharp;

namespace Engine.Ui;

/// <summary>
/// The root of an interface tree, which covers the screen. Without a camera it lies above the world and its world coordinates are
/// screen pixels; with one it stands in that camera's view and is sorted among the sprites. A layer inside another layer only
/// gives its subtree a sorting order of its own.
/// </summary>
public sealed class UiLayer : UiComponent, IScreenLayer
{
    private static readonly List<UiLayer> Running = [];

    public int SortingOrder { get; set; }

    public Camera? Camera { get => Outer is { } outer ? outer.Camera : field.OrNull(); set; }

    /// <summary>How far in front of its camera the layer stands.</summary>
    public float Distance { get; set; } = 5;

    float IScreenLayer.Depth => Owner.Position.Z;

    private UiLayer? Outer => Owner?.Parent?.GetInParents<UiLayer>();

    public Vector2 WorldToScreen(Vector2 point) => Camera is { } camera ? camera.WorldToScreen(point.WithZ()) : point;

    public Vector2 ScreenToWorld(Vector2 point) => Camera is { } camera ? camera.ScreenToWorld(point).Xy() : point;

    void IScreenLayer.Draw(SKCanvas canvas)
    {
        UiRect.UpdateLayout();
        var origin = WorldToScreen(Owner.Position.Xy());
        var scale = Owner.WorldScale * (Camera?.Zoom ?? 1);
        var depth = canvas.Save();
        canvas.Translate(origin.X, Screen.Height - origin.Y);
        canvas.Scale(scale.X, scale.Y);
        UiPainter.DrawContent(canvas, Owner, FadeGroup.AlphaAt(Owner.Parent));
        canvas.RestoreToCount(depth);
    }

    internal static void LayOutAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].UiRect.UpdateLayout();
    }

    /// <summary>Adds what takes the pointer at a screen point, top first.</summary>
    internal static void CastAll(Vector2 screenPoint, List<SceneObject> hits)
    {
        SortBackToFront();
        for (var i = Running.Count - 1; i >= 0; i--)
            Running[i].Cast(screenPoint, hits);
    }

    internal void FitToScreen()
    {
        var factor = Get<LayerScaler>()?.Factor ?? 1;
        UiRect.AnchorMin = UiRect.AnchorMax = UiRect.Pivot = new Vector2(0.5f);
        UiRect.Size = Screen.Size / factor;

        Owner.Position = Camera?.ScreenToWorld(Screen.Size / 2, Distance) ?? (Screen.Size / 2).WithZ();
        Owner.LocalScale = new Vector3(factor / (Camera?.Zoom ?? 1)) / (Owner.Parent?.WorldScale ?? Vector3.One);
    }

    protected override void OnCreate()
    {
        if (!Owner.Has<UiRect>())
            Owner.Add(UiRect.Stretched());
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        FramePainter.Add(this);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        FramePainter.Remove(this);
    }

    private void Cast(Vector2 screenPoint, List<SceneObject> hits)
    {
        if (Camera is not { IsRunning: false } && FadeGroup.BlocksPointerAt(Owner.Parent))
            HitTest.Collect(Owner, UiRect.ScreenToLocal(screenPoint), hits);
    }

    /// <summary>An insertion sort: it keeps equal layers in enabling order, and costs nothing while they are in order.</summary>
    private static void SortBackToFront()
    {
        for (var i = 1; i < Running.Count; i++)
        {
            for (var j = i; j > 0 && Running[j - 1].LiesAbove(Running[j]); j--)
                (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
        }
    }

    private bool LiesAbove(UiLayer other) => Camera is null != other.Camera is null ? Camera is null : SortingOrder > other.SortingOrder;
}
