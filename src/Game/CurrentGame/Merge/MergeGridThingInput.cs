using Common.ThingsInput;

namespace CurrentGame.Merge;

/// <summary>While an item is dragged, the hovered cell is the anchor that its square would have, centred under the pointer.</summary>
public sealed class MergeGridThingInput : GridThingInput
{
    public int DragSize { get; set; } = 1;

    public override Int2 HoveredCell()
    {
        var cell = grid.PositionToCellFloat(LocalPointer) + new Vector2(DragSize * 0.5f - 1);
        return new Int2(Mathx.RoundToInt(cell.X), Mathx.RoundToInt(cell.Y));
    }
}
