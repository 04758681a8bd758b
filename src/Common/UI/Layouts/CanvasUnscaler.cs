namespace Common.UI.Layouts;

/// <summary>Undoes the height scaling of its layer, so that the object keeps its size in screen pixels.</summary>
public sealed class CanvasUnscaler : Component
{
    private Vector2 lastScreenSize;
    private LayerScaler? canvasScaler;

    protected override void OnStart()
    {
        canvasScaler = Owner.GetInParents<LayerScaler>();
        Apply();
    }

    protected override void OnUpdate()
    {
        if (Screen.Size != lastScreenSize)
            Apply();
    }

    private void Apply()
    {
        lastScreenSize = Screen.Size;
        if (canvasScaler.Exists())
            Owner.LocalScale = new Vector3(1 / (Screen.Height / canvasScaler.ReferenceSize.Y));
    }
}
