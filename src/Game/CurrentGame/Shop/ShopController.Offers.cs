using static CurrentGame.Data.GameData;

namespace CurrentGame.Shop;

public sealed partial class ShopController
{
    public const int Unlimited = -1;

    /// <summary>Repairs the location's saved shops, and opens one of every type that it lacks.</summary>
    public void InitializeCurrentShops()
    {
        FixShops(CurrentShopsModel);
        foreach (var type in ShopItems.Select(row => row.ShopType).Distinct().Where(type => CurrentShopsModel.GetShop(type) is null))
        {
            var shop = CurrentShopsModel.CreateShop(type);
            if (!SetStarterItems(shop))
                SetLimitedRandomItems(shop);
        }
    }

    /// <summary>Draws a free new offer wherever a slot is empty, unknown, sold out or holds the last copy of a row.</summary>
    public void FixShops(ShopsModel shops)
    {
        foreach (var shop in shops.ShopModels)
        {
            var stock = GetAvailableShopItems(shop);
            if (!shop.ShopItems.All(id => stock.Find(entry => entry.Item.Id == id)?.TakeOne() == true))
                SetLimitedRandomItems(shop);
        }
    }

    /// <summary>False, and the shop untouched, unless its type has a starter row for every slot.</summary>
    public bool SetStarterItems(ShopModel shop)
    {
        var starters = StarterShopItems.Where(row => row.ShopType == shop.ShopType).ToList();
        if (starters.Count != shopItemsCount)
            return false;
        shop.SetNewItems(starters.ConvertAll(row => StartingRaceHelper.ChangeStartingItemId(row.ShopItemId)));
        return true;
    }

    public void SetLimitedRandomItems(ShopModel shop)
    {
        var pool = GetAvailableShopItems(shop);
        pool.RemoveAll(entry => entry.Item.Item is { } item && Game.MergeField.HeroesMechanic.IsBanned(item));

        List<string> offer = [];
        while (offer.Count < shopItemsCount && pool.Count > 0)
        {
            var drawn = RandomUtils.WeightedRandom(pool, pool.ConvertAll(entry => entry.Item.Weight));
            offer.Add(drawn.Item.Id);
            if (!drawn.TakeOne())
                pool.Remove(drawn);
        }

        shop.SetNewItems(offer);
        shop.ItemsOver = pool.Count == 0;
    }

    /// <summary>The rows that the shop may still sell.</summary>
    public List<AvailableShopItem> GetAvailableShopItems(ShopModel shop)
    {
        List<AvailableShopItem> stock = [];
        foreach (var row in ShopItems.Where(row => row.ShopType == shop.ShopType))
        {
            if (row.Count == Unlimited)
                stock.Add(new AvailableShopItem(row, Unlimited));
            else if (Limit(row) - shop.AllPurchasedItemsCount.GetValueOrDefault(row.Id) is > 0 and var left)
                stock.Add(new AvailableShopItem(row, left));
        }

        return stock;
    }

    public void UpdateItemsOver(ShopModel shop) => shop.ItemsOver = GetAvailableShopItems(shop).Count == 0;

    /// <summary>A race's variant of a building has the limit of the building that it stands in for.</summary>
    private static int Limit(ShopItem row)
    {
        if (row.ShopType != ShopType.Buildings)
            return row.Count;
        var baseItemId = StartingRaceHelper.RevertStartingItemId(row.ItemId);
        return (ShopItems.FirstOrDefault(other => other.ShopType == ShopType.Buildings && other.ItemId == baseItemId) ?? row).Count;
    }

    /// <summary>A row in stock, with the copies that may still be sold.</summary>
    public sealed class AvailableShopItem(ShopItem item, int count)
    {
        public ShopItem Item => item;

        public int Count { get; private set; } = count;

        /// <summary>Sets one copy aside; false when that was the last.</summary>
        public bool TakeOne() => Count == Unlimited || --Count > 0;
    }
}
