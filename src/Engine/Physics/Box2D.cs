namespace Engine.Physics;

/// <summary>A flat collision box, for which depth does not count.</summary>
public sealed class Box2D : CollisionBox
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    public Rect Bounds
    {
        get
        {
            var (min, max) = WorldBounds();
            return Rect.FromCorners(min.Xy(), max.Xy());
        }
    }

    private protected override Vector3 LocalCenter => offset.WithZ();

    private protected override Vector3 LocalSize => size.WithZ();
}
