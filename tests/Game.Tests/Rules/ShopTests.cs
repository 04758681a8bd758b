/*
 * Tests what the shops offer, what a purchase or reroll costs, and when a saved offer is replaced.
 * Most tests start the kingdom and work on its Buildings shop, reading the offer from the shop
 * model and the gold from the save. MarkBought fakes earlier purchases for the limited row, and it
 * overwrites the first slot, so a test that needs a certain offer must set it afterwards.
 */
using CurrentGame.Shop;
using static CurrentGame.Data.GameData;

namespace GameTests.Rules;

public sealed class ShopTests : RulesTest
{
    private const string LimitedRow = "Buildings_TeamSizePart_2";

    private static ShopController Shops => Game.ShopController;

    /// <summary>
    /// Looked up on each use, so that after Enter or RestartGame it gives the shop of the model
    /// then in force.
    /// </summary>
    private static ShopModel Buildings => Shops.CurrentShopsModel.GetShop(ShopType.Buildings)!;

    [Fact]
    public void OnlyWhatTheGoldAndTheRoomAllowIsBoughtAndTheOfferSurvivesARestart()
    {
        Open("kingdom", width: 3, height: 2);
        Shops.currentShopBuilding = Put("TownHall", 1, 1);
        // Copied, so that the comparison after the restart is with the offer as it first stood.
        var offer = Buildings.ShopItems.ToList();
        Assert.Equal(StarterShopItems.Where(row => row.ShopType == ShopType.Buildings).Select(row => row.ShopItemId), offer);
        var row = ShopItems.Find(offer[0])!;

        Save.Gold = row.Price;
        // Gold for one row buys slot 0 and leaves slot 1, and the call still returns true without
        // a message. With three more prices in hand, slot 1 is bought and slot 2 finds no room, so
        // two prices are left.
        Assert.True(Shops.BuyItems(ShopType.Buildings, [0, 1]));
        Assert.False(Game.UIManager.AnyWindowActive);

        Save.Gold += 3 * row.Price;
        Assert.True(Shops.BuyItems(ShopType.Buildings, [0, 1, 2]));
        AssertMessage("UI/merge_fail");
        AssertItems(row.ItemId, row.ItemId, "TownHall");
        Assert.Equal(2 * row.Price, Save.Gold);

        RestartGame();
        Enter("kingdom");
        Assert.Equal(offer, Buildings.ShopItems);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(Buildings.IsPurchased));

        // The small board was made without the kingdom's entrances, which the game puts back into a record that lacks them.
        ExpectError("lacked what its map places");
    }

    [Fact]
    public void ARerollMustBePaid()
    {
        StartOnBoard("kingdom");
        var offer = Buildings.ShopItems;

        // One coin short leaves the offer as it was; the exact cost changes it and brings the gold
        // to 0.
        Save.Gold = Shops.RerollCost(ShopType.Buildings) - 1;
        Shops.ForceUpdateShop(ShopType.Buildings);
        Assert.Equal(offer, Buildings.ShopItems);

        Save.Gold++;
        Shops.ForceUpdateShop(ShopType.Buildings);
        Assert.NotEqual(offer, Buildings.ShopItems);
        Assert.Equal(0, Save.Gold);
    }

    [Fact]
    public void ALimitedRowIsOfferedOnlyAsOftenAsItIsLeft()
    {
        StartOnBoard("kingdom");
        // Leaves the limited row as the only one to draw from. The copy is needed because rows are
        // removed during the loop.
        foreach (var other in ShopItems.Where(row => row.Id != LimitedRow).ToList())
            ShopItems.Remove(other);
        MarkBought(LimitedRow, 7);

        Shops.SetLimitedRandomItems(Buildings);

        // After seven purchases two are left, so two of the eight slots carry the row and the
        // others stay empty.
        Assert.Equal([LimitedRow, LimitedRow, "", "", "", "", "", ""], Buildings.ShopItems);
        Assert.True(Buildings.ItemsOver);
    }

    /// <summary>
    /// Seven bought leaves two and the offer stays; eight leaves one, which is already too few. An
    /// empty slot or an id without a row also costs the whole offer.
    /// </summary>
    [Theory]
    [InlineData(LimitedRow, 7, true)]
    [InlineData(LimitedRow, 8, false)]
    [InlineData(LimitedRow, 9, false)]
    [InlineData("", 0, false)]
    [InlineData("Retired", 0, false)]
    public void ASavedOfferIsKeptOnlyWhileEverySlotHasStockToSpare(string firstSlot, int bought, bool kept)
    {
        StartOnBoard("kingdom");
        List<string> offer = [firstSlot, .. Buildings.ShopItems.Skip(1)];
        MarkBought(LimitedRow, bought);
        // Must follow MarkBought, which changes slot 0. The shop gets a copy, so the expected list
        // stays the test's own.
        Buildings.SetNewItems([.. offer]);

        Enter("kingdom");

        Assert.Equal(kept, offer.SequenceEqual(Buildings.ShopItems));
    }

    [Fact]
    public void TheArenaOffersNoBannedHero()
    {
        StartOnBoard("arena");
        var altar = Shops.CurrentShopsModel.GetShop(ShopType.ArenaAltar)!;

        for (var i = 0; i < 10; i++)
        {
            // Checks before drawing again, so the offer the arena opened with is examined too.
            Assert.All(altar.ShopItems, id => Assert.DoesNotContain(ShopItems.Find(id)!.Item!.PathId, Field.HeroesMechanic.BannedPaths));
            Shops.SetLimitedRandomItems(altar);
        }
    }

    /// <summary>
    /// Neither number decides alone: with five zones, rank 4 gives ArenaArtifacts2 and rank 7 gives
    /// ArenaArtifacts. At rank 7 the sixth zone already moves the stock on.
    /// </summary>
    [Theory]
    [InlineData(2, 1, ShopType.ArenaArtifacts3)]
    [InlineData(4, 5, ShopType.ArenaArtifacts2)]
    [InlineData(7, 5, ShopType.ArenaArtifacts)]
    [InlineData(7, 6, ShopType.ArenaArtifacts2)]
    [InlineData(7, 11, ShopType.ArenaArtifacts3)]
    public void TheArenasStockFollowsRankAndProgress(int rank, int zones, ShopType stock) => Assert.Equal(stock, ShopMechanic.ArenaStock(rank, zones));

    private static void MarkBought(string rowId, int times)
    {
        Buildings.SetItem(rowId, 0);
        for (var i = 0; i < times; i++)
            Buildings.SetPurchased(0);
    }
}
