namespace BattleSystem.Units;

/// <summary>A skill's payload, and the buff that it becomes. The field names are the keys of the skill table's JSON.</summary>
public sealed partial class Projecto
{
    /// <summary>The next <see cref="curID"/>.</summary>
    public static int genID = 1;

    /// <summary>The identity of a live buff.</summary>
    public int curID;

    /// <summary>How far it looks for targets on arrival, and how far its caster may go if it <see cref="disappearInRange"/>.</summary>
    public float findRange = 1;

    public ElementType element;
    public TargetType find = TargetType.first_enemy;

    /// <summary>The caster.</summary>
    public MonsterParams? who;

    public MonsterParams? mainTarget;

    /// <summary>Healing beyond full health becomes a shield.</summary>
    public bool healShield;

    public FullPars pars = new();

    /// <summary>The bearer's turns that the buff has left.</summary>
    public float timeTokens;

    /// <summary>The duration in turns, as the table gives it.</summary>
    public float orgiDuration;

    /// <summary>The duration; once applied, the battle-clock time at which its ticks end.</summary>
    public float duration;

    public float everyTick;

    /// <summary>Above 0, skips a tick that would fall within one interval of the end.</summary>
    public int ignoreLast;

    /// <summary>The battle-clock time of the last tick.</summary>
    public float lastTm = -1;

    /// <summary>The radius of the marker around an enemy bearer.</summary>
    public float negRange = -1;

    /// <summary>The radius of the marker around a hero that bears its own buff.</summary>
    public float posRange = -1;

    /// <summary>The marker stays visible while the battle runs.</summary>
    public bool runtAura = true;

    /// <summary>Deals damage or heals in ticks, instead of changing stats.</summary>
    public bool applyAsDamage;

    public bool ignoreGuard;

    /// <summary>Applied at once and not kept.</summary>
    public bool instant;

    /// <summary>Never expires, and counts as neither buff nor debuff.</summary>
    public bool passive;

    public bool buff = true;
    public bool disappearInRange;
    public bool onlyOneUniq;

    /// <summary>Buffs with the same code stack together.</summary>
    public string uniqCode = "";

    /// <summary>A number that the cast hands to the damage step.</summary>
    public float paro;

    public bool countUniqID;
    public string summon = "";
    public int summonLevel = 1;

    /// <summary>The bearer's hits execute a target whose health falls below this fraction.</summary>
    public float hpThreshold = -1;

    public bool noMove;
    public List<string> visualTags = [];
    public List<string> additionalEffects = [];
    public List<string> afterCast = [];
    public List<string> castOnDeath = [];
    public List<string> castOnNonUlt = [];
    public List<string> castOnUlt = [];
    public List<string> castOnReceiveDmg = [];
    public List<string> castOnKill = [];
    public List<string> castOnMainKill = [];

    /// <summary>"round,skill": cast once, from that round on.</summary>
    public List<string> castOnNround = [];

    public List<string> castOnCreate = [];

    /// <summary>"n,skill": cast in every n-th round, or in every round when n is 0.</summary>
    public List<string> castOnEveryRound = [];

    /// <summary>"percent,skill": cast once, when health falls that far.</summary>
    public List<string> castOnHPloss = [];

    /// <summary>"percent#skill#replacement".</summary>
    public List<string> skillReplaces = [];

    /// <summary>Killing a summon does not count for <see cref="castOnKill"/>.</summary>
    public bool noSummon;

    public string addToEffect = "";
    public string addToEffectX = "";
    public List<string> addOtherX = [];

    /// <summary>Formulas read each target instead of the caster.</summary>
    public bool otherTarget;

    public bool denyDeath;
    public int level = 1;

    /// <summary>The skill that the payload came from.</summary>
    [NonSerialized] public Skillo? refSkil;

    /// <summary>The skill that began the chain of casts.</summary>
    [NonSerialized] public Skillo? refSkil2;

    /// <summary>
    /// The serial number of the cast that made it, 0 for one made otherwise. Its skill's row only keeps the latest cast's, and
    /// another cast of the same skill may be under way.
    /// </summary>
    [NonSerialized] public int castSerial;

    public SceneObject? endEffectEach;

    /// <summary>Floats over the target when the payload is applied.</summary>
    public string msg = "";

    public bool dontExplodeOnEnd;

    /// <summary>Damage factors by target; later targets keep the last one.</summary>
    public List<float> damageKoefs = [];

    public string hasLabel = "";
    public string hasLabel2 = "";
    public int curStack;

    /// <summary>The formulas are worked out again whenever the bearer's stats are.</summary>
    public bool runtime;

    static Projecto() => Runtime.OnReset(() => genID = 1);

    /// <summary>A copy with its own stats and lists. It refers to the same units and skills.</summary>
    public Projecto Clone()
    {
        var copy = (Projecto)MemberwiseClone();
        copy.pars = pars.Clone();
        copy.visualTags = [.. visualTags];
        copy.additionalEffects = [.. additionalEffects];
        copy.afterCast = [.. afterCast];
        copy.castOnDeath = [.. castOnDeath];
        copy.castOnNonUlt = [.. castOnNonUlt];
        copy.castOnUlt = [.. castOnUlt];
        copy.castOnReceiveDmg = [.. castOnReceiveDmg];
        copy.castOnKill = [.. castOnKill];
        copy.castOnMainKill = [.. castOnMainKill];
        copy.castOnNround = [.. castOnNround];
        copy.castOnCreate = [.. castOnCreate];
        copy.castOnEveryRound = [.. castOnEveryRound];
        copy.castOnHPloss = [.. castOnHPloss];
        copy.skillReplaces = [.. skillReplaces];
        copy.addOtherX = [.. addOtherX];
        copy.damageKoefs = [.. damageKoefs];
        return copy;
    }
}
