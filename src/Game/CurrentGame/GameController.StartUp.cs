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
        queue.AddTask("Loading Saves", new CustomActionTask(InitializeModelCloud, 1f), 1f);
        queue.AddTask("Reading Saves", Milestone(InitializeModel, 2, "saves"), 1f);
        queue.AddTask("Loading Remote Config", new AwaitParseEndedTask(1f), 1f);
        queue.AddTask("Loading Localization", new AwaitLocalizationTask(LocalizationWeight), 1f);
        queue.AddTask("Awaiting Permission", new AcceptCcpaTask(1f), 1f);
        queue.AddTask("Initializing Gameplay", Milestone(InitializeGame, 5, "gameInit"), 1f);
        queue.AddTask("Starting Gameplay", Milestone(null, 6, "gameStart"), 1f);
        queue.AddTask(new WaitFramesTask(3, 0.1f), 1f);
        Game.LoadingScreenController.Appear(queue, showProgress: true);
    }

    private static CustomActionTask Milestone(Action? step, int number, string word) =>
        new(step + (() => Game.FirebaseController.LogEventInit(number, word)), 1f);

    private static Task<GameData.DataObject>? designData;

    static GameController() => Runtime.OnReset(() => designData = null);

    /// <summary>Reading the design data takes a good part of start-up, so it begins on another thread before the scene is built.</summary>
    public static void BeginReadingData() => designData ??= Task.Run(ReadData);

    /// <summary>
    /// Loads the design tables unless they are: a save is checked against them when its file is opened, before the scene is
    /// built. What is read here also serves the first start-up step.
    /// </summary>
    public static void EnsureData()
    {
        if (GameData.Locations.Count > 0)
            return;
        designData ??= Task.FromResult(ReadData());
        GameData.Initialize(designData.GetAwaiter().GetResult());
    }

    private static GameData.DataObject ReadData() =>
        GameData.Read(Content.Text("GameData") ?? throw new FileNotFoundException("The design data, GameData.json, is missing."));

    /// <summary>A scene that is loaded again reads the data again.</summary>
    private static void InitializeData()
    {
        var reading = designData;
        designData = null;
        GameData.Initialize(reading?.GetAwaiter().GetResult() ?? ReadData());
    }

    private static void InitializeModelCloud() => Game.StoveLocalSaveManager.Initialize();

    private static void InitializeModel()
    {
        if (Game.SaveController.HasSave())
            Game.SaveController.LoadGame();
        else
            Game.SaveController.NewGame();
        Game.SaveController.SetSaveVersion();
    }

    private void InitializeGame()
    {
        Game.HelpController.Initialize();
        Game.AnalyticsController.Initialize();
        Game.FirebaseController.Initialize();
        Game.ReviewsManager.Initialize();
        Game.MergeUI.Initialize();
        Game.SoundController.Initialize();
        Game.MusicController.Initialize();
        Game.StoryController.Initialize();
        Game.HintsController.Initialize();
        Game.SteamAchievementsManager.Initialize();
        Scene.Find<DevelopButton>(includeInactive: true)?.Initialize();
        EventManager.TEAM_UPDATE += TeamUpdate;
        EventManager.GAME_INITIATED?.Invoke(null);
        Game.Simulation.Active = false;
        Game.Initialized = true;
    }
}
