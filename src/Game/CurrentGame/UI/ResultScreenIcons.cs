namespace CurrentGame.UI;

/// <summary>A row of markers for lives or wins. Each has two children: its look before it is reached, and after.</summary>
public sealed class ResultScreenIcons : Component
{
    public List<SceneObject> icons = [];

    /// <summary>Which end of the row is used when fewer markers are needed than it has.</summary>
    public bool leftOrientation;

    public void SetData(int count, int max)
    {
        var first = leftOrientation ? 0 : icons.Count - max;
        icons.For((index, icon) =>
        {
            var reached = index < first + count;
            icon.Active = index >= first && index < first + max;
            (icon.Children[0].Active, icon.Children[1].Active) = (!reached, reached);
        });
    }
}
