/*
 * Turns the parsed JSON design document into typed lists of row records. Read asks Rows for each
 * table by the name of its field, Rows numbers the rows and passes them to ReadRow, and ReadRow
 * strips unknown keys through KnownKeysOf before it converts. A row that cannot be converted ends
 * the whole read with an error naming its table and row. The caller's JSON tree loses its unknown
 * keys on the way, so it no longer matches the source text afterwards.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>The design document as the reader made it: one list of row records for each of its keys.</summary>
    public sealed class DataObject
    {
        /// <summary>
        /// Ignoring nulls makes a key with a null value act like a missing one: the field keeps its
        /// initializer, such as an empty string or 0. KnownKeysOf takes its key names from this
        /// same serializer, so the filter and the conversion agree on them.
        /// </summary>
        private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

        /// <summary>
        /// Each field name is also the table's key in the document, through nameof in Read. A new
        /// table needs both a field here and an entry there; without the entry it stays empty and
        /// no error tells of it.
        /// </summary>
        public List<GameData.MergeItem.DataObject> MergeItem = [];
        public List<GameData.Hero.DataObject> Hero = [];
        public List<GameData.Artifact.DataObject> Artifact = [];
        public List<GameData.Consumable.DataObject> Consumable = [];
        public List<GameData.Chest.DataObject> Chest = [];
        public List<GameData.StatBuilding.DataObject> StatBuilding = [];
        public List<GameData.Dungeon.DataObject> Dungeon = [];
        public List<GameData.Gate.DataObject> Gate = [];
        public List<GameData.DialogSphere.DataObject> DialogSphere = [];
        public List<GameData.Perk.DataObject> Perk = [];
        public List<GameData.ShopItem.DataObject> ShopItem = [];
        public List<GameData.DungeonPerk.DataObject> DungeonPerk = [];
        public List<GameData.Location.DataObject> Location = [];
        public List<GameData.Config.DataObject> Config = [];
        public List<GameData.LocationHint.DataObject> LocationHint = [];
        public List<GameData.GoldVariant.DataObject> GoldVariant = [];
        public List<GameData.OriginItem.DataObject> OriginItems = [];
        public List<GameData.StarterShopItem.DataObject> StarterShopItem = [];
        public List<GameData.OriginBan.DataObject> OriginBans = [];
        public List<GameData.ArtifactBan.DataObject> ArtifactBans = [];

        /// <summary>Reads the document row by row, so that an error can say where it is.</summary>
        public static DataObject Read(JObject root) => new()
        {
            MergeItem = Rows<GameData.MergeItem.DataObject>(root, nameof(MergeItem)),
            Hero = Rows<GameData.Hero.DataObject>(root, nameof(Hero)),
            Artifact = Rows<GameData.Artifact.DataObject>(root, nameof(Artifact)),
            Consumable = Rows<GameData.Consumable.DataObject>(root, nameof(Consumable)),
            Chest = Rows<GameData.Chest.DataObject>(root, nameof(Chest)),
            StatBuilding = Rows<GameData.StatBuilding.DataObject>(root, nameof(StatBuilding)),
            Dungeon = Rows<GameData.Dungeon.DataObject>(root, nameof(Dungeon)),
            Gate = Rows<GameData.Gate.DataObject>(root, nameof(Gate)),
            DialogSphere = Rows<GameData.DialogSphere.DataObject>(root, nameof(DialogSphere)),
            Perk = Rows<GameData.Perk.DataObject>(root, nameof(Perk)),
            ShopItem = Rows<GameData.ShopItem.DataObject>(root, nameof(ShopItem)),
            DungeonPerk = Rows<GameData.DungeonPerk.DataObject>(root, nameof(DungeonPerk)),
            Location = Rows<GameData.Location.DataObject>(root, nameof(Location)),
            Config = Rows<GameData.Config.DataObject>(root, nameof(Config)),
            LocationHint = Rows<GameData.LocationHint.DataObject>(root, nameof(LocationHint)),
            GoldVariant = Rows<GameData.GoldVariant.DataObject>(root, nameof(GoldVariant)),
            OriginItems = Rows<GameData.OriginItem.DataObject>(root, nameof(OriginItems)),
            StarterShopItem = Rows<GameData.StarterShopItem.DataObject>(root, nameof(StarterShopItem)),
            OriginBans = Rows<GameData.OriginBan.DataObject>(root, nameof(OriginBans)),
            ArtifactBans = Rows<GameData.ArtifactBan.DataObject>(root, nameof(ArtifactBans)),
        };

        /// <summary>
        /// A missing key gives null and an explicit JSON null gives a token of type Null; both mean
        /// an empty table. The list is filled at once, so a bad row throws during Read and not when
        /// the list is first used. Row numbers start at 1: index 0 is reported as row 1.
        /// </summary>
        private static List<T> Rows<T>(JObject root, string table) => root[table] switch
        {
            null or { Type: JTokenType.Null } => [],
            JArray rows => [.. rows.Select((row, index) => ReadRow<T>(row, $"Table {table}, row {index + 1}"))],
            _ => throw new InvalidDataException($"Table {table} is not a list of rows"),
        };

        private static T ReadRow<T>(JToken token, string place)
        {
            // A null entry in the table also lands here, since it is a plain value token and not
            // an object.
            if (token is not JObject row)
                throw new InvalidDataException($"{place} is not an object");

            try
            {
                // The filter must run before the conversion, which would otherwise fill a field
                // from a key in another letter case.
                return KnownKeysOf<T>(row).ToObject<T>(Reader)!;
            }
            catch (Exception e) when (e is JsonException or OverflowException)
            {
                // The id helps to find the row when the document is edited, and shows as empty
                // quotes when the row has none. The first exception is kept as the inner one.
                throw new InvalidDataException($"{place} (\"{row["id"]}\"): {e.Message}", e);
            }
        }

        /// <summary>
        /// Drops, from the document itself, the keys that the row does not know: the serializer would also accept one in another
        /// letter case. Each row is read once, and copying them all would cost a good part of the start.
        /// </summary>
        private static JObject KnownKeysOf<T>(JObject row)
        {
            // The cast holds for types that the serializer reads as objects with named members, as
            // row records are. A list or dictionary type would fail here with a cast error, which
            // ReadRow does not convert.
            var known = ((JsonObjectContract)Reader.ContractResolver.ResolveContract(typeof(T))).Properties;
            // The matches are copied to a list first, because removing a key changes the
            // collection being walked. In a hero row, "Stars": 3 is removed and stars stays 0.
            // Only the row's own keys are checked, not those of nested values.
            foreach (var key in row.Properties().Where(key => !known.Contains(key.Name)).ToList())
                key.Remove();
            return row;
        }
    }
}
