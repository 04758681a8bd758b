namespace BattleSystem.Battlefield;

public sealed partial class MonsterSpawn
{
    /// <summary>Whether a unit can enter the cell. Off the grid every place is free.</summary>
    /// <param name="x0">The column.</param>
    /// <param name="y0">The row.</param>
    /// <param name="outResult">Told who stands there.</param>
    /// <param name="own">Is only named if nobody else stands there.</param>
    public bool IsFree(int x0, int y0, OptionalOut<MonsterParams>? outResult = null, MonsterParams? own = null)
    {
        outResult?.Result = null;
        if (SimulationGameModel.instance.curMode is { mode_useFakeHex: false, mode_gridDistance: false })
            return true;
        if (world.matrix.TileAt(x0, y0) is not { } tile || tile.Name.Contains(DungeonLegend.Wall, StringComparison.OrdinalIgnoreCase))
            return false;

        var occupant = OccupantOf(new Vector2(x0, y0), own);
        outResult?.Result = occupant;
        return occupant is null;
    }

    public bool IsFreeExcept(int x0, int y0, MonsterParams? who)
    {
        var occupant = new OptionalOut<MonsterParams>();
        return IsFree(x0, y0, occupant) || (who is not null && occupant.Result == who);
    }

    /// <summary>The first unit on the cell, even a dead one or one that others walk through.</summary>
    public SceneObject? GetMonsterSquare(int x0, int y0) => FirstOn(spawnedMonsters, new Vector2(x0, y0));

    public SceneObject? GetObjectSquare(int x0, int y0) => FirstOn(spawnObjects, new Vector2(x0, y0));

    public bool IsObjectSquareWalkable(int x0, int y0) => GetObjectSquare(x0, y0)?.Require<MonsterParams>().pathable ?? true;

    /// <summary>Where a tapped card puts its hero: the first free column of the last row that has one on the player's side.</summary>
    public Vector2 GetFree()
    {
        var columns = Math.Min(PositionSetter.instance.m, SimulationGameModel.instance.curMode.availbleBorderFieldToPlace + 1);
        return FreeCells(PositionSetter.instance.n, columns).OrderByDescending(cell => cell.Y).FirstOrDefault();
    }

    /// <summary>The cell nearest to an object. On the hex grid only free cells count.</summary>
    public Vector3 GetClosestSquare(SceneObject go) => SkillExecutor.instance.useFakeHex
        ? GetClosestFreeSquare(go.Position, DungeonLegend.n1, DungeonLegend.m1)
        : Nearest(Cells(DungeonLegend.n1, DungeonLegend.m1), cell => Vector3.Distance(PointOf(cell), go.Position));

    public Vector3 GetClosestFreeSquare(Vector3 go, int n, int m) => Nearest(
        FreeCells(n, m),
        cell => (SkillExecutor.instance.useFakeHex ? AnchorOf(cell) : PointOf(cell)) is { } point ? Vector3.Distance(point, go) : null);

    public Vector3 GetClosestFreeSquare(SceneObject go, int n, int m) => SkillExecutor.instance.mappingPositions.Length > 0
        ? Nearest(FreeCells(n, m), cell => AnchorOf(cell) is { } anchor ? Vector2.Distance(anchor.Xy(), go.Position.Xy()) : null)
        : GetClosestFreeSquare(go.Position, n, m);

    private static SceneObject? FirstOn(List<SceneObject> things, Vector2 cell) =>
        things.Find(thing => thing.OrNull()?.Get<MonsterParams>()?.actPos == cell);

    private static IEnumerable<Int2> Cells(int rows, int columns) =>
        Enumerable.Range(0, rows).SelectMany(y => Enumerable.Range(0, columns).Select(x => new Int2(x, y)));

    private static Vector3 PointOf(Int2 cell) => new(cell.X, cell.Y, 0);

    private static Vector3? AnchorOf(Int2 cell)
    {
        var anchors = SkillExecutor.instance.mappingPositions;
        return cell.X < anchors.GetLength(0) && cell.Y < anchors.GetLength(1) ? anchors[cell.X, cell.Y]?.Position : null;
    }

    /// <summary>The first of the nearest cells; (0, 0) when none has a distance.</summary>
    private static Vector3 Nearest(IEnumerable<Int2> cells, Func<Int2, float?> distance) =>
        PointOf(cells.Where(cell => distance(cell) is not null).DefaultIfEmpty().MinBy(distance));

    private IEnumerable<Int2> FreeCells(int rows, int columns) => Cells(rows, columns).Where(cell => IsFree(cell.X, cell.Y));

    /// <summary>The last unit on the cell. A headhunter, who leaps through others' cells, yields to anybody.</summary>
    private MonsterParams? OccupantOf(Vector2 cell, MonsterParams? own)
    {
        (MonsterParams? Unit, int Rank) best = (null, 0);
        foreach (var listed in spawnedMonsters)
        {
            if (listed.OrNull()?.Get<MonsterParams>() is not { pathable: false } unit || unit.actPos != cell)
                continue;

            var rank = listed.Name.Contains("headhunter") ? 0 : unit == own ? 1 : 2;
            if (rank >= best.Rank)
                best = (unit, rank);
        }

        return best.Unit;
    }
}
