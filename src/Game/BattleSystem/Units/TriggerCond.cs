namespace BattleSystem.Units;

/// <summary>What a trigger watches for.</summary>
public enum TriggerTypo
{
    anyone_but_me_by_dist,
    noone_left_by_label,
    noone_left_by_tag,
}

/// <summary>A condition under which a trigger-driven unit, such as a trap, acts.</summary>
public sealed class TriggerCond
{
    public TriggerTypo find;
    public float valInt;
    public string valStr = "";
}
