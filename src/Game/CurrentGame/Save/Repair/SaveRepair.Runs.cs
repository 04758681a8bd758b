namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
    /// <summary>Enough for any run: the arena gives 7 lives and a PvE run fewer.</summary>
    private const int MostLives = 9;

    /// <summary>
    /// The arena's run and each PvE location's run keep their counters in the ranges that the runs give them. A PvE run
    /// belongs to a PvE location, one run to each, and exists only while that location's record does: the record and the
    /// run are thrown away together. The battlefield's layout is checked where it is used, once the battle tables are in.
    /// </summary>
    private void CheckRuns(MergeGameModel root)
    {
        CheckArenaRun(root.run, "run");
        CheckPveRuns(root.pveRun, root.locations, "pveRun");
    }

    /// <summary>
    /// The runs as the arena and the PvE locations keep them under keys of their own, which they read without the game record
    /// when it holds no copy. They are judged by the same rules, against the game record's locations.
    /// </summary>
    /// <param name="arena">The arena's run, or null for none.</param>
    /// <param name="pve">The PvE runs, or null for none.</param>
    /// <param name="design">What the game record was checked against.</param>
    public static SaveRepair MendRuns(UnoRun? arena, AllPveRuns? pve, MergeGameModel root, SaveDesign design)
    {
        var repair = new SaveRepair(design);
        repair.CheckArenaRun(arena, "run");
        repair.CheckPveRuns(pve, root.locations, "allpve_run");
        return repair;
    }

    private void CheckArenaRun(UnoRun? arena, string where)
    {
        if (arena is null)
            return;
        if (arena.runPreffix is not "")
        {
            Note($"{where}.runPreffix was \"{arena.runPreffix}\", and the arena's is empty");
            arena.runPreffix = "";
        }

        CheckRun(arena, where, ArenaManager.MAX_RANK, fewestLives: 0);
    }

    private void CheckPveRuns(AllPveRuns? pve, Dictionary<string, LocationModel> locations, string where)
    {
        if (pve is null)
            return;

        DropWhere(pve.allRuns, $"{where}.allRuns", (run, index) =>
            !APveManager.IsRunOf(run.runPreffix) ? $"\"{run.runPreffix}\" is no PvE location"
            : pve.allRuns.FindIndex(other => other.runPreffix == run.runPreffix) < index ? $"\"{run.runPreffix}\" has a run already"
            : !locations.ContainsKey(run.runPreffix) && (run.wins > 0 || run.savedObs.Length > 0) ? $"\"{run.runPreffix}\" was never opened"
            : null);
        for (var index = 0; index < pve.allRuns.Count; index++)
            CheckRun(pve.allRuns[index], $"{where}.allRuns[{index}]", highestRank: 0, fewestLives: 1);
    }

    /// <param name="fewestLives">
    /// The arena ends a run that it finds without lives, as one that was lost when the game closed. A PvE run is ended in the
    /// battle that takes its last life, before it is saved, so one saved without lives would end as lost after the next battle
    /// won: it keeps its progress with a life left.
    /// </param>
    private void CheckRun(UnoRun run, string where, int highestRank, int fewestLives)
    {
        run.starsRang = Bounded(run.starsRang, 0, highestRank, $"{where}.starsRang");
        run.lives = Bounded(run.lives, fewestLives, MostLives, $"{where}.lives");
        run.wins = Bounded(run.wins, 0, int.MaxValue, $"{where}.wins");
        run.consWin = Bounded(run.consWin, 0, int.MaxValue, $"{where}.consWin");
        run.consLos = Bounded(run.consLos, 0, int.MaxValue, $"{where}.consLos");
        run.profileName = Named(run.profileName, $"{where}.profileName") ?? "";
        run.runId = Named(run.runId, $"{where}.runId") ?? "";
        run.curStage = Named(run.curStage, $"{where}.curStage") ?? "---";
        if (run.savedBg < -1)
        {
            Note($"{where}.savedBg was {run.savedBg}; the run chooses its battlefield again");
            (run.savedBg, run.savedObs) = (-1, "");
        }
    }
}
