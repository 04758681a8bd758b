/*
 * Turns pointer events from the shared input hub into selecting, using, dragging and dropping
 * board items. Clicks, enters and drag starts go through Forward, which ignores them while input
 * is locked or when they belong to another group, and turns the thing's index into a cell. A drag
 * lives in draggedItemView from OnSlotBeginDrag until a finish or cancel clears it through
 * EndDrag. What a use, a drop or an outline does is first offered to the mechanics in list order,
 * and asking stops at the first answer other than Pass.
 */
using Common.ThingsInput;

namespace CurrentGame.Merge;

public sealed partial class MergeField
{
    private const int BoardGroup = 0;

    private static readonly Color DropColor = new(0, 1, 1);

    private ThingsInputController? hub;

    /// <summary>
    /// Null while nothing is in hand; clicks and new drags are refused while it is set.
    /// </summary>
    public MergeItemView? draggedItemView { get; private set; }

    /// <summary>The rules are asked what a drop would do, and draw nothing.</summary>
    public bool IsProbing { get; private set; }

    /// <summary>Selects the item there, or uses it when it is selected already.</summary>
    public void OnSlotClick(Int2 position)
    {
        var item = GetItem(position);
        // An empty cell gets past this check, so clicking one hands null to SelectItem.
        if (draggedItemView != null || item?.itemConfig.Type == GameData.MergeItemType.obstacle)
            return;
        if (item != null && item == selectedItem)
            UseItem(null, false);
        else
            SelectItem(item);
    }

    /// <param name="item">Null for the selected item.</param>
    /// <param name="inputLocked">Only a chest can be used then.</param>
    public void UseItem(MergeItemView? item, bool inputLocked)
    {
        item ??= selectedItem;
        if (item is null || (inputLocked && item.itemConfig.Type != GameData.MergeItemType.chest))
            return;
        // Only Success raises the event; any other answer, Pass included, ends the use silently.
        if (Offer(rule => rule.ExecuteItemUse(item)) == AMechanic.ExecutionResult.Success)
            EventManager.ITEM_USED?.Invoke(new ArgPass { mergeItem = item.itemConfig });
    }

    public void OnSlotEnter(Int2 position)
    {
        if (draggedItemView != null)
            HandleDrawOutline(draggedItemView, position);
    }

    public void OnSlotBeginDrag(Int2 position)
    {
        // The pattern also fails on null, so an empty cell starts no drag.
        if (draggedItemView != null || GetItem(position) is not { itemConfig.IsStatic: false } item || !ZoneAvailable(position))
            return;

        SelectItem(null);
        draggedItemView = item;
        item.BeginDrag();
        gridInput.DragSize = item.size;
        HandleDrawOutline(item, position);
        zonesController.ShowGrid = true;
        mechanics.ForEach(rule => rule.OnItemBeginDrag(item));
    }

    public void OnSlotFinishDrag(Int2 positionFrom, Int2 positionTo)
    {
        // The item may have left its starting cell during the drag; then the drop is treated as a
        // cancel.
        if (draggedItemView is not { } item || GetItem(positionFrom) != item)
        {
            OnSlotCancelDrag();
            return;
        }

        // Clears draggedItemView before the rules run, so from here on only the local variable
        // holds the item.
        EndDrag();
        mechanics.ForEach(rule => rule.OnItemEndDrag(item));
        // Success means that a rule has dealt with the item: the board then neither places it nor
        // calls FinishDrag or OnItemMoved.
        if (Offer(rule => rule.ExecuteItemMerge(item, positionTo)) == AMechanic.ExecutionResult.Success)
            return;
        PutItemAndMoveAside(item, positionTo);
        item.FinishDrag();
        OnItemMoved(item);
    }

    /// <summary>Sends the dragged item, if there is one, back to its cell.</summary>
    public void OnSlotCancelDrag()
    {
        if (draggedItemView is not { } item)
            return;
        EndDrag();
        mechanics.ForEach(rule => rule.OnItemCancelDrag(item));
        // Checked after the rules have run, since they may have destroyed the item or ended its
        // drag themselves.
        if (item.Exists() && item.isDragged)
            item.FinishDrag();
    }

