using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>One shop: its offer, a shop row id or an empty text for each slot, and what has been bought.</summary>
public sealed class ShopModel : SaveRecord
{
    public const int shopItemsCount = 8;

    [JsonProperty] internal List<string> shopItems = [];
    [JsonProperty] internal List<bool> purchasedItems = [];
    [JsonProperty] internal Dictionary<string, int> allPurchasedItemsCount = [];
    [JsonProperty] private bool itemsOver;

    /// <summary>Older saves list every purchase; the next purchase folds them into the counts.</summary>
    [JsonProperty] internal List<string> allPurchasedItems = [];

    [JsonProperty("shopType")] public GameData.ShopType ShopType { get; set; }

    public bool ItemsOver { get => itemsOver; set => Store(ref itemsOver, value); }
    public IReadOnlyList<string> ShopItems => shopItems;
    public IReadOnlyDictionary<string, int> AllPurchasedItemsCount => allPurchasedItemsCount;

    public void SetNewItems(List<string> ids)
    {
        while (ids.Count < shopItemsCount)
            ids.Add("");
        purchasedItems = [.. new bool[ids.Count]];
        Store(ref shopItems, ids);
    }

    public void SetItem(string id, int index)
    {
        shopItems[index] = id;
        OnUpdated();
    }

    public void SetPurchased(int index)
    {
        foreach (var id in allPurchasedItems.Append(shopItems[index]))
            allPurchasedItemsCount[id] = Mathx.SaturatingAdd(allPurchasedItemsCount.GetValueOrDefault(id), 1);
        allPurchasedItems.Clear();
        purchasedItems[index] = true;
        OnUpdated();
    }

    public bool IsPurchased(int index) => purchasedItems[index];
}
