namespace CurrentGame.UI;

/// <summary>What the screens look up about a hero, across the board's tables, the battle's tables and the save.</summary>
public static class HeroFacts
{
    /// <summary>The unit's row for that level; without a level, its first row.</summary>
    public static FormatHero Row(string unitName, int? level = null) =>
        DatabaseItems.Instance.savedHeroes.Find(row =>
            row.monsterName.Equals(unitName, StringComparison.OrdinalIgnoreCase) && row.level == (level ?? row.level))
        ?? throw new InvalidDataException($"The table of heroes has no row for {unitName} {level}");

    public static FormatHero Row(GameData.Hero hero) => Row(hero.HeroId, hero.Stars);

    /// <summary>A unit outside any battle that has the hero's numbers with those artifacts on.</summary>
    public static MonsterParams DisplayUnit(GameData.Hero hero, List<string> artifactIds)
    {
        var skills = artifactIds.ConvertAll(id => GameData.Artifacts.Find(id)!.SkillId);
        return DatabaseItems.Instance.GetDummyMonsterByNameNArts(hero.HeroId, hero.Stars, skills)!;
    }

    /// <summary>The item ids of the artifacts that a hero on the board wears.</summary>
    public static List<string> WornBy(MergeItemView hero) =>
    [
        .. Game.LocationController.LocationModel.HeroArtifacts.Where(worn => worn.itemUid == hero.itemUid).Select(worn => worn.artifactId),
    ];

    /// <summary>The same for a unit in battle, told by its buffs.</summary>
    public static List<string> WornBy(MonsterParams unit) =>
    [
        .. unit.GetBuffsWithPref("art_", false)
            .Select(buff => DatabaseItems.Instance.artefacts.Find(row => row.skill == buff.skillName)?.artefactName)
            .Select(name => GameData.Artifacts.FirstOrDefault(row => row.ArtifactId == name)?.Id)
            .OfType<string>(),
    ];
}
