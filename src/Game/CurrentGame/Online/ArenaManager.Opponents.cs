using System.Globalization;

namespace CurrentGame.Online;

public sealed partial class ArenaManager
{
    /// <summary>An opponent for each stage, at the player's rank.</summary>
    public UnoBattles runBattles = new();

    /// <summary>The name and avatar of the present opponent.</summary>
    public string btlOp = RunRules.NoOpponent;
    public string btlAva = DefaultAvatar;

    private const string DefaultAvatar = "warlord1";
    private const string RankResetKey = "reset8";
    private const int RankResetPatch = 8;
    private const int RankAfterReset = 5;

    /// <summary>The opponent whose record the coming battle is credited to.</summary>
    private Counter lastCounter = new();

    public void RequesAll10Battles() => StartRoutine(FetchOpponents());

    /// <summary>Answers at once, through one of the two actions, with the run's background and the id of the obstacle layout.</summary>
    public void GetData(string btl, Action<UnoTeam, int, string> findBattle, Action<int, string> noBattle)
    {
        ChooseBattlefield();
        if (runBattles.main.Find(team => team.BattleName == btl) is not { } opponent || TeamCodec.Decode(opponent) is not { } enemy)
        {
            (btlOp, btlAva, lastCounter) = (RunRules.NoOpponent, DefaultAvatar, new Counter());
            noBattle(curRun.savedBg, curRun.savedObs);
            return;
        }

        lastCounter = Counter.Of(opponent);
        (btlOp, btlAva) = (opponent.Name, opponent.Ava.Length > 0 ? opponent.Ava : DefaultAvatar);
        Log.Info("FOUND OPPONENT");
        findBattle(enemy, curRun.savedBg, curRun.ObstaclesAgainst(opponent));
    }

    private void ChooseBattlefield()
    {
        if (curRun.savedBg < 0)
            (curRun.savedBg, curRun.savedObs) = (DungeonLegend.instance.GetValisShuffle(), "");
        curRun.EnsureObstacles();
    }

    private IEnumerator<Wait> FetchOpponents()
    {
        yield return Wait.For(RunRules.AwaitTables());
        ResetRankOnce();
        var call = db.Get("getData", ("rang", curRun.starsRang), ("patch", Wire.Patch));
        yield return Wait.For(call);
        Log.Info("BATTLES RECEIVED");
        var received = call.Succeeded ? Wire.ReadTeams(call.Text) : BackEndOffline.GetPvpBattles(curRun.starsRang);
        runBattles = received?.Buildable(db.rules, BackEndOffline.StandIn).WithNames(rndNames) ?? runBattles;
    }

    /// <summary>The eighth patch sends the upper ranks back to the middle of the ladder.</summary>
    private void ResetRankOnce()
    {
        if (Preferences.HasKey(RankResetKey) || !float.TryParse(Wire.Patch, CultureInfo.InvariantCulture, out var patch) || patch < RankResetPatch)
            return;
        curRun.starsRang = Math.Min(curRun.starsRang, RankAfterReset);
        SaveRun();
        Preferences.SetInt(RankResetKey, 1);
    }
}
