/*
 * Gives CollisionBox a centre and a size without depth, for 2D rays and for contacts with other
 * flat boxes.
 */
namespace Engine.Physics;

/// <summary>A flat collision box, for which depth does not count.</summary>
public sealed class Box2D : CollisionBox
{
    public Vector2 size;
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

    protected override void OnCreate()
    {
        // Only a size of zero on both axes is replaced; an offset already set shifts the fitted
        // box.
        if (size == Vector2.Zero)
            (size, offset) = (PictureBounds.Size, offset + PictureBounds.Center);
    }
}
