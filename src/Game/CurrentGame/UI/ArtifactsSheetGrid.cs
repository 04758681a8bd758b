/*
 * Builds the table anew on each SetData: the old cells are destroyed, then the headers and the
 * results are copied from one prototype into three containers.
 */
namespace CurrentGame.UI;

/// <summary>Artifacts along the top and the left, and in each cell what its column and its row make together.</summary>
public sealed class ArtifactsSheetGrid : UIElement
{
    public ItemIcon itemPrototype = null!;
    public SceneObject topLineContainer = null!;
    public SceneObject leftLineContainer = null!;
    public SceneObject gridContainer = null!;
    public GridLayout gridLayout = null!;
    public List<SceneObject> itemIcons = [];

    public bool IsSet { get; private set; }

    public void SetData(IReadOnlyList<string> horizontal, IReadOnlyList<string> vertical)
    {
        gridLayout.Columns = horizontal.Count;
        itemIcons.ForEach(icon => icon.DestroyNow());
        itemIcons.Clear();

        // The prototype is active only while it is being copied, so that the copies are visible
        // and it is not.
        itemPrototype.Owner.Active = true;
        foreach (var column in horizontal)
            CreateArtifactIcon(column, topLineContainer);
        foreach (var row in vertical)
            CreateArtifactIcon(row, leftLineContainer);
        // The grid is filled row by row, to match a layout that wraps after Columns cells: with 5
        // columns, the third cell of the second row is the eighth one added.
        foreach (var row in vertical)
        {
            foreach (var column in horizontal)
                CreateArtifactIcon(ArtifactsMergeMechanic.FindRecipe(column, row)?.Id, gridContainer);
        }

        itemPrototype.Owner.Active = false;
        IsSet = true;
    }

    /// <summary>Without an artifact, an empty object keeps the cell's place.</summary>
    private void CreateArtifactIcon(string? artifactId, SceneObject container)
    {
        // The empty object has no ItemIcon, so the call below skips it, but it still joins
        // itemIcons and goes with the rest at the next SetData.
        var cell = artifactId is null ? container.Add(new SceneObject("Empty") { new UiRect() }) : itemPrototype.Owner.Copy(container);
        cell.Get<ItemIcon>()?.SetData(artifactId);
        itemIcons.Add(cell);
    }
}
