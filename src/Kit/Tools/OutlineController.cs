using Common.Grids;

namespace Common.Tools;

/// <summary>Outlines a pattern of cells at a place on a grid. The outline needs a grid of its own, on its own object.</summary>
public sealed class OutlineController : Component
{
    public Grid grid = null!;
    public CellsOutline outline = null!;

    private List<Int2>? currentPattern;

    public void ShowOutline(IEnumerable<Int2> pattern, Int2 position)
    {
        var onGrid = pattern.Where(offset => grid.Contains(position + offset)).ToList();
        if (currentPattern is null || !onGrid.SequenceEqual(currentPattern))
        {
            outline.Clear();
            outline.CreateOutline(currentPattern = onGrid, default);
        }

        outline.Owner.LocalPosition = grid.CellPosition(position, false);
    }

    public void HideOutline()
    {
        outline.Clear();
        currentPattern = null;
    }
}
