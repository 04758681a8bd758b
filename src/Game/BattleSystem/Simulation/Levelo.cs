namespace BattleSystem.Simulation;

/// <summary>One battle, ready to be built: its character maps (see <see cref="CharMap"/>) and what each side brings.</summary>
public sealed class Levelo
{
    public string name = "Level 2";
    public string setName = "set1";
    public Sprite? monIcon;
    public string openReqs = "Complete the previous level on 200% difficulty";
    public int reqCompleteDifficulty;
    public List<Bon> firstRewards = [];

    /// <summary>Marks the level being fought.</summary>
    public bool current;

    public int backId;

    /// <summary>The background's name, for a <see cref="backId"/> that has none of its own.</summary>
    public string overTmx = "";

    public float scale = 1;

    /// <summary>The tiles: '0' is ground, '1' is closed, and everything from '2' up is an obstacle.</summary>
    public string level = "";

    /// <summary>The units, by legend character; a small letter fights for the player.</summary>
    public string monsters = "";

    /// <summary>For each unit of <see cref="monsters"/>, the key of its line in <see cref="enemyUpg"/>.</summary>
    public string monstersEncoded = "";

    public bool useEncoded;
    public string monsterLevels = "";
    public string additionalObjs = "";

    /// <summary>'1' where a hero may be placed. Without this map, the rule set's columns count.</summary>
    public string availablePlaces = "";

    /// <summary>Maps whose cells are separated by '#' and hold a path's key and an action digit.</summary>
    public List<string> availablePaths = [];

    /// <summary>A blank path map to begin from.</summary>
    public string generatedTest = "";

    public string spawnersLocations = "";

    /// <summary>For each spawner a line "#", a line with its key, and lines of "seconds,unit,path".</summary>
    public string spawnersConfig = "";

    /// <summary>A line "key,level,stars,copies,skill#skill" for each unit of either side.</summary>
    public string enemyUpg = "";

    public List<EnemyUpgrades> enemyUpgrades = [];
    public List<string> heroPerks = [];
    public List<string> enemyPerks = [];
    public List<string> heroSkillTree = [];
    public List<string> enemySkillTree = [];
    public List<int> heroKingdom = [];
    public List<int> enemyKingdom = [];
}
