namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>An offer of a shop.</summary>
    public sealed class ShopItem(ShopItem.DataObject data) : Row(data.id)
    {
        public ShopType ShopType => data.shopType;

        /// <summary>The id of the item on offer, as the document gives it.</summary>
        public string ItemId => data.item;

        public MergeItem? Item => MergeItems.Find(data.item);
        public int Price => data.price;
        public float Weight => data.weight;

        /// <summary>How many can be bought.</summary>
        public int Count => data.count;

        public sealed class DataObject
        {
            public string id = "";
            public ShopType shopType;
            public string item = "";
            public int price;
            public float weight;
            public int count;
        }
    }

    /// <summary>An offer that a shop holds from the start.</summary>
    public sealed class StarterShopItem(StarterShopItem.DataObject data) : Row(data.id)
    {
        public string ShopItemId => data.shopItemId;
        public ShopType ShopType => data.shopType;
        public MergeItem? Item => MergeItems.Find(data.item);

        public sealed class DataObject
        {
            public string id = "";
            public string shopItemId = "";
            public ShopType shopType;
            public string item = "";
        }
    }
}
