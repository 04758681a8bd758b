/*
 * Drives the UI manager with simulated clicks, keys and time to check how windows come in, go out,
 * stack and count as open. The constructor registers small templates under "UI/" names; Open asks
 * the manager for one without that prefix, then lets the scene run so that an ordinary window has
 * finished coming in. Callbacks write to the events list, so a test can compare the order of calls
 * as well as their number. The test framework builds a new instance for each test, so that list
 * starts out empty.
 */
namespace GameTests.Windows;

public sealed class WindowFrameworkTests : WindowTest
{
    private readonly List<string> events = [];

    public WindowFrameworkTests()
    {
        Content.RegisterTemplate("UI/First", () => Ui.Window(new BaseWindow(), "UI/ok", 800, Ui.Gap(300)));
        Content.RegisterTemplate("UI/Second", () => Ui.Window(new BaseWindow(), "", 800, Ui.Gap(300)));
        Content.RegisterTemplate("UI/Sliding", () => Floating(MoveDirection.Up, delay: 0.5f));
        Content.RegisterTemplate("UI/Still", () => Floating(MoveDirection.None, delay: 0));
    }

    [Fact]
    public void AnElementIsCreatedOnceAndComesToTheFrontWhenShownAgain()
    {
        var first = Open("First");
        Assert.Same(first, Manager.GetElement<BaseWindow>("First"));
        Assert.True(first.IsAppeared);

        Manager.HideElement("First");
        // "Never" has no template. Hiding it must do nothing, whereas opening it throws, as the
        // end of this test shows.
        Manager.HideElement("Never");
        Assert.False(Manager.IsElementActive("First") || Manager.AnyElementActive);
        Open("Second");
        Assert.Same(first, Open("First"));
        // Second was opened on top in the meantime, so First's button can be reached only if
        // showing it again moved it to the front.
        Assert.True(Player.CanReach(first.closeButton!.Owner));

        // Destroyed without the manager being told: the dead window must neither count as open nor
        // be handed out again.
        first.Owner.DestroyNow();
        Manager.HideElement("Second");
        Assert.False(Manager.AnyWindowActive);
        Assert.NotSame(first, Open("First"));
        Assert.Equal("UI prefab Never not found", Assert.Throws<InvalidOperationException>(() => Open("Never")).Message);
    }

    [Fact]
    public void ClosingAnimatesInRealTimeThenCallsBackThenHides()
    {
        // Game time stands still, so the closing below can end only if it runs on real time.
        Time.Scale = 0;
        Manager.OnWindowHidden += name => events.Add($"{name} hidden, any open: {Manager.AnyWindowActive}");
        var window = Open("First");

        // The corner of the screen lies outside the window. A click there may close it only
        // through the close area, which is off at first.
        window.SetData(() => events.Add("closed"), hasCloseButton: true, hasCloseArea: false);
        Player.Click(Vector2.One);
        Assert.True(window.IsAppeared);

        window.closeArea!.Enabled = true;
        Player.Click(Vector2.One);
        Assert.Empty(events);
        Run(AnimationTime);
        // The window's own callback comes before the manager's event, and by then the manager no
        // longer counts the window.
        Assert.Equal(["closed", "First hidden, any open: False"], events);
        Assert.True(window.IsDisappeared);
    }

    [Fact]
    public void DisappearingWithACallbackDoesNotHideAndAppearingAgainCancelsIt()
    {
        var window = Open("First");
        window.Disappear(() => events.Add("gone"));
        Run(AnimationTime);
        Assert.True(window.Owner.Active);

        // Both calls fall in one frame. If the fading out were not cancelled, the window would end
        // up hidden or not fully opaque.
        window.Disappear(null);
        window.Appear();
        Run(AnimationTime);
        Assert.Equal((true, 1), (window.Owner.Active, window.windowCanvasGroup.Alpha));
        Assert.Equal(["gone"], events);
    }

    /// <summary>
    /// Only the first row closes the windows: a stove build that has started. One that has not
    /// started, or an android build, leaves them open.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.Target.stove, true, false)]
    [InlineData(GameSettings.Target.stove, false, true)]
    [InlineData(GameSettings.Target.android, true, true)]
    public void EscapeClosesEveryCloseableWindowOnAStartedPc(GameSettings.Target target, bool initialized, bool stayOpen)
    {
        (GameSettings.BuildTarget, Game.Initialized) = (target, initialized);
        // First has only a close button and Second only a close area, so either one makes a window
        // closeable.
        Open("First").SetData(null, true, false);
        Open("Second").SetData(null, false, true);
        Manager.ShowMessage("Its one button");
        Run(AnimationTime);
        Manager.GetElement<BaseWindow>("Sliding").SetData(null, false, true);

        Player.Press(Key.Escape);
        Run(AnimationTime);

        Assert.Equal((stayOpen, stayOpen, stayOpen), (Manager.IsElementActive("First"), Manager.IsElementActive("Second"), Manager.IsElementActive("BasePopup")));
        Assert.True(Manager.IsElementActive("Sliding"));
    }

    [Fact]
    public void AFloatingWindowSlidesInAfterItsDelayAndIsNoOpenWindow()
    {
        Assert.True(Manager.GetElement<FloatingBaseWindow>("Still").IsAppeared);

        var window = (FloatingBaseWindow)Open("Sliding");
        // Open runs for 0.3 s, less than the delay of 0.5 s, so nothing can be seen yet.
        Assert.Equal(0, window.windowCanvasGroup.Alpha);
        RunUntil(() => window.windowCanvasGroup.Alpha > 0);
        Assert.True(window.moveContainer.Owner.LocalPosition.Y < 0);
        RunUntil(() => window.IsAppeared);

        Assert.Equal(Vector3.Zero, window.moveContainer.Owner.LocalPosition);
        Assert.Equal((false, true, false), (Manager.AnyWindowActive, Manager.AnyElementActive, Manager.AnyCloseableElementActive));
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("no")]
    [InlineData("restart")]
    public void ADialogRunsOnlyTheChosenActionAndOnlyOnce(string choice)
    {
        var dialog = (BattleExitDialog)Open("DungeonExitDialog");
        dialog.SetData("Leave?", () => events.Add("yes"), () => events.Add("no"), () => events.Add("restart"), showRestart: true);
        // Taken before the first click, so that the second one lands on the same spot while the
        // dialog is already closing.
        var point = Player.PointOf((choice == "yes" ? dialog.yesButton : choice == "no" ? dialog.noButton : dialog.restartButton).Owner);

        Player.Click(point);
        Player.Click(point);
        Run(AnimationTime);

        Assert.Equal([choice], events);
        Assert.False(dialog.Owner.Active);
    }

    private static SceneObject Floating(MoveDirection direction, float delay) =>
        Ui.Tooltip(new FloatingBaseWindow { appearDelay = delay }, Align.Bottom, 0, 100, direction, 700, Ui.Paragraph("UI/arena_exit"));

    private static BaseWindow Open(string name)
    {
        var window = Manager.GetElement<BaseWindow>(name);
        Run(AnimationTime);
        return window;
    }
}
