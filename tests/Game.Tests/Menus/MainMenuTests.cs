/*
 * Plays the title screen with keys, pointer and pauses: consent, the campaign, the choice of race,
 * the arena profile, links and quitting. The menu swaps between a press-anywhere prompt and its
 * buttons, which come with input and leave after MainMenuScreen.IdleTime, so many tests run to
 * just before or just after that moment. Changes of screen go through a transition, which has to
 * be awaited before the menu or the location is read. The helpers at the end wake the menu first,
 * because the campaign button is out of sight until then.
 */
using static CurrentGame.Utils.StartingRaceHelper;

namespace GameTests.Menus;

public sealed class MainMenuTests : MenuTest
{
    private static MainMenuScreen Menu => Game.MainMenuScreen;

    [Fact]
    public void AFirstStartWaitsAboveTheLoadingScreenForConsent()
    {
        LoadScene();
        // Neither twelve seconds of waiting nor Escape may get the player past the consent popup.
        Run(12);
        Player.Press(Key.Escape);
        var popup = Shown<CcpaPopup>();
        Assert.False(Game.Initialized || popup.readButton.Owner.Active || IsShown<SupportPanel>());

        Player.Click(popup.acceptButton);
        AwaitTransition();

        // The single accept button sets both flags.
        Assert.True(Game.FirebaseSaveModel is { CCPAAccepted: true, EEAAccepted: true });
        Assert.True(Menu.pressAnywhereCanvasGroup.Owner.Active);

        // The text speaks of a record of play on this machine, and that is all that accepting grants.
        var consent = File.ReadAllLines(DataFolder.PathOf(AnalyticsService.FileName)).Single(line => line.Contains("\tconsent\t"));
        // The first two tab-separated fields are dropped, which leaves the four settings in their
        // fixed order.
        Assert.Equal(["analytics_storage=granted", "ad_storage=denied", "ad_user_data=denied", "ad_personalization=denied"], consent.Split('\t')[2..]);
    }

    [Fact]
    public void TheButtonsComeWithAKeyAndLeaveAfterTheIdleTimeWhileTheBackgroundChanges()
    {
        StartGame();
        var first = Menu.backgroundBack.Sprite;
        Player.Press(Key.Space);
        // Stops half a second short of the idle time, when the buttons must still be within reach.
        Run(MainMenuScreen.IdleTime - 0.5f);
        Assert.True(Player.CanReach(Menu.campaignButton.Owner));
        Assert.False(Menu.pressAnywhereCanvasGroup.Owner.Active);

        // This ends 1.5 seconds past the idle time, which leaves room for the fade to reach
        // exactly zero.
        Run(2);
        Assert.Equal(0, Menu.contentCanvasGroup.Alpha);
        Assert.True(Menu.pressAnywhereCanvasGroup.Owner.Active);
        Assert.NotSame(first, Menu.backgroundBack.Sprite);
        // The picture must have drifted by at least 30, yet stay within its overhang.
        Assert.InRange(Menu.backgroundBack.UiRect.AnchoredPosition.X, 30, MainMenuScreen.Overhang);
    }

    [Fact]
    public void ThePointerMovingOverTheButtonsKeepsThemForItsPress()
    {
        StartGame();
        Player.Press(Key.Space);
        for (var second = 0; second < 15; second++)
        {
            // The offset switches between 0 and 8, so the pointer really moves in each pass. A
            // pointer at rest would not keep the buttons, however well it was placed.
            Player.Hover(Player.PointOf(Menu.optionsButton.Owner) + new Vector2(second % 2 * 8, 0));
            Run(1);
        }

        Player.Click(Menu.optionsButton);
        Assert.True(Shown<OptionsWindow>().Owner.Active);
    }

    [Fact]
    public void APressWhileTheCoverFadesAwayFromTheMenuIsAClickOnTheMenu()
    {
        StartOnBoard(GameData.LocationId.kingdom);
        Player.Click(Game.MergeUI.backButton);
        var cover = Game.LoadingScreenController.loadingScreen.fadeCanvasGroup;
        // Stops in the middle of the fade: the menu is already active, but the cover is still
        // partly there and input is still locked.
        RunUntil(() => Menu.Owner.Active && cover.Alpha < 0.8f);
        Player.Press(Key.Space);

        Player.PressAt(Player.PointOf(Menu.optionsButton.Owner));
        // The press falls within the lock and the release after it, and together they must still
        // make one click on the button.
        RunUntil(() => !Game.LoadingScreenController.InputLocked);
        Player.Release();

        Assert.True(Shown<OptionsWindow>().Owner.Active);
    }

