using SkiaSharp;

namespace Engine.Typography;

/// <summary>A character as one typeface draws it; <paramref name="Advance"/> is in units of the font size.</summary>
internal readonly record struct FontGlyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>The two faces of Open Sans built into the engine, and the system's fonts for the scripts that they lack.</summary>
public static class Fonts
{
    /// <summary>The height of capital letters in units of the font size; lines are centred on it.</summary>
    public const float CapHeight = 0.714f;

    private const float MeasuringSize = 256;

    private static readonly SKTypeface Regular = Load("OpenSans-SemiBold.ttf");
    private static readonly SKTypeface Bold = Load("OpenSans-ExtraBold.ttf");
    private static readonly Dictionary<(int Character, bool Bold), FontGlyph> Glyphs = [];

    /// <summary>
    /// Loads the two faces, and with them the system's list of fonts, which takes a tenth of a second on a desktop with many: a
    /// thread that calls this before the first text is measured spares the frame that measures it.
    /// </summary>
    public static void Load() => GC.KeepAlive(Regular);

    internal static FontGlyph Find(int character, bool bold)
    {
        if (!Glyphs.TryGetValue((character, bold), out var glyph))
            Glyphs[(character, bold)] = glyph = Measure(character, bold ? Bold : Regular);
        return glyph;
    }

    /// <summary>Unhinted, so that a text keeps its proportions at every scale.</summary>
    internal static SKFont Create(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Edging = SKFontEdging.Antialias };

    private static FontGlyph Measure(int character, SKTypeface face)
    {
        var glyph = MeasureIn(face, character);
        if (glyph.Id == 0 && SKFontManager.Default.MatchCharacter(null, face.FontStyle, null, character) is { } fallback)
            return MeasureIn(fallback, character);
        return glyph;
    }

    private static FontGlyph MeasureIn(SKTypeface face, int character)
    {
        using var font = Create(face, MeasuringSize);
        var id = font.GetGlyph(character);
        return new FontGlyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        return SKTypeface.FromData(SKData.Create(stream));
    }
}
