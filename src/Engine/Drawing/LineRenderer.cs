using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A line with round ends through a list of points.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; init; } = [];

    public float Width { get; set; } = 0.05f;

    /// <summary>The points are in the world and not in the object's own space.</summary>
    public bool WorldSpace { get; set; }

    public override Rect LocalBounds => Enclose(CollectionsMarshal.AsSpan(Points), Width);

    protected override bool DrawsInWorldSpace => WorldSpace;

    protected override void Draw(SKCanvas canvas, Color tint)
    {
        var paint = Brush.Stroke(Material is null ? tint : tint * Material.Color, Width * Sprite.PixelsPerUnit);
        for (var i = 1; i < Points.Count; i++)
            canvas.DrawLine(Points[i - 1].ToPixels(), Points[i].ToPixels(), paint);
    }
}
