using Common.Utils;

namespace Common.ThingsDragEffects;

/// <summary>Marks a thing of the world whose own picture follows the pointer, and afterwards returns to where it started out.</summary>
public sealed class ThingDragView : Component
{
    public SceneObject draggableObject = null!;
    public SceneObject hideObject = null!;

    private Vector3 initialPosition;
    private Quaternion initialRotation;

    public bool Hidden
    {
        get;
        set => hideObject.Active = !(field = value);
    }

    public SceneObject GetDraggableView() => draggableObject;

    public void SetInitialPosition() => (initialPosition, initialRotation) = (draggableObject.LocalPosition, draggableObject.LocalRotation);

    public void ResetPosition() => (draggableObject.LocalPosition, draggableObject.LocalRotation) = (initialPosition, initialRotation);

    protected override void OnStart() => SetInitialPosition();
}

/// <summary>Moves a dragged <see cref="ThingDragView"/> along the plane that this object lies in.</summary>
public sealed class ThingDragViewController : DragEffectController<ThingDragView>
{
    public static ThingDragViewController Instance = null!;

    private Plane castPlane;
    private SceneObject dragFxView = null!;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        var backward = Vector3.Transform(-Vector3.UnitZ, Owner.Rotation).Normalized();
        castPlane = new Plane(backward, -Vector3.Dot(backward, Owner.Position));
    }

    protected override void Begin(ThingDragView thing) => (thing.Hidden, dragFxView) = (true, thing.GetDraggableView());

    protected override void FollowPointer() => dragFxView.Position = CoordinateConverter.ScreenPositionToPlane(Mouse.Position, castPlane);

    protected override void End(ThingDragView thing)
    {
        thing.Hidden = false;
        thing.ResetPosition();
    }
}
