namespace CurrentGame.UI.Menu;

/// <summary>The title screen: a blinking prompt that gives way to the buttons while the player is active.</summary>
public sealed partial class MainMenuScreen : UIElement
{
    private const string RaceScreen = "RaceSelectScreen";
    private const float RaceFadeTime = 0.3f;
    private const float ContentFadeTime = 0.5f;
    /// <summary>Long enough to read the buttons and choose among them.</summary>
    public const float IdleTime = 30f;

    private const float BlinkTime = 1.5f;

    /// <summary>The prompt only dims as it blinks, so that it can be read at any moment.</summary>
    private const float BlinkAlpha = 0.55f;

    private static readonly StartingRaceHelper.Race[] Races =
        [StartingRaceHelper.Race.Orcs, StartingRaceHelper.Race.Elves, StartingRaceHelper.Race.Humans];

    public Button campaignButton = null!;
    public Button arenaButton = null!;
    public Button optionsButton = null!;
    public Button exitButton = null!;
    public FadeGroup contentCanvasGroup = null!;
    public FadeGroup pressAnywhereCanvasGroup = null!;

    private RaceSelectScreen? raceScreen;
    private float inactiveTimer;
    private bool fadingOut;
    private bool pressedInSight;
    private Vector2 lastPointer;

    private static bool AnyInput => Touches.Count > 0 || Keyboard.AnyHeld || Mouse.AnyHeld;

    /// <summary>Wholly there: neither away behind the prompt nor fading in or out. Only then does a press on Quit quit.</summary>
    public bool ButtonsInSight =>
        contentCanvasGroup.Owner.Active && !pressAnywhereCanvasGroup.Owner.Active && !fadingOut && contentCanvasGroup.Alpha >= 1;

    public void OnCampaignClicked()
    {
        if (Game.MergeGameModel.StartingRace != StartingRaceHelper.Race.Unselected)
            Game.GameController.ToGameFromMenuTransition();
        else
            QuickTransition(OpenRaceScreen);
    }

    public void OnArenaClicked() => Game.GameController.ToArenaFromMenuTransition();

    public void OnOptionsClicked() => Game.UIManager.GetElement<OptionsWindow>("OptionsWindow").SetData(null, true, true);

    /// <summary>Only a press that began on the Quit in sight quits: one on its unseen place only wakes the menu.</summary>
    public void OnExitClicked()
    {
        if (pressedInSight)
            App.Quit();
    }

    public void OnSelected(int index)
    {
        StopListening();
        if (index < 0 || index >= Races.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, "Invalid race selection.");
        Game.MergeGameModel.StartingRace = Races[index];
        Game.GameController.ToGameFromMenuTransition();
    }

    public void OnBackClicked()
    {
        StopListening();
        QuickTransition(HideRaceScreen);
    }

    protected override void OnCreate()
    {
        Game.MainMenuScreen = this;
        campaignButton.Clicked.Add(OnCampaignClicked);
        arenaButton.Clicked.Add(OnArenaClicked);
        optionsButton.Clicked.Add(OnOptionsClicked);
        exitButton.Clicked.Add(OnExitClicked);
        exitButton.Owner.Active = !GameSettings.IsMobile;
        if (!exitButton.Owner.Active)
            LowerThePromptByARow();
        pressAnywhereCanvasGroup.Owner.Active = contentCanvasGroup.Owner.Active = false;
        StartBackgrounds();
        EventManager.TRANSITION_END += OnTransitionEnd;
    }

    protected override void OnEnable()
    {
        HideRaceScreen();
        lastPointer = Mouse.Position;
    }

    protected override void OnDisable() => HideRaceScreen();

    protected override void OnUpdate()
    {
        if (Mouse.WasPressed())
            pressedInSight = ButtonsInSight;
        var active = PointerMoved() | AnyInput;
        if (contentCanvasGroup.Owner.Active || pressAnywhereCanvasGroup.Owner.Active)
            AnswerKeys();
        if (pressAnywhereCanvasGroup.Owner.Active || fadingOut)
        {
            if (active)
                ShowButtons();
        }
        else if (contentCanvasGroup.Owner.Active)
        {
            WatchForIdleness(active);
        }

        UpdateBackgrounds();
    }

    protected override void OnDestroy()
    {
        Tween.KillAll(pressAnywhereCanvasGroup);
        Tween.KillAll(contentCanvasGroup);
    }

