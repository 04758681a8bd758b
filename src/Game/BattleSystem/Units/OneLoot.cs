namespace BattleSystem.Units;

/// <summary>The loot set that a kind of unit drops.</summary>
public sealed class OneLoot
{
    /// <summary>Part of the unit's object name in lower case, or "any_enemy".</summary>
    public string what = "";

    public int amount;
    public int tier;
    public string lootSet = "";
}
