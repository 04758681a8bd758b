namespace CurrentGame.UI;

/// <summary>A recipe: two parts and what they make.</summary>
public sealed class ArtifactCraftHint : UIElement
{
    public ItemIcon part0 = null!;
    public ItemIcon part1 = null!;
    public ItemIcon result = null!;

    /// <summary>The id of the artifact that the two parts make in either order, if any.</summary>
    public static string? ResultOf(string first, string second) => GameData.Artifacts
        .FirstOrDefault(recipe => (recipe.Part0, recipe.Part1) == (first, second) || (recipe.Part1, recipe.Part0) == (first, second))?.Id;

    public void SetData(string part0Id, string part1Id)
    {
        part0.SetData(part0Id);
        part1.SetData(part1Id);
        if (ResultOf(part0Id, part1Id) is { } made)
            result.SetData(made);
    }
}
