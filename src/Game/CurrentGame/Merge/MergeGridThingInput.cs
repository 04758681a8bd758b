using Common.ThingsInput;

namespace CurrentGame.Merge;

/// <summary>While an item is dragged, the hovered cell is the anchor that its square would have, centred under the pointer.</summary>
public sealed class MergeGridThingInput : GridThingInput
{
    /// <summary>The share of a picture's box that counts as the picture; the rest is mostly empty corners.</summary>
    private static readonly Vector2 PictureCore = new(0.66f, 0.86f);

    public MergeField mergeField = null!;

    public int DragSize { get; set; } = 1;

    /// <summary>Players point at what they see, so an empty cell behind a tall item stands for that item.</summary>
    public override Int2 HoveredCell()
    {
        var pointer = LocalPointer;
        var exact = grid.PositionToCellFloat(pointer);
        var cell = new Int2(Mathx.RoundToInt(exact.X + DragSize * 0.5f - 1), Mathx.RoundToInt(exact.Y + DragSize * 0.5f - 1));
        var pointsAtNothing = mergeField.draggedItemView is null && mergeField.IsPlaceEmpty(cell);
        return pointsAtNothing && ItemShownAt(Owner.ToWorld(pointer).Xy()) is { } item ? item.position : cell;
    }

    private MergeItemView? ItemShownAt(Vector2 point)
    {
        MergeItemView? front = null;
        foreach (var item in mergeField.items)
        {
            if (item.Is(GameData.MergeItemType.obstacle) || item.itemConfig.Invisible)
                continue;
            var picture = item.spriteRenderer;
            var inFront = front is null || picture.SortingOrder > front.spriteRenderer.SortingOrder;
            if (inFront && Rect.FromCenter(picture.Bounds.Center, picture.Bounds.Size * PictureCore).Contains(point))
                front = item;
        }

        return front;
    }
}
