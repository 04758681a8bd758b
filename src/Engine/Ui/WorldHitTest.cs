namespace Engine.Ui;

/// <summary>Finds the collision box under the pointer. Only boxes with a pointer handler on or above their object count.</summary>
internal static class WorldHitTest
{
    /// <summary>The topmost camera's box wins, then the one nearest to it, then the one enabled last.</summary>
    public static SceneObject? At(Vector2 screenPoint)
    {
        SceneObject? best = null;
        var bestOrder = int.MinValue;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if (camera.Order >= bestOrder && BoxAt(camera.ScreenToWorld(screenPoint).Xy()) is { } hit)
                (best, bestOrder) = (hit, camera.Order);
        }

        return best;
    }

    private static SceneObject? BoxAt(Vector2 point)
    {
        SceneObject? nearest = null;
        for (var i = 0; i < CollisionBox.All.Count; i++)
        {
            var box = CollisionBox.All[i];
            var isNearer = nearest is null || box.Owner.Position.Z <= nearest.Position.Z;
            if (isNearer && box.Contains(point) && Pointer.HandlerFor<IPointerHandler>(box.Owner) is not null)
                nearest = box.Owner;
        }

        return nearest;
    }
}
