using System.Globalization;

namespace BattleSystem.Skills;

// Where cells lie in the world, and how far apart things are: in a straight line, in a king's moves, or in steps between hexes.
public sealed partial class SkillExecutor
{
    public bool gridDistance;
    public bool useFakeHex;

    /// <summary>The parent of the cells' anchors.</summary>
    public SceneObject? posRoot;

    /// <summary>The anchors by column and row.</summary>
    [NotCopied] public SceneObject?[,] mappingPositions = new SceneObject?[0, 0];

    /// <summary>Columns.</summary>
    public int nh = 12;

    /// <summary>Rows.</summary>
    public int mh = 7;

    /// <summary>An anchor at least this far from a point is never the nearest.</summary>
    private const float FarthestAnchor = 1e10f;

    public static int GetManLen(int x0, int y0, int x1, int y1) => Math.Max(Math.Abs(x0 - x1), Math.Abs(y0 - y1));

    public static int GetFakeHexLen(int x0, int y0, int x1, int y1) => SimulationGameModel.instance.curMode.useVertHex
        ? HexSteps(x1 - x0, y1 - y0 - (((x1 + 1) >> 1) - ((x0 + 1) >> 1)))
        : HexSteps(y1 - y0, x1 - x0 - ((y1 >> 1) - (y0 >> 1)));

    public void MapPositions()
    {
        if (!posRoot.Exists())
            return;
        if (posRoot.Get<PositionSetter>() is { } grid)
            (nh, mh) = (grid.m, grid.n);

        mappingPositions = new SceneObject?[nh, mh];
        foreach (var anchor in posRoot)
        {
            var numbers = Array.ConvertAll(anchor.Name["floor".Length..].Split('x'), text => int.Parse(text, CultureInfo.InvariantCulture));
            mappingPositions[numbers[1] - 1, numbers[0] - 1] = anchor;
        }
    }

    public float GetDistance(int x0, int y0, int x1, int y1) => useFakeHex ? GetFakeHexLen(x0, y0, x1, y1) : GetManLen(x0, y0, x1, y1);

    public float GetDistance(Int2 a, Int2 b) => GetDistance(a.X, a.Y, b.X, b.Y);

    /// <summary>Between two units.</summary>
    public float GetDistance(SceneObject a, SceneObject b) => gridDistance
        ? GetDistance(a.Require<MonsterParams>().Cell, b.Require<MonsterParams>().Cell)
        : Vector3.Distance(a.Position, b.Position);

    /// <summary>From a unit to a point of the world, which on the square grid is read as a cell.</summary>
    public float GetDistance(SceneObject a, Vector3 b) => DistancesTo(b)(a.Require<MonsterParams>());

    /// <summary>In the plane, to the anchor of a cell that is given row first.</summary>
    public float GetDistanceWorldFixed(SceneObject who, int x, int y) => Vector2.Distance(who.Position.Xy(), GetPosFixed(y, x).Xy());

    /// <summary>In the plane, between the anchors of two cells that are given row first.</summary>
    public float GetDistanceWorldFixed(int x0, int y0, int x, int y) => Vector2.Distance(GetPosFixed(y0, x0).Xy(), GetPosFixed(y, x).Xy());

    /// <summary>The point at which skills aim: on a grid that of its cell, wherever its figure is at the moment.</summary>
    public Vector3 GetPosition(MonsterParams who) => gridDistance ? AimPoint(who.actPos, who.Owner.Position.Z) : who.Owner.Position;

    public Vector3 GetPosition(float x, float y) => useFakeHex ? GetPosFixed((int)x, (int)y) : new Vector3(x, y, 0);

    /// <summary>A cell's anchor, on the square grid too. Without an anchor grid or an anchor, a cell lies at its own coordinates.</summary>
    public Vector3 GetPosFixed(int x, int y) =>
        (HasAnchorGrid ? AnchorAt(x, y)?.Position : null) ?? new Vector3(x, y, 0);

    /// <summary>What stands for the unit's place.</summary>
    public SceneObject GetTransform(MonsterParams mon) => (useFakeHex ? AnchorAt(mon.Cell.X, mon.Cell.Y) : null) ?? mon.Owner;

    /// <summary>The cell whose anchor is nearest to a point.</summary>
    /// <param name="vec">The point.</param>
    /// <param name="zetZero">Depth does not count.</param>
    /// <param name="overs">The point first snaps to the nearest of these.</param>
    public Vector2 GetClosestPos(Vector3 vec, bool zetZero, List<SceneObject>? overs)
    {
        if (overs is { Count: > 0 })
            return GetClosestPos(overs.MinBy(DistanceOf)!.Position, zetZero, null);

        var (cell, nearest) = (vec.Xy(), FarthestAnchor);
        for (var x = 0; x < nh; x++)
        {
            for (var y = 0; y < mh; y++)
            {
                if (AnchorAt(x, y) is { } anchor && DistanceOf(anchor) is var distance && distance < nearest)
                    (cell, nearest) = (new Vector2(x, y), distance);
            }
        }

        return cell;

        float DistanceOf(SceneObject mark) => Vector3.Distance(zetZero ? mark.Position.WithZ(vec.Z) : mark.Position, vec);
    }

    /// <summary>Puts a unit on its cell.</summary>
    /// <param name="mon">The unit.</param>
    /// <param name="dlt">How far from the cell's point it stands.</param>
    /// <param name="overrideMapping">Ignores the anchors.</param>
    public void SetPosFixed(MonsterParams mon, Vector3 dlt, bool overrideMapping)
    {
        if (overrideMapping || !HasAnchorGrid)
        {
            mon.Owner.Position = mon.actPos.WithZ(customZ == Z_DEF ? 0 : customZ) + dlt;
            return;
        }

        var point = GetPosFixed(mon.Cell.X, mon.Cell.Y) + dlt;
        mon.Owner.Position = customZ == Z_DEF ? point : point.WithZ(customZ);
    }

    /// <summary>Measures many units against one point, whose cell is only sought once.</summary>
    internal Func<MonsterParams, float> DistancesTo(Vector3 point)
    {
        if (!gridDistance)
            return unit => Vector3.Distance(unit.Owner.Position, point);

        var cell = useFakeHex ? GetClosestPos(point, true, null) : point.Xy();
        return unit => GetDistance(unit.Cell, new Int2((int)cell.X, (int)cell.Y));
    }

    /// <summary>Off the hex grid, a single anchor or none is no grid to stand on.</summary>
    private bool HasAnchorGrid => useFakeHex || mappingPositions.Length >= 2;

    /// <summary>The steps for an offset along two axes of the hex grid that are 60 degrees apart.</summary>
    private static int HexSteps(int a, int b) => (Math.Abs(a) + Math.Abs(b) + Math.Abs(a + b)) / 2;

    private Vector3 AimPoint(Vector2 cell, float depth = 0) =>
        gridDistance && useFakeHex ? GetPosFixed((int)cell.X, (int)cell.Y) + DungeonLegend.instance.dlt : cell.WithZ(depth);

    private SceneObject? AnchorAt(int x, int y) =>
        x >= 0 && y >= 0 && x < mappingPositions.GetLength(0) && y < mappingPositions.GetLength(1) ? mappingPositions[x, y] : null;
}
