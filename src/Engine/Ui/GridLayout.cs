/*
 * Works one axis at a time: Measure turns a count of cells into a length, and Arrange gives each
 * child its place on that axis. Both rely on ColumnsIn, so widths and row counts follow the same
 * column rule.
 */
namespace Engine.Ui;

/// <summary>Equal cells, filled row by row from the top left. A last row that is not full is aligned by itself.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set => ChangeLayout(ref field, value); } = new(100);

    /// <summary>0 means as many as the width holds.</summary>
    public int Columns { get; set => ChangeLayout(ref field, value); }

    internal override float Measure(int axis, List<UiRect> children, float width)
    {
        var cells = axis == 0 ? Math.Min(children.Count, Columns > 0 ? Columns : int.MaxValue) : RowsFor(children.Count, width);
        return LengthOf(cells, axis) + Padding.Total[axis];
    }

    internal override void Arrange(int axis, List<UiRect> children, Rect area)
    {
        var inner = Padding.Shrink(area);
        var columns = ColumnsIn(area.Width);
        var rows = RowsFor(children.Count, area.Width);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Sideways, a row is aligned by its own cell count. With 7 children in 3 columns,
            // child 6 is in row 2 and gets Min(3, 7 - 6) = 1.
            var cells = axis == 0 ? Math.Min(columns, children.Count - row * columns) : rows;
            // Y grows upwards, so the first row takes the highest place.
            var place = axis == 0 ? column : rows - 1 - row;
            children[i].Assign(axis, AlignedStart(axis, inner, LengthOf(cells, axis)) + place * (CellSize[axis] + Spacing), CellSize[axis]);
        }
    }

    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width - Padding.Total.X + Spacing + 0.01f) / (CellSize.X + Spacing)));

    private int RowsFor(int count, float width) => (count + ColumnsIn(width) - 1) / ColumnsIn(width);

    private float LengthOf(int cells, int axis) => cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing;
}
