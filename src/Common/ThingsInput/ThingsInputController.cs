namespace Common.ThingsInput;

/// <summary>The hub that things report the pointer to. It tracks what is hovered and dragged, and ends a drag on release.</summary>
public sealed class ThingsInputController : Component
{
    private IThingInfo? hoveredThing;
    private IThingInfo? draggingThing;

    public event Action<IThingInfo>? SlotEnter;
    public event Action<IThingInfo>? SlotExit;
    public event Action<IThingInfo>? SlotClick;
    public event Action<IThingInfo>? SlotBeginDrag;
    public event Action<IThingInfo>? SlotCancelDrag;

    /// <summary>The dragged thing, and the one it was dropped on.</summary>
    public event Action<IThingInfo, IThingInfo>? SlotFinishDrag;

    static ThingsInputController() => Runtime.OnReset(() => Instance = null!);

    public static ThingsInputController Instance { get; private set; } = null!;

    public bool IsDragging => draggingThing != null;

    public void OnSlotEnter(IThingInfo thing)
    {
        hoveredThing = thing;
        SlotEnter?.Invoke(thing);
    }

    public void OnSlotExit(IThingInfo thing)
    {
        // A finger that is lifted on a thing leaves it in the same frame, yet that thing is where it dropped.
        var fingerLifted = Touches.IsSupported && Touches.Count > 0 && Touches.Get(0).Phase == TouchPhase.Ended;
        hoveredThing = fingerLifted ? thing : null;
        SlotExit?.Invoke(thing);
    }

    public void OnSlotClick(IThingInfo thing) => SlotClick?.Invoke(thing);

    public void OnSlotBeginDrag(IThingInfo thing)
    {
        draggingThing = thing;
        SlotBeginDrag?.Invoke(thing);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        if (draggingThing is not { } dragged || Mouse.IsHeld())
            return;
        try
        {
            if (hoveredThing is null)
                SlotCancelDrag?.Invoke(dragged);
            else
                SlotFinishDrag?.Invoke(dragged, hoveredThing);
        }
        finally
        {
            draggingThing = null;
        }
    }
}
