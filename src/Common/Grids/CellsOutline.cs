namespace Common.Grids;

/// <summary>Draws a line around a set of cells from pooled pieces, since a drag redraws it at every cell.</summary>
public sealed class CellsOutline : Component
{
    /// <summary>A cell's sides and corners, a quarter turn apart.</summary>
    private static readonly Int2[] Sides = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
    private static readonly Int2[] Diagonals = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    /// <summary>Below this squared length a colour counts as none.</summary>
    private const float NoColorBelow = 1e-10f;

    public AGrid grid = null!;

    /// <summary>Unturned, these stand for the side towards +x and the corner towards (+x, +y), around the cell's centre.</summary>
    public SceneObject wallPrefab = null!;
    public SceneObject cornerPrefab = null!;

    /// <summary>Shared by all pieces; it gives them their colour.</summary>
    public Material material = null!;

    private readonly List<SceneObject> walls = [];
    private readonly List<SceneObject> corners = [];
    private readonly Queue<SceneObject> wallsPool = [];
    private readonly Queue<SceneObject> cornersPool = [];

    /// <summary>Adds to what is on show. No colour at all means white.</summary>
    public void CreateOutline(IReadOnlyCollection<Int2> cells, Color color)
    {
        foreach (var cell in cells)
        {
            for (var turn = 0; turn < Sides.Length; turn++)
            {
                if (!cells.Contains(cell + Sides[turn]))
                    CreateWall(cell, turn * 90);
                if (!cells.Contains(cell + Diagonals[turn]))
                    CreateCorner(cell, turn * 90);
            }

            material.Color = IsNoColor(color) ? Color.White : color;
        }
    }

    public void CreateWall(Int2 cell, float degrees) => walls.Add(Show(wallsPool, wallPrefab, cell, degrees));

    public void CreateCorner(Int2 cell, float degrees) => corners.Add(Show(cornersPool, cornerPrefab, cell, degrees));

    public Vector3 TransformPosition(Int2 cell) => grid.CellPositionWorld(cell, true).WithZ(Owner.Position.Z);

    public void Clear()
    {
        Hide(walls, wallsPool);
        Hide(corners, cornersPool);
    }

    private static bool IsNoColor(Color color) =>
        color.R * color.R + color.G * color.G + color.B * color.B + color.A * color.A < NoColorBelow;

    private static void Hide(List<SceneObject> shown, Queue<SceneObject> pool)
    {
        foreach (var piece in shown)
        {
            piece.Active = false;
            pool.Enqueue(piece);
        }

        shown.Clear();
    }

    private SceneObject Show(Queue<SceneObject> pool, SceneObject template, Int2 cell, float degrees)
    {
        var piece = pool.TryDequeue(out var idle) ? idle : template.Copy(Owner);
        (piece.Active, piece.LocalAngle, piece.Position) = (true, degrees, TransformPosition(cell));
        return piece;
    }
}
