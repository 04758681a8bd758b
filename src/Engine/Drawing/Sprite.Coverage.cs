using SkiaSharp;

namespace Engine.Drawing;

public sealed partial class Sprite
{
    /// <summary>One cell of the coverage map spans this many of the picture's pixels on each side.</summary>
    private const float CoverageCell = 4;

    /// <summary>Fainter than this, an edge or a glow lets the pointer through.</summary>
    private const byte SolidAlpha = 96;

    /// <summary>Made on whichever thread first asks, whole, so that another thread sees all of it or nothing.</summary>
    private CoverageMap? coverage;

    /// <summary>Set once the map has been handed to another thread, so that asking again each frame starts no more work.</summary>
    private int mappingAhead;

    /// <summary>Whether <see cref="Covers"/> answers without reading the picture.</summary>
    public bool IsMapped => Volatile.Read(ref coverage) is not null;

    /// <summary>
    /// Whether the picture is drawn at a point given as a share of its box from the bottom left corner. Its transparent parts
    /// are no part of it, so that a press there reaches what shows through.
    /// </summary>
    public bool Covers(Vector2 share)
    {
        if (share.X is < 0 or >= 1 || share.Y is <= 0 or > 1)
            return false;
        var (map, width) = Volatile.Read(ref coverage) ?? MapCoverage();
        var height = map.Length / width;
        return map[(int)((1 - share.Y) * height) * width + (int)(share.X * width)];
    }

    /// <summary>
    /// Reads the pictures and maps where they cover on another thread, one after another, for frames that will soon ask: the
    /// first measure of a board's items read and mapped dozens of pictures in one frame.
    /// </summary>
    public static void MapAhead(IEnumerable<Sprite> sprites)
    {
        var unmapped = sprites.Distinct().Where(sprite => !sprite.IsMapped && Interlocked.Exchange(ref sprite.mappingAhead, 1) == 0).ToList();
        if (unmapped.Count > 0)
            _ = Task.Run(() => Map(unmapped));
    }

    /// <summary>A picture that cannot be read fails again, and is reported, where it is drawn.</summary>
    private static void Map(List<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            try
            {
                _ = Volatile.Read(ref sprite.coverage) ?? sprite.MapCoverage();
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    private CoverageMap MapCoverage()
    {
        var width = Math.Max(1, (int)MathF.Ceiling(area.Width / CoverageCell));
        var height = Math.Max(1, (int)MathF.Ceiling(area.Height / CoverageCell));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / area.Width, height / area.Height);
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPicture(picture.Value);
        }

        var alpha = bitmap.GetPixelSpan();
        var map = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                map[y * width + x] = alpha[y * bitmap.RowBytes + x] >= SolidAlpha;
        }

        var made = new CoverageMap(map, width);
        return Interlocked.CompareExchange(ref coverage, made, null) ?? made;
    }

    private sealed record CoverageMap(bool[] Cells, int Width);
}
