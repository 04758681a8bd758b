namespace Engine.Ui;

/// <summary>The pointer at the moment of an event, in screen pixels; <paramref name="Delta"/> is its travel in this frame.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>A component that hears the pointer, on an interface object or on one with a collision box.</summary>
public interface IPointerHandler;

/// <summary>Hears the primary button go down on its object or below it, and go up again anywhere.</summary>
public interface IPressable : IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerUp(PointerEvent e) { }
}

/// <summary>Hears a press and a release that both fall on its object, unless an ancestor's drag took the press over.</summary>
public interface IClickable : IPointerHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Hears the pointer come onto its object or anything below it, and leave again.</summary>
public interface IHoverable : IPointerHandler
{
    void OnPointerEnter(PointerEvent e);

    void OnPointerExit(PointerEvent e);
}

/// <summary>Hears a press that travels further than <see cref="Pointer.DragThreshold"/>.</summary>
public interface IDraggable : IPointerHandler
{
    void OnBeginDrag(PointerEvent e) { }

    void OnDrag(PointerEvent e) { }

    void OnEndDrag(PointerEvent e) { }
}

/// <summary>Hears the mouse wheel turn over its object.</summary>
public interface IScrollable : IPointerHandler
{
    void OnScroll(float notches);
}
