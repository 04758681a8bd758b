namespace Engine.Physics;

/// <summary>A collision box with depth.</summary>
public sealed class Box3D : CollisionBox
{
    public Vector3 size = Vector3.One;
    public Vector3 offset;

    private protected override Vector3 LocalCenter => offset;

    private protected override Vector3 LocalSize => size;
}
