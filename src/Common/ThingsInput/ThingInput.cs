namespace Common.ThingsInput;

/// <summary>Reports the pointer on one object to the hub, under the identity that sits on the same object.</summary>
public class ThingInput : Component, IPressable, IClickable, IDraggable, IHoverable
{
    /// <summary>Which reports it makes.</summary>
    public bool click, drag, hover;

    private IThingInfo thingInfo = null!;

    /// <summary>A drag has begun since the last press, so the release is no click.</summary>
    private bool displaced;

    private static ThingsInputController Hub => ThingsInputController.Instance;

    public virtual void OnPointerDown(PointerEvent e) => displaced = false;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (click && !displaced)
            Hub.OnSlotClick(thingInfo);
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!drag)
            return;
        Hub.OnSlotBeginDrag(thingInfo);
        displaced = true;
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        if (hover)
            Hub.OnSlotEnter(thingInfo);
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        if (hover)
            Hub.OnSlotExit(thingInfo);
    }

    protected override void OnCreate() => thingInfo = Owner.Require<IThingInfo>();
}