    /// <summary>Shows what dropping the item with its anchor there would do.</summary>
    public void HandleDrawOutline(MergeItemView mergeItem, Int2 position)
    {
        HideOutline();
        // The plain outline is drawn only when every rule passes and the cell's zone is available.
        if (Offer(rule => rule.ExecuteDrawOutline(mergeItem, position)) == AMechanic.ExecutionResult.Pass && ZoneAvailable(position))
            cellsOutline.CreateOutline(mergeItem.GetCells(position, false), DropColor);
    }

    /// <summary>Whether a rule would do something with the item dropped there, rather than just put it down.</summary>
    public bool WouldTake(MergeItemView item, Int2 position)
    {
        IsProbing = true;
        try
        {
            return Offer(rule => rule.ExecuteDrawOutline(item, position)) == AMechanic.ExecutionResult.Success;
        }
        finally
        {
            // Reset even when a rule throws, or later outlines would still be taken for probes.
            IsProbing = false;
        }
    }

    /// <summary>The answer of the first rule that has one.</summary>
    private AMechanic.ExecutionResult Offer(Func<AMechanic, AMechanic.ExecutionResult> ask) =>
        mechanics.Select(ask).FirstOrDefault(answer => answer != AMechanic.ExecutionResult.Pass, AMechanic.ExecutionResult.Pass);

    private void EndDrag()
    {
        HideOutline();
        draggedItemView = null;
        gridInput.DragSize = 1;
        zonesController.ShowGrid = false;
    }

    /// <summary>
    /// Run twice without StopListening between, this would handle one click twice: the first pass
    /// selects the item, the second uses it.
    /// </summary>
    private void Listen()
    {
        hub = ThingsInputController.Instance;
        hub.SlotClick += OnThingGridClick;
        hub.SlotEnter += OnThingGridEnter;
        hub.SlotBeginDrag += OnThingGridBeginDrag;
        hub.SlotCancelDrag += OnThingGridCancelDrag;
        hub.SlotFinishDrag += OnThingGridFinishDrag;
    }

    private void StopListening()
    {
        // Nothing to undo when Listen never ran; otherwise the handlers leave the same instance
        // that they were added to.
        if (hub is null)
            return;
        hub.SlotClick -= OnThingGridClick;
        hub.SlotEnter -= OnThingGridEnter;
        hub.SlotBeginDrag -= OnThingGridBeginDrag;
        hub.SlotCancelDrag -= OnThingGridCancelDrag;
        hub.SlotFinishDrag -= OnThingGridFinishDrag;
    }

    private bool Accepts(IThingInfo thing) => !InputLocked && thing.groupId == BoardGroup;

    private void OnThingGridClick(IThingInfo thing) => Forward(thing, OnSlotClick);

    private void OnThingGridEnter(IThingInfo thing) => Forward(thing, OnSlotEnter);

    private void OnThingGridBeginDrag(IThingInfo thing) => Forward(thing, OnSlotBeginDrag);

    /// <summary>
    /// Not filtered by Accepts, so a drag can be cancelled even if input was locked midway; with
    /// nothing in hand it does nothing.
    /// </summary>
    private void OnThingGridCancelDrag(IThingInfo thing) => OnSlotCancelDrag();

    /// <summary>A release that cannot be a drop still ends the drag, or the item would stick to the pointer.</summary>
    private void OnThingGridFinishDrag(IThingInfo thingFrom, IThingInfo thingTo)
    {
        if (Accepts(thingTo))
            OnSlotFinishDrag(grid.IndexToCell(thingFrom.index), grid.IndexToCell(thingTo.index));
        else
            OnSlotCancelDrag();
    }

    private void Forward(IThingInfo thing, Action<Int2> road)
    {
        // The index is read as a board cell only once the group is known to be the board's.
        if (Accepts(thing))
            road(grid.IndexToCell(thing.index));
    }
}
