namespace BattleSystem.Config;

/// <summary>A row of the Artefacts sheet: the skill that an artefact applies to its bearer.</summary>
[Shared]
public sealed class FormatArtefact
{
    public string artefactName = "";
    public string skill = "";
    public string description = "";
}
