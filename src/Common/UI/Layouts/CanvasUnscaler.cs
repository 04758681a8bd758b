namespace Common.UI.Layouts;

/// <summary>Undoes the height scaling of its layer, so that the object keeps its size in screen pixels.</summary>
public sealed class CanvasUnscaler : Component
{
    private const float SizeChange = 1e-10f;

    private Vector2 lastScreenSize;
    private LayerScaler? canvasScaler;

    protected override void OnStart()
    {
        canvasScaler = Owner.GetInParents<LayerScaler>();
        Apply();
    }

    protected override void OnUpdate()
    {
        if (Vector2.DistanceSquared(Screen.Size, lastScreenSize) >= SizeChange)
            Apply();
    }

    private void Apply()
    {
        lastScreenSize = Screen.Size;
        if (canvasScaler.Exists())
            Owner.LocalScale = new Vector3(1 / (Screen.Height / canvasScaler.ReferenceSize.Y));
    }
}
