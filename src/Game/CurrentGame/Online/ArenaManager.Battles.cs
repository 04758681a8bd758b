using Backend;
using BattleSystem.Hud;

namespace CurrentGame.Online;

public sealed partial class ArenaManager
{
    /// <summary>The ends of battles are looked at at all.</summary>
    public bool isWriting = true;

    /// <summary>Battles change the score and the opponents' records.</summary>
    public bool arenaMode = true;

    /// <summary>A battle of fewer rounds does not count.</summary>
    public int ROUNDS_THRESHOLD;

    /// <summary>The version of the upload format; the tables can shut older ones out.</summary>
    private const int clientVer = 3;

    /// <summary>A team that places more at the first stage is not uploaded.</summary>
    public const int HeroesAtFirstStage = 2;
    private const float HighestRando = 0.9999f;

    private bool IsHonestRun => CHEAT == 0 && curRun.runId.Length > 0;

    public void BattleEnded(ArgPass end)
    {
        var model = SimulationGameModel.instance;
        if (!isWriting || model.inReplay)
            return;

        var won = end.num == LocationResult.Won;
        var team = model.GetLastTeam(out var battle, out var rounds);
        if (!won && battle?.Contains(GameData.LocationId.dungeon1) == true)
            Preferences.SetInt(TutorialLossesKey, Mathx.SaturatingAdd(Preferences.GetInt(TutorialLossesKey), 1));
        if (team is null || rounds < ROUNDS_THRESHOLD || battle?.Contains(GameData.LocationId.arena) != true)
            return;

        Count(battle, won);
        NoteOddities(team, battle);
        if (IsHonestRun && ConfigLoader.GetMetaParamValue("write_template_ver") <= clientVer)
            Upload(team, battle, rounds, won);
        // Every team in the back end inside the game is the player's own, which the player does not credit.
        if (arenaMode && lastCounter.battleRef.Length > 0 && IsHonestRun && ALLOW_WRITE && !db.IsInside)
            db.Update(Wire.Battles, lastCounter.battleRef, OpponentTotals(playerWon: won), "COUNTER-UPD");
        lastCounter = new Counter();
        SaveRun();
        CheckInvalid();
    }

    private void Count(string battle, bool won)
    {
        if (arenaMode && won)
            (curRun.curStage, curRun.wins) = (battle, Mathx.SaturatingAdd(curRun.wins, 1));
        else if (arenaMode)
            curRun.lives--;
        ShowScore();
    }

    private void NoteOddities(UnoTeam team, string battle)
    {
        if (battle == Stages.NameOf(0) && team.heroLevelPosition.Count > HeroesAtFirstStage)
        {
            CHEAT = 1;
            Game.FirebaseController.OrNull()?.LogEventCheat();
        }

        if (curRun.runId.Length == 0)
            Game.FirebaseController.OrNull()?.LogEventEmpty();
    }

    private void Upload(UnoTeam team, string battle, int rounds, bool won)
    {
        var record = TeamCodec.Encode(team) with
        {
            BattleName = battle,
            Wins = won ? 1 : 0,
            Loses = won ? 0 : 1,
            Rounds = rounds,
            ObstaclID = curRun.savedObs,
            RunID = curRun.runId,
            PatchID = Wire.Patch,
            Rang = -1,
            CurRang = curRun.starsRang,
            Name = Game.MergeGameModel.ArenaName ?? "",
            Ava = Game.MergeGameModel.ArenaAvatar ?? "",
            HeroSyn = UIFactions.instance.lastCalculatedBuffs,
            Timestamp = Timestamps.ServerTime,
            Rando = Rng.Range(0, HighestRando),
            Valo = ValueCalculator.CalculateValue(team),
            SaveRef = FLogin.instance.GetSaveId(),
        };
        db.Set(Wire.Battles, $"{battle}#{FLogin.instance.GetGeneratedID("", FLogin.LoginType.Google, false)}", record, "COUNTER");
    }

    /// <summary>What the battle did to the opponent's totals: the back end works out its new rank and rating.</summary>
    private Dictionary<string, object> OpponentTotals(bool playerWon) => new()
    {
        ["Wins"] = lastCounter.Wins + (playerWon ? 0 : 1),
        ["Loses"] = lastCounter.Loses + (playerWon ? 1 : 0),
    };
}
