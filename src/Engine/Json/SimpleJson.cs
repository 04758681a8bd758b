using System.Collections;
using Newtonsoft.Json;

namespace Engine.Json;

/// <summary>
/// The JSON dialect of plain records: public fields under their exact names, enumerations as numbers. Properties, maps, listeners,
/// read-only and <c>[NonSerialized]</c> fields are left out. A missing key keeps the field's default, and a text or a list is
/// empty rather than null unless its field is declared nullable.
/// </summary>
public static class SimpleJson
{
    private static readonly JsonSerializerSettings Settings = FullJson.NewSettings();

    static SimpleJson() => Settings.Converters.Add(new RecordConverter());

    public static string Write(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>Empty text and "null" give null.</summary>
    /// <exception cref="JsonException">The text is not such a document.</exception>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>
    /// Overwrites a record with a deep copy of another's stored fields, as writing and reading would. References to the scene and
    /// to assets, which text cannot hold, are carried over as they are.
    /// </summary>
    public static T CopyFields<T>(T from, T to) where T : notnull
    {
        CopyInto(from, to, depth: 0);
        return to;
    }

    private static object CopyInto(object from, object to, int depth)
    {
        if (depth > Settings.MaxDepth)
            throw new JsonSerializationException($"{from.GetType().Name} refers back to itself: mark that field [NonSerialized].");

        foreach (var field in StoredField.Of(from.GetType()))
            field.Set(to, field.IsShared ? field.Get(from) : Copy(field.Get(from), depth + 1));
        return to;
    }

    private static object? Copy(object? value, int depth)
    {
        if (value is null or Destroyable || CopyPlan.For(value.GetType()).IsShared)
            return value;
        if (value is not IList items)
            return MemberResolver.HasTextForm(value.GetType()) ? CopyInto(value, StoredField.NewRecord(value.GetType()), depth) : value;

        var copy = (IList)(items is Array array ? array.Clone() : Activator.CreateInstance(items.GetType(), items)!);
        for (var i = 0; i < copy.Count; i++)
            copy[i] = Copy(items[i], depth);
        return copy;
    }
}
