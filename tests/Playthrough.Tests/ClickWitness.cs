using System.Runtime.CompilerServices;
using BattleSystem.Hud;
using CurrentGame.Shop;
using CurrentGame.Story;

namespace Playthrough.Tests;

/// <summary>
/// Clicks for a player and holds the game to account for each click on a button that the player can see and use: within a second
/// something on the screen must show it. A button may say that it was clicked and have nothing to show, when its choice was already
/// made, or when it is a battle card tapped too soon after another. Lists that fill their cards anew while a click is handled replace
/// their listeners, so a click that goes unheard counts as lost only when the screen stays as it was. Nothing that is not seen may take
/// the click, unless it is passing: a cover that is fading in, a window that comes or goes, or a battle's result, which holds the
/// finished battle's buttons for the second before it shows. Keeps the last gestures for the report.
/// </summary>
internal sealed class ClickWitness
{
    private const float Patience = 1;
    private const float SeenAlpha = 0.5f;
    private const int Remembered = 40;

    /// <summary>After a tap on a battle card, taps on any card are ignored for this long.</summary>
    private const float CardTapPause = 0.2f;

    private readonly Queue<string> lately = [];

    public int Witnessed { get; private set; }

    /// <summary>
    /// The button that a player sees at that point and expects to answer: the first button, from the top, above which nothing is
    /// seen. Null when what is seen there first is no usable button.
    /// </summary>
    public static Button? ShownButtonAt(Vector2 point)
    {
        var seen = UiHits(point).FirstOrDefault(hit => FadeGroup.AlphaAt(hit) >= SeenAlpha);
        for (var node = seen; node is not null; node = node.Parent)
        {
            var clickable = node.Components.FirstOrDefault(component => component is IClickable and Component { IsRunning: true });
            if (clickable is not null)
                return clickable as Button is { IsUsable: true } button ? button : null;
        }

        return null;
    }

    /// <summary>
    /// A button of the main menu that has faded away with the others while the player looked on: the player remembers where it stood,
    /// and a press there must be its click. Null where nothing of the menu's buttons stood, or while anything lies over the menu.
    /// </summary>
    public static Button? RememberedMenuButtonAt(Vector2 point)
    {
        var (menu, content) = (Game.MainMenuScreen, Game.MainMenuScreen.contentCanvasGroup.Owner);
        if (!menu.Owner.ActiveInHierarchy || Game.UIManager.AnyElementActive || Game.LoadingScreenController.InputLocked || !Game.Initialized)
            return null;
        return content.GetAllInChildren<Button>(includeInactive: true).LastOrDefault(button =>
            button.Interactable && StandsWith(button.Owner, content) && button.UiRect.ScreenRect.Contains(point));
    }

    /// <summary>Switched off, if at all, only with the menu's buttons as a whole.</summary>
    private static bool StandsWith(SceneObject node, SceneObject content)
    {
        for (; node != content; node = node.Parent!)
        {
            if (!node.Active)
                return false;
        }

        return true;
    }

    /// <summary>Whatever takes the pointer at that point on every interface layer, top first.</summary>
    private static IEnumerable<SceneObject> UiHits(Vector2 point) =>
        Scene.FindAll<UiLayer>().Where(layer => layer.Owner.Parent?.GetInParents<UiLayer>() is null)
            .OrderByDescending(layer => layer.Camera is null).ThenByDescending(layer => layer.SortingOrder)
            .SelectMany(layer => layer.Owner.Get<Raycaster>()?.Cast(point) ?? []);

    public void Note(string gesture)
    {
        lately.Enqueue($"{Time.RealNow:0.00} s {gesture} [{Scenery()}]");
        if (lately.Count > Remembered)
            lately.Dequeue();
    }

    public void Click(Vector2 point)
    {
        // What the press will find is known once the pointer has arrived.
        var before = Pointer.TargetAt(point);
        var faded = FadeGroup.AlphaAt(before);
        Player.Hover(point);
        var (button, taker) = (ShownButtonAt(point) ?? RememberedMenuButtonAt(point), Pointer.TargetAt(point));
        var name = button is null ? PathOf(taker) : $"{PathOf(button.Owner)} \"{button.Owner.GetInChildren<Label>()?.Text}\"";
        Note($"click {point} on {name}");
        if (button is not null && taker?.IsWithin(button.Owner) != true)
        {
            if (taker != before || FadeGroup.AlphaAt(taker) > faded || Passing(taker))
                button = null;
            else
                Assert.Fail($"{PathOf(taker)}, which is not seen, takes this click.\n{Report()}");
        }

        var (answered, shown, place) = (false, Fingerprint(), button?.UiRect.ScreenRect);
        var quits = Game.MainMenuScreen.ButtonsInSight;
        var cardsPaused = Time.Now - CardDown.lastTm < CardTapPause;
        void Answer() => answered = true;
        button?.Clicked.Add(Answer);
        InputQueue.SetButton(MouseButton.Left, true);
        SceneTest.Step();

        Player.Release();
        if (button is null)
            return;
        button.Clicked.Remove(Answer);

        // A list that still glides carries the button away from under the pointer.
        if (button.UiRect.ScreenRect != place)
            return;
        Witnessed++;
        if (button == Game.MainMenuScreen.exitButton)
            Assert.True(App.QuitRequested == quits, $"{name} {(quits ? "did not quit" : "quit while the buttons were not wholly in sight")}.");
        else if (Fingerprint() == shown && (!answered || !(MayAlreadyHold(button) || (cardsPaused && IsCard(button)))))
            AwaitChange(answered ? name : $"{name}, which did not answer,", shown);
    }

