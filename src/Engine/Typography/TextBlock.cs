/*
 * Lays out one text and draws it from cached glyph runs. Set parses the words into letters and
 * measures them unwrapped. Draw rebuilds the runs only when the box size differs from the last
 * one, shrinking the text if the style asks for it. Letters and lines are kept at the unscaled
 * font size, and scale is applied only while runs are built or widths reported. Set must come
 * before Draw, since it supplies the letters and the style.
 */
using SkiaSharp;

namespace Engine.Typography;

/// <summary>A text set into a box. It keeps its measurements and glyph runs until the words, the style or the box change.</summary>
internal sealed class TextBlock
{
    private const float SmallestScale = 0.4f;
    private const float ShrinkStep = 0.96f;

    /// <summary>
    /// Both paints are shared by all text blocks, so Draw sets colour and stroke width before using
    /// them.
    /// </summary>
    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];
    private readonly List<(SKTextBlob Blob, SKColor? Color)> runs = [];
    private string? text;
    private TextStyle style;
    /// <summary>
    /// The width that lines, extent and wordsWhole belong to; SizeAt replaces all of them together.
    /// </summary>
    private float brokenAtWidth;
    private bool wordsWhole;
    private Vector2 extent;
    /// <summary>
    /// The box size the runs were built for, or null when they are out of date.
    /// </summary>
    private SKSize? runsBox;
    private float scale = 1;

    /// <summary>The size of the text when nothing wraps it.</summary>
    public Vector2 NaturalSize { get; private set; }

    public void Set(string newText, TextStyle newStyle)
    {
        if (text == newText && style == newStyle)
            return;

        (text, style) = (newText, newStyle);
        letters.Clear();
        new Markup(style, letters).Read(text);
        runsBox = null;
        // NaN equals nothing, itself included, so the next SizeAt breaks the new letters even if
        // the width is the same as before.
        brokenAtWidth = float.NaN;
        NaturalSize = SizeAt(float.PositiveInfinity);
    }

    public Vector2 SizeAt(float width)
    {
        // Without wrapping, each width counts as infinite, so the lines are broken once and then
        // reused.
        width = style.Wrap ? width : float.PositiveInfinity;
        if (width == brokenAtWidth)
            return extent;

        brokenAtWidth = width;
        wordsWhole = LineBreaker.Break(letters, width, lines);
        extent = default;
        foreach (var line in lines)
            extent = new Vector2(MathF.Max(extent.X, line.Width), extent.Y + line.Height);
        return extent;
    }

    /// <summary>The width, as last drawn, of the first characters of a one-line text without markup.</summary>
    public float WidthOf(int characters)
    {
        var width = 0f;
        for (var i = 0; i < letters.Count && characters > 0; i++)
        {
            width += letters[i].Width;
            // The count is in UTF-16 units, of which a character beyond char.MaxValue takes two.
            characters -= letters[i].Character > char.MaxValue ? 2 : 1;
        }
        return width * scale;
    }

    /// <param name="outline">The outline's thickness in units of the font size.</param>
    public void Draw(SKCanvas canvas, SKRect box, SKColor color, float outline, SKColor outlineColor)
    {
        if (runsBox != box.Size)
            BuildRuns(box.Size);

        if (outline > 0)
        {
            // A stroke is centred on the glyph's edge and the fill covers its inner half, hence
            // the doubling: 0.1 at size 40 and scale 1 strokes 8 wide and leaves 4 outside.
            Stroke.StrokeWidth = 2 * outline * style.Size * scale;
            Stroke.Color = Brush.Shaded(canvas, Faded(outlineColor, color.Alpha));
            foreach (var (blob, _) in runs)
                canvas.DrawText(blob, box.Left, box.Top, Stroke);
        }

        foreach (var (blob, ownColor) in runs)
        {
            // Colours are applied here and not in the runs, so a new tint or fade needs no
            // rebuild.
            Fill.Color = Brush.Shaded(canvas, ownColor is { } own ? Faded(own, color.Alpha) : color);
            canvas.DrawText(blob, box.Left, box.Top, Fill);
        }
    }

    private static SKColor Faded(SKColor color, byte alpha) => color.WithAlpha((byte)(color.Alpha * alpha / 255));

    private void BuildRuns(SKSize box)
    {
        foreach (var (blob, _) in runs)
            blob.Dispose();
        runs.Clear();
        runsBox = box;

        scale = 1;
        // The limit is tested before each step, so the scale can end slightly below it: 23 steps
        // give about 0.39.
        while (style.ShrinkToFit && scale > SmallestScale && !Fits(box))
            scale *= ShrinkStep;

        var place = style.Align.ToFraction();
        // Fractions count from the bottom, so they are flipped: a text 40 high, centred in a box
        // of 100, starts at 30. SizeAt also leaves lines broken for the final scale, as the loop
        // below needs.
        var top = (box.Height - SizeAt(box.Width / scale).Y * scale) * (1 - place.Y);
        foreach (var line in lines)
        {
            AddLine(line, new SKPoint((box.Width - line.Width * scale) * place.X, top + LineBreaker.Baseline(line) * scale));
            top += line.Height * scale;
        }
    }

    private bool Fits(SKSize box)
    {
        // The box is widened instead of the letters being shrunk: at scale 0.5, a box of 200
        // breaks lines at 400, and the result is halved.
        var size = SizeAt(box.Width / scale) * scale;
        return wordsWhole && size.X <= box.Width + 0.5f && size.Y <= box.Height + 0.5f;
    }

    /// <summary>
    /// Splits a line into runs of equal face, size and colour, because a run is drawn with one font
    /// and one paint.
    /// </summary>
    private void AddLine(TextLine line, SKPoint pen)
    {
        for (var start = line.Start; start < line.End;)
        {
            var end = start + 1;
            while (end < line.End && LookAlike(letters[start], letters[end]))
                end++;
            AddRun(start, end, ref pen);
            start = end;
        }
    }

    private static bool LookAlike(Letter a, Letter b) => a.Glyph.Face == b.Glyph.Face && a.Size == b.Size && a.Color == b.Color;

    /// <summary>
    /// Advances the caller's pen, so that the next run starts where this one ends.
    /// </summary>
    private void AddRun(int start, int end, ref SKPoint pen)
    {
        var ids = new ushort[end - start];
        var positions = new SKPoint[end - start];
        for (var i = start; i < end; i++)
        {
            ids[i - start] = letters[i].Glyph.Id;
            positions[i - start] = pen;
            pen.X += letters[i].Width * scale;
        }

        using var font = Fonts.Create(letters[start].Glyph.Face, letters[start].Size * scale);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids, font, positions);
        if (builder.Build() is { } blob)
            runs.Add((blob, letters[start].Color));
    }
}
