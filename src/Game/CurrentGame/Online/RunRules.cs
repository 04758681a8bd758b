namespace CurrentGame.Online;

/// <summary>What arena runs and PvE runs do alike.</summary>
internal static class RunRules
{
    /// <summary>Who the player faces when a gate has only its own monsters.</summary>
    public const string NoOpponent = "Nature";

    private const string NoObstacles = "d0";

    /// <summary>A new id, full lives, and no battlefield chosen. The rank and the streak stay.</summary>
    public static void Restart(this UnoRun run, int lives) =>
        (run.runId, run.lives, run.wins, run.curStage, run.savedBg, run.savedObs) = (Wire.RandomId(Rng.Source), lives, 0, "----", -1, "");

    public static void EnsureName(this UnoRun run)
    {
        if (string.IsNullOrEmpty(run.profileName))
            run.profileName = Game.MergeGameModel.ArenaName ?? "";
    }

    /// <summary>
    /// A run keeps one set of obstacles for the player's half, drawn from those that suit its background. A saved set that the
    /// battle tables lack is drawn again, so that the battle can start.
    /// </summary>
    public static void EnsureObstacles(this UnoRun run)
    {
        if (run.savedObs.Length > 0 && !IsLayout(run.savedObs))
        {
            Log.Error($"The run of \"{run.runPreffix}\" was saved with the obstacle layout \"{run.savedObs}\", which does not exist; it gets another.");
            StorageNotices.Post(StorageNotice.SaveRepaired);
            run.savedObs = "";
        }

        if (run.savedObs.Length == 0 && ConfigLoader.GetMetaParamValueString($"shuffle_bg{run.savedBg}")?.Split(',') is { } sets)
            run.savedObs = sets[Rng.Range(0, sets.Length)];
    }

    /// <summary>Makes the layout that has the run's obstacles on one half and the opponent's on the other, and gives its id.</summary>
    public static string ObstaclesAgainst(this UnoRun run, Counter1 opponent)
    {
        run.EnsureObstacles();
        var ours = IsLayout(run.savedObs) ? run.savedObs : NoObstacles;
        var theirs = opponent.ObstaclID is { Length: > 0 } id && IsLayout(id) ? id : NoObstacles;
        SimulationGameModel.instance.CreateObstaclesIfNot(ours, theirs);
        return ours + theirs;
    }

    private static bool IsLayout(string id) => ConfigLoader.Instance.levels.Exists(layout => layout.id == id);

    public static IEnumerator<Wait> AwaitTables()
    {
        while (!ConfigLoader.parseEnded)
            yield return Wait.Frame;
    }

    /// <summary>Giving up sits right under the answers to the question, so it asks again before a slip of the hand ends the run.</summary>
    public static void AskToLeave(string questionTerm, Action leave, Action surrender) =>
        Game.UIManager.GetElement<BattleExitDialog>("DungeonExitDialog").SetData(
            Localizer.Translate(questionTerm), leave, null, () => ConfirmGivingUp(surrender + Game.DungeonResultController.ShowResultScreen),
            showRestart: true);

    private static void ConfirmGivingUp(Action surrender) =>
        Game.UIManager.GetElement<BaseDialog>("GiveUpRunDialog").SetData(Localizer.Translate("UI/give_up_run_confirm"), surrender, null);
}
