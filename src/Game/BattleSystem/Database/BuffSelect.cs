/*
 * Plain data for one buff choice; DatabaseItems gathers these from the AddData components when it
 * is created and finds them by name, the first match winning.
 */
namespace BattleSystem.Database;

/// <summary>A buff that can be offered as a choice.</summary>
public sealed class BuffSelect
{
    public string name = "";
    public Projecto.ElementType element;
    public Itemo.RarityType rarity;
    public Sprite? icon;
    public float lowperc = -1;
    public float highperc = -1;
    public int amount;
    public bool each;
    public bool isObstacle;
    public string poolStr = "";
    public List<SceneObject> pool = [];
    public bool overrideTags;
    public List<string> meTags = [];
    public List<string> allyTags = [];
    public List<string> enemyTags = [];
    public int teamExtend;
    public string tags = "";
    public string skillName = "";
    public int skillLevel = 1;
    public int complexity;
    public int reward;
    public string overrideDescription = "";

    /// <summary>
    /// Only the override is returned, so a buff without one has an empty description.
    /// </summary>
    public string GetDescription() => overrideDescription;
}
