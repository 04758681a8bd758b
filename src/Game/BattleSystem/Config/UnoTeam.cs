namespace BattleSystem.Config;

/// <summary>A team on its way into a battle. Its units stand at the same index in each list.</summary>
public sealed class UnoTeam
{
    /// <summary>
    /// Battle preparation reads <c>pos</c> as (row, column), hero placement as (column, row).
    /// <c>onField</c> is 1 for a hero that stands on the field and 0 for one that waits on its card.
    /// </summary>
    public List<(string id, int level, Vector2 pos, int onField)> heroLevelPosition = [];

    public List<List<string>> heroArtefacts = [];

    /// <summary>Only the first list counts: it holds the levels of the whole side.</summary>
    public List<List<int>> heroKingdomBonus = [];

    /// <summary>Only the first list counts: it holds the perks of the whole side.</summary>
    public List<List<string>> heroPerks = [];

    public List<string> heroSkillTree = [];

    /// <summary>The skills of the artefacts that one unit wears. An artefact that the tables do not know has none.</summary>
    public IEnumerable<string> ArtefactSkills(int unitIndex) =>
        (heroArtefacts.ElementAtOrDefault(unitIndex) ?? []).Select(DatabaseItems.Instance.GetArtefactSkill).OfType<string>();

    /// <summary>Appends a unit without artefacts, keeping the lists parallel.</summary>
    public void AddUnit(string id, int level, Vector2 pos, int onField = 0)
    {
        heroLevelPosition.Add((id, level, pos, onField));
        heroArtefacts.Add([]);
        heroKingdomBonus.Add([]);
        heroPerks.Add([]);
    }
}
