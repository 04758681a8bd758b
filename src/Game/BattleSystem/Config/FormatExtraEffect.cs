namespace BattleSystem.Config;

/// <summary>A skill that a unit gains by wearing a combination of artefacts.</summary>
[Shared]
public sealed class FormatExtraEffect
{
    public string id = "";

    /// <summary>Prefixes of buff names that must all be on the unit.</summary>
    public List<string> artConditions = [];

    public string endEffect = "";
}
