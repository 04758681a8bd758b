/*
 * Drives the loading screen through start-up and through transitions. The start-up tests prepare
 * settings or the stored save, call LoadScene, let the game run, and then read the outcome from
 * its state and from Logged. The transition tests begin from StartGame and collect callbacks and
 * TRANSITION_END events in one list, so that a single comparison settles their order.
 */
namespace GameTests.Shell;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void StartUpPassesItsMilestonesInOrderWithABarThatNeverFalls()
    {
        AppSettings.BuildTarget.Value = "steam";
        LoadScene();
        var bar = Game.LoadingScreenController.loadingScreen.progressBar;
        // The limit of 600 frames keeps a start-up that hangs from looping for ever. The bar is
        // compared with its value one step earlier, so it may pause but not drop.
        for (var reached = 0f; Game.LoadingScreenController.InputLocked && Time.Frame < 600; reached = bar.Value)
        {
            Step();
            Assert.True(bar.Value >= reached);
        }

        Assert.True(Game.Initialized && Game.FirebaseSaveModel is { CCPAAccepted: true, EEAAccepted: true });
        Assert.False(Game.Simulation.Active);
        // Splitting gives two pieces only where the marker occurs once: "LogEvent: init_2_saves"
        // yields "2_saves". The joined text also shows a milestone that is missing or doubled.
        Assert.Equal(
            "0_beginInit 1_localConfig 2_saves 3_remoteConfigParsed 4_ccpa 5_gameInit 6_gameStart",
            string.Join(' ', Logged.Select(entry => entry.Text.Split("LogEvent: init_")).Where(cut => cut.Length == 2).Select(cut => cut[1])));
    }

    [Theory]
    [InlineData("{\"gold\":12,\"locations\":{\"king")]
    [InlineData("[1, 2]")]
    [InlineData("{\"locations\":null}")]
    [InlineData("{\"locations\":[{\"items\":[]}]}")]
    public void AnUnreadableSaveIsKeptAndStartUpStopsAtTheSupportPanel(string document)
    {
        Preferences.SetString(SaveController.GameKey, document);

        LoadScene();
        Run(11f);

        ExpectError("The saved game cannot be read");
        Assert.False(Game.Initialized);
        Assert.True(Game.LoadingScreenController.loadingScreen.supportPanel.ActiveInHierarchy);
        Assert.Equal(document, Preferences.GetString(SaveController.GameKey));
    }

    /// <summary>A part broken here as what it sets itself up from could break it.</summary>
    [Fact]
    public void APartThatFailsToSetItselfUpLeavesTheOthersWorkingAndThePlayerIsTold()
    {
        AppSettings.BuildTarget.Value = "steam";
        LoadScene();
        // Cleared before start-up has run through, so that setting up the board's display meets
        // the null.
        Game.MergeUI.arenaUI.playerButton = null!;
        RunUntil(() => Game.Initialized && !Game.LoadingScreenController.InputLocked);
        Step();

        ExpectError("Start-up could not set up the board's display");
        Assert.True(Game.MainMenuScreen.Owner.Active && Game.UIManager.IsElementActive("BasePopup"));
        Assert.Equal(1, Logged.Count(entry => entry.Text.Contains("LogEvent: init_6_gameStart")));
    }

    [Fact]
    public void TwoTransitionsStartedTogetherBothFinishInOrder()
    {
        StartGame();
        List<string> steps = [];
        EventManager.TRANSITION_END += arg => steps.Add($"end {arg.transitionId}");

        Game.LoadingScreenController.Transition(TransitionId.FromStory, () => steps.Add("first"));
        Game.LoadingScreenController.Transition(TransitionId.Undefined, () => steps.Add("second"));
        Run(1.5f);

        // Both callbacks run before either end is reported, and each transition still reports its
        // own.
        Assert.Equal(["first", "second", "end FromStory", "end Undefined"], steps);
        Assert.False(Game.LoadingScreenController.InputLocked || Game.LoadingScreenController.loadingScreen.Owner.Active);
    }

    [Fact]
    public void ATransitionBegunWhileTheCoverFadesAwayBringsItBackFromThereAndKeepsTheLock()
    {
        StartGame();
        var (controller, cover) = (Game.LoadingScreenController, Game.LoadingScreenController.loadingScreen.fadeCanvasGroup);
        List<string> steps = [];
        EventManager.TRANSITION_END += arg => steps.Add($"end {arg.transitionId}");
        controller.Transition(TransitionId.FromStory, () => steps.Add("first"));
        // Waits until the cover is partly transparent, the state the second transition has to
        // interrupt.
        RunUntil(() => steps.Count == 1 && cover.Alpha < 0.7f);

        var lowest = cover.Alpha;
        controller.Transition(TransitionId.Undefined, () => steps.Add("second"));
        // A cover that vanished first, or started again from zero, would fall below lowest.
        for (; !steps.Contains("second"); Step())
            Assert.True(cover.Alpha >= lowest && controller.InputLocked, $"{cover.Alpha} after {string.Join(", ", steps)}");
        Run(1);

        Assert.Equal(["first", "end FromStory", "second", "end Undefined"], steps);
        Assert.False(controller.InputLocked || controller.loadingScreen.Owner.Active);
    }
}
