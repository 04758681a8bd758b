namespace Engine.Drawing;

/// <summary>The edges of a nine-slice picture that do not stretch, in the picture's pixels.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
