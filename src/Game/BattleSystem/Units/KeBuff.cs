namespace BattleSystem.Units;

/// <summary>Whether a unit shows the effect of one visual tag.</summary>
public sealed class KeBuff(string tag)
{
    /// <summary>The visual tag.</summary>
    public string cheky = tag;

    public bool hasBuff;

    /// <summary>The place of the tag's effect among the unit's buff effects; -1 while it has none.</summary>
    public float conts = -1;
}
