/*
 * Runs the arena's developer jobs: test battles, restoring a dumped save, gathering statistics and
 * deleting uploaded teams. WireDeveloperButtons ties them to buttons, and those that wait for the
 * back end run as routines. Jobs over the uploaded teams hand a callback to WithAllTeams, which
 * calls it only after a successful read.
 */
using BattleSystem.Hud;

namespace CurrentGame.Online;

public sealed partial class ArenaManager
{
    public Button? GetDataBtn;
    public Button? CreateStatBtn;
    public Button? SendSaveBtn;
    public Button? LoadSaveBtn;
    public Button? AutoBtlBtn;
    public Button? DeleteOldBtn;

    /// <summary>
    /// Only rank, wins and lives change; the run keeps its id and battlefield.
    /// </summary>
    public void SetCustomParams()
    {
        (curRun.starsRang, curRun.wins, curRun.lives) = (MAX_RANK, 0, MAX_LIVES);
        SaveRun();
    }

    /// <summary>Switches the endless loop of test battles on or off.</summary>
    public void AutoBattle()
    {
        if (UIBattleChose.instance.OrNull() is not { } screen)
            return;
        screen.isAuto = !screen.isAuto;
        if (screen.isAuto)
            screen.AutoBattle();
    }

    private void WireDeveloperButtons()
    {
        GetDataBtn?.Clicked.Add(() => StartRoutine(GatherTeams()));
        CreateStatBtn?.Clicked.Add(() => ArenaStatistics.Publish(db, "xxx"));
        SendSaveBtn?.Clicked.Add(() => FLogin.instance.SendSave("XXXXXXXX", FLogin.LoginType.Google));
        LoadSaveBtn?.Clicked.Add(() => StartRoutine(LoadDumpedSave()));
        AutoBtlBtn?.Clicked.Add(AutoBattle);
        DeleteOldBtn?.Clicked.Add(() => StartRoutine(WithAllTeams(DeleteOldTeams)));
    }

    private IEnumerator<Wait> LoadDumpedSave()
    {
        Log.Info("LOADIN SAVE...");
        var call = db.Read(Wire.CorruptedSaves, AppSettings.DeveloperGuestId.Value);
        yield return Wait.For(call);
        // An empty Save also stops here, before the stored game is overwritten.
        if (!call.Succeeded || Wire.Read<USave1>(call.Text) is not { Save.Length: > 0 } dump)
        {
            Log.Error($"The dumped save cannot be had: {call.Text}");
            yield break;
        }

        Log.Info("FOUND !");
        Preferences.SetString(SaveController.GameKey, dump.Save);
        Log.Info("--LOADED SAVE--");
    }

    private IEnumerator<Wait> GatherTeams()
    {
        // Red lasts until the callback turns it green, so a failed read leaves it red.
        GetDataBtn?.Get<Image>()?.Color = Color.Red;
        yield return Wait.For(WithAllTeams(teams =>
        {
            // GetData picks opponents from this list until the next fetch replaces it.
            runBattles = ArenaStatistics.Gather(teams);
            GetDataBtn?.Get<Image>()?.Color = new Color(0, 1, 0);
            ArenaStatistics.Publish(db, ArenaStatistics.SeasonLabel);
        }));
    }

    private void DeleteOldTeams(List<Counter1> teams)
    {
        // Any differing patch counts, newer ones included: at patch 8, teams of 7 and 9 both go.
        // Teams without a battle name stay.
        var old = teams.FindAll(team => team.BattleName.Length > 0 && team.PatchID != Wire.Patch);
        File.WriteAllText(DataFolder.PathOf("delete.txt"), $"{old.Count}");
        Log.Info($"TO DELETE: {old.Count}");
        old.ForEach(team => db.Delete(Wire.Battles, team.battleRef));
    }

    private IEnumerator<Wait> WithAllTeams(Action<List<Counter1>> use)
    {
        var call = db.List(Wire.Battles);
        yield return Wait.For(call);
        if (!call.Succeeded || Wire.Read<Dictionary<string, Counter1>>(call.Text) is not { } byId)
        {
            Log.Error($"The uploaded teams cannot be had: {call.Text}");
            yield break;
        }

        // The id is the key of the answer; DeleteOldTeams needs it in battleRef to address the
        // document.
        foreach (var (id, team) in byId)
            team.battleRef = id;
        use([.. byId.Values]);
    }
}
