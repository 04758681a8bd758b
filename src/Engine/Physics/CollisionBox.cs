namespace Engine.Physics;

/// <summary>
/// A box in its object's space that rays, the pointer and triggers can find while it is enabled. One that is created without a
/// size fits itself to its object's picture, or to a unit square.
/// </summary>
public abstract class CollisionBox : Component
{
    private static readonly List<CollisionBox> Enlisted = [];

    public bool isTrigger;

    /// <summary>The enabled boxes, in the order of enabling.</summary>
    public static IReadOnlyList<CollisionBox> All => Enlisted;

    private protected abstract Vector3 LocalCenter { get; }

    private protected abstract Vector3 LocalSize { get; }

    private protected Rect PictureBounds =>
        Get<Renderer>()?.LocalBounds is { Width: > 0 } bounds ? bounds : Rect.FromCenter(Vector2.Zero, Vector2.One);

    private bool IsFlattened => Owner.WorldScale is { X: 0 } or { Y: 0 };

    /// <summary>Whether the point lies in the box as seen from the front.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        if (IsFlattened)
            return false;

        var fromCenter = Vector3.Abs(Owner.ToLocal(worldPoint.WithZ(Owner.Position.Z)) - LocalCenter);
        return fromCenter.X <= LocalSize.X / 2 && fromCenter.Y <= LocalSize.Y / 2;
    }

    /// <summary>The smallest upright box of the world around this one.</summary>
    internal (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var center = Owner.ToWorld(LocalCenter);
        var reach = (Reach(Vector3.UnitX) + Reach(Vector3.UnitY) + Reach(Vector3.UnitZ)) / 2;
        return (center - reach, center + reach);

        Vector3 Reach(Vector3 axis) => Vector3.Abs(Vector3.TransformNormal(axis * LocalSize, Owner.WorldMatrix));
    }

    /// <summary>How far along a unit direction a ray enters the box, ignoring the axes past the first few; 0 from inside.</summary>
    internal float? DistanceAlong(Vector3 origin, Vector3 direction, int axes)
    {
        if (IsFlattened)
            return null;

        var start = Owner.ToLocal(origin);
        var step = Owner.ToLocal(origin + direction) - start;
        var (min, max) = (LocalCenter - LocalSize / 2 - start, LocalCenter + LocalSize / 2 - start);
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < axes; axis++)
        {
            if (step[axis] == 0 && (min[axis] > 0 || max[axis] < 0))
                return null;
            if (step[axis] == 0)
                continue;

            var (a, b) = (min[axis] / step[axis], max[axis] / step[axis]);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }

        return enter <= leave ? enter : null;
    }

    protected override void OnEnable() => Enlisted.Add(this);

    protected override void OnDisable() => Enlisted.Remove(this);
}
