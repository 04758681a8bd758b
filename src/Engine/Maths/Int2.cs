/*
 * Adds, subtracts and scales integer pairs by component, and lets a pair stand wherever a Vector2
 * is expected.
 */
namespace Engine.Maths;

/// <summary>Two whole numbers: a grid cell, or a size in pixels.</summary>
public record struct Int2(int X, int Y)
{
    public static Int2 Zero => default;

    public static Int2 One => new(1, 1);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Int2 operator *(Int2 a, int factor) => new(a.X * factor, a.Y * factor);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216, so larger coordinates may be
    /// rounded.
    /// </summary>
    public static implicit operator Vector2(Int2 cell) => new(cell.X, cell.Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
