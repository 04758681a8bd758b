using Common.ThingsInput;

namespace CurrentGame.Merge;

/// <summary>
/// Players point at what they see: a press goes to the item whose picture is in front under the pointer before the cell behind
/// it, and a drop goes to a picture that would take the item in hand. Otherwise the cell counts; while an item is dragged, that
/// is the anchor that its square would have, centred under the pointer.
/// </summary>
public sealed class MergeGridThingInput : GridThingInput
{
    public MergeField mergeField = null!;

    /// <summary>Whether each item under the pointer would take the item in hand, asked once a drag.</summary>
    private readonly Dictionary<MergeItemView, bool> takesDrop = [];
    private readonly Func<MergeItemView, bool> takesDropQuery;
    private MergeItemView? askedFor;

    public MergeGridThingInput() => takesDropQuery = TakesDrop;

    public int DragSize { get; set; } = 1;

    public override Int2 HoveredCell() => CellAt(LocalPointer);

    /// <summary>The item that a press at that point of the screen would take.</summary>
    public MergeItemView? ItemPressedAt(Vector2 screenPoint) => mergeField.GetItem(CellAt(LocalPointAt(screenPoint)));

    private Int2 CellAt(Vector3 local)
    {
        var exact = grid.PositionToCellFloat(local);
        var cell = new Int2(Mathx.RoundToInt(exact.X + DragSize * 0.5f - 1), Mathx.RoundToInt(exact.Y + DragSize * 0.5f - 1));
        var point = Owner.ToWorld(local).Xy();
        if (mergeField.draggedItemView is { } dragged)
            return mergeField.PictureAt(point, dragged, takesDropQuery)?.position ?? cell;

        var shown = mergeField.PictureAt(point);
        return shown is null || SeesThrough(shown, cell) ? cell : shown.position;
    }

    /// <summary>
    /// A faded picture is seen through: it takes only what would otherwise find no item. Nor does a picture take the cell of an
    /// item that it hides entirely, which could otherwise never be pressed.
    /// </summary>
    private bool SeesThrough(MergeItemView shown, Int2 cell) =>
        mergeField.GetItem(cell) is { } behind && behind != shown && (mergeField.IsFaded(shown) || mergeField.IsWhollyHidden(behind));

    private bool TakesDrop(MergeItemView target)
    {
        var dragged = mergeField.draggedItemView!;
        if (askedFor != dragged)
        {
            takesDrop.Clear();
            askedFor = dragged;
        }

        if (!takesDrop.TryGetValue(target, out var takes))
            takesDrop[target] = takes = mergeField.WouldTake(dragged, target.position);
        return takes;
    }
}
