/*
 * Plays the shop window with real clicks: picking, paying, rerolling and closing. Each test begins
 * with Open, which starts a board, sets the gold to 1000 and stores the window in the shop field
 * that Slots reads. Tests that change the gold or the stock afterwards must call
 * UpdateInsufficient or UpdateItems, so that the open window takes it in.
 */
using CurrentGame.Shop;
using static CurrentGame.Data.GameData;

namespace GameTests.Display;

public sealed class ShopWindowTests : DisplayTest
{
    private ShopWindow shop = null!;

    private List<ShopItemView> Slots => shop.shopItemViews;

    [Fact]
    public void OnlyWhatTheGoldCoversCanBePickedAndBuyingClosesTheShop()
    {
        Open(ShopType.Heroes);
        // One coin short of both prices. With prices of 30 and 20, say, the gold is 49: either can
        // be picked, but after the first only 19 is left for the second.
        Save.Gold = Slots[0].Price + Slots[1].Price - 1;
        shop.UpdateInsufficient();
        Assert.False(shop.confirmButton.Interactable);

        Click(Slots[0]);
        Click(Slots[1]);
        Assert.Equal((true, false, true), (Slots[0].Selected, Slots[1].Selected, Slots[1].InsufficientFunds));
        Assert.True(shop.heroInfoWindow.Owner.Active);
        Assert.Equal($"{Slots[0].Price}", shop.buyPriceText.Text);

        Click(shop.confirmButton);
        Assert.Equal((Slots[1].Price - 1, false), (Save.Gold, shop.Owner.Active));
    }

    [Fact]
    public void AnArenaArtifactShopStaysOpenAndCountsWhatTheBoardHolds()
    {
        Open(ShopType.ArenaArtifacts2);
        var wanted = Slots[0].Data!;
        // Only two items are stocked, both the same, so the later slots count as purchased. Buying
        // the first must then show as a count of 1 on its twin.
        Record.shopsModel.GetShop(ShopType.ArenaArtifacts2)!.SetNewItems([wanted.Id, wanted.Id]);
        shop.UpdateItems();
        Assert.True(Slots[7].Purchased);

        Click(Slots[0]);
        Click(shop.confirmButton);
        Assert.Equal((true, "1"), (Slots[0].Purchased, Slots[1].countText.Text));

        Click(Slots[1]);
        Click(shop.confirmButton);
        Assert.Equal((false, true), (shop.itemsContainer.Active, shop.itemsRefreshContainer.ActiveInHierarchy));
    }

    [Fact]
    public void ClosingTheShopDuringARerollLeavesItUsable()
    {
        Open(ShopType.Heroes);
        var gold = Save.Gold;
        Player.Click(shop.forceUpdateButton);
        // No time is run after the reroll click, so this click beside the window closes it in
        // mid-reroll. The price is still paid, and the next opening must not inherit a half-faded
        // item list.
        Player.Click(new Vector2(5, 5));
        Run(Moment);
        Assert.Equal((gold - Game.ShopController.RerollCost(ShopType.Heroes), false), (Save.Gold, shop.Owner.Active));

        Element<ShopWindow>().SetData(ShopType.Heroes);
        Run(Moment);
        Click(Slots[0]);

        Assert.Equal((1f, true), (shop.itemsCanvasGroup.Alpha, Slots[0].Selected));
    }

    /// <summary>Touch screens and quick mice press as soon as they arrive.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void APickCountsHoweverSoonItFollowsThePointer(float hover)
    {
        Open(ShopType.Heroes);
        foreach (var slot in Slots.Take(4))
        {
            Player.Hover(Player.PointOf(slot.Owner));
            Run(hover);
            InputQueue.SetButton(MouseButton.Left, true);
            Run(0.06f);
            Player.Release();
            Run(Moment);
            Assert.True(slot.Selected, $"slot {slot.Index}");
        }
    }

    private void Open(ShopType type)
    {
        // The board has to exist first, as Place looks up the AltarShop on it.
        StartOnBoard("base");
        Save.Gold = 1000;
        Game.ShopController.OpenShop(type, Place("AltarShop"));
        shop = Element<ShopWindow>();
        Run(Moment);
    }
}
