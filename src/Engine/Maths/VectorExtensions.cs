namespace Engine.Maths;

/// <summary>Conversions between flat and spatial vectors, and single-component edits.</summary>
public static class VectorExtensions
{
    private const float ShortestDirection = 1e-5f;

    public static Vector2 Xy(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>The direction of the vector; zero when it is too short to have one.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() > ShortestDirection ? v / v.Length() : Vector2.Zero;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() > ShortestDirection ? v / v.Length() : Vector3.Zero;
}
