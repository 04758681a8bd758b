namespace BattleSystem.Simulation;

public sealed partial class GameController
{
    /// <summary>As the goal of <see cref="GetPath"/>: the given cell, not a unit with some tag.</summary>
    public const string ToCell = "x";

    /// <summary>The shortest way, from the start cell to the cell found; empty when there is none.</summary>
    /// <param name="range">A free cell this near to the goal cell will do.</param>
    /// <param name="ignoreDynamic">Beyond the first step, look through units and breakable obstacles.</param>
    /// <param name="tg"><see cref="ToCell"/>, or the tag of the units to look for.</param>
    /// <param name="precise">Without it, a goal that is out of reach gives the way to the nearest cell that is not.</param>
    public List<(int x, int y, int p)> GetPath(
        int x0, int y0, int x1, int y1, ref bool find, float range = 1, bool ignoreDynamic = false, string tg = ToCell,
        bool precise = false)
    {
        List<(int x, int y, int p)> reached = [(x0, y0, 0)];
        HashSet<Int2> seen = [new(x0, y0)];
        var (goal, toCell) = (new Int2(x1, y1), tg == ToCell);
        find = true;
        for (var k = 0; k < reached.Count; k++)
        {
            var from = new Int2(reached[k].x, reached[k].y);
            foreach (var offset in GetTuples(from.X, from.Y))
            {
                var next = from + offset;
                var isGoal = toCell ? next == goal : HoldsUnitTagged(next, tg);
                if (!isGoal && !IsPassable(next, lookThrough: ignoreDynamic && k > 0))
                    continue;

                isGoal |= toCell && StepsBetween(next, goal) <= range;
                if (isGoal || seen.Add(next))
                    reached.Add((next.X, next.Y, k));
                if (isGoal)
                    return WayTo(reached.Count - 1, reached);
            }
        }

        var nearest = toCell && !ignoreDynamic && !precise ? NearestTo(goal, reached) : 0;
        find = nearest > 0;
        return find ? WayTo(nearest, reached) : [];
    }

    /// <summary>The next cell on the way: straight at the goal if possible, otherwise around. (-1, -1) when there is no way.</summary>
    public (int x, int y) GetFirstPath(int x0, int y0, int x1, int y1)
    {
        (int x, int y)? best = null;
        var shortest = GetLen(x0, y0, x1, y1);
        foreach (var offset in GetTuples(x0, y0))
        {
            var next = new Int2(x0, y0) + offset;
            var length = GetLen(next.X, next.Y, x1, y1);
            if (length.IsShorterThan(shortest) && IsPassable(next, lookThrough: false))
                (best, shortest) = ((next.X, next.Y), length);
        }

        var found = false;
        return best ?? (GetPath(x0, y0, x1, y1, ref found, precise: true) is [_, var step, ..] ? (step.x, step.y) : (-1, -1));
    }

    private static bool HoldsUnitTagged(Int2 cell, string tag)
    {
        var occupant = new OptionalOut<MonsterParams>();
        return !MonsterSpawn.instance.IsFree(cell.X, cell.Y, occupant) && occupant.Result?.tags.Contains(tag) == true;
    }

    private static float StepsBetween(Int2 a, Int2 b) => SkillExecutor.instance.GetDistance(a.X, a.Y, b.X, b.Y);

    /// <summary>The index of the first of the nearest cells, which is 0 when none is nearer than the start.</summary>
    private static int NearestTo(Int2 goal, List<(int x, int y, int p)> reached) =>
        Enumerable.Range(0, reached.Count).MinBy(index => StepsBetween(new Int2(reached[index].x, reached[index].y), goal));

    private static List<(int x, int y, int p)> WayTo(int last, List<(int x, int y, int p)> reached)
    {
        List<(int x, int y, int p)> way = [];
        for (var index = last; index > 0; index = reached[index].p)
            way.Add(reached[index]);
        way.Add(reached[0]);
        way.Reverse();
        return way;
    }

    private bool IsPassable(Int2 cell, bool lookThrough)
    {
        if (!LightControl.instance.InBounds(cell.X, cell.Y) || mm.TileAt(cell.X, cell.Y) is not { } tile)
            return false;

        var isWall = tile.Name.Contains(DungeonLegend.Wall);
        if (lookThrough)
            return !isWall || tile.Name.Contains(DungeonLegend.BreakableWall);
        return !isWall && MonsterSpawn.instance.IsObjectSquareWalkable(cell.X, cell.Y) && MonsterSpawn.instance.IsFree(cell.X, cell.Y);
    }
}
