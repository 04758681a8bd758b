namespace Common.Views;

/// <summary>Scales a rectangle that was designed at one size into its own; one of its sides may give way to fill the rest.</summary>
public sealed class ScaleFitter : UiComponent
{
    public UiRect target = null!;
    public Vector2 targetSize;
    public bool changeSizeWidth;
    public bool changeSizeHeight;

    protected override void OnStart() => OnResized();

    protected override void OnResized()
    {
        var size = UiRect.Rect.Size;
        var room = size / targetSize;
        var scale = changeSizeWidth == changeSizeHeight ? MathF.Min(room.X, room.Y) : changeSizeWidth ? room.Y : room.X;
        target.Owner.LocalScale = new Vector3(scale);
        if (changeSizeWidth != changeSizeHeight && scale > 0)
            target.Size = changeSizeWidth ? target.Size with { X = size.X / scale } : target.Size with { Y = size.Y / scale };
    }
}
