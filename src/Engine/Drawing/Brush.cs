using SkiaSharp;

namespace Engine.Drawing;

/// <summary>The paints and colour filters that all drawing shares, so that a frame allocates none.</summary>
internal static class Brush
{
    private const int MostFilters = 8192;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKPaint ImagePaint = new();
    private static readonly SKPaint SolidPaint = new() { IsAntialias = true };
    private static readonly SKPaint LayerPaint = new();
    private static readonly SKPaint StrokePaint = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
    private static readonly Dictionary<ulong, SKColorFilter> Filters = [];
    private static readonly HashSet<Shade> Composing = [];

    private static Shade? shade;
    private static SKCanvas? shaded;

    /// <summary>What everything drawn on the canvas passes through from now on, until it is set again; none for nothing.</summary>
    /// <returns>The shade that was set before, to be set again afterwards.</returns>
    public static (Shade? Shade, SKCanvas? Canvas) SetShade(SKCanvas canvas, Shade? newShade)
    {
        var before = (shade, shaded);
        (shade, shaded) = newShade is null ? (null, null) : (newShade, canvas);
        if (newShade is not null)
            Composing.Add(newShade);
        return before;
    }

    public static void SetShade((Shade? Shade, SKCanvas? Canvas) before) => (shade, shaded) = before;

    /// <summary>The shade set for this canvas; a picture made on another canvas meanwhile draws plainly.</summary>
    public static Shade? ShadeOf(SKCanvas canvas) => canvas == shaded ? shade : null;

    public static SKColor Shaded(SKCanvas canvas, SKColor color) => ShadeOf(canvas) is { } own ? own.Apply(color) : color;

    public static SKPaint Solid(SKCanvas canvas, Color color)
    {
        SolidPaint.Color = Shaded(canvas, color.ToSkia());
        return SolidPaint;
    }

    public static SKPaint Stroke(SKCanvas canvas, Color color, float width)
    {
        StrokePaint.Color = Shaded(canvas, color.ToSkia());
        StrokePaint.StrokeWidth = width;
        return StrokePaint;
    }

    /// <summary>What a layer's drawing is laid down with when it is put back: only its opacity.</summary>
    public static SKPaint Layer(float alpha)
    {
        LayerPaint.ColorF = new SKColorF(1, 1, 1, Math.Clamp(alpha, 0, 1));
        return LayerPaint;
    }

    public static void DrawImage(SKCanvas canvas, SKImage image, SKRect from, SKRect to, float alpha, SKColorFilter? filter, bool additive) =>
        DrawImage(canvas, image, from, to, alpha, filter, additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);

    public static void DrawImage(SKCanvas canvas, SKImage image, SKRect from, SKRect to, float alpha, SKColorFilter? filter, SKBlendMode blend)
    {
        ImagePaint.ColorF = new SKColorF(1, 1, 1, Math.Clamp(alpha, 0, 1));
        ImagePaint.ColorFilter = ShadeOf(canvas) is { } own ? own.Over(filter) : filter;
        ImagePaint.BlendMode = blend;
        canvas.DrawImage(image, from, to, Smooth, ImagePaint);
    }

    /// <summary>Multiplies by the colour, whose alpha is ignored. White needs no filter, which lets the graphics card batch.</summary>
    public static SKColorFilter? Multiply(Color color)
    {
        var opaque = color.ToSkia().WithAlpha(255);
        return opaque == SKColors.White ? null : Filter(opaque, SKBlendMode.Modulate);
    }

    /// <summary>Keeps the shape and replaces its colour; the colour's alpha is ignored.</summary>
    public static SKColorFilter Replace(Color color) => Filter(color.ToSkia().WithAlpha(255), SKBlendMode.SrcIn);

    private static SKColorFilter Filter(SKColor color, SKBlendMode mode)
    {
        var key = (ulong)mode << 32 | (uint)color;
        if (Filters.TryGetValue(key, out var filter))
            return filter;

        if (Filters.Count == MostFilters)
            ForgetFilters();
        return Filters[key] = SKColorFilter.CreateBlendMode(color, mode);
    }

    private static void ForgetFilters()
    {
        foreach (var composing in Composing)
            composing.Forget();
        foreach (var filter in Filters.Values)
            filter.Dispose();
        Filters.Clear();
    }
}
