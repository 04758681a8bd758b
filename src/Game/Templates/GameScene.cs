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

    /// <summary>The battle's part of the scene and its display, built on another thread while the window opens; taken by the first build.</summary>
    /// <summary>The battle's part of the scene and its display, built on another thread while the window opens; taken by the first build.</summary>
    private static readonly Early<(BattleScene Scene, SceneObject Display)> PreparedBattle = new();

    static GameScene() => Runtime.OnReset(PreparedBattle.Drop);

    /// <summary>
    /// Begins, on other threads, what start-up can do before the window exists: reading the design data and the battle tables,
    /// building the battle's part of the scene, which no battle needs before the menu but which takes a tenth of a second, and
    /// reading what the first frames would otherwise wait for. The collector waits until the menu shows.
    /// </summary>
    public static void Prepare()
    {
        StartUpCollections.Hold();
        BeginReading();
    }

    private static void BeginReading()
    {
        CurrentGame.GameController.BeginReadingData();
        CoreTemplates.BeginReadingTables();
        PreparedBattle.Begin(NewBattle);
        OnlineTemplates.ReadAhead();
        Task.Run(Fonts.Load);
        Task.Run(ReadForTheMenu);
    }

    /// <summary>The menu's music, whose length its first frames ask, and the files of the backgrounds that it shows later.</summary>
    private static void ReadForTheMenu()
    {
        _ = ResourceManager.GetTrack(CurrentGame.GameController.MainMenuAmbient)?.Length;
        MainMenuScreen.OpenFurtherBackgrounds();
    }

    private static (BattleScene, SceneObject) NewBattle()
    {
        var battle = new BattleScene();
        return (battle, BattleDisplay.AddTo(battle));
    }

    /// <param name="save">
    /// The check that the folder's save was loaded with, whose reading of the game the first start-up plays rather than read it
    /// again. It may still be under way on another thread: start-up waits for the store's file before it reads the save.
    /// </param>
    public static void Start(CurrentGame.Save.SaveCheck? save = null)
    {
        if (!PreparedBattle.IsBegun)
            BeginReading();

        // Before anything else registers templates, which the battle's part does too.
        PreparedBattle.Look(NewBattle);
        Game.InitializeLogger();
        RegisterWindows();
        if (AppSettings.DungeonDemo.IsOn)
        {
            Scene.Register(Name, DungeonScene.Build);
        }
        else
        {
            // Only the first build plays it: a later one starts from what is stored by then.
            Scene.Register(Name, () =>
            {
                var first = save;
                save = null;
                return Build(first);
            });
        }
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
    private static List<SceneObject> Build(CurrentGame.Save.SaveCheck? save)
    {
        var game = new Game { gameController = new() { StartingSave = save }, locationController = new() };
        var settings = new GameSettings
        {
            buildTarget = Enum.Parse<GameSettings.Target>(AppSettings.BuildTarget.Value),
            enableCheats = AppSettings.Cheats.IsOn,
        };
        var (battle, display) = PreparedBattle.Take(NewBattle);
        (game.simulation, game.simulationCamera, game.simulationUI) = (battle.Simulation, battle.Camera, display);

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
