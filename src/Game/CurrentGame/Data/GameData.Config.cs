namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>General settings. The document holds one row for each; <see cref="Configs"/> merges them.</summary>
    public sealed class Config(Config.DataObject data) : Row(data.id)
    {
        public int ShopRerollCost => data.shopRerollCost;
        public float ChestValueGold => data.chestValueGold;
        public float ChestValueHeroes => data.chestValueHeroes;
        public float ChestValueArtifacts => data.chestValueArtifacts;
        public IReadOnlyList<string> ChestLootGold => data.chestLootGold;
        public IReadOnlyList<string> ChestLootHeroes => data.chestLootHeroes;
        public IReadOnlyList<string> ChestLootArtifacts => data.chestLootArtifacts;

        public sealed class DataObject
        {
            public string id = "";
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
