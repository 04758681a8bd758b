namespace Testing;

/// <summary>Plays through the real input path, stepping the frames that each gesture takes. Points are screen pixels.</summary>
public static class Player
{
    private const int DragSteps = 6;

    /// <summary>The middle of an interface object's rectangle, or where a camera shows an object of the world.</summary>
    public static Vector2 PointOf(SceneObject target)
    {
        if (target.Get<UiRect>() is { } rect)
            return rect.ScreenRect.Center;
        var position = target.Get<Box2D>()?.Bounds.Center.WithZ() ?? target.Position;
        return Camera.All[^1].WorldToScreen(position);
    }

    /// <summary>Whether a click on the object's middle would land on it.</summary>
    public static bool CanReach(SceneObject target) => Pointer.TargetAt(PointOf(target))?.IsWithin(target) ?? false;

    public static void Hover(Vector2 point)
    {
        InputQueue.MoveMouse(point);
        SceneTest.Step();
    }

    public static void Hover(SceneObject target) => Hover(PointOf(target));

    public static void PressAt(Vector2 point)
    {
        Hover(point);
        InputQueue.SetButton(MouseButton.Left, true);
        SceneTest.Step();
    }

    public static void Release()
    {
        InputQueue.SetButton(MouseButton.Left, false);
        SceneTest.Step();
    }

    public static void Click(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    /// <summary>Fails when the object is switched off, or something else would take the click.</summary>
    public static void Click(SceneObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"{PathOf(target)} is switched off.");
        Assert.True(CanReach(target), $"A click on {PathOf(target)} lands on {PathOf(Pointer.TargetAt(PointOf(target)))}.");
        Click(PointOf(target));
    }

    public static void Click(Component target) => Click(target.Owner);

    /// <summary>Moves the pointer there over a few frames, with the button as it is.</summary>
    public static void GlideTo(Vector2 point)
    {
        var from = Mouse.Position;
        for (var step = 1; step <= DragSteps; step++)
            Hover(Vector2.Lerp(from, point, (float)step / DragSteps));
    }

    public static void Drag(Vector2 from, Vector2 to)
    {
        PressAt(from);

        // Just past the threshold first, so that the drag begins on what was pressed.
        Hover(from + (to - from).Normalized() * (Pointer.DragThreshold + 1));
        GlideTo(to);
        Release();
    }

    public static void Drag(SceneObject from, SceneObject to) => Drag(PointOf(from), PointOf(to));

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public static void Scroll(float notches)
    {
        InputQueue.TurnWheel(notches);
        SceneTest.Step();
    }

    public static void Press(Key key)
    {
        InputQueue.SetKey(key, true);
        InputQueue.SetKey(key, false);
        SceneTest.Step(2);
    }

    public static void Type(string text)
    {
        InputQueue.Type(text);
        SceneTest.Step();
    }

    private static string PathOf(SceneObject? node) =>
        node is null ? "nothing" : node.Parent is null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";
}
