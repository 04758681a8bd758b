/*
 * Turns a string into letters that each carry a glyph, a size and an optional colour, ready to be
 * broken into lines. Read walks the text once, ApplyTag changes the bold depth and the two stacks,
 * and Add stamps each letter with their state at that moment. Tags left open stay in force in the
 * instance, so a new text needs a new Markup.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Engine.Typography;

/// <summary>One character with the look that the markup gave it; without a colour it takes the text's own.</summary>
internal readonly record struct Letter(int Character, FontGlyph Glyph, float Size, SKColor? Color)
{
    /// <summary>
    /// A line break borrows the glyph of a space, whose advance must not widen the line.
    /// </summary>
    public float Width => Character == '\n' ? 0 : Glyph.Advance * Size;
}

/// <summary>Reads the tags b, br, color=(name or #hex) and size=(number or percentage). Anything else is shown as written.</summary>
internal sealed class Markup(TextStyle style, List<Letter> letters)
{
    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(0xFFF2503F),
        ["green"] = new(0xFF6FBF3E),
        ["blue"] = new(0xFF4F95E8),
        ["yellow"] = new(0xFFFFD84A),
        ["orange"] = new(0xFFF59A2E),
        ["purple"] = new(0xFFB070E8),
        ["grey"] = new(0xFF9D97A8),
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
    };

    /// <summary>
    /// The innermost open tag is on top; when a stack is empty, the style decides.
    /// </summary>
    private readonly Stack<SKColor> colors = new();
    private readonly Stack<float> sizes = new();
    private int boldDepth;

    public void Read(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            // A tag that ApplyTag refuses falls through, so its '<' becomes an ordinary letter and
            // reading goes on right behind it.
            if (style.Markup && text[0] == '<' && text.IndexOf('>') is > 0 and var end && ApplyTag(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            // Reading by rune makes a surrogate pair one letter. Control characters other than the
            // line break are dropped.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                Add(rune.Value);
        }
    }

    private void Add(int character) => letters.Add(new Letter(
        character,
        Fonts.Find(character == '\n' ? ' ' : character, style.Bold || boldDepth > 0),
        sizes.TryPeek(out var size) ? size : style.Size,
        colors.TryPeek(out var color) ? color : null));

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                // A surplus closing tag must not push the depth below zero, or the next b would
                // have no effect.
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "br":
                Add('\n');
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
        }

        if (tag.StartsWith("color=", StringComparison.Ordinal))
            return PushColor(tag["color=".Length..].Trim('"').ToString());
        return tag.StartsWith("size=", StringComparison.Ordinal) && PushSize(tag["size=".Length..]);
    }

    private bool PushColor(string value)
    {
        if (!NamedColors.TryGetValue(value, out var color) && !TryParseHex(value, out color))
            return false;
        colors.Push(color);
        return true;
    }

    private static bool TryParseHex(string value, out SKColor color)
    {
        // Skia expects alpha in front, so #11223380 is rearranged to #80112233.
        var alphaFirst = value.Length == "#rrggbbaa".Length ? $"#{value[^2..]}{value[1..^2]}" : value;
        return SKColor.TryParse(alphaFirst, out color);
    }

    private bool PushSize(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size))
            return false;
        // A percentage refers to the style's size, not to the enclosing tag's: at 40, 150% gives
        // 60 at any depth. The value has a last character here, because an empty one fails to
        // parse above.
        sizes.Push(value[^1] == '%' ? style.Size * size / 100 : size);
        return true;
    }
}
