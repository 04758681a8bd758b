/*
 * Connects the board's buttons to the controllers and mechanics that do the work, and gives other
 * code small methods to switch parts of the display on and off. Initialize has to run before the
 * buttons respond, since it attaches their handlers and subscribes to the location events. The
 * loaded event prepares the journal, and the ready event can start the wait that ends in the
 * question for an arena name. OnUpdate maps Escape to the back button's action.
 */
namespace CurrentGame.UI;

/// <summary>The display around the board: its buttons, the purse, the perks, the hint and the item window.</summary>
public sealed class MergeUI : Component
{
    /// <summary>
    /// About 1.33; Initialize applies it to the wishlist button on PC.
    /// </summary>
    private const float PcWishlistScale = 1440f / 1080f;
    private const float NamePromptDelay = 0.5f;
    private const string JournalScreen = "JournalScreen";

    /// <summary>Where <see cref="TooltipHelper"/> looks for the button under the pointer, in this order.</summary>
    public List<Raycaster> graphicRaycasters = [];

    public PerkListPanel perkListPanelLeft = null!;
    public Button backButton = null!;
    public Button helpButton = null!;
    public Button optionsButton = null!;
    public Button journalButton = null!;
    public MergeItemInfo mergeItemInfo = null!;
    public List<Button> zoomButtons = [];
    public GoldValue goldValue = null!;
    public Button wishlistButton = null!;
    public Button autoMergeButtonOn = null!;
    public Button autoMergeButtonOff = null!;
    public Button sortButton = null!;
    public HintPanel hintPanel = null!;
    public ArenaUI arenaUI = null!;
    public ArenaUI pveUI = null!;

    private static string LocationId => Game.LocationController.CurrentLocation.Id;

    private static bool InMainMenu => Game.MainMenuScreen.Owner.Active;

    /// <summary>
    /// Holds back the question for the arena name while a window is open or the loading screen
    /// locks input.
    /// </summary>
    private static bool Busy => Game.UIManager.AnyWindowActive || Game.LoadingScreenController.InputLocked;

    public void Initialize()
    {
        arenaUI.Initialize();
        backButton.Clicked.Add(OnBackClicked);
        helpButton.Clicked.Add(() => Game.HelpController.ShowLocationHelp());
        wishlistButton.Clicked.Add(OnWishlistClicked);
        autoMergeButtonOn.Clicked.Add(OnAutoMergeClickedOn);
        autoMergeButtonOff.Clicked.Add(OnAutoMergeClickedOff);
        optionsButton.Clicked.Add(OnOptionsClicked);
        journalButton.Clicked.Add(OnJournalClicked);
        sortButton.Clicked.Add(OnSortClicked);
        // The visible button stands for the current level, so a click asks for the next one and
        // wraps at the end: with three buttons, 0 leads to 1, 1 to 2 and 2 back to 0.
        zoomButtons.For((level, button) =>
            button.Clicked.Add(() => Game.MergeField.cameraMover.SetZoom((level + 1) % zoomButtons.Count, false)));

        wishlistButton.Owner.Active = GameSettings.BuildTarget == GameSettings.Target.steam && AppSettings.StoreLink.IsSet;
        if (GameSettings.IsPC)
            wishlistButton.Owner.LocalScale = new Vector3(PcWishlistScale);
        EventManager.LOCATION_READY += OnLocationReady;
        EventManager.LOCATION_LOADED += OnLocationLoaded;
    }

    public void AddRaycaster(Raycaster raycaster)
    {
        // A raycaster that is added again keeps its first place, so the search order does not
        // change.
        if (!graphicRaycasters.Contains(raycaster))
            graphicRaycasters.Add(raycaster);
    }

    public void ShowItemInfo(MergeItemView? item)
    {
        if (item.Exists())
            mergeItemInfo.SetData(item);
        else
            mergeItemInfo.SetDataNull();
    }

    public void ShowHelp(bool show) => helpButton.Owner.Active = show;

    public void ShowOptions(bool show) => optionsButton.Owner.Active = show;

