namespace Common.ThingsDragEffects;

/// <summary>Marks an interface thing whose picture is hidden while a copy of it follows the pointer.</summary>
public sealed class ThingDragGhost : Component
{
    public SceneObject draggableObject = null!;

    public bool Hidden
    {
        get;
        set => draggableObject.Active = !(field = value);
    }

    public SceneObject GetDraggableView() => draggableObject;
}

/// <summary>Shows the copy of a dragged <see cref="ThingDragGhost"/> in an effects layer that covers the screen.</summary>
public sealed class ThingDragGhostController : DragEffectController<ThingDragGhost>
{
    public static ThingDragGhostController Instance = null!;

    public UiLayer fxCanvas = null!;
    public UiRect fxCanvasContainer = null!;

    private UiRect dragFxView = null!;

    /// <summary>In the container's units, from its centre.</summary>
    public Vector2 PointerToCanvasPosition()
    {
        var size = fxCanvasContainer.Rect.Size;
        return Mouse.Position * size / Screen.Size - size * 0.5f;
    }

    protected override void OnCreate() => Instance = this;

    protected override void Begin(ThingDragGhost thing)
    {
        var picture = thing.GetDraggableView().Require<UiRect>();
        var size = picture.Rect.Size;
        thing.Hidden = true;
        dragFxView = picture.Copy(fxCanvasContainer.Owner);
        dragFxView.AnchorMin = dragFxView.AnchorMax = dragFxView.Pivot = new Vector2(0.5f);
        dragFxView.Size = size;
        FollowPointer();
        dragFxView.Owner.Active = true;
    }

    protected override void FollowPointer() => dragFxView.AnchoredPosition = PointerToCanvasPosition();

    protected override void End(ThingDragGhost thing)
    {
        thing.Hidden = false;
        dragFxView.Owner.Destroy();
    }
}
