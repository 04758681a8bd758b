using Newtonsoft.Json;

namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>General settings. The document holds one row for each; <see cref="Configs"/> merges them.</summary>
    public sealed class Config : Row
    {
        [JsonProperty("shopRerollCost")] public int ShopRerollCost { get; init; }
        [JsonProperty("chestValueGold")] public float ChestValueGold { get; init; }
        [JsonProperty("chestValueHeroes")] public float ChestValueHeroes { get; init; }
        [JsonProperty("chestValueArtifacts")] public float ChestValueArtifacts { get; init; }
        [JsonProperty("chestLootGold")] public IReadOnlyList<string> ChestLootGold { get; init; } = [];
        [JsonProperty("chestLootHeroes")] public IReadOnlyList<string> ChestLootHeroes { get; init; } = [];
        [JsonProperty("chestLootArtifacts")] public IReadOnlyList<string> ChestLootArtifacts { get; init; } = [];
    }
}
