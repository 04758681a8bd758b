using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine.Storage;

/// <summary>
/// Reads the JSON object that the store writes, of texts and whole numbers, in one quick pass. A large save is one text of
/// many megabytes, which the general reader gathers a letter at a time, growing its buffers as it goes. This reads that form
/// alone, and more strictly than the general reader: on anything else (a number with a point, a list, a comment, an escape of
/// half a surrogate pair, a control character in a text, anything after the object) it gives up, and the file is read the
/// general way. Where both read a file, they read the same values.
/// </summary>
internal static class FlatObject
{
    /// <returns>Each key with its values in the order they stand, or null when the text is not of that form.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Dictionary<string, List<object>>? Read(string text)
    {
        var at = SpaceFrom(text, 0);
        if (!Take(text, ref at, '{'))
            return null;
        var seen = new Dictionary<string, List<object>>();
        at = SpaceFrom(text, at);
        if (Take(text, ref at, '}'))
            return SpaceFrom(text, at) == text.Length ? seen : null;
        do
        {
            at = SpaceFrom(text, at);
            if (Text(text, ref at) is not { } name)
                return null;
            at = SpaceFrom(text, at);
            if (!Take(text, ref at, ':'))
                return null;
            at = SpaceFrom(text, at);
            if (Value(text, ref at) is not { } value)
                return null;
            if (!seen.TryGetValue(name, out var values))
                seen[name] = values = [];
            values.Add(value);
            at = SpaceFrom(text, at);
        }
        while (Take(text, ref at, ','));

        return Take(text, ref at, '}') && SpaceFrom(text, at) == text.Length ? seen : null;
    }

    /// <summary>A text, a whole number of 32 bits, or null, which the store reads as an empty text.</summary>
    private static object? Value(string text, ref int at)
    {
        if (at >= text.Length)
            return null;
        if (text[at] == '"')
            return Text(text, ref at);
        if (string.CompareOrdinal(text, at, "null", 0, 4) == 0)
        {
            at += 4;
            return "";
        }

        return Number(text, ref at);
    }

    /// <summary>No leading zeros, no point and no exponent, and within 32 bits: any other number is left to the general reader.</summary>
    private static object? Number(string text, ref int at)
    {
        var from = at;
        var next = at < text.Length && text[at] == '-' ? at + 1 : at;
        var digitsFrom = next;
        while (next < text.Length && char.IsAsciiDigit(text[next]))
            next++;
        var digits = next - digitsFrom;
        if (digits == 0 || digits > 10 || (digits > 1 && text[digitsFrom] == '0'))
            return null;
        if (next < text.Length && text[next] is '.' or 'e' or 'E')
            return null;
        if (!int.TryParse(text.AsSpan(from, next - from), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return null;
        at = next;
        return number;
    }

    /// <summary>Finds the end of the text and checks it first, so that the letters are copied once, into the text itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static string? Text(string text, ref int at)
    {
        if (at >= text.Length || text[at] != '"')
            return null;
        var (from, next, length) = (at + 1, at + 1, 0);
        while (true)
        {
            if (next >= text.Length)
                return null;
            var letter = text[next];
            if (letter == '"')
                break;
            if (letter < ' ')
                return null;
            if (letter == '\\')
            {
                if (EscapeLength(text, next) is not (> 0 and var escape))
                    return null;
                next += escape;
            }
            else
            {
                next++;
            }

            length++;
        }

        at = next + 1;
        return string.Create(length, (text, from, next), Unescape);
    }

    /// <returns>How many letters the escape at <paramref name="at"/> takes in the text, or 0 when the general reader is to judge it.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int EscapeLength(string text, int at)
    {
        if (at + 1 >= text.Length)
            return 0;
        if (text[at + 1] is '"' or '\\' or '/' or 'b' or 'f' or 'n' or 'r' or 't')
            return 2;
        if (text[at + 1] != 'u' || at + 6 > text.Length || !ushort.TryParse(text.AsSpan(at + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
            return 0;
        return char.IsSurrogate((char)code) ? 0 : 6;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unescape(Span<char> into, (string Text, int From, int To) part)
    {
        var source = part.Text.AsSpan(part.From, part.To - part.From);
        var written = 0;
        while (source.Length > 0)
        {
            var plain = source.IndexOf('\\');
            if (plain < 0)
                plain = source.Length;
            source[..plain].CopyTo(into[written..]);
            written += plain;
            source = source[plain..];
            if (source.Length == 0)
                break;
            var escape = source[1] == 'u' ? 6 : 2;
            into[written++] = source[1] switch
            {
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                'u' => (char)ushort.Parse(source.Slice(2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
                var same => same,
            };
            source = source[escape..];
        }
    }

    private static bool Take(string text, ref int at, char letter)
    {
        if (at >= text.Length || text[at] != letter)
            return false;
        at++;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int SpaceFrom(string text, int at)
    {
        while (at < text.Length && text[at] is ' ' or '\n' or '\r' or '\t')
            at++;
        return at;
    }
}
