/*
 * Converts records field by field in both directions, taking the list of fields and their null
 * handling from StoredField. Writing emits the fields that have a text form and hands each value
 * back to the serializer, which returns here for nested records. Reading starts from a new record,
 * so a key that the text lacks leaves the default in place.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Json;

/// <summary>Reads and writes the records of <see cref="SimpleJson"/>.</summary>
internal sealed class RecordConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType != typeof(object) && MemberResolver.Instance.ResolveContract(objectType) is JsonObjectContract contract
        && !MemberResolver.IsMaths(contract.CreatedType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var field in StoredField.Of(value!.GetType()).Where(field => field.HasTextForm))
        {
            writer.WritePropertyName(field.Name);
            serializer.Serialize(writer, field.Get(value));
        }

        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType is JsonToken.Null or JsonToken.None)
            return null;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected an object for {objectType.Name} at \"{reader.Path}\".");

        var record = StoredField.NewRecord(Nullable.GetUnderlyingType(objectType) ?? objectType);
        var fields = StoredField.Of(record.GetType());
        // Get turns a null text or list into an empty one and Set stores it, so a field whose key
        // is absent still ends up empty rather than null.
        foreach (var field in fields)
            field.Set(record, field.Get(record));

        while (Next(reader) == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            var field = Array.Find(fields, candidate => candidate.Name == name && candidate.HasTextForm);
            // Steps onto the value before the field is judged, so that Skip passes over a whole
            // nested object or list and the loop resumes at the next name.
            var isNull = Next(reader) == JsonToken.Null;
            if (field == null)
                reader.Skip();
            else
                field.Set(record, isNull ? null : serializer.Deserialize(reader, field.Type));
        }

        return record;
    }

    private static JsonToken Next(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return reader.TokenType;
        }

        throw new JsonSerializationException($"The text ends in the middle of \"{reader.Path}\".");
    }
}
