/*
 * Both casts share one linear search over the enabled boxes, differing in box type and in the
 * number of axes tested.
 */
namespace Engine.Physics;

public readonly record struct RayHit(CollisionBox Box, Vector3 Point, float Distance);

/// <summary>Finds the nearest box along a ray. A mask has one bit for each <see cref="SceneObject.Layer"/> that counts.</summary>
public static class Rays
{
    public const int AllLayers = ~0;

    public static RayHit? Cast2D(Vector2 origin, Vector2 direction, float length, int layerMask = AllLayers) =>
        Cast<Box2D>(origin.WithZ(), direction.WithZ(), length, layerMask, axes: 2);

    public static RayHit? Cast3D(Vector3 origin, Vector3 direction, float length = float.PositiveInfinity, int layerMask = AllLayers) =>
        Cast<Box3D>(origin, direction, length, layerMask, axes: 3);

    private static RayHit? Cast<TBox>(Vector3 origin, Vector3 direction, float length, int layerMask, int axes)
    {
        // A unit direction makes distances comparable with the length. One too short to normalize
        // becomes zero and hits only boxes around the origin, at distance 0.
        direction = direction.Normalized();
        RayHit? nearest = null;
        for (var i = 0; i < CollisionBox.All.Count; i++)
        {
            var box = CollisionBox.All[i];
            // Layer 3 is tested by bit 3, so a mask of 8 admits it.
            if (box is not TBox || (layerMask >> box.Owner.Layer & 1) == 0)
                continue;
            // The comparison is negated because one with null is false, which lets the first hit
            // through. At equal distances the box enabled earlier stays.
            if (box.DistanceAlong(origin, direction, axes) is { } distance && distance <= length && !(nearest?.Distance <= distance))
                nearest = new RayHit(box, origin + direction * distance, distance);
        }

        return nearest;
    }
}
