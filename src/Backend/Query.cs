using System.Collections.Specialized;
using System.Globalization;
using System.Web;

namespace Backend;

/// <summary>The values after a request's question mark. Asking for one that is missing or malformed refuses the request.</summary>
internal sealed class Query(string text)
{
    private const int MaxValueLength = 512;
    private const int MaxNumber = 1_000_000;

    private readonly NameValueCollection values = HttpUtility.ParseQueryString(text);

    /// <remarks>No game sends a NUL character or half of a surrogate pair, and PostgreSQL keeps neither in a text.</remarks>
    public string Text(string key) => values.GetValues(key) is [{ Length: <= MaxValueLength } value] && IsWhole(value)
        ? value
        : throw new RefusalException($"\"{key}\" is missing, repeated, too long or not whole text.");

    private static bool IsWhole(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\0' || (char.IsSurrogate(text[i]) && !char.IsSurrogatePair(text, i++)))
                return false;
        }

        return true;
    }

    public string Id(string key) => Text(key) is { Length: > 0 } id ? id : throw new RefusalException($"\"{key}\" is empty.");

    public int Number(string key) =>
        int.TryParse(Text(key), CultureInfo.InvariantCulture, out var number) && number is >= -MaxNumber and <= MaxNumber
            ? number
            : throw new RefusalException($"\"{key}\" is not a small whole number.");
}
