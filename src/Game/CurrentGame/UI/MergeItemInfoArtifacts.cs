/*
 * Puts the ids of an artifact's two recipe parts into the icon slots; slots without an id, or an
 * artifact that isn't found, get null.
 */
namespace CurrentGame.UI;

/// <summary>The parts that an artifact is made of.</summary>
public sealed class MergeItemInfoArtifacts : Component
{
    public List<ItemIcon> itemIcons = [];

    public void SetData(List<string> artifactIds) => itemIcons.For((slot, icon) => icon.SetData(artifactIds.ElementAtOrDefault(slot)));

    public void ShowRecipeOf(string artifactId) =>
        SetData(GameData.Artifacts.Find(artifactId) is { } recipe ? [recipe.Part0, recipe.Part1] : []);
}
