namespace Engine.Navigation;

/// <summary>Walks its object to a destination in the picture plane, around every <see cref="NavObstacle"/>.</summary>
public sealed class NavAgent : Component
{
    public float speed = 3.5f;

    /// <summary>How far it keeps from obstacles.</summary>
    public float radius = 0.2f;

    /// <summary>It has arrived when it is this near to the destination.</summary>
    public float stoppingDistance;

    [NotCopied] private Stack<Vector2> path = [];
    private Vector2 destination;

    public bool IsMoving => path.Count > 0;

    /// <summary>Sets off, or stands still when there is no way there.</summary>
    public void SetDestination(Vector2 point)
    {
        if (IsMoving && point == destination)
            return;

        destination = point;
        path = PathFinder.Find(Owner.Position.Xy(), point, NavObstacle.AreasAround(Owner, radius));
    }

    public void Stop() => path.Clear();

    protected override void OnUpdate()
    {
        for (var stride = speed * Time.Delta; stride > 0 && path.TryPeek(out var corner);)
        {
            var position = Owner.Position;
            var left = MathF.Max(0, Vector2.Distance(position.Xy(), corner) - (path.Count == 1 ? stoppingDistance : 0));
            Owner.Position = Mathx.MoveTowards(position, corner.WithZ(position.Z), MathF.Min(stride, left));
            if (left <= stride)
                path.Pop();
            stride -= left;
        }
    }
}
