using Newtonsoft.Json;

namespace Engine.Json;

/// <summary>
/// The JSON dialect of the save: a record marked <c>[JsonObject(MemberSerialization.OptIn)]</c> stores exactly its
/// <c>[JsonProperty]</c> members, private ones too. Null stays null, a missing key keeps its default, and times are UTC.
/// </summary>
public static class FullJson
{
    private static readonly JsonSerializerSettings Settings = NewSettings();

    public static string Write(object? value, bool indented = false, bool omitDefaults = false)
    {
        var settings = Settings;
        if (omitDefaults)
        {
            settings = NewSettings();
            settings.DefaultValueHandling = DefaultValueHandling.Ignore;
            settings.ReferenceLoopHandling = ReferenceLoopHandling.Ignore;
        }

        return JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, settings);
    }

    /// <summary>Empty text and "null" give null.</summary>
    /// <exception cref="JsonException">The text is not such a document.</exception>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    internal static JsonSerializerSettings NewSettings() => new()
    {
        ContractResolver = MemberResolver.Instance,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };
}
