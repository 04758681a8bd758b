namespace GameTests.Gallery;

public sealed partial class GalleryTests
{
    /// <summary>A window whose only way out is its ✕ or its single button is left by Escape as by that way.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EscapeLeavesEveryWindowThatOffersOneWayOut(string name)
    {
        Open(name, "en", "stove");
        var ways = OneWayOut().ToList();
        var pressed = new List<Button>();
        foreach (var (_, button) in ways)
            button.Clicked.Add(() => pressed.Add(button));
        Player.Press(Key.Escape);
        Run(0.5f);

        Assert.All(ways, way => Assert.True(
            !way.Window.Owner.ActiveInHierarchy || pressed.Contains(way.Button), $"{way.Window.Owner.Name} shows only {way.Button.Owner.Name}."));
    }

    /// <summary>Each open window that shows its ✕, or a single captioned button, with that button.</summary>
    private static IEnumerable<(UIElement Window, Button Button)> OneWayOut()
    {
        foreach (var window in Scene.FindAll<UIElement>().Where(IsOpenWindow))
        {
            var shown = window.Owner.GetAllInChildren<Button>().Where(button => button.Owner.ActiveInHierarchy && button.IsUsable).ToList();
            if (window is BaseWindow { closeButton: { } cross } && shown.Contains(cross))
            {
                yield return (window, cross);
                continue;
            }

            var captioned = shown.Where(button => button.Owner.GetAllInChildren<Button>().Count == 1
                && button.Owner.GetAllInChildren<Label>().Any(label => label.Text.Trim().Length > 0)).ToList();
            if (captioned.Count == 1)
                yield return (window, captioned[0]);
        }
    }

    /// <summary>Consent, asked before the game is ready, and the end of the game after the save was deleted, take a click.</summary>
    private static bool IsOpenWindow(UIElement element) =>
        element.Owner.ActiveInHierarchy && element is BaseWindow or CurrentGame.Story.StoryScreenView && element is not (FloatingBaseWindow or CcpaPopup or ForceQuitWindow);
}
