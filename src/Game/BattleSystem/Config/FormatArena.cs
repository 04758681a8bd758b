namespace BattleSystem.Config;

/// <summary>A rank of the arena. The sheet lists them from the lowest up.</summary>
[Shared]
public sealed class FormatArena
{
    public string rangName = "";

    /// <summary>The lowest rating that has this rank.</summary>
    public int rangCondition;

    /// <summary>The tier within which opponents are matched.</summary>
    public int realRang;
}
