namespace Engine.Ui;

/// <summary>
/// Turns the mouse, or the first finger, into events. The interface is hit before the world's boxes; an event goes to the nearest
/// object, from the hit upwards, that has a handler for it.
/// </summary>
public static class Pointer
{
    /// <summary>In screen pixels.</summary>
    public const float DragThreshold = 10;

    private static readonly List<SceneObject> Hits = [];
    private static readonly List<SceneObject> HoverChain = [];
    private static PointerEvent current;
    private static SceneObject? pressed;
    private static SceneObject? clicked;
    private static SceneObject? dragged;
    private static bool dragging;

    static Pointer() => Runtime.OnReset(() =>
    {
        HoverChain.Clear();
        (current, pressed, clicked, dragged, dragging) = (default, null, null, null, false);
        HandlerFailed = null;
    });

    /// <summary>Told of an exception that ended a handler, once it is logged: the game decides what the player sees of it.</summary>
    public static event Action<Exception>? HandlerFailed;

    public static bool IsOverUi => UiAt(Mouse.Position) is not null;

    /// <summary>The topmost interface object that takes the pointer at a screen point.</summary>
    public static SceneObject? UiAt(Vector2 screenPoint)
    {
        Hits.Clear();
        UiLayer.CastAll(screenPoint, Hits);
        return Hits.Count > 0 ? Hits[0] : null;
    }

    /// <summary>What a press at a screen point would land on: an interface object, or else a box in the world.</summary>
    public static SceneObject? TargetAt(Vector2 screenPoint) => UiAt(screenPoint) ?? WorldHitTest.At(screenPoint);

    internal static void Dispatch()
    {
        current = current with { Position = Mouse.Position, Delta = Mouse.Position - current.Position };
        var target = Mouse.IsPresent || Mouse.WasReleased() ? TargetAt(Mouse.Position) : null;
        Hover(target);
        if (Mouse.WasPressed())
            Press(target);
        else if (Mouse.IsHeld())
            Drag();
        else if (Mouse.WasReleased())
            DragAndRelease(target);

        if (Mouse.Wheel != 0)
            Send<IScrollable>(HandlerFor<IScrollable>(target), static (handler, _) => handler.OnScroll(Mouse.Wheel));
        if (!Mouse.IsPresent)
            Hover(null);
    }

    /// <summary>The object itself or its nearest ancestor with a running handler of that kind.</summary>
    internal static SceneObject? HandlerFor<T>(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsRunning: true })
                    return node;
            }
        }

        return null;
    }

    private static void Hover(SceneObject? target)
    {
        for (var i = HoverChain.Count - 1; i >= 0; i--)
        {
            var node = HoverChain[i];
            if (target is not null && target.IsWithin(node))
                continue;
            HoverChain.RemoveAt(i);
            Send<IHoverable>(node, static (handler, e) => handler.OnPointerExit(e));
        }

        for (var node = target; node is not null; node = node.Parent)
        {
            if (HoverChain.Contains(node))
                continue;
            HoverChain.Add(node);
            Send<IHoverable>(node, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private static void Press(SceneObject? target)
    {
        current = current with { PressPosition = current.Position };
        (pressed, clicked, dragged) = (HandlerFor<IPressable>(target), HandlerFor<IClickable>(target), HandlerFor<IDraggable>(target));
        Send<IPressable>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Drag()
    {
        if (!dragging && dragged is not null && Vector2.Distance(current.Position, current.PressPosition) > DragThreshold)
            BeginDrag();
        if (dragging && current.Delta != Vector2.Zero)
            Send<IDraggable>(dragged, static (handler, e) => handler.OnDrag(e));
    }

    private static void BeginDrag()
    {
        dragging = true;
        if (clicked != dragged)
            clicked = null;
        if (pressed != dragged)
            EndPress();
        Send<IDraggable>(dragged, static (handler, e) => handler.OnBeginDrag(e));
    }

    /// <summary>A quick flick brings its last move and the release in one frame: that is a drag that ends there, not a click.</summary>
    private static void DragAndRelease(SceneObject? target)
    {
        Drag();
        Release(target);
    }

    private static void Release(SceneObject? target)
    {
        EndPress();
        if (clicked == HandlerFor<IClickable>(target))
            Send<IClickable>(clicked, static (handler, e) => handler.OnPointerClick(e));
        if (dragging)
            Send<IDraggable>(dragged, static (handler, e) => handler.OnEndDrag(e));
        (clicked, dragged, dragging) = (null, null, false);
    }

    private static void EndPress()
    {
        Send<IPressable>(pressed, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    private static void Send<T>(SceneObject? node, Action<T, PointerEvent> call)
    {
        for (var i = 0; node is not null && i < node.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is T handler and Component { IsRunning: true })
                    call(handler, current);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                Report(exception);
            }
        }
    }

    // What the game does about a failure may fail as well, on the same broken state: that too ends there.
    private static void Report(Exception exception)
    {
        try
        {
            HandlerFailed?.Invoke(exception);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
