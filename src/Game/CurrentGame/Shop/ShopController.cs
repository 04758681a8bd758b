using static CurrentGame.Data.GameData;

namespace CurrentGame.Shop;

/// <summary>The shops of the loaded location: their offers, buying from them and the paid re-roll.</summary>
public sealed partial class ShopController : Component
{
    public const int shopItemsCount = ShopModel.shopItemsCount;

    /// <summary>The item through which a shop was last opened; purchases appear around it.</summary>
    public MergeItemView? currentShopBuilding;

    public ShopsModel CurrentShopsModel => Game.LocationController.LocationModel.shopsModel;

    public void OpenShop(ShopType shopType, MergeItemView shopBuilding)
    {
        currentShopBuilding = shopBuilding;
        Game.UIManager.GetElement<ShopWindow>("ShopWindow").SetData(shopType);
    }

    /// <summary>Buys those of the slots that the gold and the board's room allow; true when anything was bought.</summary>
    public bool BuyItems(ShopType shopType, IEnumerable<int> indexes) => Deliver(shopType, indexes, row => row.Price);

    public int RerollCost(ShopType shopType) => RerollParameter(shopType) is { } name ? (int)ConfigLoader.GetMetaParamValue(name) : 0;

    /// <summary>The paid re-roll; nothing happens without the gold for it.</summary>
    public void ForceUpdateShop(ShopType shopType)
    {
        var cost = RerollCost(shopType);
        if (Game.GameController.Gold < cost || CurrentShopsModel.GetShop(shopType) is not { } shop)
            return;
        Game.GameController.Gold -= cost;
        SetLimitedRandomItems(shop);
    }

    /// <summary>A developer's command: clears the dungeon entrances away, takes the whole offer for free and re-rolls.</summary>
    public bool DebugBuyAll(ShopType shopType)
    {
        foreach (var entrance in Game.MergeField.Items.Where(item => item.Is(MergeItemType.dungeon)).ToList())
            Game.MergeField.DestroyItem(entrance, true);

        var delivered = Deliver(shopType, Enumerable.Range(0, shopItemsCount), _ => 0);
        ForceUpdateShop(shopType);
        return delivered;
    }

    private static string? RerollParameter(ShopType shopType) => shopType switch
    {
        ShopType.Buildings => "rerollBuildings",
        ShopType.Heroes => "rerollHeroes",
        ShopType.ArenaArtifacts => "rerollArenaArtifacts",
        ShopType.ArenaArtifacts2 => "rerollArenaArtifacts2",
        ShopType.ArenaArtifacts3 => "rerollArenaArtifacts3",
        ShopType.ArenaAltar => "rerollArenaAltar",
        ShopType.PveArtifacts => "rerollPveArtifacts",
        _ => null,
    };

    private bool Deliver(ShopType shopType, IEnumerable<int> indexes, Func<ShopItem, int> priceOf)
    {
        if (CurrentShopsModel.GetShop(shopType) is not { } shop || currentShopBuilding.OrNull() is not { } building)
            return false;

        var bought = 0;
        var outOfRoom = false;
        foreach (var index in indexes.Where(index => !shop.IsPurchased(index)))
        {
            if (ShopItems.FindOrDefault(shop.ShopItems[index]) is not { Item: { } item } row || Game.GameController.Gold < priceOf(row))
                continue;
            if (!Game.MergeField.CreateShopItem(item, building, bought))
            {
                outOfRoom = true;
                continue;
            }

            Game.GameController.Gold -= priceOf(row);
            shop.SetPurchased(index);
            bought++;
        }

        if (bought > 1)
            Game.MergeField.MoveIntoClear([.. Game.MergeField.Items]);
        if (outOfRoom)
            Game.UIManager.ShowMessage(Localizer.Translate(AMechanic.NoRoomTerm));
        return bought > 0;
    }
}
