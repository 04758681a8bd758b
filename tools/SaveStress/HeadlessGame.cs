using Common.Extensions;
using CurrentGame;
using CurrentGame.Configuration;
using CurrentGame.Data;
using CurrentGame.Merge.Rules;
using Templates;

namespace SaveStress;

/// <summary>The whole game without a window, stepped on a manual clock, as the tests run it.</summary>
internal static class HeadlessGame
{
    private const float FrameTime = 1f / 60f;
    private const int FramesToWait = 60 * 60;

    /// <summary>How long a place may take before its loading screen counts as stuck: 30 seconds of game time.</summary>
    private const int FramesToArrive = 30 * 60;

    /// <summary>Items whose use takes the player elsewhere or makes more items, rather than showing a window.</summary>
    private static readonly GameData.MergeItemType[] Leaving =
    [
        GameData.MergeItemType.gate, GameData.MergeItemType.dungeon, GameData.MergeItemType.baseEntrance,
        GameData.MergeItemType.arenaEntrance, GameData.MergeItemType.chest, GameData.MergeItemType.part,
    ];

    private static readonly string ContentFolder = Path.Combine(FindRoot(), "content");

    public static List<LogEntry> Errors { get; } = [];

    /// <summary>A new world, as in a new process. The edition that does not ask for consent keeps a popup from waiting for a player.</summary>
    public static void Reset(int seed)
    {
        Runtime.Reset();
        Errors.Clear();
        Rng.Source = new Random(seed);
        Content.Folder = ContentFolder;
        AppSettings.BuildTarget.Value = "steam";
        Log.Message += entry =>
        {
            if (entry.Level == LogLevel.Error)
                Errors.Add(entry);
        };
    }

    /// <param name="check">The check that read the data folder's save, whose reading the start-up then plays.</param>
    /// <returns>False when the main menu did not come within a minute of game time.</returns>
    public static bool StartToMenu(CurrentGame.Save.SaveCheck? check = null)
    {
        GameScene.Start(check);
        Log.Threshold = LogLevel.Info;
        return StepUntil(() => Game.Initialized && !Game.LoadingScreenController.InputLocked);
    }

    /// <summary>Continues the campaign from the menu, which loads the saved board and repairs it where it is old.</summary>
    public static bool ContinueToBoard()
    {
        Game.MainMenuScreen.Owner.Active = false;
        Game.GameController.ToGameFromMenuTransition();
        StepUntil(() => Game.LoadingScreenController.InputLocked, 10);
        return StepUntil(() => !Game.LoadingScreenController.InputLocked);
    }

    /// <summary>Goes to a place by the transition that leads there in play.</summary>
    /// <returns>False when no board stood there, with input free, within 30 seconds of game time.</returns>
    public static bool Travel(string locationId)
    {
        Game.UIManager.HideElement("BasePopup");
        Game.MainMenuScreen.Owner.Active = false;
        Game.GameController.TransitionTo(locationId);
        return Arrived();
    }

    /// <summary>Uses the board's first gate, when it has heroes to send.</summary>
    /// <returns>False when the battle did not get as far as placing the heroes within 30 seconds, or the board did not come back.</returns>
    public static bool Battle()
    {
        var board = Game.MergeField;
        if (board.items.FirstOrDefault(item => item.Is(GameData.MergeItemType.gate)) is not { } gate
            || board.items.None(item => item.Is(GameData.MergeItemType.hero)))
            return true;

        board.UseItem(gate, false);
        StepUntil(() => Game.LoadingScreenController.InputLocked, 10);
        if (!StepUntil(() => !Game.LoadingScreenController.InputLocked, FramesToArrive))
            return false;
        if (!BattleSystem.Simulation.MainStates.Placing)
            return Game.MergeFieldContainer.Active;

        Game.GameController.BattleQuit();
        return Arrived();
    }

    /// <summary>
    /// Opens what the board's display and items offer, one after another, as a player's clicks would outside any transition:
    /// the options, the journal, the help, the artifacts, each hero's details and each item that shows a window when used.
    /// Items that lead elsewhere or make more items are left alone.
    /// </summary>
    public static void OpenWindows()
    {
        var display = Game.MergeUI;
        var board = Game.MergeField;
        List<Action> opens =
        [
            display.optionsButton.Clicked.Raise, display.journalButton.Clicked.Raise, display.helpButton.Clicked.Raise,
            () => Game.UIManager.GetElement<CurrentGame.UI.ArtifactsSheetWindow>("ArtifactsSheetWindow").SetData(),
        ];
        foreach (var hero in board.items.Where(item => item.Is(GameData.MergeItemType.hero)).DistinctBy(item => item.id).ToList())
        {
            opens.Add(() =>
            {
                display.mergeItemInfo.SetData(hero);
                display.mergeItemInfo.ShowHeroInfo();
            });
        }

        foreach (var item in board.items.Where(item => !Leaving.Any(item.Is)).DistinctBy(item => item.id).ToList())
            opens.Add(() => board.UseItem(item, inputLocked: false));
        foreach (var open in opens)
        {
            open();
            Step(3);
            foreach (var window in Game.UIManager.Owner.GetAllInChildren<CurrentGame.UI.UIElement>())
                window.Hide();
            Step(1);
        }
    }

    public static void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            FrameLoop.Step(FrameTime);
    }

    private static bool Arrived()
    {
        StepUntil(() => Game.LoadingScreenController.InputLocked, 10);
        return StepUntil(() => !Game.LoadingScreenController.InputLocked && Game.MergeField.Exists() && Game.MergeFieldContainer.Active, FramesToArrive);
    }

    private static bool StepUntil(Func<bool> done, int frames = FramesToWait)
    {
        for (var frame = 0; frame < frames && !done(); frame++)
        {
            // The back end inside the game answers on other threads, in real time.
            MainThread.WaitForTasks(TimeSpan.FromSeconds(10));
            FrameLoop.Step(FrameTime);
        }

        return done();
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quorlan.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("SaveStress must run inside the repository, for the game's content.");
        return folder.FullName;
    }
}
