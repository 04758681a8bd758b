using SkiaSharp;

namespace Engine.Drawing;

public sealed partial class Sprite
{
    private const float SoftEdge = 2;

    private RasterSet? rasters;
    private SKRect? inkBox;

    private RasterSet Rasters => rasters ??= new RasterSet(picture, area);

    /// <summary>
    /// For a change of screen: the frame after it shows what the new screen draws, and the bitmaps of every sprite that it does
    /// not draw are let go, to be made again when one shows.
    /// </summary>
    public static void KeepOnlyBitmapsOfNextFrame() => RasterSet.KeepOnlyNextFrame();

    /// <summary>Whether the last frame painted drew every sprite at its own size, none left out or standing in for another.</summary>
    public static bool LastFrameDrewAll => RasterSet.LastFrameWhole;

    /// <summary>Gets ready, off the main thread, to be drawn at the scale at which the other sprite last was.</summary>
    public void PrepareToReplace(Sprite shown) => Rasters.PrepareLike(shown.Rasters);

    /// <summary>Gets ready, off the main thread, to be drawn at this many screen pixels to one of the picture's own.</summary>
    public void PrepareAt(float scale) => Rasters.PrepareAt(scale);

    /// <summary>Stretches the sprite over a rectangle of the canvas.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, Color tint, Material? material = null)
    {
        if (tint.A <= 0 || destination.Width <= 0 || destination.Height <= 0)
            return;

        if (this == White && material is null)
        {
            canvas.DrawRect(destination, Brush.Solid(canvas, tint));
            return;
        }

        if (Raster(Magnification(canvas) * new Vector2(destination.Width, destination.Height) / Size) is not { } image)
            return;

        var whole = SKRect.Create(image.Width, image.Height);
        var inked = InkedPart(whole);
        (material ?? Material.Plain).Draw(canvas, image, inked, Map(inked, whole, destination), tint);
    }

    /// <summary>Paints the shapes themselves, with no bitmap: for a canvas in memory while the sprites' bitmaps live on the card.</summary>
    public void DrawShapes(SKCanvas canvas, SKRect destination)
    {
        canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / area.Width, destination.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        if (Brush.ShadeOf(canvas) is { } shade)
        {
            using var paint = new SKPaint { ColorFilter = shade.Filter };
            canvas.DrawPicture(picture.Value, paint);
        }
        else
        {
            canvas.DrawPicture(picture.Value);
        }
        canvas.Restore();
    }

    /// <summary>Stretches only the middle of the sprite; its borders are drawn <paramref name="borderScale"/> times their size.</summary>
    public void DrawSliced(SKCanvas canvas, SKRect destination, Color tint, float borderScale = 1, Material? material = null)
    {
        if (Slice.IsEmpty)
        {
            Draw(canvas, destination, tint, material);
            return;
        }

        if (tint.A <= 0 || destination.Width <= 0 || destination.Height <= 0)
            return;

        // Borders that do not fit shrink on both axes alike, so round corners stay round.
        var room = MathF.Min(destination.Width / (Slice.Left + Slice.Right), destination.Height / (Slice.Top + Slice.Bottom));
        var scale = MathF.Min(borderScale, room);
        if (Raster(Magnification(canvas) * scale) is not { } image)
            return;

        var density = new Vector2(image.Width, image.Height) / Size;
        material ??= Material.Plain;

        ReadOnlySpan<float> fromX = [0, Slice.Left * density.X, image.Width - Slice.Right * density.X, image.Width];
        ReadOnlySpan<float> fromY = [0, Slice.Top * density.Y, image.Height - Slice.Bottom * density.Y, image.Height];
        var (left, top, right, bottom) = (destination.Left, destination.Top, destination.Right, destination.Bottom);
        ReadOnlySpan<float> toX = [left, left + Slice.Left * scale, right - Slice.Right * scale, right];
        ReadOnlySpan<float> toY = [top, top + Slice.Top * scale, bottom - Slice.Bottom * scale, bottom];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                material.Draw(canvas, image, Cell(fromX, fromY, column, row), Cell(toX, toY, column, row), tint);
        }
    }

    /// <summary>Leaves out the picture's empty margins, which cost as much to blend as the rest.</summary>
    private SKRect InkedPart(SKRect bitmap) =>
        SKRect.Intersect(SKRect.Inflate(Map(inkBox ??= picture.Value.CullRect, area, bitmap), SoftEdge, SoftEdge), bitmap);

    private static SKRect Map(SKRect part, SKRect from, SKRect to)
    {
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        return SKRect.Create(to.Left + (part.Left - from.Left) * x, to.Top + (part.Top - from.Top) * y, part.Width * x, part.Height * y);
    }

    private static SKRect Cell(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        new(x[column], y[row], MathF.Max(x[column + 1], x[column] + 0.001f), MathF.Max(y[row + 1], y[row] + 0.001f));

    /// <summary>Screen pixels to a canvas unit, along each of the canvas's axes.</summary>
    private static Vector2 Magnification(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return new Vector2(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());
    }

    private SKImage? Raster(Vector2 scale) => Rasters.At(MathF.Max(scale.X, scale.Y));
}
