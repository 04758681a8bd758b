using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend;

/// <summary>Reads JSON that nobody vouches for.</summary>
internal static class Json
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 16 };

    /// <summary>
    /// More values than any document of a player holds. A tree of nodes takes a hundred times the bytes of a tiny field, so a body
    /// of the largest size with no bound on its values would take hundreds of megabytes once parsed.
    /// </summary>
    public const int MostValues = 10_000;

    /// <summary>Null when the text is anything but an object, or holds more than <see cref="MostValues"/> values.</summary>
    public static JsonObject? ReadObject(string text) => ReadObjectWithin(text, MostValues);

    /// <summary>Null when the text is anything but an object, or holds more than the given number of values.</summary>
    public static JsonObject? ReadObjectWithin(string text, int mostValues)
    {
        try
        {
            if (!Within(text, mostValues))
                return null;
            // Texts are decoded lazily; writing them out finds the broken escapes now.
            var parsed = JsonNode.Parse(text, documentOptions: Strict) as JsonObject;
            parsed?.ToJsonString();
            return parsed != null && HoldsNul(parsed) ? null : parsed;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the text holds at most so many values, by counting what starts one outside strings: a comma or an opening bracket
    /// each, and the first. It counts an empty list or object as one more, and needs no copy of the text.
    /// </summary>
    private static bool Within(string text, int mostValues)
    {
        if (text.Length <= mostValues)
            return true;
        var (values, inText, escaped) = (1, false, false);
        foreach (var character in text)
        {
            if (inText)
                (inText, escaped) = (escaped || character != '"', !escaped && character == '\\');
            else if (character == '"')
                inText = true;
            else if (character is ',' or '[' or '{' && ++values > mostValues)
                return false;
        }

        return true;
    }

    /// <summary>No game writes a NUL character, and a store that reads documents as JSON cannot hold one.</summary>
    private static bool HoldsNul(JsonNode? node) => node switch
    {
        JsonObject fields => fields.Any(field => field.Key.Contains('\0', StringComparison.Ordinal) || HoldsNul(field.Value)),
        JsonArray items => items.Any(HoldsNul),
        JsonValue value => value.TryGetValue<string>(out var text) && text.Contains('\0', StringComparison.Ordinal),
        _ => false,
    };

    public static bool Is<T>(JsonNode? node) => node is JsonValue value && value.TryGetValue<T>(out _);

    /// <summary>The default when the field is missing or of another kind.</summary>
    public static T? Field<T>(this JsonObject document, string name) =>
        document[name] is JsonValue value && value.TryGetValue<T>(out var found) ? found : default;

    /// <summary>A copy with only those of the named fields that are set.</summary>
    public static JsonObject Only(this JsonObject document, IEnumerable<string> names) =>
        new(names.Where(name => document[name] != null).Select(name => KeyValuePair.Create(name, document[name]?.DeepClone())));

    /// <summary>A list of JSON texts that are whole values already.</summary>
    public static string List(IEnumerable<string> values) => $"[{string.Join(',', values)}]";
}
