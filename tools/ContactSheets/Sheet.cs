/*
 * Save has Arrange give each picture a cell, sizes the image to fit the cells, then draws each
 * picture with its caption below. Cells come back in the order of the pictures, which is what lets
 * Save pair the two lists by position.
 */
using SkiaSharp;

namespace ContactSheets;

/// <summary>Lays captioned pictures out in rows, and saves them as one PNG file.</summary>
internal static class Sheet
{
    /// <summary>
    /// A limit for wrapping, not the image's width: a single picture wider than this still gets a
    /// row and widens the sheet.
    /// </summary>
    private const float RowWidth = 1640;
    private const float Gap = 8;
    private const float CaptionHeight = 16;

    private static readonly SKColor Background = new(0x1d, 0x18, 0x34);

    // A middle tone, on which both dark outlines and white icons can be judged.
    private static readonly SKPaint Mount = new() { Color = new SKColor(0x6f, 0x86, 0x96) };
    private static readonly SKPaint Ink = new() { Color = new SKColor(0xf7, 0xec, 0xd2), IsAntialias = true };
    /// <summary>
    /// The font comes from the assembly, so captions measure the same whichever fonts are
    /// installed.
    /// </summary>
    private static readonly SKFont Font = new(SKTypeface.FromStream(typeof(Sheet).Assembly.GetManifestResourceStream("Caption.ttf")), 11);

    public static void Save(IReadOnlyList<Picture> pictures, string path)
    {
        var cells = Arrange(pictures);
        // Arrange works in whole numbers, so the cast cuts nothing off.
        var width = (int)(cells.Max(cell => cell.Right) + Gap);
        var height = (int)(cells.Max(cell => cell.Bottom) + CaptionHeight + Gap);

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Background);
        foreach (var (picture, cell) in pictures.Zip(cells))
        {
            surface.Canvas.DrawRect(cell, Mount);
            // A long caption can make the cell wider than the picture, which is then centred,
            // starting on a whole pixel.
            picture.Draw(surface.Canvas, MathF.Round(cell.MidX - picture.Width / 2), cell.Top);
            // The baseline lies 11 + 2 = 13 below the cell, within the 16 kept for the caption.
            surface.Canvas.DrawText(picture.Name, cell.MidX, cell.Bottom + Font.Size + 2, SKTextAlign.Center, Font, Ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private static List<SKRect> Arrange(IReadOnlyList<Picture> pictures)
    {
        var cells = new List<SKRect>();
        float left = Gap, top = Gap, rowHeight = 0;
        foreach (var picture in pictures)
        {
            var width = MathF.Ceiling(Math.Max(picture.Width, Font.MeasureText(picture.Name)));
            // A row height of 0 means that the row is still empty, so an overwide picture does not
            // leave a blank row behind. After a row 64 high at top 8, the next starts at 8 + 64 +
            // 16 + 8 = 96.
            if (left + width > RowWidth && rowHeight > 0)
                (left, top, rowHeight) = (Gap, top + rowHeight + CaptionHeight + Gap, 0);

            cells.Add(SKRect.Create(left, top, width, MathF.Ceiling(picture.Height)));
            left += width + Gap;
            rowHeight = Math.Max(rowHeight, cells[^1].Height);
        }

        return cells;
    }
}
