using System.Runtime.CompilerServices;
using System.Text;

namespace CurrentGame.Save.Repair;

public static partial class SaveTree
{
    /// <summary>
    /// Finds, in one quick pass over the text, the entries of each list and record past the first few thousand, and gives the
    /// text without them: the reader then builds a list of millions as one of a few thousand, instead of reading every entry
    /// only to pass over it. The pass reads plain JSON alone, and more strictly than the reader does: where it meets anything
    /// else (a comment, another kind of quote, a control character in a text, a level deeper than the reader's), it cuts
    /// nothing, and the reader reads the whole text as it always did. What it cuts out is thus text that the reader would
    /// have read and passed over, and nothing that could have made the reader refuse the document.
    /// </summary>
    internal ref struct Surplus
    {
        private readonly ReadOnlySpan<char> text;
        private readonly int deepest;
        private readonly List<(int From, int To)> gaps = [];
        private readonly Dictionary<int, int> passed = [];
        private int at;
        private int containers;

        private Surplus(ReadOnlySpan<char> text, int deepest)
        {
            this.text = text;
            this.deepest = deepest;
        }

        /// <summary>The text without the entries of each list and record past those that the reader reads.</summary>
        /// <returns>Null when nothing is cut, or when the text is not plain JSON of fewer than <paramref name="deepest"/> levels.</returns>
        public static Trimmed? Cut(string json, int deepest)
        {
            var scan = new Surplus(json, deepest);
            if (!scan.Document() || scan.gaps.Count == 0)
                return null;

            var kept = new StringBuilder(json.Length - scan.gaps.Sum(gap => gap.To - gap.From));
            var from = 0;
            foreach (var (start, end) in scan.gaps.OrderBy(gap => gap.From))
            {
                kept.Append(json, from, start - from);
                from = end;
            }

            kept.Append(json, from, json.Length - from);
            return new Trimmed(kept.ToString(), scan.passed);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Document()
        {
            SkipSpace();
            if (!Value(0, counted: true, Part.Game))
                return false;
            SkipSpace();
            return at == text.Length;
        }

        /// <param name="counted">The value lies outside what is cut, so that the reader meets its lists and records.</param>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Value(int level, bool counted, Part part)
        {
            if (at >= text.Length)
                return false;
            return text[at] switch
            {
                '{' => Container(level, counted, '}', part),
                '[' => Container(level, counted, ']', part),
                '"' => Text(),
                't' => Word("true"),
                'f' => Word("false"),
                'n' => Word("null"),
                _ => Number(),
            };
        }

        /// <summary>A list or a record; of one with more than its share of entries, the comma after the last kept one and all after it is cut.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Container(int level, bool counted, char close, Part part)
        {
            if (level >= deepest)
                return false;
            var ordinal = counted ? containers++ : -1;
            var (isRecord, most, inner) = (close == '}', MostEntriesOf(part), Part.Other);
            at++;
            SkipSpace();
            if (at < text.Length && text[at] == close)
            {
                at++;
                return true;
            }

            var (entries, gapFrom) = (0, -1);
            while (true)
            {
                if (isRecord)
                {
                    var key = at + 1;
                    if (!Text())
                        return false;
                    inner = Within(part, text[key..(at - 1)]);
                    if (!(SkipSpace() && Take(':') && SkipSpace()))
                        return false;
                }

                if (!Value(level + 1, counted && gapFrom < 0, inner))
                    return false;
                entries++;
                SkipSpace();
                if (at >= text.Length)
                    return false;
                if (text[at] == close)
                    break;
                if (text[at] != ',')
                    return false;
                if (entries == most && counted)
                    gapFrom = at;
                at++;
                SkipSpace();
            }

            if (gapFrom >= 0)
            {
                gaps.Add((gapFrom, at));
                passed[ordinal] = entries - most;
            }

            at++;
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Text()
        {
            var all = text;
            var next = at + 1;
            if (at >= all.Length || all[at] != '"')
                return false;
            while (next < all.Length)
            {
                var letter = all[next++];
                if (letter == '"')
                {
                    at = next;
                    return true;
                }

                if (letter < ' ')
                    return false;
                if (letter == '\\' && !Escape(all, ref next))
                    return false;
            }

            return false;
        }

        private static bool Escape(ReadOnlySpan<char> all, ref int next)
        {
            if (next >= all.Length)
                return false;
            var letter = all[next++];
            if (letter != 'u')
                return letter is '"' or '\\' or '/' or 'b' or 'f' or 'n' or 'r' or 't';
            if (next + 4 > all.Length || !char.IsAsciiHexDigit(all[next]) || !char.IsAsciiHexDigit(all[next + 1])
                || !char.IsAsciiHexDigit(all[next + 2]) || !char.IsAsciiHexDigit(all[next + 3]))
                return false;
            next += 4;
            return true;
        }

        /// <summary>A number as JSON writes one: no leading zeros, digits on both sides of a point.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Number()
        {
            _ = Take('-');
            if (!Take('0') && !Digits())
                return false;
            if (Take('.') && !Digits())
                return false;
            if (Take('e') || Take('E'))
            {
                _ = Take('+') || Take('-');
                return Digits();
            }

            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Digits()
        {
            var all = text;
            var next = at;
            while (next < all.Length && char.IsAsciiDigit(all[next]))
                next++;
            (var any, at) = (next > at, next);
            return any;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Word(string word)
        {
            if (!text[at..].StartsWith(word, StringComparison.Ordinal))
                return false;
            at += word.Length;
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool Take(char letter)
        {
            if (at >= text.Length || text[at] != letter)
                return false;
            at++;
            return true;
        }

        /// <returns>True, so that it can stand in a chain of steps.</returns>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool SkipSpace()
        {
            var all = text;
            var next = at;
            while (next < all.Length && all[next] is ' ' or '\n' or '\r' or '\t')
                next++;
            at = next;
            return true;
        }
    }

    /// <param name="Text">The document without what was cut out of it.</param>
    /// <param name="Passed">How many entries each list or record lost, by the order in which the lists and records begin in the text.</param>
    internal sealed record Trimmed(string Text, Dictionary<int, int> Passed);
}
