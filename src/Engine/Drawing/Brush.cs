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

    public static SKPaint Solid(Color color)
    {
        SolidPaint.Color = color.ToSkia();
        return SolidPaint;
    }

    public static SKPaint Stroke(Color color, float width)
    {
        StrokePaint.Color = color.ToSkia();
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
        ImagePaint.ColorFilter = filter;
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
        foreach (var filter in Filters.Values)
            filter.Dispose();
        Filters.Clear();
    }
}
