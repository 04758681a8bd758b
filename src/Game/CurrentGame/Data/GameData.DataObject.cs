using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>The parsed design document. It reads row by row, so that an error can say where it is.</summary>
    private sealed class DataObject(JObject root)
    {
        private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

        public static DataObject Empty => new([]);

        public List<T> Rows<T>(string table) where T : Row => root[table] switch
        {
            null or { Type: JTokenType.Null } => [],
            JArray rows => [.. rows.Select((row, index) => ReadRow<T>(row, $"Table {table}, row {index + 1}"))],
            _ => throw new InvalidDataException($"Table {table} is not a list of rows"),
        };

        private static T ReadRow<T>(JToken token, string place)
        {
            if (token is not JObject row)
                throw new InvalidDataException($"{place} is not an object");

            try
            {
                return KnownKeysOf<T>(row).ToObject<T>(Reader)!;
            }
            catch (Exception e) when (e is JsonException or OverflowException)
            {
                throw new InvalidDataException($"{place} (\"{row["id"]}\"): {e.Message}", e);
            }
        }

        /// <summary>
        /// Drops, from the document itself, the keys that the row does not know: the serializer would also accept one in another
        /// letter case. Each row is read once, and copying them all would cost a good part of the start.
        /// </summary>
        private static JObject KnownKeysOf<T>(JObject row)
        {
            var known = ((JsonObjectContract)Reader.ContractResolver.ResolveContract(typeof(T))).Properties;
            foreach (var key in row.Properties().Where(key => !known.Contains(key.Name)).ToList())
                key.Remove();
            return row;
        }
    }
}
