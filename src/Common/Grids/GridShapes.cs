/*
 * Gives AGrid its shapes, each as a pair of formulas: Project turns a cell into a position and
 * PositionToCellFloat turns it back. The two must stay exact inverses, or positions would land in
 * the wrong cell once AGrid floors them.
 */
namespace Common.Grids;

/// <summary>Squares.</summary>
public sealed class Grid : AGrid
{
    public float cellSize;

    public float CellSize => cellSize;

    public override Vector2 PositionToCellFloat(Vector3 position) => new(position.X / cellSize, position.Y / cellSize);

    protected override Vector2 Project(Vector2 cell) => cell * cellSize;
}

/// <summary>Diamonds whose coordinates grow up the screen.</summary>
public sealed class GridIso : AGrid
{
    public override Vector2 PositionToCellFloat(Vector3 position)
    {
        var (u, v) = (position.X / cellWidth, position.Y / cellHeight);
        // Cell (3, 1) projects to u = 2, v = 4, and half the sum and difference give (3, 1) again.
        return new Vector2(u + v, v - u) * 0.5f;
    }

    protected override Vector2 Project(Vector2 cell) => new((cell.X - cell.Y) * cellWidth, (cell.X + cell.Y) * cellHeight);
}

/// <summary>Diamonds whose coordinates grow down the screen, as in the tile-map editor.</summary>
public sealed class GridIsoTiled : AGrid
{
    public override Vector2 PositionToCellFloat(Vector3 position)
    {
        var (u, v) = (position.X / cellWidth, position.Y / cellHeight);
        return new Vector2(u - v, -(u + v));
    }

    /// <summary>
    /// Because of the halving, a diamond is one cellWidth wide here, but two in GridIso.
    /// </summary>
    protected override Vector2 Project(Vector2 cell) => new((cell.X - cell.Y) * cellWidth * 0.5f, -(cell.X + cell.Y) * cellHeight * 0.5f);
}
