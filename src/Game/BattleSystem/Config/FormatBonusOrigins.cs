namespace BattleSystem.Config;

/// <summary>A bonus that a side earns by fielding enough units of an origin or class.</summary>
[Shared]
public sealed class FormatBonusOrigins
{
    public string bonusName = "";
    public string skill = "";

    /// <summary>The side needs at least this many units with each label.</summary>
    public List<(string label, int count)> conditions = [];

    public string description = "";

    /// <summary>The term of the description that the faction panel shows.</summary>
    public string falseLoc = "";

    /// <summary>0 hides the bonus in the faction panel.</summary>
    public int render = 1;

    /// <summary>Which of the side's kingdom bonuses must have reached the level <see cref="tower"/>.</summary>
    public int kindex;

    public int tower;
}
