namespace Common.Tools;

/// <summary>Turns in the picture plane, in degrees counter-clockwise.</summary>
public static class GeometricUtils
{
    public static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathx.DegToRad);

    public static Quaternion LookRotation2d(Vector3 vector, float additive = 0) => Turn(VectorAngle2d(vector) + additive);

    /// <summary>From -180 to 180.</summary>
    public static float VectorAngle2d(Vector3 vector) => MathF.Atan2(vector.Y, vector.X) * Mathx.RadToDeg;
}
