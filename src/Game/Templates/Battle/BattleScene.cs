using BattleSystem.Dungeon;
using BattleSystem.Stats;
using Templates.Effects;
using Templates.Units;
using GameController = BattleSystem.Simulation.GameController;

namespace Templates.Battle;

/// <summary>
/// The battle's part of the scene, without its displays. Both roots follow <see cref="CoreTemplates.Core"/> and are switched on
/// when the scene loads, so that the model hears of the tables.
/// </summary>
public sealed class BattleScene
{
    /// <summary>The top of the card bar, until a battle display puts marks of its own in place.</summary>
    private const float CardBarTop = -3.5f;

    private readonly SceneObject lowerLeft = Mark("Lower left", FieldTemplates.Origin);
    private readonly SceneObject upperRight = Mark("Upper right", FieldTemplates.FarCorner);
    private readonly SceneObject background = new("Background");

    public BattleScene(GameMode? rules = null)
    {
        rules ??= BattleRules.Hex();
        FieldTemplates.RegisterBackgrounds();
        var anchors = FieldTemplates.Anchors(lowerLeft, upperRight, rules);
        var matrix = new Matrix();
        var field = Field(matrix);
        Model = CreateModel(rules);
        Simulation = new SceneObject("Simulation")
        {
            lowerLeft,
            upperRight,
            background,
            anchors,
            field,
            World(),
            SkillEngine(anchors, rules),
            new SceneObject("Model") { Model, new TimeManager() },
            new SceneObject("Rounds") { new GameController { mm = matrix } },
            new SceneObject("Registry") { new MonsterSpawn { world = field.Require<DungeonLegend>() }, new LightControl() },
            FeedbackTemplates.Utilities(),
            FeedbackTemplates.Bars(),
            Cards(),
        };
    }

    /// <summary>The field and everything that runs a battle.</summary>
    public SceneObject Simulation { get; }

    public SceneObject Camera { get; } = new SceneObject("Battle camera")
    {
        new Camera { Size = SimulationGameModel.CameraSize, Background = Color.Rgb(0x1d1834), LowerInFront = true },
    }.At(0, 0, -10).Tagged(Engine.Drawing.Camera.MainTag);

    public SimulationGameModel Model { get; }

    public MainStates States { get; } = new();

    private static SceneObject Mark(string name, Vector2 place) => new SceneObject(name).At(place.X, place.Y);

    private static SceneObject World() =>
        new SceneObject("World") { new WorldoSettings { is2D = true }, new MonsterParams { dontTrack = true } }.Tagged("World");

    /// <summary>The first level is built before the rules are handed over, so those that place things are set here too.</summary>
    private static SceneObject SkillEngine(SceneObject anchors, GameMode rules) => new("Skills")
    {
        new SkillExecutor
        {
            posRoot = anchors,
            gridDistance = rules.mode_gridDistance,
            useFakeHex = rules.mode_useFakeHex,
            projExplodeEndsTurn = rules.projExplodeEndsTurn,
            onlySimulation = true,
            useBlood = false,
            naprigPerc = 0.4f,
            unoRange = FieldTemplates.Marker(),
            ranges = [FieldTemplates.Marker()],
        },
        new UniqueExecutor
        {
            portal = EffectRegistry.Portal(),
            summon = UnitTemplates.Unit("imp", 1),
            heart = Content.Sprite("Art/Stats/health"),
        },
    };

    private SimulationGameModel CreateModel(GameMode rules) => new()
    {
        modes = [rules],
        autoStart = false,
        useBFS = true,
        colSz = UnitTemplates.Grip.Size,
        colOff = UnitTemplates.Grip.Center,
        loPoint = lowerLeft,
        hiPoint = upperRight,
        bg = background,
        camBattle = Camera,
    };

    private SceneObject Field(Matrix matrix)
    {
        var builder = new DungeonLegend
        {
            noGenerate = true,
            root = new SceneObject("Tiles"),
            monstersRoot = new SceneObject("Units"),
            garbageRoot = new SceneObject("Effects"),
            bgRoot = background,
            legend = FieldTemplates.Tiles(),
            makeMonsters = UnitTemplates.Legend,
            binomSprites = FieldTemplates.ObstaclePictures(),

            // Obstacle pictures have their pivot at the foot, so the builder's lift is taken back.
            dltOffsetFloor = new Vector3(0, -0.3f, 0),
        };
        return new SceneObject("Field") { matrix, builder, builder.root, builder.monstersRoot, builder.garbageRoot };
    }

    private SceneObject Cards()
    {
        States.inventory = new Inventary();
        States.cancelLo = Mark("Card bar left", new Vector2(FieldTemplates.Origin.X, -SimulationGameModel.CameraSize));
        States.cancelHi = Mark("Card bar top", new Vector2(FieldTemplates.FarCorner.X, CardBarTop));
        return new SceneObject("Cards") { States.inventory, States, new ModelStatistics(), States.cancelLo, States.cancelHi };
    }
}
