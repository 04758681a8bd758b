/*
 * Plays the board's interface as a player would, by clicks and the Escape key, and compares what
 * the windows show with the save and the current record. A test first calls StartOnBoard, then
 * places and selects items through the helpers of DisplayTest, which run the game for a moment so
 * that windows can come or go. Changes made in a window are checked both in the record and on
 * screen.
 */
namespace GameTests.Display;

public sealed class BoardDisplayTests : DisplayTest
{
    [Fact]
    public void EscapeOverAFloatingWindowClosesOnlyThatAndThenLeavesTheBoard()
    {
        StartOnBoard();
        TooltipHelper.ShowPerkLeft("perk_vigor");
        Run(Moment);

        PressEscape();
        Assert.False(Game.UIManager.AnyElementActive);
        // Locked input would mean that the first Escape had already begun to leave the board.
        Assert.False(Game.LoadingScreenController.InputLocked);

        PressEscape();
        AwaitTransition();
        Assert.True(Game.MainMenuScreen.Owner.Active);
    }

    [Fact]
    public void TheJournalIsBuiltWithTheBoardAndOpensOnlyWhenAsked()
    {
        StartOnBoard();
        // The search includes inactive objects because the journal exists from the start but stays
        // switched off until its button is clicked.
        var journal = Game.UIManager.Owner.GetAllInChildren<CurrentGame.Story.JournalScreen>(includeInactive: true).Single();
        Assert.False(journal.Owner.ActiveInHierarchy || Game.UIManager.AnyElementActive || FramePainter.WorldCovered);

        Click(Hud.journalButton);
        Assert.True(IsOpen("JournalScreen") && journal.Owner.ActiveInHierarchy && journal.IsAppeared);
        PressEscape();
        Assert.False(Game.UIManager.AnyElementActive);
    }

    [Fact]
    public void ThePurseFollowsTheCurrencyOfTheLocation()
    {
        StartOnBoard();
        var purse = Hud.goldValue;
        (Save.Gold, Record.Gold) = (70, 5);
        // The starting location spends the record's gold, 5, under the bronze icon, and not the 70
        // of the save.
        Assert.Equal(("5", true), (purse.goldValue.Text, purse.iconBronze.Active));

        Enter("kingdom");
        // Raised after entering, so the purse must follow a change and not just read the value
        // once: 70 + 1 = 71.
        Save.Gold++;
        Assert.Equal(("71", false), (purse.goldValue.Text, purse.iconBronze.Active));
    }

    [Fact]
    public void TheZoomButtonStepsThroughItsLevelsAndAutoMergeSwitches()
    {
        StartOnBoard();
        var first = ShownLevel();
        for (var step = 1; step <= 3; step++)
        {
            Click(Hud.zoomButtons[ShownLevel()]);
            // The visible button stands for the current level, so its index is the level. Starting
            // from 1, the three clicks give 2, 0 and 1 again.
            Assert.Equal((first + step) % 3, ShownLevel());
        }

        Click(Hud.autoMergeButtonOn);
        Click(Hud.autoMergeButtonOff);
        Assert.True(Hud.autoMergeButtonOn.Owner.Active);

        static int ShownLevel() => Hud.zoomButtons.FindIndex(button => button.Owner.Active);
    }

    [Theory]
    [InlineData("dungeon1", "Gold_1", 5)]
    [InlineData("kingdom", "Gold_1", 4)]
    [InlineData("kingdom", "Gold_3", 0)]
    [InlineData("kingdom", "RangerGuildPart_0", 6)]
    [InlineData("kingdom", "RangerGuild_2", 0)]
    public void AnItemShowsTheChainThatItCanStillClimb(string location, string itemId, int steps)
    {
        StartOnBoard(location);

        Select(Place(itemId));

        var icons = ItemWindow.Owner.GetAllInChildren<ItemIconPath>();
        Assert.Equal(steps, icons.Count);
        // Passes on an empty list, so for items with nothing left to climb to, such as Gold_3 in
        // the kingdom, the count above is the real check.
        Assert.All(icons, icon => Assert.Equal(icon.itemData!.Id == itemId, icon.selectedFrame.Active));
    }

