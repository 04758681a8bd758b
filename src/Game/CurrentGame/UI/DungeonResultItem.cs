namespace CurrentGame.UI;

/// <summary>One kind of item that was left on a finished board, with what it brings.</summary>
public sealed class DungeonResultItem : UIElement
{
    public ItemIcon itemIcon = null!;
    public PriceValue priceValue = null!;

    /// <summary>Names the coins as the purse, which the reward counts with the rest.</summary>
    public SceneObject purseCaption = null!;

    public void SetData(string itemId, int count)
    {
        itemIcon.SetData(itemId);
        var coins = itemId is "Gold_0" or "Gold_1" or "Gold_2" or "Gold_3";
        purseCaption.Active = coins;
        if (coins || itemIcon.itemData is not { } row)
            priceValue.SetData(count);
        else
            priceValue.SetData($"{TrashChestMechanic.GetSellPrice(row)} x{count}");
    }
}
