namespace BattleSystem.Battlefield;

/// <summary>What a character of a level's maps stands for.</summary>
public sealed class MonLegend
{
    public char leg;

    /// <summary>The unit's id in lower case; empty for a tile or a prop.</summary>
    public string leg2 = "";

    public SceneObject monster = null!;

    /// <summary>The templates for level 2 and up.</summary>
    public List<SceneObject> monsters = [];

    /// <summary>Units take the three lists below, which they then share, instead of their side's.</summary>
    public bool overrideTags;

    public List<string> tags = [];
    public List<string> allyTags = [];
    public List<string> enemyTags = [];

    public SceneObject TemplateFor(int level) => monsters.ElementAtOrDefault(level - 2) ?? monster;
}
