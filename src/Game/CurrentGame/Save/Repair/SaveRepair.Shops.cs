/*
 * Mends a save's shops in place against the design's offers, with a line in the repairs for each
 * change. CheckShops drops repeated shops first, so that CheckShop then settles only those that
 * stay.
 */
namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
    /// <summary>
    /// One shop of each type. A slot whose offer no longer exists is emptied, as a sold-out slot is; purchase counts are
    /// of offers that exist, and never below zero.
    /// </summary>
    private void CheckShops(ShopsModel shops, string where)
    {
        // The first shop of a type stays: of types A, B, A, the one at index 2 goes.
        DropWhere(shops.shopModels, $"{where}.shopModels", (shop, index) =>
            shops.shopModels.FindIndex(other => other.ShopType == shop.ShopType) < index ? $"a {shop.ShopType} shop is there already" : null);
        for (var index = 0; index < shops.shopModels.Count; index++)
            CheckShop(shops.shopModels[index], $"{where}.shopModels[{index}]");
    }

    private void CheckShop(ShopModel shop, string where)
    {
        for (var slot = 0; slot < shop.shopItems.Count; slot++)
        {
            // A null or empty slot passes as it is. A bad one is blanked, not removed, so later
            // slots keep their index.
            if (shop.shopItems[slot] is { Length: > 0 } id && !design.Offers.Contains(id))
            {
                Note($"{where}.shopItems[{slot}] emptied: the offer \"{id}\" does not exist");
                shop.shopItems[slot] = "";
            }
        }

        if (shop.purchasedItems.Count != shop.shopItems.Count)
        {
            Note($"{where}.purchasedItems had {shop.purchasedItems.Count} entries for {shop.shopItems.Count} slots");
            // Entries keep their slot: 3 entries for 5 slots gain two defaults, and 7 lose the
            // last two.
            shop.purchasedItems = [.. Enumerable.Range(0, shop.shopItems.Count).Select(slot => shop.purchasedItems.ElementAtOrDefault(slot))];
        }

        // Loops over a copy, as entries are removed on the way.
        foreach (var (id, count) in shop.allPurchasedItemsCount.ToList())
        {
            if (!design.Offers.Contains(id) || count < 0)
            {
                Note($"{where}.allPurchasedItemsCount.{id} dropped: {(count < 0 ? $"{count} purchases" : "the offer does not exist")}");
                shop.allPurchasedItemsCount.Remove(id);
            }
        }

        // Repeated ids stay here; only unknown ones go.
        DropUnknown(shop.allPurchasedItems, $"{where}.allPurchasedItems", id => design.Offers.Contains(id));
    }
}
