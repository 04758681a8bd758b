using SkiaSharp;

namespace Testing;

public abstract partial class SceneTest
{
    /// <summary>Paints the frame into a PNG file. <see cref="Screen.Resize"/> and a step beforehand give another size.</summary>
    public static void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var picture = FramePainter.TakePicture();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Paints the frame, and gives the colour at a screen point.</summary>
    public static SKColor ColorAt(Vector2 point)
    {
        using var picture = FramePainter.TakePicture();
        return picture.GetPixel((int)point.X, Screen.Height - 1 - (int)point.Y);
    }
}