    public void SetArenaUI(bool show) => arenaUI.Owner.Active = show;

    public void SetPveUI(bool show) => pveUI.Owner.Active = show;

    public void ShowZoomLevel(int level)
    {
        // A level outside the list hides all the zoom buttons, for example 3 when there are three
        // of them.
        for (var i = 0; i < zoomButtons.Count; i++)
            zoomButtons[i].Owner.Active = i == level;
    }

    public void SetHint(string? text) => hintPanel.SetHint(text);

    public void SetAutoMergeButton(bool on)
    {
        autoMergeButtonOn.Owner.Active = on;
        autoMergeButtonOff.Owner.Active = !on;
    }

    public void OnQuitClicked() => Game.UIManager.AskToQuit();

    public void OnWishlistClicked()
    {
        LinkButtons.OpenStorePage();
        Game.FirebaseController.LogEventWishlist();
    }

    public void OnBackClicked()
    {
        // These two locations lead back to the menu; elsewhere the location mechanic decides how
        // the board is left.
        if (LocationId is GameData.LocationId.dungeon1 or GameData.LocationId.kingdom)
            Game.GameController.ToMenuTransition();
        else
            Game.MergeField.LocationMechanic.ExitLocation();
    }

    /// <summary>
    /// This button is visible while auto-merge is on, so clicking it passes false to turn it off.
    /// </summary>
    public void OnAutoMergeClickedOn() => Game.MergeField.AutomergeMechanic.SetAutoMerge(false, false);

    public void OnAutoMergeClickedOff()
    {
        Game.FirebaseController.LogEventClickAutomege();
        Game.MergeField.AutomergeMechanic.SetAutoMerge(true, false);
    }

    public void OnOptionsClicked() => Game.UIManager.GetElement<BaseWindow>("OptionsWindow").SetData(null, true, true);

    public void OnJournalClicked() => Game.UIManager.GetElement<BaseWindow>(JournalScreen).SetData(null, true, false);

    public void OnSortClicked() => Game.MergeField.SortingMechanic.SortItems(false);

    protected override void OnUpdate()
    {
        if (!Keyboard.WasPressed(Key.Escape) || !GameSettings.IsPC || !Game.Initialized)
            return;
        // Escape must not leave the board while another element is open or input is locked, and in
        // the main menu there is no board to leave.
        if (Game.LoadingScreenController.InputLocked || Game.UIManager.AnyElementActive || InMainMenu)
            return;

        // Where the back button is hidden, Escape goes to the menu and skips the location's own
        // exit.
        if (backButton.Owner.Active)
            OnBackClicked();
        else
            Game.GameController.ToMenuTransition();
    }

    /// <summary>The journal is built while the board is, behind the cover, and not in the frame of the first click on it.</summary>
    private static void OnLocationLoaded(ArgPass arg) => Game.UIManager.Prepare<BaseWindow>(JournalScreen);

    private void OnLocationReady(ArgPass? arg)
    {
        if (arg?.what == GameData.LocationId.arena && IsRunning)
            StartRoutine(AskForArenaName());
    }

    /// <summary>Waits for a quiet half second on the arena board: a question asked meanwhile comes first, and leaving ends the wait.</summary>
    private IEnumerator<Wait> AskForArenaName()
    {
        // The conditions are tested again after the delay. If a window opened during that half
        // second, the next round waits for it to close and then for a full new delay; if the
        // player left the arena, the next round ends at the yield break.
        do
        {
            while (Busy)
                yield return Wait.Frame;
            if (InMainMenu || LocationId != GameData.LocationId.arena)
                yield break;
            yield return Wait.Seconds(NamePromptDelay);
        }
        while (Busy || InMainMenu || LocationId != GameData.LocationId.arena);

        // The name is read only after the wait, so one entered in the meantime prevents the
        // question. A name made only of spaces counts as missing.
        if (string.IsNullOrWhiteSpace(Game.MergeGameModel.ArenaName))
            arenaUI.OnPlayerClick();
    }
}
