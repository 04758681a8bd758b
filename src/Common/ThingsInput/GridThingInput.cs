using Common.Grids;
using Common.Utils;

namespace Common.ThingsInput;

/// <summary>Reports the pointer on the cells of a grid to the hub. It sits on the grid's object, with a box that covers the grid.</summary>
public class GridThingInput : Component, IPressable, IClickable, IDraggable
{
    public AGrid grid = null!;
    public int groupId;

    /// <summary>Which reports it makes.</summary>
    public bool click, drag, hover;

    private Int2 lastHoveredCell = AGrid.NullCell;
    private Plane castPlane;

    /// <summary>A drag has begun since the last press, so the release is no click.</summary>
    private bool displaced;

    /// <summary>The pointer in the grid's own space.</summary>
    protected Vector3 LocalPointer => LocalPointAt(Mouse.Position);

    /// <summary>A point of the screen in the grid's own space.</summary>
    protected Vector3 LocalPointAt(Vector2 screenPoint) => Owner.ToLocal(CoordinateConverter.ScreenPositionToPlane(screenPoint, castPlane));

    private static ThingsInputController Hub => ThingsInputController.Instance;

    private bool OneFingerOnACell => Touches.Count <= 1 && lastHoveredCell != AGrid.NullCell;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (Touches.Count <= 1)
            displaced = false;
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (click && !displaced && OneFingerOnACell)
            Hub.OnSlotClick(ThingAt(lastHoveredCell));
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!drag || !OneFingerOnACell)
            return;
        Hub.OnSlotBeginDrag(ThingAt(lastHoveredCell));
        displaced = true;
    }

    /// <summary>Keeps the drop target current, whether the hub's update comes before this one's or after.</summary>
    public virtual void OnEndDrag(PointerEvent e) => FollowPointer();

    public virtual Int2 HoveredCell() => grid.PositionToCell(LocalPointer);

    protected override void OnStart()
    {
        var backward = Vector3.Transform(-Vector3.UnitZ, Owner.Rotation).Normalized();
        castPlane = new Plane(backward, -Vector3.Dot(backward, Owner.Position));
    }

    protected override void OnUpdate() => FollowPointer();

    private ThingInfo ThingAt(Int2 cell) => new(groupId, grid.CellToIndex(cell));

    private void FollowPointer()
    {
        var cell = HoveredCell();
        if (cell == lastHoveredCell)
            return;
        if (hover && lastHoveredCell != AGrid.NullCell)
            Hub.OnSlotExit(ThingAt(lastHoveredCell));
        if (hover && cell != AGrid.NullCell)
            Hub.OnSlotEnter(ThingAt(cell));
        lastHoveredCell = cell;
    }
}
