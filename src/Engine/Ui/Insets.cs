namespace Engine.Ui;

/// <summary>Distances inwards from the four edges of a rectangle. A number, or a pair (sideways, vertical), converts to it.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Sideways, float Vertical) pair) =>
        new(pair.Sideways, pair.Vertical, pair.Sideways, pair.Vertical);

    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Total.X, rect.Height - Total.Y);
}
