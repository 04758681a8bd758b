namespace CurrentGame.Online;

/// <summary>The runs of the PvE locations, each a ladder of teams from the arena. Nothing of them is uploaded.</summary>
public sealed partial class APveManager : Component
{
    public const string LAST_TO_COMPLETE = "newpve8";

    public static APveManager instance = null!;

    public int MAX_LIVES = 4;
    public int WINS_REQUIRED = 9;
    public BackendClient db = null!;
    public SceneObject uiBlock = null!;
    public Button? savePveBattles;

    public AllPveRuns curRun = new();

    /// <summary>The score as last shown. It outlasts the run, for the result screen.</summary>
    public int DISPLAY_LIVES = 4;
    public int DISPLAY_WINS;

    public const string RunsKey = "allpve_run";
    private const int PreparedRuns = 29;

    private string _Loc = "pve1";

    /// <summary>A PvE location has been entered, and since then the runs have been loaded.</summary>
    private bool first;
    private bool done;

    static APveManager() => Runtime.OnReset(() => instance = null!);

    public UnoRun? currentRun => RunOf(_Loc);

    /// <summary>A run that the game keeps: one for each of the prepared numbers, whether or not the design data has the location yet.</summary>
    public static bool IsRunOf(string locationId) =>
        locationId.StartsWith("pve", StringComparison.Ordinal)
        && int.TryParse(locationId.AsSpan(3), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
        && number is >= 1 and <= PreparedRuns && locationId == $"pve{number}";

    private static int FreshLives => (int)ConfigLoader.GetMetaParamValue("pve_lives", AdminTypes.APve);

    private static bool InPve => Game.LocationController.OrNull()?.CurrentLocation?.LocationType == GameData.LocationType.pve;

    public void SetCurrentLoc(string locName)
    {
        Log.Info("Here: " + locName);
        (first, _Loc) = (true, locName);
        Preferences.SetString("last_pve", locName);
        if (OpponentsOf(locName) is not { runBattles.main.Count: > 0 })
            RequesAll10Battles();
        (DISPLAY_LIVES, DISPLAY_WINS) = (currentRun?.lives ?? MAX_LIVES, currentRun?.wins ?? 0);
    }

    public void BattleEnded(ArgPass end)
    {
        var model = SimulationGameModel.instance;
        if (!InPve || model.savedBtlName == "test_tmx" || model.inReplay)
            return;

        var (run, won, isLast) = (EnsureRun(), end.num == LocationResult.Won, model.savedBtlName == LAST_TO_COMPLETE);
        if (!won)
            run.lives--;

        // Wins count the gates passed, and any but the last lets a beaten player through.
        if (won || (run.lives > 0 && !isLast))
            run.wins = Mathx.SaturatingAdd(run.wins, 1);
        (DISPLAY_LIVES, DISPLAY_WINS) = (run.lives, run.wins);
        SaveRun();

        if (run.lives <= 0)
            EndRun(LocationResult.Lost);
        else if (won && isLast)
            EndRun(LocationResult.Won);
    }

    public void ExitArena() => RunRules.AskToLeave(
        "UI/dungeon_exit", Game.GameController.ToKingdomTransition, () => EndRun(LocationResult.Surrendered));

    /// <summary>Starts the location's run anew, without saving it.</summary>
    public void ResetPve(string locationId) => RunOf(locationId)?.Restart(FreshLives);

    /// <summary>Throws the present location's run away.</summary>
    public void LoseRun()
    {
        ResetPve(_Loc);
        SaveRun();
    }

    /// <summary>
    /// Takes the runs stored under their own key, for a game record that holds no copy of them: otherwise the empty runs that
    /// the manager starts with would be copied into the record at the next write, and handed back over the stored ones at the
    /// next start.
    /// </summary>
    public void ReadStoredRuns()
    {
        if (Wire.Read<AllPveRuns>(Preferences.GetString(RunsKey)) is { } stored)
            curRun = stored;
    }

    public void SaveRun()
    {
        Preferences.SetString(RunsKey, SimpleJson.Write(curRun));
        Game.SaveController.OrNull()?.APveModelUpdate();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        EventManager.BATTLE_ENDED += BattleEnded;
        savePveBattles?.Clicked.Add(SavePveBattles);
    }

    protected override void OnUpdate()
    {
        if (!ConfigLoader.parseEnded || !Game.Initialized || !Game.MergeUI.Exists())
            return;

        uiBlock.Active = InPve && SimulationGameModel.instance.savedBtlName != "camp";
        Game.MergeUI.pveUI.SetLives(DISPLAY_LIVES, ArenaUI.NoMaximum);
        if (!first || done)
            return;

        LoadRun();
        done = true;
        RequesAll10Battles();
    }

    private UnoRun? RunOf(string locationId) => curRun.allRuns.Find(run => run.runPreffix == locationId);

    private UnoRun EnsureRun()
    {
        if (currentRun is not { } run)
            (run = AddRun(_Loc)).profileName = "";
        run.EnsureName();
        return run;
    }

    private UnoRun AddRun(string locationId)
    {
        var run = new UnoRun { runPreffix = locationId };
        run.Restart(FreshLives);
        curRun.allRuns.Add(run);
        return run;
    }

    private void LoadRun()
    {
        if (Wire.Read<AllPveRuns>(Preferences.GetString(RunsKey)) is { } stored)
        {
            curRun = stored;
        }
        else
        {
            foreach (var id in Enumerable.Range(1, PreparedRuns).Select(number => $"pve{number}").Where(id => RunOf(id) is null))
                AddRun(id);
            SaveRun();
        }

        // The display showed the run as it was known when the location was entered, before these were read.
        var run = EnsureRun();
        (DISPLAY_LIVES, DISPLAY_WINS) = (run.lives, run.wins);
    }

    /// <summary>Whoever has to try again gets new opponents.</summary>
    private void EndRun(int result)
    {
        if (result != LocationResult.Won)
            RequesAll10Battles();
        LoseRun();
        Game.LocationController.CompleteLocation(result);
    }
}
