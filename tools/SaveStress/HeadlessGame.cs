using CurrentGame;
using CurrentGame.Configuration;
using Templates;

namespace SaveStress;

/// <summary>The whole game without a window, stepped on a manual clock, as the tests run it.</summary>
internal static class HeadlessGame
{
    private const float FrameTime = 1f / 60f;
    private const int FramesToWait = 60 * 60;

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

    /// <returns>False when the main menu did not come within a minute of game time.</returns>
    public static bool StartToMenu()
    {
        GameScene.Start();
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

    public static void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            FrameLoop.Step(FrameTime);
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
