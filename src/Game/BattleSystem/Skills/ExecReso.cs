namespace BattleSystem.Skills;

/// <summary>How a cast went.</summary>
public sealed class ExecReso
{
    public List<MonsterParams> targets = [];

    /// <summary>The cast happened or, when it was only a check, could happen.</summary>
    public bool reso;

    /// <summary>Zero unless the skill was cast at a point.</summary>
    public Vector3 castPoint;

    /// <summary>Why it was refused, where neither targets nor mana were lacking.</summary>
    public string reason = "";

    public bool noTargets;
    public bool noMana;
}
