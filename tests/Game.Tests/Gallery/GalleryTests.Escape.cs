namespace GameTests.Gallery;

public sealed partial class GalleryTests
{
    /// <summary>A window whose only way out is its ✕ or its single button is left by Escape as by that way, and a question by its No.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EscapeLeavesEveryWindowByTheWayThatChangesNothing(string name)
    {
        Open(name, "en", "stove");
        AssertPressed(Key.Escape, [.. Scene.FindAll<UIElement>().Where(IsOpenWindow).SelectMany(EscapeAnswer)]);
    }

    /// <summary>Return takes the one captioned button of a window that offers no other and asks for no text.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void ReturnPressesTheOneButtonOfEveryWindowThatHasOne(string name)
    {
        Open(name, "en", "stove");
        var windows = Scene.FindAll<BaseWindow>().Where(window => IsOpenWindow(window) && window.Owner.GetAllInChildren<TextField>().Count == 0);
        AssertPressed(Key.Enter, [.. windows.SelectMany(window => OneCaptioned(window).Select(button => ((UIElement)window, button)))]);
    }

    private static void AssertPressed(Key key, List<(UIElement Window, Button Button)> ways)
    {
        var pressed = new List<Button>();
        foreach (var (_, button) in ways)
            button.Clicked.Add(() => pressed.Add(button));
        Player.Press(key);
        Run(0.5f);

        Assert.All(ways, way => Assert.True(
            !way.Window.Owner.ActiveInHierarchy || pressed.Contains(way.Button), $"{key} on {way.Window.Owner.Name} did not press {way.Button.Owner.Name}."));
    }

    /// <summary>The ✕ of an open window that shows one, the No of a question, or a single captioned button.</summary>
    private static IEnumerable<(UIElement Window, Button Button)> EscapeAnswer(UIElement window)
    {
        var shown = Shown(window);
        if (window is BaseWindow { closeButton: { } cross } && shown.Contains(cross))
            return [(window, cross)];
        if (window is BaseDialog { noButton: var no } && shown.Contains(no))
            return [(window, no)];
        return OneCaptioned(window).Select(button => (window, button));
    }

    private static IEnumerable<Button> OneCaptioned(UIElement window)
    {
        var captioned = Shown(window).Where(button => button.Owner.GetAllInChildren<Button>().Count == 1
            && button.Owner.GetAllInChildren<Label>().Any(label => label.Text.Trim().Length > 0)).ToList();
        return captioned.Count == 1 ? captioned : [];
    }

    private static List<Button> Shown(UIElement window) =>
        [.. window.Owner.GetAllInChildren<Button>().Where(button => button.Owner.ActiveInHierarchy && button.IsUsable)];

    /// <summary>Consent, asked before the game is ready, and the end of the game after the save was deleted, take a click.</summary>
    private static bool IsOpenWindow(UIElement element) =>
        element.Owner.ActiveInHierarchy && element is BaseWindow or CurrentGame.Story.StoryScreenView && element is not (FloatingBaseWindow or CcpaPopup or ForceQuitWindow);
}
