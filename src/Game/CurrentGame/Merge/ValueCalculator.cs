namespace CurrentGame.Merge;

/// <summary>What a battle team is worth as board items.</summary>
public static class ValueCalculator
{
    /// <summary>Heroes count only on the field; artefacts count whoever wears them.</summary>
    public static int CalculateValue(UnoTeam unoTeam)
    {
        var heroes = unoTeam.heroLevelPosition.Where(unit => unit.onField == 1)
            .Select(unit => GameData.Heroes.FirstOrDefault(row => row.HeroId == unit.id && row.Stars == unit.level)?.Id);
        var artefacts = unoTeam.heroArtefacts.SelectMany(worn => worn)
            .Select(name => GameData.Artifacts.FirstOrDefault(row => row.ArtifactId == name)?.Id);
        return heroes.Concat(artefacts).OfType<string>().Sum(id => GameData.MergeItems.Find(id)?.Value ?? 0);
    }
}
