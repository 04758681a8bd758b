/*
 * Shows two parts and looks up their result, so callers name only the parts.
 */
namespace CurrentGame.UI;

/// <summary>A recipe: two parts and what they make.</summary>
public sealed class ArtifactCraftHint : UIElement
{
    public ItemIcon part0 = null!;
    public ItemIcon part1 = null!;
    public ItemIcon result = null!;

    public void SetData(string part0Id, string part1Id)
    {
        part0.SetData(part0Id);
        part1.SetData(part1Id);
        // A pair without a recipe leaves the result icon as it was.
        if (ArtifactsMergeMechanic.FindRecipe(part0Id, part1Id) is { } made)
            result.SetData(made.Id);
    }
}
