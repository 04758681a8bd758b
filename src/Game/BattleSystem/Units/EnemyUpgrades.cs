namespace BattleSystem.Units;

/// <summary>What a level, or a hero's card, adds to a unit's template.</summary>
public sealed class EnemyUpgrades
{
    /// <summary>The unit's key character on the level's map.</summary>
    public string nm = "";

    public int level;
    public int stars;

    /// <summary>The <see cref="Itemo.RarityType"/>.</summary>
    public int copyNum;

    public List<UnoSkill> applySkill = [];
}
