/*
 * Covers the options window, with its language, volumes, window size and deletion of the save, and
 * the version checks made when a level loads. The test object is itself the app's host, so
 * requests for the window are noted as texts such as 1280x720 or fullscreen. Tests that read those
 * requests after a restart set the host again, while the list itself lives on through the restart.
 * Preferences survive a restart too, which is how lasting settings are told from passing ones.
 */
namespace GameTests.Menus;

public sealed class OptionsTests : MenuTest
{
    [Fact]
    public void LanguageScreenAndVolumesTakeEffectAtOnceAndSurviveARestart()
    {
        StartGame();
        App.Host = this;
        var options = OpenOptions();
        Player.Click(options.screenModeButton);
        Player.Click(Shown<ResolutionSelectWindow>().resolutionButtons[2]);
        Run(0.3f);
        Player.Click(options.languageButton);
        // The second language is German, which the label Fenster shows further down.
        Player.Click(Shown<LanguagesWindow>().buttonsTransform.Children[1]);
        Run(0.3f);
        Player.Click(options.music.slider);
        Player.Click(options.sound.onButton);
        // The sound was switched off by the click before, so this one must not move the slider:
        // after the restart it still stands at 1, with its fill dimmed to 0.2.
        Player.Click(options.sound.slider);

        Assert.Equal("Fenster 1280x720", options.screenModeText.Text);
        Assert.Equal(0.5f, Game.MusicController.audioSource.Volume, 0.02f);

        Step();
        RestartWorld();
        App.Host = this;
        StartGame();
        options = OpenOptions();

        // The first request comes from choosing the size, the second from the new start restoring
        // it; the host is set before that start so that it is noted.
        Assert.Equal(["1280x720", "1280x720"], HostRequests);
        Assert.Equal("Fenster 1280x720", options.screenModeText.Text);
        Assert.Equal(0.5f, options.music.slider.Value, 0.02f);
        Assert.True(options.sound.offButton.Owner.Active);
        Assert.Equal((1f, 0.2f), (options.sound.slider.Value, options.sound.sliderFill.Color.A));
    }

    [Theory]
    [InlineData(-1, "fullscreen")]
    [InlineData(9, "3840x2160")]
    [InlineData(10, "fullscreen")]
    public void AnUnknownScreenModeMeansFullscreen(int mode, string expected)
    {
        (ScreenMode.Current, App.Host) = (mode, this);
        StartGame();
        OpenOptions();
        // Mode 9 is the last known size, while -1 and 10 lie just outside the range and fall back
        // to fullscreen. The exact list also shows that opening the options sends no further
        // request.
        Assert.Equal([expected], HostRequests);
    }

    [Theory]
    [InlineData(null, null, "Window 3840x2160")]
    [InlineData(1920, 1080, "Window 1920x1080")]
    [InlineData(1598, 875, "Window 1280x720")]
    [InlineData(600, 400, "Fullscreen")]
    public void TheSizeListOffersOnlyWindowsThatFitTheDisplay(int? width, int? height, string largest)
    {
        StartGame();
        (App.Host, Room) = (this, width is { } w && height is { } h ? new Int2(w, h) : null);
        Player.Click(OpenOptions().screenModeButton);

        var offered = Shown<ResolutionSelectWindow>().resolutionButtons.Where(button => button.Owner.ActiveInHierarchy).ToList();

        // The one extra entry is fullscreen, which is offered even when no size fits, as with
        // 600x400. An unknown display leaves every size on offer.
        Assert.Equal(ScreenMode.Resolutions.Count(size => Room is not { } room || (size.X <= room.X && size.Y <= room.Y)) + 1, offered.Count);
        // The last button in sight carries the largest size that fits: 1600x900 is just too big
        // for a room of 1598x875, so 1280x720 ends the list.
        Assert.Equal(largest, offered[^1].Owner.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void F11AndAltEnterSwitchBetweenFullscreenAndTheWindowLastChosen()
    {
        StartGame();
        App.Host = this;
        var options = OpenOptions();
        // No window was chosen before, so the switch falls back to 1280x720.
        Player.Press(Key.F11);
        Assert.Equal("Window 1280x720", options.screenModeText.Text);

        Player.Click(options.screenModeButton);
        Player.Click(Shown<ResolutionSelectWindow>().resolutionButtons[4]);
        Player.Press(Key.F11);
        Assert.Equal("Fullscreen", options.screenModeText.Text);

        RestartGame();
        App.Host = this;
        InputQueue.SetKey(Key.Alt, true);
        Player.Press(Key.Enter);
        InputQueue.SetKey(Key.Alt, false);
        // Enter without Alt must not switch; a further request would lengthen the list below.
        Player.Press(Key.Enter);

        // The first three requests come from before the restart. The last shows that the chosen
        // window was remembered although the game was left in fullscreen.
        Assert.Equal(["1280x720", "1600x900", "fullscreen", "1600x900"], HostRequests);
        Assert.Equal(4, ScreenMode.Current);
    }

    [Fact]
    public void DeletingTheSaveNeedsItsWordAndEndsTheGame()
    {
        StartGame();
        Save.Gold = 500;
        Player.Click(OpenOptions().deleteSavesButton);
        var window = Shown<DeleteSavesWindow>();
        // The blank at the end makes it the wrong word, whereas the capital letter further down
        // does no harm.
        TypeInto(window.inputField, "delete ");
        Player.Click(window.confirmButton);
        Assert.Equal(500, Save.Gold);

        TypeInto(window.inputField, "Delete");
        Player.Click(window.confirmButton);
        Run(0.3f);
        // The notice cannot be left with Escape, nor does Escape quit; only its button ends the
        // game.
        Player.Press(Key.Escape);
        Assert.False(App.QuitRequested);
        Player.Click(Shown<ForceQuitWindow>().button);
        Assert.True(App.QuitRequested);

        RestartGame();
        Assert.Equal(0, Save.Gold);
    }

    /// <summary>
    /// Parts compare as numbers, so 1.10 is above 1.9, and a missing part counts as 0, so 1.2
    /// equals 1.2.0. Parts that are not numbers still have an order, and with no required version
    /// nothing is demanded.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.a", "1.b", true)]
    [InlineData("0.1", null, false)]
    public void OnlyAVersionBelowTheRequiredOneMustUpdate(string running, string? required, bool mustUpdate)
    {
        App.VersionSetting.Value = running;
        StartGame();
        ReplaceSetting("appversion", required);

        PatchnotesManager.instance.LevelLoaded(new ArgPass());

        Assert.Equal(mustUpdate, IsShown<UpdatePopup>());
    }

    [Theory]
    [InlineData(null, "kingdom", false)]
    [InlineData("0.9", "kingdom", true)]
    [InlineData("0.9", "dungeon1", false)]
    public void PatchNotesShowOnceAfterAnUpdate(string? lastVersion, string location, bool shown)
    {
        if (lastVersion != null)
            Preferences.SetString("version", lastVersion);
        StartGame();
        Game.LocationController.CurrentLocation = GameData.Locations.Find(location)!;

        PatchnotesManager.instance.LevelLoaded(new ArgPass());

        Assert.Equal(shown, IsShown<PatchnotesDialog>());
        // The version is stored in all three cases, even where no notes were shown: on a first
        // start and outside the kingdom.
        Assert.Equal(App.Version, Preferences.GetString("version"));
    }
}
