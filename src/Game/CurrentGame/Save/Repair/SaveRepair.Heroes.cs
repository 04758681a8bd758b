namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
    /// <summary>
    /// An artifact is worn by a hero item of the board, at most three to a hero, and must exist; a saved placement names a
    /// hero. A hero's stars are in its id, so an impossible star count is an unknown hero.
    /// </summary>
    private void CheckHeroes(LocationModel record, string where)
    {
        var heroUids = record.items.Where(item => design.Heroes.Contains(item.id)).Select(item => item.itemUid).ToHashSet();
        DropWhere(record.heroArtifacts, $"{where}.heroArtifacts", (worn, index) =>
            !design.Artifacts.Contains(worn.artifactId) ? $"the artifact \"{worn.artifactId}\" does not exist"
            : !heroUids.Contains(worn.itemUid) ? $"no hero on the board has the uid {worn.itemUid}"
            : record.heroArtifacts.Take(index).Count(other => other.itemUid == worn.itemUid) >= LocationModel.MaxArtifactsPerHero
                ? $"the hero {worn.itemUid} wears {LocationModel.MaxArtifactsPerHero} already"
            : null);
        DropWhere(record.heroPositions, $"{where}.heroPositions", (position, _) =>
            !design.Heroes.Contains(position.itemId) ? $"the hero \"{position.itemId}\" does not exist" : null);
    }
}
