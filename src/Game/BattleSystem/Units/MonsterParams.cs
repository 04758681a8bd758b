namespace BattleSystem.Units;

/// <summary>Anything that stands on the battlefield, and the hidden templates it is copied from. This file holds its data.</summary>
public sealed partial class MonsterParams : Component
{
    /// <summary>The next <see cref="curId"/>.</summary>
    public static int id;

    // Identity
    public int curId;
    public int order;
    public string monName = "Yeti";

    /// <summary>The first one is its side: "player", "enemy" or "neutral".</summary>
    public List<string> tags = ["enemy"];

    public List<string> allyTags = ["enemy"];
    public List<string> enemyTags = ["player"];

    /// <summary>Its own classes and origins; <see cref="labels"/> adds those that buffs grant.</summary>
    public List<string> _labels = [];

    public string role = "";
    public string formation = "";

    /// <summary>Units only find targets within their own world.</summary>
    public string unitWorld = "default";

    /// <summary>Unless physical, it replaces the element of everything the unit casts.</summary>
    public Projecto.ElementType element;

    /// <summary>The card it was placed from.</summary>
    [Shared] public Itemo? itemRef;

    public Sprite? ava;
    public Sprite? deadPic;

    /// <summary>The item that its star upgrades cost.</summary>
    public string shardsName = "";

    // Stats
    public FullPars iniPars = new();
    public FullPars currentPars = new();
    public FullPars upgradePars = new();
    [NonSerialized] public ReduktBuffs reduktBuffs = new();

    /// <summary>All changes of health so far: damage is negative.</summary>
    public int registeredDamage;

    public float registeredMana;
    public int range = 1;

    /// <summary>How many targets the cast in progress has, for formulas.</summary>
    public int targetCount = 1;

    public bool canCritAny;

    // The last hit taken
    public bool wasCrit;
    public float critPower = 1;
    public MonsterParams? lastFromDmg;
    public string lastFromDmgSkl = "unknown";
    public MonsterParams? myKiller;

    /// <summary>What the next floating number shows in place of the health lost.</summary>
    public int lastDmg;

    // Buffs and skills
    [NotCopied] public ExtendedList<Projecto> buffs = [];
    public List<UnoSkill> skills = [];

    /// <summary>The skill that is winding up; its name is empty when there is none.</summary>
    public UnoSkill saveCast = new();

    public List<UnoTokens> token1List = [];
    [NotCopied, NonSerialized] public List<Markeds> markeds = [];

    /// <summary>How many of its buffs carry each visual tag.</summary>
    [NotCopied] public Dictionary<string, int> numViz = [];

    public List<TriggerCond> triggers = [];

    /// <summary>How often a trigger may still fire.</summary>
    public int useCount = 1;

    public bool actOnlyByTrigger;

    // Turn state
    /// <summary>Points that it has saved up under the custom attack-speed rule; an action costs 1.</summary>
    public float curAtkSpd = 1;

    public bool wasActed;
    public bool finishActing = true;
    public bool isCalcTags;

    /// <summary><see cref="tags"/> as a bit mask.</summary>
    public int calcTags;

    /// <summary>Lethal damage is on its way, so nobody picks the unit as a target.</summary>
    public bool presumablyDead;

    public bool L_dead;
    public int L_speed;
    public int hasted;
    public MonsterParams? followedTarget;
    public int agroRange = 3;

    /// <summary>Its cell: column, row.</summary>
    public Vector2 actPos;

    public bool noMove;
    public bool doNothing;
    public bool choseTarget;

    /// <summary>Others may plan a path through its cell.</summary>
    public bool pathable;

    // Progress
    public float exp;
    public float maxExp = 10;
    public int giveExp = 5;
    public int vip;
    public int gold;
    public int shards;

    // Switches
    /// <summary>A template or a unit for display: it takes no part in the battle.</summary>
    public bool dontTrack;

    public bool isSummon;

    /// <summary>Who summoned it. Not to be confused with <see cref="Component.Owner"/>, its scene object.</summary>
    public MonsterParams? owner;

    public bool noVisualBuff;
    public bool _isLocked;

    /// <summary>Every hit it takes deals exactly 1.</summary>
    public bool damageByOne;

    public bool noBar;
    public bool noTxtDmg;
    public bool noHpbarSwap;

    /// <summary>Its object is destroyed when it dies.</summary>
    public bool doDestr;

    public bool invertedScale;
    public bool scaleChild;

    // Presentation
    /// <summary>Hidden when the unit dies.</summary>
    public SceneObject? effect;

    /// <summary>Companion objects, destroyed with the unit.</summary>
    public List<SceneObject> entities = [];

    static MonsterParams() => Runtime.OnReset(() => id = 0);

    public Int2 Cell => new((int)actPos.X, (int)actPos.Y);

    /// <summary>It only stands for a free cell in a list of targets.</summary>
    public bool IsPlaceholder => Owner.Name.Contains("kesh");

    /// <summary>Takes on a template's data, with stat blocks, slots and lists of its own. The unit keeps its buffs and marks.</summary>
    public void OverwriteFrom(MonsterParams template) => SimpleJson.CopyFields(template, this);
}
