/*
 * Shows the state of a run in a bar whose parts are switched and filled separately. Initialize
 * hooks the player button and the closing of windows, so the name panel is filled at once and
 * again whenever the avatar window closes. Lives, wins and rank come in through setters that
 * compare with what was last drawn. The Show methods switch single sections, while SetHidden turns
 * the whole bar transparent and leaves the sections as they are.
 */
namespace CurrentGame.UI;

/// <summary>The bar of a run, above the board: the player, the lives, the wins and the rank.</summary>
public sealed class ArenaUI : Component
{
    /// <summary>
    /// Given as max, it drops the second number: 3 with a max of 5 reads "3/5", with this it reads
    /// "3".
    /// </summary>
    public const int NoMaximum = -1;

    public SceneObject playerContainer = null!;
    public PlayerNamePanel playerNamePanel = null!;
    public Button playerButton = null!;
    public SceneObject livesContainer = null!;
    public Label livesTxt = null!;
    public SceneObject winsContainer = null!;
    public Label winsTxt = null!;
    public SceneObject rankContainer = null!;
    public Label rankTxt = null!;
    public Image? rankIcon;
    public FadeGroup canvasGroup = null!;

    /// <summary>Each of those who want the bar out of the way has a key of its own.</summary>
    public List<int> hiddenKeys = [];

    private const string AvatarWindow = "AvatarSelectScreen";

    // The runs fill the bar every frame; these keep it from building the same texts again.
    private (int, int, string?) shownLives;
    private (int, int, string?) shownWins;
    private (string?, string?) shownRank;

    /// <summary>
    /// Call it once, as a second call would add the window handler again.
    /// </summary>
    public void Initialize()
    {
        playerButton.Clicked.Add(OnPlayerClick);
        Game.UIManager.OnWindowHidden += OnWindowHidden;
        FillName();
    }

    public void SetHidden(bool value, int key)
    {
        // Removing before adding keeps a key in the list at most once, so one SetHidden(false,
        // key) undoes any number of hides by that key. The bar returns only when no key is left.
        hiddenKeys.Remove(key);
        if (value)
            hiddenKeys.Add(key);
        canvasGroup.Alpha = hiddenKeys.Count > 0 ? 0 : 1;
    }

    public void SetLives(int value, int max) => ShowCount(livesTxt, "UI/lives", value, max, ref shownLives);

    public void SetWins(int value, int max) => ShowCount(winsTxt, "UI/wins", value, max, ref shownWins);

    public void SetRank(string rank)
    {
        // The language is compared too, so that a switch of language redraws a rank that has not
        // changed.
        if (shownRank == (rank, Localizer.Language))
            return;
        shownRank = (rank, Localizer.Language);
        rankTxt.Text = Localizer.Translate("UI/" + rank);
        rankIcon?.Sprite = ResourceHolder.instance.GetArenaRank(rank);
    }

    public void ShowPlayer(bool show) => playerContainer.Active = show;

    public void ShowLives(bool show) => livesContainer.Active = show;

    public void ShowWins(bool show) => winsContainer.Active = show;

    public void ShowRank(bool show) => rankContainer.Active = show;

    public void OnPlayerClick()
    {
        var window = Game.UIManager.GetElement<AvatarSelectScreen>(AvatarWindow);
        window.SetData();
        window.Appear();
    }

    public void OnWindowHidden(string windowId)
    {
        if (windowId == AvatarWindow)
            FillName();
    }

    private static void ShowCount(Label label, string term, int value, int max, ref (int, int, string?) shown)
    {
        if (shown == (value, max, Localizer.Language))
            return;
        shown = (value, max, Localizer.Language);
        label.Text = $"{Localizer.Translate(term)}: <b>{value}{(max == NoMaximum ? "" : $"/{max}")}</b>";
    }

    private void FillName() => playerNamePanel.SetData(Game.MergeGameModel.ArenaName, Game.MergeGameModel.ArenaAvatar);
}
