namespace BattleSystem.Database;

/// <summary>A card in a store: a stack of items, or a hero.</summary>
public sealed class Itemo
{
    public string name = "";
    public string humanName = "weapon";
    public int index;
    public int usedBy = -1;
    public string usedByClass = "None";
    public ItemType typo;

    /// <summary>The hidden unit that a hero card shows and is placed from.</summary>
    public MonsterParams? pMonster;

    /// <summary>The unit that was placed from this card.</summary>
    public MonsterParams? rMonster;

    public int awaken;
    public int lbreak;
    public int exp;
    public int level;
    public ItemSlot slot;

    /// <summary>Where the item is worn; <see cref="ItemSlot.other"/> when it is not.</summary>
    public ItemSlot usedSlot;

    public float range = 1;
    public int price = 1;
    public int grade;
    public int amount;

    /// <summary>In a list of costs, the amount that is needed.</summary>
    public int amount2;

    public RarityType rarity;
    public string description = "";
    public float weight;
    public int maxStack = 100;
    public Sprite? icon;
    public Sprite? projectile;
    public List<Attributo> attributes = [];
    public FullPars pars = new();
    public UnoSkill skill = UnoSkill.DefaultMelee();
    public bool onBattlefield;
    public string meshActivate = "";
    public List<Bon> deps = [];
    public bool inTeam;
    public DateTime obtainedTime;
    public EnemyUpgrades extra = new();

    /// <summary>The cell of a hero card: column, row.</summary>
    public Vector2 pos;

    public bool taken;
    public string extrMess = "";

    public enum ItemType
    {
        item,
        monster,
        other,
        building,
    }

    public enum ItemSlot
    {
        other,
        body,
        head,
        weapon,
        boots,
        shield,
        gloves,
        upgrade,
        tempItem,
    }

    public enum RarityType
    {
        common,
        uncommon,
        rare,
        epic,
        legendary,
        mythic,
    }

    /// <summary>A shallow copy: stats, skill, lists, upgrades and units are shared.</summary>
    public Itemo Clone() => (Itemo)MemberwiseClone();
}
