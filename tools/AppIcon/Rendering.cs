using SkiaSharp;
using Svg.Skia;

namespace AppIcon;

/// <summary>Turns the icon's drawing into pictures of a given size.</summary>
internal static class Rendering
{
    public static SKPicture Load(string file) =>
        new SKSvg().Load(file) is SKPicture { CullRect: { Width: > 0, Height: > 0 } } drawing
            ? drawing
            : throw new InvalidDataException($"{file} is not a drawing with a size");

    /// <param name="margin">Without one the drawing fills the picture, as drawn. With one, what the drawing shows is fitted into the
    /// middle of the picture, this share of each side away from its edges, whatever room the drawing left around itself.</param>
    public static byte[] Png(SKPicture drawing, int size, float margin = 0)
    {
        var shown = margin > 0 ? VisibleBounds(drawing) : drawing.CullRect;
        using var bitmap = Draw(drawing, size, shown, SKRect.Create(size * margin, size * margin, size * (1 - 2 * margin), size * (1 - 2 * margin)));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Draw(SKPicture drawing, int size, SKRect part, SKRect into)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(into.Left, into.Top);
        canvas.Scale(into.Width / part.Width, into.Height / part.Height);
        canvas.Translate(-part.Left, -part.Top);
        canvas.DrawPicture(drawing);
        return bitmap;
    }

    /// <summary>The part of the drawing that is not transparent, in the drawing's units.</summary>
    private static SKRect VisibleBounds(SKPicture drawing)
    {
        const int Probe = 512;
        using var bitmap = Draw(drawing, Probe, drawing.CullRect, SKRect.Create(Probe, Probe));
        var (left, top, right, bottom) = (Probe, Probe, 0, 0);
        for (var y = 0; y < Probe; y++)
        {
            for (var x = 0; x < Probe; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha == 0)
                    continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        var scale = drawing.CullRect.Width / Probe;
        return right > left ? new SKRect(left * scale, top * scale, right * scale, bottom * scale) : drawing.CullRect;
    }
}
