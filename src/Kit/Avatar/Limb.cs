using Common.Tools;

namespace Common.Avatar;

/// <summary>The triangle of a two-segment limb that reaches for a target. Angles are in degrees.</summary>
internal readonly struct Limb
{
    private readonly Vector3 root;
    private readonly float upperLength;
    private readonly float aim;
    private readonly float rootAngle;

    /// <summary>A target beyond the limb's stretch is reached for at full length, and one nearer than a fifth of it at a fifth.</summary>
    public Limb(Vector3 root, Vector3 toTarget, float upper, float lower, float stretch)
    {
        var reach = (upper + lower) * Mathx.Clamp(toTarget.Length(), stretch / 5, stretch) / stretch;
        (this.root, upperLength, aim) = (root, upper, GeometricUtils.VectorAngle2d(toTarget));
        rootAngle = AngleBetween(upper, reach, opposite: lower);
        JointAngle = AngleBetween(upper, lower, opposite: reach);
        End = root + toTarget.Normalized() * reach;
    }

    /// <summary>At the elbow or knee; 180 when the limb is straight.</summary>
    public float JointAngle { get; }

    public Vector3 End { get; }

    public void Place(AAvatarPart upper, AAvatarPart lower, bool jointClockwise)
    {
        var side = jointClockwise ? -1 : 1;
        upper.Owner.LocalPosition = root;
        upper.Owner.LocalRotation = GeometricUtils.Turn(aim + side * rootAngle + 90);
        lower.Owner.LocalPosition = root + Vector3.Transform(-Vector3.UnitY, upper.Owner.LocalRotation) * upperLength;
        lower.Owner.LocalRotation = GeometricUtils.Turn(aim + side * (rootAngle + JointAngle) + 270);
    }

    /// <summary>The clamp covers an impossible triangle, and rounding at full stretch.</summary>
    private static float AngleBetween(float a, float b, float opposite) =>
        MathF.Acos(Mathx.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1)) * Mathx.RadToDeg;
}
