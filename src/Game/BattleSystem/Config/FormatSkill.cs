namespace BattleSystem.Config;

/// <summary>A row of the Skills sheet. The name and the descriptions to show are terms.</summary>
[Shared]
public sealed class FormatSkill
{
    public string skillName = "";
    public string skillDisplayName = "";

    /// <summary>The <see cref="Skillo"/> as JSON; empty for a row that is only shown.</summary>
    public string skillJson = "";

    public string skillType = "";
    public string description = "";
    public string shortDescription = "";

    /// <summary>The name of its icon.</summary>
    public string ava = "";

    public int manaCost;
    public int tier;
}