    /// <summary>
    /// Holds back the player's next gesture until the screen changes, so that only this click can have changed it, and fails when a
    /// second passes with the screen as it was.
    /// </summary>
    private void AwaitChange(string button, int shown)
    {
        var deadline = Time.RealNow + Patience;
        while (Fingerprint() == shown)
        {
            if (Time.RealNow > deadline)
                Assert.Fail($"A click on {button} changed nothing on the screen for {Patience} s.\n{Report()}");
            SceneTest.Step();
        }
    }

    /// <summary>A window in the tenth of a second that it takes to come or go, and a battle's result in the second before it shows.</summary>
    private static bool Passing(SceneObject? taker) =>
        taker?.GetInParents<BaseWindow>() is { IsAppeared: false } || taker?.IsWithin(UIBattleChose.instance.resultScreen.Owner) == true;

    public string Report() => $"Last gestures:\n{string.Join('\n', lately)}\nNow: {Scenery()}";

    /// <summary>
    /// A choice that may be the one already made, an empty slot, a sort of what may be in order already, the story's music, which is
    /// heard and not seen, and automatic merging switched off in the half second after arriving on a board, which switches it on again
    /// once the board is ready.
    /// </summary>
    private static bool MayAlreadyHold(Button button) =>
        button.Owner.GetInParents<AvatarItemView>() is not null
        || button.Owner.GetInParents<ItemIcon>() is { itemData: null }
        || button.Owner.GetInParents<ShopItemView>() is not null
        || button.Owner.GetInParents<JournalStoryItemView>() is not null
        || button == Game.MergeUI.sortButton
        || button == Game.MergeUI.autoMergeButtonOn
        || Scene.FindAll<RaceSelectScreen>().Any(races => races.selectRaceButtons.Contains(button))
        || Scene.FindAll<JournalStoryTab>().Any(tab => button == tab.playButton || button == tab.stopButton);

    private static bool IsCard(Button button) => button.Owner.GetInParents<CardDown>() is not null;

    private static string Scenery()
    {
        var windows = Game.UIManager.Owner.Children.Where(window => window.Active).Select(window => window.Name);
        var menu = Game.MainMenuScreen.Owner.Active ? $" menu{(Game.MainMenuScreen.contentCanvasGroup.Owner.Active ? " with buttons" : "")}" : "";
        var locked = Game.LoadingScreenController.InputLocked ? " locked" : "";
        return $"{Game.LocationController.CurrentLocation?.Id}{menu}{locked} x{Time.Scale} {string.Join(',', windows)}";
    }

    /// <summary>What a player would notice: which things are on and seen, what they say, where the view and the items are.</summary>
    private static int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(Game.LoadingScreenController.InputLocked);
        hash.Add(Time.Scale);
        hash.Add(Game.LocationController.CurrentLocation?.Id);
        foreach (var layer in Scene.FindAll<UiLayer>())
            Add(ref hash, layer.Owner);
        if (Camera.Main is { } camera)
            hash.Add((camera.Owner.Position, camera.Size));
        if (Game.MergeField.Exists())
        {
            foreach (var item in Game.MergeField.Items)
                hash.Add((item.position, item.Owner.Active));
        }

        return hash.ToHashCode();
    }

    private static void Add(ref HashCode hash, SceneObject node)
    {
        if (!node.Active)
            return;
        hash.Add(RuntimeHelpers.GetHashCode(node));
        if (node.Get<FadeGroup>() is { } group)
            hash.Add(group.Alpha >= SeenAlpha);
        if (node.Get<Label>() is { } label)
            hash.Add(label.Text);
        foreach (var child in node.Children)
            Add(ref hash, child);
    }

    private static string PathOf(SceneObject? node) =>
        node is null ? "nothing" : node.Parent is null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";
}
