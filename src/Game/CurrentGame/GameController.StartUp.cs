namespace CurrentGame;

public sealed partial class GameController
{
    private const float LocalizationWeight = 5f;

    public void StartGame()
    {
        ChangeScreenMode();
        Game.FirebaseController.LogEventInit(0, "beginInit");
        var queue = new QueueTask(1f);
        queue.AddTask("Loading Local Config", Milestone(InitializeData, 1, "localConfig"), 1f);
        queue.AddTask("Loading Saves", new AwaitSavesTask(InitializeModelCloud, 1f), 1f);
        queue.AddTask("Reading Saves", Milestone(InitializeModel, 2, "saves"), 1f);
        queue.AddTask("Loading Remote Config", new AwaitParseEndedTask(1f), 1f);
        queue.AddTask("Loading Localization", new AwaitLocalizationTask(LocalizationWeight), 1f);
        queue.AddTask("Awaiting Permission", new AcceptCcpaTask(1f), 1f);
        queue.AddTask("Initializing Gameplay", Milestone(InitializeGame, 5, "gameInit"), 1f);
        queue.AddTask("Starting Gameplay", Milestone(null, 6, "gameStart"), 1f);
        queue.AddTask(new CustomActionTask(() => Loading.StartUpCollections.SettleBeside(), 1f), 1f);
        queue.AddTask(new WaitFramesTask(3, 0.1f), 1f);
        Game.LoadingScreenController.Appear(queue, showProgress: true);
    }

    private static CustomActionTask Milestone(Action? step, int number, string word) =>
        new(step + (() => Game.FirebaseController.LogEventInit(number, word)), 1f);

    /// <summary>
    /// A part of the game that fails to set itself up from what the save holds must not leave the player behind the loading
    /// screen for ever: the failure goes to errors.log, the player is told, and start-up goes on with the next part. Reading
    /// the save is not such a part: the store has checked the game before, and one that still cannot be loaded stays as it
    /// is, with the loading screen's offer to send it to support.
    /// </summary>
    private static void StartUpStep(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Error($"Start-up could not set up {name}, and goes on without it: {exception}");
            StorageNotices.Post(StorageNotice.PartFailed);
        }
    }

    private static readonly Early<GameData.DataObject> DesignData = new();

    static GameController() => Runtime.OnReset(DesignData.Drop);

    /// <summary>The check that read the save when the folder was opened, handed in by start-up; its game is taken by the first load.</summary>
    internal SaveCheck? StartingSave { get; set; }

    /// <summary>Reading the design data takes a good part of start-up, so it begins on another thread before the scene is built.</summary>
    public static void BeginReadingData() => DesignData.BeginUnlessBegun(ReadData);

    /// <summary>
    /// The design document, as it is read for the first start-up step: a save is checked against it when its file is opened,
    /// before the scene is built. Any thread may ask.
    /// </summary>
    public static GameData.DataObject DesignDocument() => DesignData.Look(ReadData);

    private static GameData.DataObject ReadData() =>
        GameData.Read(Content.Text("GameData") ?? throw new FileNotFoundException("The design data, GameData.json, is missing."));

    /// <summary>A scene that is loaded again reads the data again.</summary>
    private static void InitializeData() => GameData.Initialize(DesignData.Take(ReadData));

    private static void InitializeModelCloud() => Game.StoveLocalSaveManager.Initialize();

    private static void InitializeModel()
    {
        var check = Game.GameController.StartingSave;
        Game.GameController.StartingSave = null;
        if (Game.SaveController.HasSave())
            Game.SaveController.LoadGame(check?.Game);
        else
            Game.SaveController.NewGame();
        Game.SaveController.SetSaveVersion();
    }

    /// <summary>Each part is set up on its own, so that one that fails on what the save holds leaves the others working.</summary>
    private void InitializeGame()
    {
        (string Name, Action Initialize)[] parts =
        [
            ("the help", Game.HelpController.Initialize),
            ("the statistics", Game.AnalyticsController.Initialize),
            ("the analytics", Game.FirebaseController.Initialize),
            ("the review prompt", Game.ReviewsManager.Initialize),
            ("the board's display", Game.MergeUI.Initialize),
            ("the sounds", Game.SoundController.Initialize),
            ("the music", Game.MusicController.Initialize),
            ("the stories", Game.StoryController.Initialize),
            ("the hints", Game.HintsController.Initialize),
            ("the achievements", Game.SteamAchievementsManager.Initialize),
            ("the developer button", () => Scene.Find<DevelopButton>(includeInactive: true)?.Initialize()),
        ];
        foreach (var (name, initialize) in parts)
            StartUpStep(name, initialize);
        EventManager.TEAM_UPDATE += TeamUpdate;
        EventManager.GAME_INITIATED?.Invoke(null);
        Game.Simulation.Active = false;
        Game.Initialized = true;
    }
}
