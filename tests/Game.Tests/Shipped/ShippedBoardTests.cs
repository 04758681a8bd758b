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
}
