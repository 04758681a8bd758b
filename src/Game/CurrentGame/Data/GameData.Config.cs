/*
 * Exposes shop and chest settings as read-only properties over a record that the JSON reader
 * fills, so code that uses a setting never touches the record's public fields.
 */
namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>General settings. The document holds one row for each; <see cref="Configs"/> merges them.</summary>
    public sealed class Config(Config.DataObject data) : Row<Config.DataObject>(data)
    {
        public int ShopRerollCost => Data.shopRerollCost;
        public float ChestValueGold => Data.chestValueGold;
        public float ChestValueHeroes => Data.chestValueHeroes;
        public float ChestValueArtifacts => Data.chestValueArtifacts;
        public IReadOnlyList<string> ChestLootGold => Data.chestLootGold;
        public IReadOnlyList<string> ChestLootHeroes => Data.chestLootHeroes;
        public IReadOnlyList<string> ChestLootArtifacts => Data.chestLootArtifacts;

        public sealed class DataObject : RowRecord
        {
            /// <summary>
            /// The reader matches these names to the document's keys in exact letter case. Renaming
            /// one drops its key without an error, and the setting stays 0 or an empty list.
            /// </summary>
            public int shopRerollCost;
            public float chestValueGold;
            public float chestValueHeroes;
            public float chestValueArtifacts;
            public List<string> chestLootGold = [];
            public List<string> chestLootHeroes = [];
            public List<string> chestLootArtifacts = [];
        }
    }
}
