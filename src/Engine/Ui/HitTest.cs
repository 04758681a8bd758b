namespace Engine.Ui;

/// <summary>Finds the objects of an interface tree that take the pointer at a point.</summary>
internal static class HitTest
{
    /// <summary>Adds the hits top first. The point is in the node's own space.</summary>
    public static void Collect(SceneObject node, Vector2 point, List<SceneObject> hits)
    {
        if (node.Get<FadeGroup>() is { BlocksPointer: false })
            return;
        if (node.Get<Mask>() is { Enabled: true } mask && !mask.Window.Contains(point))
            return;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.Active && child.LocalScale is { X: not 0, Y: not 0 } && child.Get<UiLayer>() is not { Enabled: true })
                Collect(child, IntoChild(child, point), hits);
        }

        if (node.Get<UiRect>() is { } rect && rect.LaidOutRect.Contains(point) && TakesPointer(node))
            hits.Add(node);
    }

    private static Vector2 IntoChild(SceneObject child, Vector2 point) =>
        Vector2.Transform(point - child.LocalPosition.Xy(), Quaternion.Conjugate(child.LocalRotation)) / child.LocalScale.Xy();

    private static bool TakesPointer(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true } and (Graphic { BlocksPointer: true } or Control or ScrollView))
                return true;
        }

        return false;
    }
}
