namespace GameTests.Menus;

public sealed class DeveloperMenuTests : MenuTest
{
    [Fact]
    public void WithoutCheatsThereIsNoWayIn()
    {
        StartGame();
        Assert.False(IsShown<DevelopButton>());
    }

    [Fact]
    public void TheCheatsWorkOnTheBoardAndAnErrorReachesTheLog()
    {
        AppSettings.Cheats.Value = "true";
        StartOnBoard();
        var gold = Game.GameController.Gold;
        Player.Click(Shown<DevelopButton>());
        var menu = Shown<DevelopMenu>();

        Button[] buttons =
            [menu.addGoldButton, menu.quickBattlesButton, menu.showConsoleButton, menu.throwExceptionButton, menu.addGoldButton];
        Array.ForEach(buttons, Player.Click);
        Player.Click(menu.unlockAllZonesButton);

        ExpectError("Test exception");
        Assert.Matches(@"^\[Exception\] : .*Test exception\n<color=red>", Shown<Log2Gui>().txt.Text);
        Assert.Equal(gold + 200, Game.GameController.Gold);
        Assert.True(Game.MergeField.BattlesMechanic.DevelopQuickBattles);
        Assert.All(Game.MergeField.zonesController.zones, zone => Assert.True(zone.unlocked));
    }
}