    [Fact]
    public void APartsChainCanBeLockedExceptInAStoryDungeon()
    {
        StartOnBoard();
        Select(Place("HpArtifactPart_0"));
        Assert.Null(Shown(ItemWindow.unlockedButtons));

        Enter("kingdom");
        Select(Place("RangerGuildPart_0"));
        // The lists are named after the state of the path, not after what a click does: a button
        // from unlockedButtons locks the path, and one from lockedButtons opens it again.
        Click(Shown(ItemWindow.unlockedButtons)!);
        Assert.True(Record.IsPathLocked(GameData.MergePath.RangerGuild));
        Click(Shown(ItemWindow.lockedButtons)!);
        Assert.False(Record.IsPathLocked(GameData.MergePath.RangerGuild));

        // Returns null when no button of the list is visible, which is what the story dungeon
        // expects.
        static Button? Shown(List<Button> buttons) => buttons.Find(button => button.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("dungeon2", "Objects/Gate_0", "Objects/Gate_0_desc", true)]
    [InlineData("arena", "Objects/Gate_0_arena", "Objects/Gate_0_arena_desc", true)]
    [InlineData("base", "Objects/Gate_0", "UI/camp_gate_fail", false)]
    public void AGateSaysWhatWaitsBehindItAndOffersAFightOnlyWhereItOpens(string location, string name, string description, bool fights)
    {
        StartOnBoard(location);
        Select(Place("Gate_0"));

        var shown = ItemWindow.infoPanelItem;
        // Compares with translated keys, so the test holds no wording of its own.
        Assert.Equal((Localizer.Translate(name), Localizer.Translate(description)), (shown.nameText!.Text, shown.descriptionText!.Text));
        Assert.Equal(fights, ItemWindow.useButtons.Exists(button => button.Owner.ActiveInHierarchy));
    }

    [Fact]
    public void AnArtifactComesOffThroughTheHeroWindowAndTheItemWindowReturns()
    {
        StartOnBoard();
        var hero = PlaceHero("Wolf_0", "HpArtifact");
        Select(hero);
        // The first use button is enabled only while the hero wears something; the last line of
        // the test finds it disabled.
        Assert.True(ItemWindow.useButtons[0].Interactable);

        Click(ItemWindow.infoButton);
        var window = Element<HeroInfoWindow>();
        var health = window.hpStatText.Text;
        // The hero window takes the place of the item window, which lets go of its item until
        // Escape brings it back.
        Assert.Null(ItemWindow.ShownItem);

        Click(window.artifacts.itemIcons[0]);
        // This window is registered under a name that differs from its type, so the name has to be
        // given.
        Click(Element<InfoFloatingWindowArtifactBottom>("InfoFloatingWindow_ArtifactInfo").button);
        Assert.Empty(HeroFacts.WornBy(hero));
        Assert.NotEqual(health, window.hpStatText.Text);

        PressEscape();
        Assert.Equal(("Wolf_0", false), (ItemWindow.ShownItem?.Id, ItemWindow.useButtons[0].Interactable));
    }

    [Fact]
    public void OkTakesAChosenPerkWhichReplacesTheZonesLastAndAZoneWithoutOffersShowsNone()
    {
        StartOnBoard("dungeon2");
        var window = OpenPerkChoice(zone: 1);
        Assert.False(window.okButton.Interactable);

        Click(window.perkItemViews[0]);
        Click(window.perkItemViews[2]);
        Assert.Equal([false, false, true], window.perkItemViews.Select(card => card.selectedFrame.Active));
        // The choice is recorded on the click, before OK. Picking the third card must replace the
        // first one's perk, because a second entry would break Assert.Single.
        Assert.Equal(window.perkItemViews[2].skillId, Assert.Single(Record.SelectedPerks).PerkId);
        Click(window.okButton);

        Click(Assert.Single(Hud.perkListPanelLeft.perkItemViews));
        Assert.True(IsOpen("InfoFloatingWindow_PerksLeft"));

        // The window still opens for zone 0, but without a single card.
        Assert.Empty(OpenPerkChoice(zone: 0).Owner.GetAllInChildren<PerkSelectItemView>());
    }
}
