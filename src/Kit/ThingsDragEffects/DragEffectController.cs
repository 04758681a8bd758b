/*
 * Turns the hub's begin, cancel and finish events into calls that subclasses fill in: Begin, then
 * FollowPointer on each update, then End. The flag hasCurrentThing ties them together, as it is
 * true only while a drag is being followed.
 */
using Common.ThingsInput;

namespace Common.ThingsDragEffects;

/// <summary>Follows the input hub's drags of things that carry a <typeparamref name="TThing"/>, one at a time.</summary>
public abstract class DragEffectController<TThing> : Component where TThing : Component
{
    private TThing? currentThing;

    public bool hasCurrentThing { get; private set; }

    protected abstract void Begin(TThing thing);

    protected abstract void FollowPointer();

    protected abstract void End(TThing thing);

    protected override void OnStart()
    {
        var hub = ThingsInputController.Instance;
        hub.SlotBeginDrag += OnBeginDrag;
        hub.SlotCancelDrag += _ => OnEndDrag();
        hub.SlotFinishDrag += (_, _) => OnEndDrag();
    }

    protected override void OnUpdate()
    {
        if (hasCurrentThing)
            FollowPointer();
    }

    private void OnBeginDrag(IThingInfo dragged)
    {
        if ((dragged as Component)?.Get<TThing>() is not { } thing)
            return;
        (currentThing, hasCurrentThing) = (thing, true);
        Begin(thing);
    }

    private void OnEndDrag()
    {
        // Drags that OnBeginDrag ignored, having no TThing, still raise their end events here.
        if (!hasCurrentThing)
            return;
        // Cleared first, so End already sees hasCurrentThing as false.
        hasCurrentThing = false;
        End(currentThing!);
        currentThing = null;
    }
}
