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

    public static byte[] Png(SKPicture drawing, int size)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / drawing.CullRect.Width, size / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
