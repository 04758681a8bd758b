namespace Templates.Theme;

/// <summary>Scales its object down while a window's body would not fit the screen, so that one template serves PCs and phones.</summary>
public sealed class ScreenFitter : Component
{
    public UiRect body = null!;

    /// <summary>The room to leave around the body, both sides together.</summary>
    public Vector2 margin;

    protected override void OnLateUpdate()
    {
        if (Owner.Parent?.Get<UiRect>() is not { } screen)
            return;
        var room = (screen.Rect.Size - margin) / Vector2.Max(body.Rect.Size, Vector2.One);
        Owner.LocalScale = new Vector3(Mathx.Clamp01(MathF.Min(room.X, room.Y)));
    }
}
