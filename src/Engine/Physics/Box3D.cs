/*
 * Gives CollisionBox a centre and size on three axes, for 3D rays and contacts with other deep
 * boxes.
 */
namespace Engine.Physics;

/// <summary>A collision box with depth.</summary>
public sealed class Box3D : CollisionBox
{
    public Vector3 size;
    public Vector3 offset;

    private protected override Vector3 LocalCenter => offset;

    private protected override Vector3 LocalSize => size;

    protected override void OnCreate()
    {
        // A picture has no depth, so a 2 by 3 picture gives (2, 3, 1).
        if (size == Vector3.Zero)
            (size, offset) = (PictureBounds.Size.WithZ(1), offset + PictureBounds.Center.WithZ());
    }
}
