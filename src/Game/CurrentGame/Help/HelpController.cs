/*
 * Shows a page of help the first time the player reaches a kind of place or prepares a battle, and
 * raises LOCATION_READY once a board can be played. Initialize hooks two events, and each of them
 * starts a routine that runs over frames. After an arrival the routine picks the unseen page,
 * waits for the location's gates and for open windows, then shows the popup. LOCATION_READY
 * follows when the popup closes, or soon after the gates are gone when there is no page to show.
 */
namespace CurrentGame.Help;

/// <summary>Explains each kind of place on the first visit, and announces when a board is ready for play.</summary>
public sealed class HelpController : Component
{
    public const string contentDungeon = "HelpContentDungeon";
    public const string contentBattle = "HelpContentBattle";
    public const string contentKingdom = "HelpContentKingdom";
    public const string contentBase = "HelpContentBase";

    private const string OpeningBattle = "dungeon1_battle0";
    private const float Pause = 0.25f;
    private const float ReadyDelay = 0.5f;

    /// <summary>With more zones than this, a board is crowded enough to need sorting.</summary>
    private const int TidyZones = 6;

    private static GameData.Location? Location => Game.LocationController.CurrentLocation;

    private static HelpModel Model => Game.MergeGameModel.helpModel;

    /// <summary>
    /// False while there is no current location, since a null type matches neither pattern.
    /// </summary>
    private static bool OnRun => Location?.LocationType is GameData.LocationType.pve or GameData.LocationType.arena;

    private static string LocationHelp => Location?.Id switch
    {
        GameData.LocationId.kingdom => contentKingdom,
        GameData.LocationId.@base => contentBase,
        _ => contentDungeon,
    };

    public void Initialize()
    {
        EventManager.BATTLE_PREPARING += arg => StartRoutine(OnBattlePreparing(arg));
        EventManager.TRANSITION_END += arg => StartRoutine(OnTransitionEnd(arg));
    }

    /// <summary>A help counts as viewed from the moment it is shown.</summary>
    public void ShowHelpPopup(string content, Action? onClose)
    {
        Game.UIManager.GetElement<HelpPopup>("HelpPopup").SetData(content, onClose);
        Model.MarkHelpAsViewed(content);
    }

    public void ShowLocationHelp() => ShowHelpPopup(LocationHelp, null);

    public void ShowBattleHelp(Action? onClose) => ShowHelpPopup(contentBattle, onClose);

    public void OnItemsSorted() => Game.MergeGameModel.SortTutorialComplete = true;

    /// <summary>
    /// The dungeon page is also the fallback of LocationHelp, so it is offered unasked only on a
    /// pve or arena location. A location of type single that is neither kingdom nor base gives null
    /// here.
    /// </summary>
    private static string? UnseenLocationHelp() =>
        (OnRun || LocationHelp != contentDungeon) && !Model.IsHelpViewed(LocationHelp) ? LocationHelp : null;

    private static void LogShown(string content)
    {
        if (content == contentKingdom)
            Game.FirebaseController.LogEventHelpKingdom();
        else if (content == contentBase)
            Game.FirebaseController.LogEventHelpCamp();
        else
            Game.FirebaseController.LogEventHelpDungeon();
    }

    private static void OfferSortTutorial()
    {
        // The seventh unlocked zone is the first to pass. Without a board the count is null, and
        // null > 6 is false.
        if (!Game.MergeGameModel.SortTutorialComplete && OnRun && Game.MergeField.OrNull()?.zonesController.UnlockedZonesCount > TidyZones)
            Game.UIManager.GetElement<SortItemsTutorialScreen>("SortItemsTutorialScreen").SetData(null, false, false);
    }

    private static IEnumerator<Wait> AwaitLocationGateDestroyed()
    {
        // The board is checked first on each frame, so the wait also ends if the board goes away.
        while (Game.MergeField.Exists() && !Game.MergeField.LocationMechanic.GatesDestroyed)
            yield return Wait.Frame;
    }

    private static IEnumerator<Wait> AwaitClearScreen()
    {
        yield return Wait.Seconds(Pause);
        while (Game.UIManager.AnyWindowActive)
            yield return Wait.Frame;
        yield return Wait.Seconds(Pause);
    }

    private static IEnumerator<Wait> LocationReadyAndHelpClosed()
    {
        yield return Wait.Seconds(ReadyDelay);
        // Checked after the delay, because the player may have gone to the menu or into another
        // transition meanwhile; the event is then dropped, not retried.
        if (!Game.LoadingScreenController.InputLocked && !Game.MainMenuScreen.Owner.Active && Location is { } location)
            EventManager.LOCATION_READY?.Invoke(new ArgPass { what = location.Id });
    }

    private IEnumerator<Wait> OnTransitionEnd(ArgPass arg)
    {
        if (arg.transitionId == TransitionId.FromBattle)
            OfferSortTutorial();
        // The base is also reached with ToDungeon, so it counts as an arrival. A return from
        // battle does not, and ends here without LOCATION_READY.
        var arrived = arg.transitionId is TransitionId.ToDungeon or TransitionId.ToArena or TransitionId.ToKingdom or TransitionId.Initial;
        if (!arrived || Location is null)
            yield break;

        // SkipPopups drops only the page: null still leads to LOCATION_READY below.
        var content = GameSettings.SkipPopups ? null : UnseenLocationHelp();
        yield return Wait.For(AwaitLocationGateDestroyed());
        if (content is null)
        {
            yield return Wait.For(LocationReadyAndHelpClosed());
            yield break;
        }

        yield return Wait.For(AwaitClearScreen());
        ShowHelpPopup(content, () => StartRoutine(LocationReadyAndHelpClosed()));
        LogShown(content);
    }

    private IEnumerator<Wait> OnBattlePreparing(ArgPass arg)
    {
        // The opening battle passes without marking the page as viewed, so a later battle on a run
        // can still show it.
        if (arg.what == OpeningBattle || Model.IsHelpViewed(contentBattle) || !OnRun)
            yield break;

        yield return Wait.For(AwaitClearScreen());
        ShowBattleHelp(null);
        Game.FirebaseController.LogEventHelpBattle();
    }
}
