/*
 * Vectors are structs passed by value, so each method changes only its copy and the caller must
 * use the result.
 */
namespace Common.Extensions;

/// <summary>Copies of a vector with one component replaced or scaled, where the engine has none.</summary>
public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    /// <summary>
    /// The other components pass through: (2, 3, 4) with an xMult of 5 gives (10, 3, 4).
    /// </summary>
    public static Vector3 MultX(this Vector3 v, float xMult) => v with { X = v.X * xMult };
    public static Vector3 MultY(this Vector3 v, float yMult) => v with { Y = v.Y * yMult };
    public static Vector3 MultZ(this Vector3 v, float zMult) => v with { Z = v.Z * zMult };

    public static Vector4 WithX(this Vector4 v, float x) => v with { X = x };
    public static Vector4 WithY(this Vector4 v, float y) => v with { Y = y };
    public static Vector4 WithZ(this Vector4 v, float z) => v with { Z = z };
    public static Vector4 WithW(this Vector4 v, float w) => v with { W = w };
}
