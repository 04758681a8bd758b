using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// The sprite's rim in one colour around a faint copy of the sprite: how something that stands behind another picture shows
/// through it. Drawn over that picture, it lets the front one be seen and the back one be found.
/// </summary>
/// <remarks>
/// A board can hold dozens of hidden items, and composing each one's rim in a layer of its own every frame cost the software
/// driver several times the rest of the board. The composed rim is kept as an image of its own and drawn in one step.
/// </remarks>
public sealed class SeeThroughMaterial : OutlineMaterial
{
    private const int MostKept = 256;

    private readonly Dictionary<Key, SKImage> composed = [];
    private GRContext? composedFor;

    /// <summary>How much of the sprite itself shows inside the rim.</summary>
    public float Fill { get; set; } = 0.45f;

    internal override void Draw(SKCanvas canvas, SKImage image, SKRect from, SKRect to, Color tint)
    {
        if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0)
            return;

        // The rim's width is given where the sprite is drawn; the image is composed in the sprite's own pixels.
        var scale = to.Width / from.Width;
        var rim = MathF.Round(Width / scale * 4) / 4;
        var key = new Key(image, from, rim, tint.WithAlpha(1));
        var picture = Composed(key);
        var margin = MathF.Ceiling(rim + 1);
        var room = to;
        room.Inflate(margin * scale, margin * scale);
        Brush.DrawImage(canvas, picture, SKRect.Create(picture.Width, picture.Height), room, tint.A, null, SKBlendMode.SrcOver);
    }

    private protected override bool AddLook(LookRecord look)
    {
        base.AddLook(look);
        look.Add(Fill);
        return true;
    }

    private SKImage Composed(Key key)
    {
        if (composedFor != Textures.Card || composed.Count >= MostKept)
            Forget();
        if (composed.TryGetValue(key, out var known))
            return known;

        var margin = (int)MathF.Ceiling(key.Rim + 1);
        var info = new SKImageInfo((int)MathF.Ceiling(key.From.Width) + 2 * margin, (int)MathF.Ceiling(key.From.Height) + 2 * margin);
        using var surface = (Textures.Card is { } card ? SKSurface.Create(card, false, info) : null) ?? SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear();
        var at = SKRect.Create(margin, margin, key.From.Width, key.From.Height);

        // The grown shape, then the sprite's own shape cut out of it, leaves the rim.
        var rim = Brush.Replace(Color);
        for (var stamp = 0; stamp < Stamps; stamp++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * stamp / Stamps);
            var shifted = at;
            shifted.Offset(cos * key.Rim, sin * key.Rim);
            Brush.DrawImage(canvas, key.Image, key.From, shifted, Color.A, rim, SKBlendMode.SrcOver);
        }

        Brush.DrawImage(canvas, key.Image, key.From, at, 1, null, SKBlendMode.DstOut);
        Brush.DrawImage(canvas, key.Image, key.From, at, Fill, Brush.Multiply(key.Tint), SKBlendMode.SrcOver);
        var picture = surface.Snapshot();
        composed[key] = picture;
        return picture;
    }

    private void Forget()
    {
        foreach (var picture in composed.Values)
            picture.Dispose();
        composed.Clear();
        composedFor = Textures.Card;
    }

    private readonly record struct Key(SKImage Image, SKRect From, float Rim, Color Tint);
}