    /// <summary>Back from a board, the player reads the menu for a while, the pointer still where it clicked, and then picks the campaign.</summary>
    [Theory]
    [InlineData(MainMenuScreen.IdleTime - 0.5f, 1f)]
    [InlineData(MainMenuScreen.IdleTime + 1, 1f)]
    [InlineData(MainMenuScreen.IdleTime * 3, 1f)]
    [InlineData(MainMenuScreen.IdleTime - 0.5f, 4f)]
    public void TheFirstClickOnTheCampaignAfterAQuietPauseStartsIt(float pause, float timeScale)
    {
        StartGame();
        VisitTheCampaignAndComeBack();
        // The place is noted before the pause, so the click goes to the same point whether or not
        // the button is in sight by then.
        var campaign = Player.PointOf(Menu.campaignButton.Owner);

        Time.Scale = timeScale;
        Run(pause);
        // The buttons must be at full strength after the pauses of IdleTime - 0.5 and gone after
        // the longer ones. One of the short pauses runs at time scale 4, so a faster game must not
        // shorten the idle time.
        Assert.Equal(pause < MainMenuScreen.IdleTime, Menu.contentCanvasGroup.Alpha == 1);
        // With the buttons gone, this one click has to wake the menu and start the campaign as
        // well.
        Player.Click(campaign);
        AwaitTransition();

        Assert.False(Menu.Owner.Active);
        Assert.Equal(GameData.LocationId.dungeon1, Game.LocationController.CurrentLocation.Id);
    }

    [Fact]
    public void APressOnAButtonsPlaceWhileTheButtonsAreAwayIsItsClick()
    {
        StartGame();
        // The pointer rests on the button for the whole wait, which must not stop the buttons from
        // leaving.
        Player.Hover(Menu.optionsButton.Owner);
        Run(MainMenuScreen.IdleTime + 2);
        Assert.True(Menu.pressAnywhereCanvasGroup.Owner.Active);

        Player.Click(Player.PointOf(Menu.optionsButton.Owner));
        Assert.True(Shown<OptionsWindow>().Owner.Active);
    }

    /// <summary>
    /// The prompt asks for a click anywhere, so a click anywhere on the faded title, or on Quit's place while the buttons come back,
    /// only wakes the menu; the Quit that the player sees still quits at once.
    /// </summary>
    [Fact]
    public void NoClickOnTheFadedTitleQuitsButTheQuitInSightDoes()
    {
        StartGame();
        var quit = Player.PointOf(Menu.exitButton.Owner);
        var prompt = Menu.pressAnywhereCanvasGroup.Owner.Get<UiRect>()!.ScreenRect;
        Button[] others = [Menu.campaignButton, Menu.arenaButton, Menu.optionsButton];
        // Makes sure that no button, Quit included, lies under the prompt; otherwise a click on
        // the prompt could rightly count as a click on that button.
        Assert.DoesNotContain(others.Append(Menu.exitButton), button => button.Owner.Get<UiRect>()!.ScreenRect.Overlaps(prompt));

        // The centres of a grid of 6 columns and 4 rows. For example, at = 7 is column 1, row 1,
        // which gives (1.5 / 6, 1.5 / 4), or 0.25 of the width and 0.375 of the height.
        Vector2[] spread = [.. Enumerable.Range(0, 24).Select(at => new Vector2((at % 6 + 0.5f) / 6, (at / 6 + 0.5f) / 4) * Screen.Size)];
        // Points on the three other buttons are left out, because a press there counts as that
        // button's click even while it is faded. Quit is the exception under test, so points on it
        // stay in.
        Vector2[] points = [prompt.Center, quit, quit + new Vector2(-100, 20), .. spread.Where(point => !others.Any(button => button.Owner.Get<UiRect>()!.ScreenRect.Contains(point)))];
        // Guards against a layout that filters out most of the grid: with the three fixed points,
        // at least 17 of the 24 must remain.
        Assert.True(points.Length >= 20);
        foreach (var point in points)
        {
            // Each pass starts from the faded title again, since the clicks of the pass before
            // woke the menu.
            RunUntil(() => Menu.pressAnywhereCanvasGroup.Owner.Active);
            Player.Click(point);
            Run(0.2f);
            // Only 0.2 seconds after the waking click the buttons are still coming back, so even a
            // click right on Quit must not count yet.
            Player.Click(quit);
            Assert.False(App.QuitRequested, $"A click at {point} on the faded title quit the game.");
            Assert.False(Menu.pressAnywhereCanvasGroup.Owner.Active);
        }

        // After a second the buttons are fully back, and the same button now quits with one click.
        Run(1);
        Player.Click(Menu.exitButton);
        Assert.True(App.QuitRequested);
    }

