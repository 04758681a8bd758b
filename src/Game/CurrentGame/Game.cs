/*
 * Turns one scene component into a static access point for the rest of the game. OnStart copies
 * the references held in the instance fields into the static properties of the same names, then
 * creates the controllers that the scene does not supply, and only then calls
 * GameController.StartGame, so that the started game finds both groups in place. The static
 * properties outlive any one component, which is why OnCreate clears Initialized and a runtime
 * reset empties all of them.
 */
using System.Reflection;
using CurrentGame.Help;
using CurrentGame.Shop;
using CurrentGame.Sounds;
using CurrentGame.Story;

namespace CurrentGame;

/// <summary>The root of the game's one scene. It publishes the scene's services, creates those that have no object, and starts the game.</summary>
public sealed class Game : Component
{
    /// <summary>
    /// This class only reads these instance fields, in PublishSceneReferences, so they must be
    /// filled before OnStart; a later change to one does not reach its static counterpart.
    /// </summary>
    public GameController gameController = null!;
    public SceneObject mergeFieldContainer = null!;
    public MergeField? mergeField;
    public MergeObjectsBuilder? fieldBuilder;
    public MergeUI mergeUI = null!;
    public SceneObject commonUI = null!;
    public LocationController locationController = null!;
    public UIManager uiManager = null!;
    public SceneObject simulation = null!;
    public SceneObject simulationCamera = null!;
    public SceneObject simulationUI = null!;
    public LoadingScreenController loadingScreenController = null!;
    public MusicController musicController = null!;
    public SoundController soundController = null!;
    public SceneObject mainMenuCamera = null!;

    /// <summary>
    /// An explicit static constructor runs before the first use of the type, so the reset is
    /// registered before any service can be published.
    /// </summary>
    static Game() => Runtime.OnReset(ForgetServices);

    /// <summary>
    /// Cleared by OnCreate and by a reset. Nothing in this class sets it to true; that is left to
    /// code in the same assembly.
    /// </summary>
    public static bool Initialized { get; internal set; }
    public static GameController GameController { get; internal set; } = null!;
    public static SceneObject MergeFieldContainer { get; internal set; } = null!;
    public static MergeField MergeField { get; internal set; } = null!;
    public static MergeObjectsBuilder FieldBuilder { get; internal set; } = null!;
    public static MergeUI MergeUI { get; internal set; } = null!;
    public static SceneObject CommonUI { get; internal set; } = null!;
    public static SceneObject SimulationUI { get; internal set; } = null!;
    public static UIManager UIManager { get; internal set; } = null!;
    public static LocationController LocationController { get; internal set; } = null!;
    public static SaveController SaveController { get; internal set; } = null!;
    public static SceneObject Simulation { get; internal set; } = null!;
    public static SceneObject SimulationCamera { get; internal set; } = null!;
    public static HelpController HelpController { get; internal set; } = null!;
    public static ShopController ShopController { get; internal set; } = null!;
    public static LoadingScreenController LoadingScreenController { get; internal set; } = null!;
    public static StoryController StoryController { get; internal set; } = null!;
    public static MusicController MusicController { get; internal set; } = null!;
    public static SoundController SoundController { get; internal set; } = null!;
    public static FirebaseController FirebaseController { get; internal set; } = null!;
    public static RemoveConfigController RemoteConfigController { get; internal set; } = null!;
    public static AnalyticsController AnalyticsController { get; internal set; } = null!;
    public static DiscoveredItemsController DiscoveredItemsController { get; internal set; } = null!;
    public static ReviewsManager ReviewsManager { get; internal set; } = null!;
    public static DungeonResultController DungeonResultController { get; internal set; } = null!;
    public static HintsController HintsController { get; internal set; } = null!;
    public static SteamCloudManager SteamCloudManager { get; internal set; } = null!;
    public static StoveLocalSaveManager StoveLocalSaveManager { get; internal set; } = null!;
    public static SteamAchievementsManager SteamAchievementsManager { get; internal set; } = null!;
    public static SceneObject MainMenuCamera { get; internal set; } = null!;
    /// <summary>
    /// This property and the two below are assigned by neither step of OnStart, so they stay null
    /// until other code in the assembly sets them, despite their non-nullable types.
    /// </summary>
    public static MainMenuScreen MainMenuScreen { get; internal set; } = null!;
    public static MergeGameModel MergeGameModel { get; internal set; } = null!;
    public static FirebaseSaveModel FirebaseSaveModel { get; internal set; } = null!;

    public static void InitializeLogger() => Log.Threshold = LogLevel.Error;

    protected override void OnCreate() => Initialized = false;

    protected override void OnStart()
    {
        // Scene references come first because StartGame is called through the static
        // GameController, which is null until this step has run.
        PublishSceneReferences();
        CreateControllers();
        GameController.StartGame();
    }

    /// <summary>
    /// Works by reflection, so a new service is covered as soon as it is a public static property
    /// here. Such a property needs a setter, though an internal one will do: SetValue throws on a
    /// property without one.
    /// </summary>
    private static void ForgetServices()
    {
        // A null value becomes the default for a value type, so Initialized turns false while the
        // reference properties become null.
        foreach (var service in typeof(Game).GetProperties(BindingFlags.Public | BindingFlags.Static))
            service.SetValue(null, null);
    }

    private void PublishSceneReferences()
    {
        GameController = gameController;
        MergeFieldContainer = mergeFieldContainer;
        // The two fields may be null in a scene without a board. The operator only quiets the
        // compiler, so a null passes through to the static property.
        MergeField = mergeField!;
        FieldBuilder = fieldBuilder!;
        MergeUI = mergeUI;
        CommonUI = commonUI;
        SimulationUI = simulationUI;
        UIManager = uiManager;
        LocationController = locationController;
        Simulation = simulation;
        SimulationCamera = simulationCamera;
        LoadingScreenController = loadingScreenController;
        MusicController = musicController;
        SoundController = soundController;
        MainMenuCamera = mainMenuCamera;
    }

    /// <summary>
    /// Components go through CreateOn, which gives each an object of its own; the services made
    /// with new get no scene object here.
    /// </summary>
    private void CreateControllers()
    {
        SaveController = CreateOn<SaveController>("SaveController");
        HelpController = CreateOn<HelpController>("HelpController");
        ShopController = CreateOn<ShopController>("ShopController");
        StoryController = new StoryController();
        FirebaseController = CreateOn<FirebaseController>("FirebaseController");
        RemoteConfigController = CreateOn<RemoveConfigController>("RemoteConfigController");
        AnalyticsController = CreateOn<AnalyticsController>("AnalyticsController");
        DiscoveredItemsController = CreateOn<DiscoveredItemsController>("DiscoveredItemsController");
        ReviewsManager = CreateOn<ReviewsManager>("ReviewManager");
        DungeonResultController = new DungeonResultController();
        HintsController = new HintsController();
        SteamCloudManager = new SteamCloudManager();
        StoveLocalSaveManager = new StoveLocalSaveManager();
        SteamAchievementsManager = new SteamAchievementsManager();
    }

    /// <summary>
    /// The type constraint limits this to components with a parameterless constructor. Each call
    /// makes a new object, so calling it twice for a type would leave two.
    /// </summary>
    private T CreateOn<T>(string objectName) where T : Component, new() => SceneObject.Create(objectName, Owner).Add<T>();
}
