using Backend;

namespace CurrentGame.Online;

/// <summary>The arena run: a row of gates with other players' teams behind them, whose outcome moves the player's rank by one.</summary>
public sealed partial class ArenaManager : Component
{
    public const int MAX_RANK = ArenaRule.HighestRank;

    public static readonly List<Counter1> rndBattles = [];
    public static ArenaManager instance = null!;

    public int MAX_LIVES = 7;
    public int WINS_REQUIRED = 8;
    public BackendClient db = null!;

    /// <summary>The built-in player names and opponents, one a line.</summary>
    public string rndNamesTxt = "";
    public string rndBattlesTxt = "";
    public string[] rndNames = [];

    public UnoRun curRun = new();

    /// <summary>The score as last shown. It outlasts the run, for the result screen and the reward.</summary>
    public int DISPLAY_WINS;
    public int DISPLAY_LIVES = 7;

    /// <summary>The rank's tier before and after the last run ended.</summary>
    public int oldRank;
    public int newRank;

    public const string RunKey = "run";
    private const string TutorialLossesKey = "tutor_lose";
    private const string cheatKey = "arena0_3hero";

    static ArenaManager() => Runtime.OnReset(() =>
    {
        instance = null!;
        rndBattles.Clear();
    });

    /// <summary>1 for a run that began with more heroes than can be had by then. The back end hears nothing of such a run.</summary>
    public static int CHEAT
    {
        get => Preferences.GetInt(cheatKey);
        set => Preferences.SetInt(cheatKey, value);
    }

    /// <summary>Versions from the developers' own onwards leave other players' records alone.</summary>
    public static bool ALLOW_WRITE =>
        ConfigLoader.GetMetaParamValueString("appversion_debug") is { } developers && Versions.Compare(App.Version, developers) < 0;

    /// <summary>The arena's rule, with the numbers of the design data and of this scene.</summary>
    public ArenaRule Rule => new(
        (int)ConfigLoader.GetMetaParamValue("update_template_time"),
        (int)ConfigLoader.GetMetaParamValue("rank_low_teams"),
        (int)ConfigLoader.GetMetaParamValue("rating_battle_req"),
        (int)ConfigLoader.GetMetaParamValue("initial_rank"),
        (int)ConfigLoader.GetMetaParamValue("rank_low"),
        WINS_REQUIRED,
        MAX_LIVES);

    public static int GetCurrentRang(int rank)
    {
        var tiers = ConfigLoader.Instance.arenaRangs;
        return Enumerable.Range(0, tiers.Count).SkipLast(1)
            .FirstOrDefault(tier => tiers[tier].rangCondition <= rank && rank < tiers[tier + 1].rangCondition, tiers.Count - 1);
    }

    public void LevelLoaded(ArgPass location)
    {
        if (location.what != GameData.LocationId.arena)
            return;

        LoadRun();
        if (!CheckInvalid())
            ApplyTutorialLosses();
        ShowScore();
        RequesAll10Battles();
    }

    /// <summary>Starts a new run, without saving it.</summary>
    /// <param name="first">The rank starts anew as well.</param>
    public void ResetArena(bool first)
    {
        if (first)
            curRun.starsRang = Rule.FirstRank;
        curRun.Restart(MAX_LIVES);
        ChooseBattlefield();
    }

    public void SaveRun()
    {
        Preferences.SetString(RunKey, SimpleJson.Write(curRun));
        Game.SaveController.OrNull()?.ArenaModelUpdate();
    }

    public void ExitArena() => RunRules.AskToLeave("UI/arena_exit", Game.GameController.ExitArenaTransition, () =>
    {
        RequesAll10Battles();
        LoseRun(surrender: true);
    });

    public void UpdateWithRunId(string runID, int rank, int runResult, string lastGate) =>
        StartRoutine(Report(runID, rank, runResult, lastGate));

    protected override void OnCreate()
    {
        instance = this;
        if (!Preferences.HasKey(cheatKey))
            CHEAT = 0;
        WireDeveloperButtons();
    }

    protected override void OnStart()
    {
        EventManager.BATTLE_ENDED += BattleEnded;
        EventManager.LOCATION_LOADED += LevelLoaded;
        WirePanel();
        rndNames = Wire.Lines(rndNamesTxt);
        BackEndOffline.Load(rndBattlesTxt);
    }

    /// <summary>A new save stores the blank record too; a run that never got its id has not begun.</summary>
    private void LoadRun()
    {
        if (Wire.Read<UnoRun>(Preferences.GetString(RunKey)) is { runId.Length: > 0 } stored)
        {
            curRun = stored;
        }
        else
        {
            ResetArena(true);
            SaveRun();
        }

        curRun.EnsureName();
    }

    /// <summary>Ends a run that is decided, such as one that was over when the game closed, and says whether it did.</summary>
    private bool CheckInvalid()
    {
        curRun.starsRang = Math.Min(curRun.starsRang, MAX_RANK);
        if (curRun.wins >= WINS_REQUIRED)
        {
            WinRun();
            Game.FirebaseController.LogArenaWin();
            return true;
        }

        if (curRun.lives > 0)
            return false;
        ReportRun(won: false);
        LoseRun(surrender: false);
        Game.FirebaseController.LogArenaLose();
        return true;
    }

    /// <summary>Each battle lost in the opening dungeon earns easier opponents.</summary>
    private void ApplyTutorialLosses()
    {
        var losses = Preferences.GetInt(TutorialLossesKey);
        Preferences.SetInt(TutorialLossesKey, 0);
        if (losses <= 0)
            return;
        curRun.starsRang = Math.Max(0, curRun.starsRang - losses);
        SaveRun();
    }

    private void ShowScore() => (DISPLAY_WINS, DISPLAY_LIVES) = (curRun.wins, curRun.lives);

    private void WinRun()
    {
        ShowScore();
        ReportRun(won: true);
        (curRun.consWin, curRun.consLos) = (Mathx.SaturatingAdd(curRun.consWin, 1), 0);
        EndRun(Rule.RankAfterRun(curRun.starsRang, won: true), LocationResult.Won);
    }

    private void LoseRun(bool surrender)
    {
        ShowScore();
        EndRun(Rule.RankAfterRun(curRun.starsRang, won: false), surrender ? LocationResult.Surrendered : LocationResult.Lost);
    }

    private void EndRun(int nextRank, int result)
    {
        CHEAT = 0;
        (oldRank, newRank) = (GetCurrentRang(curRun.starsRang), GetCurrentRang(nextRank));
        curRun.starsRang = nextRank;
        ResetArena(false);
        SaveRun();
        Game.LocationController.CompleteLocation(result);
    }

    private void ReportRun(bool won)
    {
        if (CHEAT == 1)
            return;
        (curRun.lives, curRun.wins) = (Math.Max(curRun.lives, 0), Math.Min(curRun.wins, WINS_REQUIRED));
        var lastStage = curRun.wins + MAX_LIVES - curRun.lives - 1;
        UpdateWithRunId(curRun.runId, curRun.starsRang, won ? 1 : 0, Backend.Stages.NameOf(lastStage));
    }

    private IEnumerator<Wait> Report(string runID, int rank, int result, string lastGate)
    {
        if (ALLOW_WRITE)
        {
            yield return Wait.For(
                db.Get("updateData", ("runid", runID), ("rank", rank), ("result", result), ("lastgate", lastGate), ("win", result)));
        }

        RequesAll10Battles();
    }
}