    /// <summary>Return is the way on with the campaign, whether the buttons are in sight or not, and asks for a people first.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ReturnOnTheTitleGoesOnWithTheCampaign(bool faded, bool underWay)
    {
        StartGame(underWay ? Race.Orcs : Race.Unselected);
        if (underWay)
            VisitTheCampaignAndComeBack();

        if (faded)
            RunUntil(() => Menu.pressAnywhereCanvasGroup.Owner.Active);
        Player.Press(Key.Enter);
        AwaitTransition();

        // Without a race the menu stays active beneath the race screen; with one, the campaign
        // replaces it.
        Assert.Equal(underWay, !Menu.Owner.Active);
        Assert.Equal(!underWay, IsShown<RaceSelectScreen>());
        if (underWay)
            Assert.Equal(GameData.LocationId.dungeon1, Game.LocationController.CurrentLocation.Id);
    }

    /// <summary>Whether the buttons are in sight or not, under the question's own banner; Escape on the question is its No.</summary>
    [Fact]
    public void EscapeOnTheTitleAsksWhetherToQuit()
    {
        StartGame();
        // The second round shows that a question answered with Escape can be asked again.
        for (var time = 0; time < 2; time++)
        {
            Player.Press(Key.Escape);
            Assert.True(Shown<BaseDialog>().Owner.Active && Game.UIManager.IsElementActive("QuitDialog"));
            Player.Press(Key.Escape);
            Run(0.3f);
            Assert.False(App.QuitRequested || Game.UIManager.AnyElementActive);
        }

        Player.Press(Key.Escape);
        Player.Click(Shown<BaseDialog>().yesButton);
        Run(0.3f);
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void TheCampaignAsksForARaceUntilOneIsConfirmed()
    {
        StartGame(Race.Unselected);
        var races = OpenRaces();
        Player.Click(races.selectRaceButtons[0]);
        Player.Press(Key.Escape);
        AwaitTransition();
        Assert.Equal(Race.Unselected, Save.StartingRace);

        OpenRaces();
        // The dropped choice of the first button is not remembered: the reopened screen marks the
        // middle race again.
        Assert.Equal([false, true, false], races.selectRaceSelections.Select(mark => mark.Active));
        Player.Click(races.selectRaceButtons[2]);
        Player.Click(races.selectRaceConfirmButton);
        AwaitTransition();

        // The third button stands for the humans, and only the confirm button writes the race to
        // the save.
        Assert.Equal(Race.Humans, Save.StartingRace);
        Assert.Equal(GameData.LocationId.dungeon1, Game.LocationController.CurrentLocation.Id);
        Assert.False(Menu.Owner.Active || races.Owner.Active);
    }

    [Fact]
    public void AnArenaProfileOffersAHeroOfThePlayersOwnPeopleUntilOneIsChosen()
    {
        StartGame();
        Save.StartingRace = Race.Elves;
        var window = Game.UIManager.GetElement<AvatarSelectScreen>("AvatarSelectScreen");
        // An avatar's id is the hero's id with a 1 after it, and a hero belongs to the elves if
        // its origins contain elf.
        var elves = GameData.Heroes.Where(hero => DatabaseItems.Instance.GetHeroByID(hero.HeroId)!.origins.Contains("elf")).Select(hero => hero.HeroId + "1");
        // Opened many times, because one fitting offer could be luck.
        for (var opening = 0; opening < 20; opening++)
        {
            window.SetData();
            Assert.Contains(Assert.Single(window.avatarItems, item => item.selection.Active).AvatarId, elves);
        }
    }

    [Fact]
    public void AnArenaProfileNeedsARealNameAndIsStoredAsTyped()
    {
        StartGame();
        // No avatar on offer has this id, so the window must fall back to its first item.
        Save.ArenaAvatar = "retired1";
        Game.UIManager.GetElement<AvatarSelectScreen>("AvatarSelectScreen").SetData();
        var window = Shown<AvatarSelectScreen>();
        Assert.Same(window.avatarItems[0], Assert.Single(window.avatarItems, item => item.selection.Active));
        // Typed without a click first, so the name field must have the focus as soon as the window
        // opens.
        Player.Type("12");
        // The name 12 is not allowed, so this click must neither close the window nor take the
        // focus; the x typed next still lands in the field.
        Player.Click(window.confirmButton);
        Player.Type("x");
        Assert.Equal(("12x", true), (window.nameInput.Text, window.nameInput.HasFocus));

        // Digits alone and blanks alone are refused, while a single letter is enough. The leading
        // blank of the last name must be kept, not trimmed.
        foreach (var (name, allowed) in new[] { ("1234", false), ("   ", false), (" a1", true) })
        {
            TypeInto(window.nameInput, name);
            Assert.Equal(allowed, window.confirmButton.Interactable);
        }

        Player.Click(window.avatarItems[3]);
        var bar = Game.MergeUI.arenaUI.playerNamePanel;
        // The name bar already shows the new name and avatar before they are confirmed.
        Assert.Equal((" a1", ResourceHolder.instance.GetMiniAva(window.avatarItems[3].AvatarId)), (bar.playerName.Text, bar.playerAvatar.Sprite));
        Player.Click(window.confirmButton);
        Assert.Equal((" a1", window.avatarItems[3].AvatarId), (Save.ArenaName, Save.ArenaAvatar));
        Run(0.3f);

        Game.UIManager.GetElement<AvatarSelectScreen>("AvatarSelectScreen").SetData();
        Run(0.3f);
        Player.Type("zz");
        Assert.Equal(" a1zz", bar.playerName.Text);
        Player.Press(Key.Escape);
        Run(0.3f);
        // Escape drops the two letters typed since: the bar goes back from the preview to the
        // stored name.
        Assert.Equal((" a1", false, " a1"), (Save.ArenaName, window.Owner.Active, bar.playerName.Text));
    }

    [Theory]
    [InlineData("stove", false)]
    [InlineData("android", true)]
    public void OnlyLinksWithAnAddressAreOffered(string target, bool hasStore)
    {
        (AppSettings.BuildTarget.Value, App.Host) = (target, this);
        (AppSettings.WikiLink.Value, AppSettings.StoreLink.Value) = ("https://wiki.example/", "https://store.example/quorlan");
        StartGame();
        // Forgets whatever the start itself asked of the host, so that only the links remain.
        HostRequests.Clear();
        Player.Press(Key.Space);

        Shown<MediaMenu>().Owner.GetAllInChildren<Button>().ForEach(Player.Click);

        // The store is expected only for the android target, before the wiki and with that
        // target's name added as utm_source.
        string[] store = hasStore ? ["https://store.example/quorlan?utm_source=android"] : [];
        Assert.Equal([.. store, "https://wiki.example/"], HostRequests);
        Assert.Equal(GameSettings.IsPC, Menu.exitButton.Owner.Active);
    }

    /// <summary>Wakes the menu, enters the campaign's board and goes back to the title, with the board's popups out of the way.</summary>
    private void VisitTheCampaignAndComeBack()
    {
        // A popup over the board would take the click on the back button.
        GameSettings.SkipPopups = true;
        Player.Press(Key.Space);
        Player.Click(Menu.campaignButton);
        AwaitTransition();
        Player.Click(Game.MergeUI.backButton);
        AwaitTransition();
    }

    /// <summary>
    /// Works only while no race is confirmed: with one, the same click enters the campaign, and no
    /// race screen would be found.
    /// </summary>
    private RaceSelectScreen OpenRaces()
    {
        Player.Press(Key.Space);
        Player.Click(Menu.campaignButton);
        AwaitTransition();
        return Shown<RaceSelectScreen>();
    }
}
