using Newtonsoft.Json;

namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>An offer of a shop.</summary>
    public sealed class ShopItem : Row
    {
        [JsonProperty("shopType")] public ShopType ShopType { get; init; }
        [JsonProperty("item")] public string ItemId { get; init; } = "";
        [JsonProperty("price")] public int Price { get; init; }
        [JsonProperty("weight")] public float Weight { get; init; }

        /// <summary>How many can be bought.</summary>
        [JsonProperty("count")] public int Count { get; init; }

        public MergeItem? Item => MergeItems.Find(ItemId);
    }

    /// <summary>An offer that a shop holds from the start.</summary>
    public sealed class StarterShopItem : Row
    {
        [JsonProperty("shopItemId")] public string ShopItemId { get; init; } = "";
        [JsonProperty("shopType")] public ShopType ShopType { get; init; }
        [JsonProperty("item")] public string ItemId { get; init; } = "";

        public MergeItem? Item => MergeItems.Find(ItemId);
    }
}
