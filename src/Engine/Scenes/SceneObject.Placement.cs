/*
 * Keeps an object's position, turn and scale relative to its parent, and derives the world values
 * from them. Local setters go through Move, which marks the object and its subtree as moved; the
 * next read of WorldMatrix then rebuilds the matrix, asking the parent for its own first. World
 * setters convert the value into the parent's space and store it as a local one.
 */
namespace Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity;
    private Matrix4x4 worldMatrix;
    private bool moved = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Move(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Move(ref localRotation, value);
    }

    /// <summary>The local turn in the picture plane, in degrees counter-clockwise, from -180 to 180.</summary>
    public float LocalAngle
    {
        get => AngleOf(localRotation);
        // Replaces the whole rotation, so a tilt about X or Y is lost.
        set => LocalRotation = TurnBy(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        // Undoes the getter's product: the parent's turn times the stored one gives back the
        // value.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world turn in the picture plane, in degrees counter-clockwise, from -180 to 180.</summary>
    public float Angle
    {
        get => AngleOf(Rotation);
        set => Rotation = TurnBy(value);
    }

    /// <summary>The product of the scales from the root down, which ignores turns between them.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>From this object's space to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (moved)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                // Set after the product, so the object's own scale and turn do not affect its
                // position.
                local.Translation = localPosition;
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                moved = false;
            }

            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // Undoes the transforms from the root down: at each level the position comes off first,
        // then the turn, then the scale.
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        var offset = inParent - localPosition;
        return Divide(localRotation.IsIdentity ? offset : Vector3.Transform(offset, Quaternion.Inverse(localRotation)), localScale);
    }

    private static Quaternion TurnBy(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathx.DegToRad);

    /// <summary>
    /// A turn set as 270 degrees reads back as -90.
    /// </summary>
    private static float AngleOf(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z)) * Mathx.RadToDeg;

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        // A world scale of 6 under a parent scaled by 2 is stored as 3.
        LocalScale = Parent is null ? scale : Divide(scale, Parent.WorldScale);
    }

    private void Move<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // Stopping here relies on a moved object having only moved descendants. That holds because
        // rebuilding a child's matrix rebuilds its parent's too, and SetParent marks a newly
        // attached child.
        if (moved)
            return;
        moved = true;
        foreach (var child in children)
            child.MarkMoved();
    }
}
