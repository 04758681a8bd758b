namespace BattleSystem.Hud;

/// <summary>
/// The battle screen's controls. While the screen is up it owns the time scale: speed, pause, help and the exit dialog all act on it.
/// </summary>
public sealed partial class UIBattleChose : Component
{
    /// <summary>The battle in which the heroes of a run are chosen and nobody fights.</summary>
    public const string CampBattle = "camp";

    public const string SpeedKey = "speed";

    /// <summary>The speeds that the buttons offer, from 1 up.</summary>
    private const int Speeds = 5;

    public static UIBattleChose instance = null!;

    public Button startBtn = null!;
    public LocalizedLabel startCaption = null!;
    public Button back = null!;
    public Button helpButton = null!;
    public Button pauseBtn = null!;
    public Button unpauseBtn = null!;

    // One speed button in five looks, of which the current speed's is shown
    public Button x1spd = null!;
    public Button x2spd = null!;
    public Button x3spd = null!;
    public Button x4spd = null!;
    public Button x5spd = null!;

    public SceneObject rounds = null!;
    public AudioClip? battleStart;
    public AudioClip? battleWin;
    public AudioClip? battleLose;

    /// <summary>The battle table has arrived and the buttons are bound.</summary>
    private bool parsed;

    /// <summary>1 while the player has paused, else 0.</summary>
    private int pauseCnt;

    /// <summary>The time scale to resume at after a pause.</summary>
    private float savedTimescale = 1;

    /// <summary>The time scale from before the help.</summary>
    private float savedTimescale3 = 1;

    static UIBattleChose() => Runtime.OnReset(() => instance = null!);

    private static SimulationGameModel Model => SimulationGameModel.instance;

    private static GameData.LocationType? Whereabouts => Game.LocationController.OrNull()?.CurrentLocation?.LocationType;

    public void OnBattlesParsed(List<FormatBattles> rows)
    {
        parsed = true;
        if (inDebug)
            BuildBattleList(rows);
        resultScreen.okButton.Clicked.Add(QuitWithResult);
        resultScreen.replayButton.Clicked.Add(Replay);
        startBtn.Clicked.Add(PressStart);
        x1spd.Clicked.Add(() => Game.FirebaseController.OrNull()?.LogEventClick2x());
        x1spd.Clicked.Add(() => SetSpeed(2));
        x2spd.Clicked.Add(() => SetSpeed(3));
        x3spd.Clicked.Add(() => SetSpeed(4));
        x4spd.Clicked.Add(() => SetSpeed(1));
    }

    public void BattlePreparing(ArgPass obj)
    {
        (battleResult, exited) = (NoResult, false);
        startCaption.Term = obj.what == CampBattle ? "UI/battle_set_out" : "UI/battle_start";
        rounds.Active = false;
        HideSpeeds();
        HideResult();
        DisableButtons();
    }

    public void UserPressBattle(ArgPass obj)
    {
        pauseCnt = 0;
        Play(battleStart);
    }

    /// <summary>Shows the controls of the placement, and hides the developers'.</summary>
    public void DisableButtons()
    {
        Show(true, startBtn, back, helpButton);
        Show(false, pauseBtn, unpauseBtn);
        HideLaunchers();
    }

    /// <summary>
    /// Applies the stored speed. One that no button sets (0 would leave the battle paused for good, a negative one runs it
    /// backwards) is taken for the normal speed.
    /// </summary>
    public void SetSpeed() => SetSpeed(Preferences.GetInt(SpeedKey, 1) is var stored and >= 1 and <= Speeds ? stored : 1);

    public void SetSpeed(int speed)
    {
        if (Time.Scale != 0)
            Time.Scale = speed;
        else
            savedTimescale = speed;
        Preferences.SetInt(SpeedKey, speed);
        ShowSpeed(speed);
    }

    public void UserPauseBattle()
    {
        if (Time.Scale != 0)
            savedTimescale = Time.Scale;
        pauseCnt = (pauseCnt + 1) % 2;
        Time.Scale = savedTimescale * (1 - pauseCnt);
        (pauseBtn.Owner.Active, unpauseBtn.Owner.Active) = (pauseCnt == 0, pauseCnt == 1);
    }

    /// <summary>Runs the action in the next frame.</summary>
    public static IEnumerator<Wait> Slide(Action action)
    {
        yield return Wait.Frame;
        action();
    }

    protected override void OnCreate()
    {
        instance = this;
        ConfigLoader.onBattlesParsed += OnBattlesParsed;
        EventManager.BATTLE_ENDED += BattleEnded;
        EventManager.BATTLE_PREPARING += BattlePreparing;
        EventManager.BATTLE_QUIT += BattleQuit;
        EventManager.BATTLE_RESTART += BattleQuit;
        EventManager.USER_PRESS_BATTLE += UserPressBattle;
        helpButton.Clicked.Add(ShowHelp);
        pauseBtn.Clicked.Add(UserPauseBattle);
        unpauseBtn.Clicked.Add(UserPauseBattle);
        back.Clicked.Add(ShowExitDialog);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape))
            Escape();
        if (isAuto)
            ContinueSoak();
    }

    protected override void OnDestroy() => ConfigLoader.onBattlesParsed -= OnBattlesParsed;

    private static void Show(bool shown, params ReadOnlySpan<Button> buttons)
    {
        foreach (var button in buttons)
            button.Owner.Active = shown;
    }

    private static void Play(AudioClip? clip)
    {
        if (clip is not null)
            Game.SoundController.OrNull()?.PlayClipAtPoint(clip, Model.camBattle.Position, 1);
    }

    private void ShowSpeed(int speed)
    {
        ReadOnlySpan<Button> looks = [x1spd, x2spd, x3spd, x4spd, x5spd];
        for (var i = 0; i < looks.Length; i++)
            looks[i].Owner.Active = i + 1 == speed;
    }

    private void HideSpeeds() => ShowSpeed(0);

    private void ShowHelp()
    {
        if (Game.HelpController.OrNull() is not { } help)
            return;
        (savedTimescale3, Time.Scale) = (Time.Scale, 0);
        help.ShowBattleHelp(() => Time.Scale = savedTimescale3);
    }

    private void PressStart()
    {
        if (MainStates.instance.alliedCount == 0)
            Game.UIManager.GetElement<BasePopup>("BasePopup").SetData(Localizer.Translate("UI/battle_enter_fail"), "Ok", null);
        else if (Model.savedBtlName == CampBattle)
            QuitWithResult();
        else
            StartRoutine(Slide(StartBattle));
    }

    private void StartBattle()
    {
        Model.BattleStart(out var outcome);
        if (outcome != MainStates.BattleStartResult.OK)
            return;
        Show(false, startBtn, unpauseBtn);
        pauseBtn.Owner.Active = rounds.Active = true;
        SetSpeed();
    }
}
