/*
 * Covers the cheat menu, whose entry button is missing under the default setting. The cheat
 * setting is written before the game starts, and the menu is then opened with a click. Effects on
 * gold, zones, battles, location and items are read back from the game's controllers, and the
 * thrown error from the on-screen log.
 */
using CurrentGame.Help;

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

        Button[] buttons = [menu.addGoldButton, menu.quickBattlesButton, menu.showConsoleButton, menu.throwExceptionButton];
        Array.ForEach(buttons, Player.Click);
        Step();
        Assert.True(Game.UIManager.IsElementActive("BasePopup"));
        // The popup is closed before the menu is clicked again, so that it cannot take the clicks
        // meant for the menu.
        Game.UIManager.HideElement("BasePopup");
        Player.Click(menu.addGoldButton);
        Player.Click(menu.unlockAllZonesButton);

        Assert.Equal(2, ExpectError("Test exception"));
        Assert.Matches(@"^\[Exception\] : .*Test exception\n<color=red>", Shown<Log2Gui>().txt.Text);
        // The gold button was clicked twice, once from the array and once after the popup, at 100
        // each.
        Assert.Equal(gold + 200, Game.GameController.Gold);
        Assert.True(Game.MergeField.BattlesMechanic.DevelopQuickBattles);
        Assert.All(Game.MergeField.zonesController.zones, zone => Assert.True(zone.unlocked));
    }

    [Fact]
    public void TheShortcutsLeadToTheirBoardsAndSpawnThere()
    {
        AppSettings.Cheats.Value = "true";
        StartOnBoard(GameData.LocationId.kingdom);
        // Help that counts as viewed does not open on arrival, so it cannot get in the way of the
        // jumps below.
        foreach (var help in (string[])[HelpController.contentDungeon, HelpController.contentKingdom])
            Save.helpModel.MarkHelpAsViewed(help);
        Player.Click(Shown<DevelopButton>());
        var menu = Shown<DevelopMenu>();

        (Button Button, string Location)[] shortcuts =
        [
            (menu.toArenaButton, "arena"), (menu.platinaCheatButton, "arena"), (menu.resetArenaButton, "arena"), (menu.toPve1Button, "pve1"),
            (menu.savePve, "pve1"), (menu.resetPveButton, "pve1"), (menu.toTextTestSceneButton, "test"), (menu.toTextTestScene2Button, "test2"),
            (menu.toLocationButton, "dungeon1"),
        ];
        menu.toLocationInputField.Text = "dungeon1";
        // The arena and pve1 each come up three times in a row, so a shortcut must also work for a
        // player who is already on its board.
        foreach (var (button, location) in shortcuts)
        {
            // The event is raised directly, so it does not matter whether the pointer could reach
            // the button at that moment.
            button.Clicked.Raise();
            AwaitTransition();
            Assert.Equal(location, Game.LocationController.CurrentLocation.Id);
        }

        // Counted after the last jump, on the dungeon1 board, so the difference comes from the two
        // spawns, one item each.
        var items = Game.MergeField.Items.Count;
        menu.spawnHeroButton.Clicked.Raise();
        menu.spawnBuildingButton.Clicked.Raise();
        Assert.Equal(items + 2, Game.MergeField.Items.Count);
    }
}
