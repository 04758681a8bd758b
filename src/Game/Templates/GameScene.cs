using Templates.Battle;
using Templates.BattleHud;
using Templates.Board;
using Templates.Hud;
using Templates.Menu;
using Templates.Online;
using Templates.Theme;
using Templates.Windows;

namespace Templates;

/// <summary>The game's one scene. Each area builds its own part, and wires what the scene root publishes of it.</summary>
public static class GameScene
{
    public const string Name = "VedozErereve";

    /// <summary>The battle's part of the scene, built on another thread while the window opens; taken by the first build.</summary>
    private static Task<BattleScene>? preparedBattle;
    private static BattleScene? builtBattle;

    static GameScene() => Runtime.OnReset(() => (preparedBattle, builtBattle) = (null, null));

    /// <summary>
    /// Begins, on other threads, what start-up can do before the window exists: reading the design data and the battle tables,
    /// and building the battle's part of the scene, which no battle needs before the menu but which takes a tenth of a second.
    /// </summary>
    public static void Prepare()
    {
        CurrentGame.GameController.BeginReadingData();
        CoreTemplates.BeginReadingTables();
        preparedBattle = Task.Run(() => new BattleScene());
    }

    public static void Start()
    {
        if (preparedBattle is null)
            Prepare();

        // Before anything else registers templates, which the battle's part does too.
        builtBattle = preparedBattle!.GetAwaiter().GetResult();
        Game.InitializeLogger();
        RegisterWindows();
        Scene.Register(Name, AppSettings.DungeonDemo.IsOn ? DungeonScene.Build : Build);
        Scene.Register(BattleTestScene.Name, BattleTestScene.Build);
        PrepareCover();
        Scene.Load(Name);
    }

    /// <summary>The cover's panorama fills the screen's height from the first frame on: its bitmap is made while the scene is built.</summary>
    private static void PrepareCover()
    {
        if (MainMenuScreen.Picture(MainMenuScreen.FirstBackground) is { } panorama)
            panorama.PrepareAt(Screen.Height / panorama.Size.Y);
    }

    private static void RegisterWindows()
    {
        DialogTemplates.Register();
        MenuTemplates.Register();
        HeroWindowTemplate.Register();
        TooltipTemplates.Register();
        PopupTemplates.Register();
        ShopTemplate.Register();
        SheetTemplates.Register();
        ResultTemplates.Register();
        HighscoresTemplate.Register();
    }

    /// <summary>The order is that of creation: the flags and the event bus come before all that reads them.</summary>
    private static List<SceneObject> Build()
    {
        var game = new Game { gameController = new(), locationController = new() };
        var settings = new GameSettings
        {
            buildTarget = Enum.Parse<GameSettings.Target>(AppSettings.BuildTarget.Value),
            enableCheats = AppSettings.Cheats.IsOn,
        };
        var battle = builtBattle ?? new BattleScene();
        builtBattle = null;
        (game.simulation, game.simulationCamera, game.simulationUI) = (battle.Simulation, battle.Camera, BattleDisplay.AddTo(battle));

        List<SceneObject> roots =
        [
            new SceneObject("Settings") { settings },
            CoreTemplates.Core(),
            new SceneObject("Game") { game, game.gameController, game.locationController, new ScreenModeKeys() },
            OnlineTemplates.Build(),
            battle.Camera,
            battle.Simulation,
            BattleToolTemplates.Replays(),
            BoardTemplates.Build(game),
            BoardDisplay.Build(game),
            CommonDisplay.Build(game),
            MenuTemplates.Build(game),
            Windows(game),
            LoadingTemplate.Build(game),
        ];
        settings.scalers = [.. roots.SelectMany(root => root.GetAllInChildren<LayerScaler>(includeInactive: true))];
        game.mergeUI.graphicRaycasters = TopDownRaycasters(roots);
        return roots;
    }

    private static List<Raycaster> TopDownRaycasters(List<SceneObject> roots) =>
    [
        .. roots.SelectMany(root => root.GetAllInChildren<UiLayer>(includeInactive: true))
            .OrderByDescending(layer => layer.SortingOrder).Select(layer => layer.Get<Raycaster>()).OfType<Raycaster>(),
    ];

    private static SceneObject Windows(Game game) =>
        Ui.Layer("Windows", LayerOrder.Windows).Tagged(UIManager.CanvasTag).With(game.uiManager = new UIManager());
}
