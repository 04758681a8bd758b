namespace Common.Utils;

/// <summary>From screen pixels to interface and world coordinates, and back. Where there is no answer, the result is zero.</summary>
public static class CoordinateConverter
{
    private const float ParallelBelow = 8 * float.Epsilon;

    /// <summary>For a container on a layer without a camera, whose world coordinates are screen pixels.</summary>
    public static Vector2 ScreenPositionToAnchoredPosition(Vector2 screenPosition, UiRect container) =>
        container.Owner.ToLocal(screenPosition.WithZ()).Xy();

    /// <inheritdoc cref="ScreenPositionToAnchoredPosition"/>
    public static Vector2 AnchoredPositionToScreenPosition(Vector2 anchoredPosition, UiRect container) =>
        container.Owner.ToWorld(anchoredPosition.WithZ()).Xy();

    /// <summary>The point of the box under the pointer, provided that no other box is in front of it.</summary>
    public static Vector3 ScreenPositionToBoxLocal(Vector2 screenPosition, Box3D box)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");
        return Rays.Cast3D(camera.ScreenToWorld(screenPosition), Vector3.UnitZ) is { } hit && hit.Box == box
            ? box.Owner.ToLocal(hit.Point)
            : Vector3.Zero;
    }

    /// <summary>As a fraction of the layer's size, measured from its pivot.</summary>
    public static Vector2 ScreenPositionToLayerAnchor(Vector2 screenPosition, UiLayer layer) =>
        layer.UiRect.ScreenToLocal(screenPosition) / layer.UiRect.Rect.Size;

    /// <summary>Where the first camera, which looks along z, sees the plane.</summary>
    public static Vector3 ScreenPositionToPlane(Vector2 screenPosition, Plane plane)
    {
        if (MathF.Abs(plane.Normal.Z) < ParallelBelow)
            return Vector3.Zero;

        var origin = ScreenPositionToCameraWorld(screenPosition);
        var distance = -Plane.DotCoordinate(plane, origin) / plane.Normal.Z;
        return distance > 0 ? origin + distance * Vector3.UnitZ : Vector3.Zero;
    }

    /// <summary>The point in the first camera's own plane.</summary>
    public static Vector3 ScreenPositionToCameraWorld(Vector2 screenPosition) => Camera.All[0].ScreenToWorld(screenPosition);
}
