using System.Globalization;
using Newtonsoft.Json;

namespace Engine.Json;

/// <summary>
/// The JSON dialect of the save: a record marked <c>[JsonObject(MemberSerialization.OptIn)]</c> stores exactly its
/// <c>[JsonProperty]</c> members, private ones too. Null stays null, a missing key keeps its default, and times are UTC.
/// </summary>
public static class FullJson
{
    private static readonly JsonSerializerSettings Settings = NewSettings();

    /// <summary>The save is long and written often, so its buffer is kept.</summary>
    [ThreadStatic] private static StringWriter? spareWriter;

    public static string Write(object? value, bool indented = false, bool omitDefaults = false)
    {
        var settings = Settings;
        if (omitDefaults)
        {
            settings = NewSettings();
            settings.DefaultValueHandling = DefaultValueHandling.Ignore;
            settings.ReferenceLoopHandling = ReferenceLoopHandling.Ignore;
        }

        var serializer = JsonSerializer.Create(settings);
        serializer.Formatting = indented ? Formatting.Indented : Formatting.None;
        var writer = spareWriter ?? new StringWriter(CultureInfo.InvariantCulture);
        spareWriter = null;
        writer.GetStringBuilder().Clear();
        serializer.Serialize(writer, value);
        spareWriter = writer;
        return writer.ToString();
    }

    /// <summary>Empty text and "null" give null.</summary>
    /// <exception cref="JsonException">The text is not such a document.</exception>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>Makes the value from a tree read before, as <see cref="Read{T}(string)"/> makes it from text.</summary>
    /// <exception cref="JsonException">The tree is not such a document.</exception>
    public static T? Read<T>(Newtonsoft.Json.Linq.JToken tree) => tree.ToObject<T>(JsonSerializer.Create(Settings));

    internal static JsonSerializerSettings NewSettings() => new()
    {
        ContractResolver = MemberResolver.Instance,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };
}
