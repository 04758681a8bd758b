namespace CurrentGame.Data;

public static partial class GameData
{
    /// <summary>An offer of a shop.</summary>
    public sealed class ShopItem(ShopItem.DataObject data) : Row<ShopItem.DataObject>(data)
    {
        public ShopType ShopType => Data.shopType;

        /// <summary>The id of the item on offer, as the document gives it.</summary>
        public string ItemId => Data.item;

        public MergeItem? Item => MergeItems.Find(Data.item);
        public int Price => Data.price;
        public float Weight => Data.weight;

        /// <summary>How many can be bought.</summary>
        public int Count => Data.count;

        public sealed class DataObject : RowRecord
        {
            public ShopType shopType;
            public string item = "";
            public int price;
            public float weight;
            public int count;
        }
    }

    /// <summary>An offer that a shop holds from the start.</summary>
    public sealed class StarterShopItem(StarterShopItem.DataObject data) : Row<StarterShopItem.DataObject>(data)
    {
        public string ShopItemId => Data.shopItemId;
        public ShopType ShopType => Data.shopType;
        public MergeItem? Item => MergeItems.Find(Data.item);

        public sealed class DataObject : RowRecord
        {
            public string shopItemId = "";
            public ShopType shopType;
            public string item = "";
        }
    }
}
