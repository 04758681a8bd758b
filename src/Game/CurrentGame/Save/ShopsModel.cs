/*
 * Keeps the saved shops and hooks each one to this record: CreateShop hooks a new shop at once,
 * while those already in the list wait for Initialize.
 */
using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>The shops of one location: at most one of each type.</summary>
public sealed class ShopsModel : SaveRecord
{
    [JsonProperty] internal List<ShopModel> shopModels = [];

    public IReadOnlyList<ShopModel> ShopModels => shopModels;

    public ShopModel? GetShop(GameData.ShopType type) => shopModels.Find(shop => shop.ShopType == type);

    /// <summary>
    /// Adds without looking for a shop of the same type, so callers first check that GetShop gives
    /// null.
    /// </summary>
    public ShopModel CreateShop(GameData.ShopType type)
    {
        var shop = new ShopModel { ShopType = type };
        shopModels.Add(shop);
        Hook(shop);
        OnUpdated();
        return shop;
    }

    public void Initialize() => SubscribeForUpdates();

    public void Dispose() => UnsubscribeFromUpdates();

    public void SubscribeForUpdates() => shopModels.ForEach(Hook);

    public void UnsubscribeFromUpdates() => shopModels.ForEach(Unhook);
}
