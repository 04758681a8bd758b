namespace BattleSystem.Skills;

/// <summary>A skill at one level, shared by every unit and cast. The field names are the keys of the skill table's JSON.</summary>
[Shared]
public sealed class Skillo
{
    /// <summary>The serial number of its latest cast.</summary>
    public int genID;

    public string skillName = "";
    public Itemo.RarityType skillRarity;
    public int skillLevel = 1;
    public string description = "Default skill";
    public string skillNameHuman = "Skill";

    /// <summary>Carried out by the executor of special skills.</summary>
    public bool unique;

    /// <summary>Cast beside the unit's action, without spending the turn.</summary>
    public bool passive;

    public bool buff = true;
    public int bounce;

    /// <summary>Projectiles for each target.</summary>
    public int projNum = 1;

    /// <summary>-1 for no limit.</summary>
    public int maxTargets = -1;

    /// <summary>A chain: it hits one target, then is cast again at those not yet hit.</summary>
    public bool conseq;

    /// <summary>In a chain, the caster jumps to each target.</summary>
    public bool placeSelfPrev;

    public bool countAsUlt;

    /// <summary>Cast in its place when there is exactly one target.</summary>
    public string replaceLast = "";

    /// <summary>Cast when the target survives the volley.</summary>
    public List<string> onAlive = [];

    /// <summary>Projectiles start at the caster's companion.</summary>
    public bool useEntity;

    /// <summary>The payload, which every cast clones.</summary>
    public Projecto projectile = new();

    public float range;
    public bool teleportSelf;
    public string hasLabel = "";
    public Projecto.TargetType targetType;
    public Projecto.SortType targetSort;

    /// <summary>Anything but <c>all</c> narrows the first selection.</summary>
    public Projecto.TargetType secondType;

    public Projecto.SortType secondTargetSort;
    public float energyCost;

    /// <summary>Without targets, the cast still goes on to <see cref="alsoCast"/>.</summary>
    public bool canIgnoreFirst;

    public float coolDown;

    /// <summary>The caster's pause after the cast.</summary>
    public float stoporTime;

    public float projSpd;
    public Sprite? skillIcon;

    /// <summary>The template of the projectile's look.</summary>
    public SceneObject? projIconPath;

    /// <summary>For <see cref="TravelType.center_spawn"/>: the delay between the effect and the payload.</summary>
    public float explodeTm = -1;

    public SceneObject? endEffect;

    /// <summary>An effect at the caster, turned towards the first target.</summary>
    public SceneObject? forwEffect;

    /// <summary>The same, at <see cref="projPoint"/>.</summary>
    public SceneObject? forwEffectPoint;

    public TravelType travelType;

    /// <summary>Where projectiles start, relative to a caster that faces right.</summary>
    public Vector2 projPoint;

    /// <summary>The time between the projectiles of a volley.</summary>
    public float dltTime;

    public bool penetrate;
    public AudioClip? clip;

    /// <summary>The wind-up.</summary>
    public float castTime;

    public List<string> alsoCast = [];

    /// <summary>Harmful, so the caster lunges at a neighbouring target.</summary>
    public bool negative = true;

    /// <summary>The caster goes on following the first target.</summary>
    public bool useTarget;

    public bool onlyOnce;

    /// <summary>The caster flies with the projectile.</summary>
    public bool selfAsProjectile;

    public bool penetrateEndPos;
    public int maxStack = 1;
    public int uniqStack = 1000;

    /// <summary>Ignores and forgets the followed target.</summary>
    public bool resetFollowTarget;

    /// <summary>Forgets the followed target when a projectile lands.</summary>
    public bool resetTargetEnd;

    /// <summary>Follows the first target when a projectile lands.</summary>
    public bool setAsTarget;

    /// <summary>Ignores the followed target, but keeps it.</summary>
    public bool asResetTarget;

    /// <summary>Always aims at the followed target.</summary>
    public bool keepTarget;

    /// <summary>1 lands every projectile on the first target.</summary>
    public int targetChoseExplode;

    /// <summary>Several instances of the buff may lie on one unit.</summary>
    public bool manyInst;

    /// <summary>Stacks count separately for each buff that casts the skill.</summary>
    public bool uniqueStackID;

    public string replaceSkill = "";

    /// <summary>Placeholder targets after the first do not stop the volley.</summary>
    public bool fullPlace;

    /// <summary>As a side bonus, cast by the first unit only.</summary>
    public bool first;

    /// <summary>As a side bonus, cast by every unit.</summary>
    public bool all;

    public int hideCaster;
    public string animation = "";
    public Sprite? projIcon;

    /// <summary>How a projectile gets to its target.</summary>
    public enum TravelType
    {
        linear,
        parabolik,
        from_above,

        /// <summary>No flight: the effect appears at the first target.</summary>
        center_spawn,

        custom,
    }
}
