namespace CurrentGame.Merge.Rules;

/// <summary>Walks the bounding rectangle of some cells row by row, starting at one side.</summary>
internal sealed class PackingCursor
{
    private readonly Int2 cornerMin;
    private readonly Int2 cornerMax;
    private readonly Int2 rowDirection;
    private readonly Int2 columnDirection;
    private Int2 rowStartPoint;

    public PackingCursor(IReadOnlyCollection<Int2> cells, MoveDirection side)
    {
        cornerMin = new Int2(cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        cornerMax = new Int2(cells.Max(cell => cell.X), cells.Max(cell => cell.Y));
        (rowStartPoint, rowDirection, columnDirection) = side switch
        {
            MoveDirection.Left => (cornerMin, new Int2(0, 1), new Int2(1, 0)),
            MoveDirection.Up => (new Int2(cornerMax.X, cornerMin.Y), new Int2(-1, 0), new Int2(0, 1)),
            MoveDirection.Right => (cornerMax, new Int2(0, -1), new Int2(-1, 0)),
            _ => (new Int2(cornerMin.X, cornerMax.Y), new Int2(1, 0), new Int2(0, -1)),
        };
        Pointer = rowStartPoint;
    }

    public Int2 Pointer { get; private set; }

    public bool Inside => Pointer.X >= cornerMin.X && Pointer.X <= cornerMax.X && Pointer.Y >= cornerMin.Y && Pointer.Y <= cornerMax.Y;

    /// <summary>The first row is walked twice, so that small items fill the gaps that large ones left in it.</summary>
    public void Advance()
    {
        Pointer += rowDirection;
        if (Inside)
            return;
        Pointer = rowStartPoint;
        rowStartPoint += columnDirection;
    }
}
