namespace Engine.Navigation;

/// <summary>The shortest way between upright rectangles, which bends only at their corners.</summary>
internal static class PathFinder
{
    private const float Clearance = 0.01f;

    /// <returns>The points to walk to, the next on top; none when there is no way.</returns>
    public static Stack<Vector2> Find(Vector2 start, Vector2 goal, List<Rect> obstacles)
    {
        // One can always leave an obstacle that one stands in, and walk up to a target that stands in one.
        obstacles.RemoveAll(area => area.Contains(start) || area.Contains(goal));
        Vector2[] points = [goal, .. obstacles.SelectMany(Corners)];
        var cameFrom = new Dictionary<Vector2, Vector2>();
        var open = new PriorityQueue<(Vector2 Point, Vector2 From, float Walked), float>([((start, start, 0), 0)]);
        while (!cameFrom.ContainsKey(goal) && open.TryDequeue(out var step, out _))
        {
            if (obstacles.Exists(area => Crosses(area, step.From, step.Point)) || !cameFrom.TryAdd(step.Point, step.From))
                continue;

            foreach (var next in points.Where(point => !cameFrom.ContainsKey(point)))
            {
                var walked = step.Walked + Vector2.Distance(step.Point, next);
                open.Enqueue((next, step.Point, walked), walked + Vector2.Distance(next, goal));
            }
        }

        var path = new Stack<Vector2>();
        for (var point = goal; point != start && cameFrom.TryGetValue(point, out var from); point = from)
            path.Push(point);
        return path;
    }

    private static Vector2[] Corners(Rect area)
    {
        var (min, max) = (area.Min - new Vector2(Clearance), area.Max + new Vector2(Clearance));
        return [min, max, new(min.X, max.Y), new(max.X, min.Y)];
    }

    // A segment misses a rectangle exactly when a gap shows along x, along y or across the segment.
    private static bool Crosses(Rect area, Vector2 a, Vector2 b)
    {
        var across = new Vector2(a.Y - b.Y, b.X - a.X);
        return area.Overlaps(Rect.FromCorners(a, b))
            && MathF.Abs(Vector2.Dot(area.Center - a, across)) < Vector2.Dot(area.Size / 2, Vector2.Abs(across));
    }
}
