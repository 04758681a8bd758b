using System.Globalization;

namespace BattleSystem.Simulation;

/// <summary>The battle model: prepares, starts, drives and takes down battles. This file holds its data and its frame.</summary>
public sealed partial class SimulationGameModel : Component
{
    private static readonly List<(string, int)> ShownIcons = [];

    public static SimulationGameModel instance = null!;

    /// <summary>How many heroes this battle allows before extra slots; -1 leaves it to the tables.</summary>
    public static int teamSize = -1;

    // The scene
    public SceneObject loPoint = null!;
    public SceneObject hiPoint = null!;
    public SceneObject bg = null!;
    public SceneObject camBattle = null!;
    public SceneObject? zCorrection;
    public Label? roundNumTxt;

    // Settings
    public List<GameMode> modes = [];
    public bool autoStart = true;
    public bool useBFS;
    public bool useLog;
    public bool useLog2;

    /// <summary>Walls get a collision box.</summary>
    public bool addCol2d;

    public bool makeColTriggerPlayer;
    public Vector2 colSz;
    public Vector2 colOff;

    /// <summary>The sorting order of buff and skill effects.</summary>
    public int sortingGpEff = -1;

    public List<UnoSkill> skillReplaces = [];
    public List<UnoF> paramReplaces = [];

    // The battle under way
    [NotCopied] private readonly List<Levelo> builtLevels = [];
    [NotCopied] private List<FormatBattles>? unbuiltBattles;
    [NotCopied] private readonly Early<BuiltLevels> levelsAhead = new();
    public Levelo curLevel = null!;
    public int roundNum;
    public bool inReplay;

    /// <summary>Some battle has been started in this scene. It is never switched off again.</summary>
    public bool wasStarted;

    private const float BonusDelay = 0.1f;

    private GameMode? _curMode;
    private bool _skipMode;
    private (string? Term, float Clock) shownRound;

    static SimulationGameModel() => Runtime.OnReset(() => (instance, teamSize) = (null!, -1));

    /// <summary>The rule set that was active when this was first read.</summary>
    public GameMode curMode => _curMode ??= GetGameMode();

    /// <summary>The developers' fast-forward: flights are instant and turns have no pauses.</summary>
    public bool SkipMode
    {
        get => _skipMode;
        set
        {
            _skipMode = value;
            GameController.instance.FINISH_MOVE_MULT = value ? 0 : 1;
            GameController.instance.OVER_PROJ_SPD = value ? 1_000_000 : -1;
            GameController.instance.DELAY_MAIN_TARGET_KILL = value ? 0 : 1;
        }
    }

    private static IEnumerable<MonsterParams> Units => MonsterSpawn.instance.Units;

    public GameMode GetGameMode() =>
        modes.Find(static mode => mode.current) ?? throw new InvalidOperationException("No rule set is marked current.");

    /// <summary>Hands the active rule set's switches to the skill engine.</summary>
    public void ApplyMode()
    {
        var (mode, skills) = (GetGameMode(), SkillExecutor.instance);
        skills.gridDistance = mode.mode_gridDistance;
        skills.useFakeHex = mode.mode_useFakeHex;
        skills.useNaprig = mode.mode_naprig;
        skills.useNavpoly2D = mode.mode_usePolynav2D;
        skills.useNavMesh2D = mode.mode_useNavMesh2D;
        skills.stickToPath = mode.stickToPath;
        skills.allyAngle = mode.alliesAngle;
        skills.projExplodeEndsTurn = mode.projExplodeEndsTurn;
        DatabaseItems.Instance.ApplyRangeMultiply(mode.mode_rangeMult);
    }

    protected override void OnCreate()
    {
        instance = this;
        ConfigLoader.onBattlesParsed += OnBattlesParsed;
        EventManager.BATTLE_QUIT += BattleQuit;
        EventManager.BATTLE_RESTART += BattleRestart;
        EventManager.UNIT_DRAGGED += ScheduleBonuses;
    }

    protected override void OnDestroy()
    {
        ConfigLoader.onBattlesParsed -= OnBattlesParsed;
        EventManager.BATTLE_QUIT -= BattleQuit;
        EventManager.BATTLE_RESTART -= BattleRestart;
        EventManager.UNIT_DRAGGED -= ScheduleBonuses;
    }

    protected override void OnStart()
    {
        if (autoStart)
            LetsGO(-1);
    }

    // Any of the steps can end the battle, so each asks again.
    protected override void OnUpdate()
    {
        if (MainStates.InProgress)
            OneIteration();
        if (MainStates.InProgress)
            ProcessSpawners();
        if (MainStates.InProgress)
            ShowAllBuffs();
        ShowRound();
    }

    private static bool IsFieldAtRest() =>
        !SkillExecutor.instance.projArray.Exists(static flying => flying.IsLive)
        && WorldoSettings.instance.worlds.ContainsKey(WorldoSettings.DefaultWorld);

    private static void ShowAllBuffs()
    {
        if (HealthSystem.instance.OrNull() is not { } display)
            return;

        foreach (var unit in Units)
        {
            if (unit.Owner.Has<CombatIdler>())
                display.ShowArtefactBuffs(unit.Owner, BuffIcons(unit));
            else
                display.CleanBuffs(unit.Owner, 0);
        }
    }

    /// <summary>Asked for every unit in every frame, so the list is reused by the next call.</summary>
    private static List<(string, int)> BuffIcons(MonsterParams unit)
    {
        var (icons, counts) = (ShownIcons, unit.reduktBuffs);
        icons.Clear();
        foreach (var buff in unit.buffs)
        {
            if (buff.IsFrom(ArtefactPrefix))
                icons.Add((buff.refSkil!.skillName, buff.curStack));
        }

        Add("buff_atk", counts.buff_atk);
        Add("buff_def", counts.buff_def);
        Add("buff_hp", counts.buff_hp);
        Add("debuff_atk", counts.debuff_atk);
        Add("debuff_def", counts.debuff_def);
        Add("debuff_hp", counts.debuff_hp);
        return icons;

        void Add(string icon, int times)
        {
            for (var i = 0; i < times; i++)
                icons.Add((icon, 1));
        }
    }

    private void ScheduleBonuses(ArgPass? _) => FunctionTimer.Create(() => UnitDragged(null), BonusDelay, IsFieldAtRest, "simul_awak");

    private void ShowRound()
    {
        var round = (Term: Localizer.Translate("UI/round_num"), Clock: TimeManager.instance.tm);
        if (!roundNumTxt.Exists() || round == shownRound)
            return;

        shownRound = round;
        roundNumTxt.Text = string.Create(CultureInfo.InvariantCulture, $"{round.Term} <color=yellow>{round.Clock}</color>");
    }
}
