using SkiaSharp;

namespace Engine.Drawing;

/// <summary>The sprite's shape in one colour, grown on every side: an outline when the sprite is drawn over it.</summary>
public class OutlineMaterial : Material
{
    private protected const int Stamps = 12;

    /// <summary>In the sprite's pixels.</summary>
    public float Width { get; set; } = 4;

    internal override void Draw(SKCanvas canvas, SKImage image, SKRect from, SKRect to, Color tint)
    {
        var filter = Brush.Replace(Color);
        for (var stamp = 0; stamp < Stamps; stamp++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * stamp / Stamps);
            var shifted = to;
            shifted.Offset(cos * Reach(stamp), sin * Reach(stamp));
            Brush.DrawImage(canvas, image, from, shifted, tint.A * StampAlpha, filter, Additive);
        }
    }

    private protected virtual float StampAlpha => Color.A;

    private protected override bool AddLook(LookRecord look)
    {
        base.AddLook(look);
        look.Add(Width);
        return GetType() == typeof(OutlineMaterial);
    }

    private protected virtual float Reach(int stamp) => Width;
}