    /// <summary>Without Quit the column of buttons is a row shorter, and the prompt above it comes down with its top.</summary>
    private void LowerThePromptByARow()
    {
        var row = exitButton.UiRect.Size.Y + (exitButton.Owner.Parent?.Get<StackLayout>()?.Spacing ?? 0);
        pressAnywhereCanvasGroup.Owner.Require<UiRect>().AnchoredPosition -= new Vector2(0, row);
    }

    private static void HideRaceScreen() => Game.UIManager.OrNull()?.HideElement(RaceScreen);

    private static void QuickTransition(Action behindCover) =>
        Game.LoadingScreenController.Transition(new CustomActionTask(() => GameController.RunGuarded(behindCover), 1f), false, TransitionId.Undefined, RaceFadeTime);

    private void OpenRaceScreen()
    {
        StopListening();
        raceScreen = Game.UIManager.GetElement<RaceSelectScreen>(RaceScreen);
        raceScreen.OnRaceSelected += OnSelected;
        raceScreen.OnBackClicked += OnBackClicked;
    }

    private void StopListening()
    {
        raceScreen?.OnRaceSelected -= OnSelected;
        raceScreen?.OnBackClicked -= OnBackClicked;
    }

    /// <summary>Only the first one matters: the end of start-up.</summary>
    private void OnTransitionEnd(ArgPass arg)
    {
        EventManager.TRANSITION_END -= OnTransitionEnd;
        if (arg.transitionId != TransitionId.MainMenu)
            return;
        ShowPrompt();
        Game.MusicController.SetAmbient(GameController.MainMenuAmbient);
    }

    /// <summary>
    /// The buttons stay in play while they are away, only unseen, so that a press on one of their places is that button's click and
    /// never only brings the buttons back.
    /// </summary>
    private void ShowPrompt()
    {
        fadingOut = false;
        contentCanvasGroup.Owner.Active = true;
        contentCanvasGroup.Alpha = 0;
        pressAnywhereCanvasGroup.Owner.Active = true;
        pressAnywhereCanvasGroup.FadeTo(BlinkAlpha, BlinkTime).From(1).Eased(Ease.Linear).BackAndForth().InRealTime();
    }

    /// <summary>From wherever a fade has left them.</summary>
    private void ShowButtons()
    {
        Tween.KillAll(pressAnywhereCanvasGroup);
        Tween.KillAll(contentCanvasGroup);
        pressAnywhereCanvasGroup.Owner.Active = false;
        contentCanvasGroup.Owner.Active = true;
        var left = (1 - contentCanvasGroup.Alpha) * ContentFadeTime;
        contentCanvasGroup.FadeTo(1, left).Eased(Ease.Linear).InRealTime();
        (fadingOut, inactiveTimer) = (false, IdleTime);
    }

    /// <summary>
    /// A player who moves the pointer over the buttons is choosing among them: were they to fade away meanwhile, the press meant for
    /// one would only bring them back.
    /// </summary>
    private bool PointerMoved()
    {
        var moved = Mouse.IsPresent && Mouse.Position != lastPointer;
        lastPointer = Mouse.Position;
        return moved;
    }

    /// <summary>
    /// Counted on the real clock from the moment that the menu is in sight and free: neither the loading cover nor a window above it
    /// leaves the player time to read it.
    /// </summary>
    private void WatchForIdleness(bool active)
    {
        var hidden = Game.LoadingScreenController.InputLocked || Game.UIManager.AnyElementActive;
        inactiveTimer = active || hidden ? IdleTime : inactiveTimer - Time.RealDelta;
        if (inactiveTimer > 0)
            return;
        fadingOut = true;
        contentCanvasGroup.FadeTo(0, ContentFadeTime).Eased(Ease.Linear).InRealTime().OnComplete(ShowPrompt);
    }

    /// <summary>
    /// Return takes the first button, the way on with the campaign, and Escape asks whether to leave the game, whether the buttons are
    /// in sight or not.
    /// </summary>
    private void AnswerKeys()
    {
        if (Game.LoadingScreenController.InputLocked || Game.UIManager.AnyElementActive || !Game.Initialized)
            return;
        if (Keyboard.WasPressed(Key.Enter) && campaignButton.IsUsable)
            OnCampaignClicked();
        else if (Keyboard.WasPressed(Key.Escape) && GameSettings.IsPC)
            Game.UIManager.AskToQuit();
    }
}
