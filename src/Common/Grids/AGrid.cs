namespace Common.Grids;

/// <summary>Converts between the cells of a grid and positions in its object's space.</summary>
public abstract class AGrid : Component
{
    /// <summary>No cell: where a floating item is, and what a failed search answers.</summary>
    public static readonly Int2 NullCell = new(int.MinValue, int.MinValue);

    public int width;
    public int height;

    /// <summary>Of the isometric shapes.</summary>
    public float cellWidth;
    public float cellHeight;

    public int Width => width;
    public int Height => height;
    public float CellWidth => cellWidth;
    public float CellHeight => cellHeight;
    public Int2 Center => new(width / 2, height / 2);

    public int CellToIndex(Int2 cell) => width * cell.Y + cell.X;

    public Int2 IndexToCell(int index) => new(index % width, index / width);

    public bool Contains(Int2 cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < width && cell.Y < height;

    /// <summary>The cell's centre, or else its corner with the smallest coordinates.</summary>
    public Vector3 CellPosition(Vector2 cell, bool center) => Project(center ? cell + new Vector2(0.5f) : cell).WithZ();

    public Vector3 CellPositionWorld(Vector2 cell, bool center) => Owner.ToWorld(CellPosition(cell, center));

    public Int2 PositionToCell(Vector3 position)
    {
        var cell = PositionToCellFloat(position);
        return new Int2(Mathx.FloorToInt(cell.X), Mathx.FloorToInt(cell.Y));
    }

    public abstract Vector2 PositionToCellFloat(Vector3 position);

    protected abstract Vector2 Project(Vector2 cell);
}
