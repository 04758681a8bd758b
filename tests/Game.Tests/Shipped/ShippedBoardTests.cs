/*
 * Enters the shipped locations one after another in a single running game, and checks that the
 * item ids of one starting race translate into existing ids of the others.
 */
namespace GameTests.Shipped;

public sealed class ShippedBoardTests : GameTest
{
    [Fact]
    public void EveryLocationLoads()
    {
        StartOnBoard();
        foreach (var location in GameData.Locations)
        {
            Enter(location.Id);

            Assert.Equal(location.Id, Game.LocationController.CurrentLocation.Id);
            AssertNoErrors();
        }
    }

    [Theory]
    [InlineData(StartingRaceHelper.Race.Elves)]
    [InlineData(StartingRaceHelper.Race.Humans)]
    public void EveryItemAndStarterOfferHasItsLikeInTheOtherRaces(StartingRaceHelper.Race race)
    {
        StartGame(race);

        // A missing counterpart yields null in place of a size, so it fails the same comparison as
        // a wrong size.
        Assert.All(GameData.MergeItems, item => Assert.Equal(item.Size, GameData.MergeItems.Find(Swapped(item.Id))?.Size));
        Assert.All(GameData.StarterShopItems, offer => Assert.NotNull(GameData.ShopItems.Find(Swapped(offer.ShopItemId))));

        static string Swapped(string id) => StartingRaceHelper.ChangeStartingItemId(id, ignoreLocation: true);
    }
}
