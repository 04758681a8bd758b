namespace BattleSystem.Database;

/// <summary>An entry of a loot set.</summary>
public sealed class Seto
{
    /// <summary>Each group gives at most one item.</summary>
    public int group;

    /// <summary>Its chance within the group, in percent.</summary>
    public float weight = 1;

    /// <summary>The lowest amount.</summary>
    public int amount1 = 1;

    /// <summary>One above the highest amount.</summary>
    public int amount2 = 1;

    public int shard;
    public string item = "";
}
