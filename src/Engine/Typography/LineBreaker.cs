namespace Engine.Typography;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, set on one line.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>Breaks letters into lines: at line breaks, after spaces and hyphens, and inside a word only when it is too long.</summary>
internal static class LineBreaker
{
    private const float LineSpacing = 1.25f;

    // A box sized to its own text must not wrap it over a rounding error.
    private const float Slack = 0.05f;

    /// <returns>False when a word had to be split.</returns>
    public static bool Break(List<Letter> letters, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        for (var start = 0; start < letters.Count;)
        {
            var end = FindEnd(letters, start, maxWidth + Slack, ref wordsWhole);
            lines.Add(Measure(letters, start, end));
            start = end;
        }
        return wordsWhole;
    }

    private static int FindEnd(List<Letter> letters, int start, float maxWidth, ref bool wordsWhole)
    {
        var width = 0f;
        var lastChance = -1;
        for (var i = start; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character == '\n')
                return i + 1;

            width += letters[i].Width;
            if (width > maxWidth && character != ' ' && i > start)
            {
                wordsWhole &= lastChance >= 0;
                return lastChance >= 0 ? lastChance : i;
            }

            if (AllowsBreakAfter(letters, i))
                lastChance = i + 1;
        }
        return letters.Count;
    }

    private static bool AllowsBreakAfter(List<Letter> letters, int index) => letters[index].Character switch
    {
        ' ' => true,
        '-' => index > 0 && letters[index - 1].Character != ' ',
        >= 0x3000 and <= 0x9FFF => true, // Chinese and Japanese are written without spaces.
        _ => false,
    };

    private static TextLine Measure(List<Letter> letters, int start, int end)
    {
        float pen = 0, width = 0, size = 0;
        for (var i = start; i < end; i++)
        {
            pen += letters[i].Width;
            size = MathF.Max(size, letters[i].Size);
            if (letters[i].Character is not (' ' or '\n'))
                width = pen;
        }
        return new TextLine(start, end, width, size * LineSpacing);
    }

    /// <summary>From the top of a line down to its baseline.</summary>
    public static float Baseline(TextLine line) => line.Height / 2 * (1 + Fonts.CapHeight / LineSpacing);
}
