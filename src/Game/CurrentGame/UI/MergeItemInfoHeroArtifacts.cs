namespace CurrentGame.UI;

/// <summary>The slots of the artifacts that a hero wears.</summary>
public sealed class MergeItemInfoHeroArtifacts : Component
{
    public List<ItemIconHeroArtifact> itemIcons = [];

    /// <summary>With the hero's board item, the icons' tooltips offer to take an artifact off.</summary>
    public void SetData(List<string> artifactIds, MergeItemView? heroItemView) =>
        itemIcons.For((slot, icon) => icon.SetData(artifactIds.ElementAtOrDefault(slot), heroItemView));
}
