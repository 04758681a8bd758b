using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// The sprite's rim in one colour around a faint copy of the sprite: how something that stands behind another picture shows
/// through it. Drawn over that picture, it lets the front one be seen and the back one be found.
/// </summary>
public sealed class SeeThroughMaterial : OutlineMaterial
{
    /// <summary>How much of the sprite itself shows inside the rim.</summary>
    public float Fill { get; set; } = 0.45f;

    internal override void Draw(SKCanvas canvas, SKImage image, SKRect from, SKRect to, Color tint)
    {
        var room = to;
        room.Inflate(Width + 1, Width + 1);
        canvas.SaveLayer(room, Brush.Layer(tint.A));

        // The grown shape, then the sprite's own shape cut out of it, leaves the rim.
        var rim = Brush.Replace(Color);
        for (var stamp = 0; stamp < Stamps; stamp++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * stamp / Stamps);
            var shifted = to;
            shifted.Offset(cos * Width, sin * Width);
            Brush.DrawImage(canvas, image, from, shifted, Color.A, rim, SKBlendMode.SrcOver);
        }

        Brush.DrawImage(canvas, image, from, to, 1, null, SKBlendMode.DstOut);
        Brush.DrawImage(canvas, image, from, to, Fill, Brush.Multiply(tint), SKBlendMode.SrcOver);
        canvas.Restore();
    }
}
