namespace BattleSystem.Skills;

/// <summary>The skill engine, in which every cast of a battle is decided and carried out. This file holds its settings and state.</summary>
public sealed partial class SkillExecutor : Component
{
    public const int BattleSeed = 1000;

    /// <summary>As a number of bounces: as many as the skill has.</summary>
    public const int BOUNCE_UNDEF = -5;

    /// <summary>As <see cref="customZ"/>: no depth is forced.</summary>
    public const float Z_DEF = -322;

    public static SkillExecutor instance = null!;

    /// <summary>The next serial number of a cast.</summary>
    public static int genSeq = 1;

    /// <summary>The range that trigger targeting uses in place of 0.</summary>
    public static float setIfzero;

    /// <summary>The factor on the ranges of trigger targeting.</summary>
    public static float scaleMore = 1;

    /// <summary>Rolls critical hits. Every battle starts it anew from <see cref="BattleSeed"/>.</summary>
    public SeededRandom BattleRandom = new(BattleSeed);

    public float customZ = Z_DEF;

    // The lunge ("naprig") of a melee attack
    public bool useNaprig = true;
    public float naprigPerc = 1;
    public float naprigWait;
    public float waitInNaprig;

    public float DEFAULT_MOVE_SPEED = 6;
    public float MEDIUM_MOVE_SPEED = 10;
    public float FAST_MOVE_SPEED = 15;
    public float CAST_ONKILL_DELAY = 0.8f;
    public float selfCastDelay;

    public bool useBlood = true;
    public Color deadTint = Color.Grey;

    // Switches of the rule set and the scene
    public bool projExplodeEndsTurn;
    public bool moveAndCast;
    public float waitComplete;
    public bool vertical3D;
    public bool drag3D;
    public bool onlySimulation;
    public bool allyAngle;
    public bool stickToPath;
    public bool useNavpoly2D;
    public bool useNavMesh2D;

    static SkillExecutor() => Runtime.OnReset(() => (instance, genSeq, setIfzero, scaleMore) = (null!, 1, 0, 1));

    protected override void OnCreate()
    {
        instance = this;
        MapPositions();
    }
}
