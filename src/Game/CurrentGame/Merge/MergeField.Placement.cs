using Common.Grids;

namespace CurrentGame.Merge;

public sealed partial class MergeField
{
    private int WidestRing => Math.Max(grid.Width, grid.Height);

    /// <summary>Looks only at items, not at zones or obstacles.</summary>
    public bool HasEmptyPlace(int size, Int2 position) => MergeItemView.Square(position, size).All(IsPlaceEmpty);

    public static bool HasEmptyPlaceWhere(int size, Int2 position, IReadOnlySet<Int2> freeCells) =>
        freeCells.Contains(position) && MergeItemView.Square(position, size).All(freeCells.Contains);

    public bool HasEmptyPlaceForItem(MergeItemView mergeItem, Int2 position) =>
        MergeItemView.Square(position, mergeItem.size).All(cell => IsFree(cell, mergeItem));

    public Int2 GetNearestEmptyPlace(int size, Int2 center) => GetNearestEmptyPlace(size, center, FreeCells(), -1);

    public Int2 GetNearestEmptyPlaceForItem(MergeItemView mergeItem, Int2 center) =>
        GetNearestEmptyPlace(mergeItem.size, center, FreeCells(mergeItem), -1);

    /// <summary>Searches ring by ring, so a corner of one ring beats a side of the next. Equal distances are decided at random.</summary>
    /// <param name="size">The side of the square that must fit.</param>
    /// <param name="center">The anchor that is tried first.</param>
    /// <param name="freeCells">The cells that the square may cover.</param>
    /// <param name="maxRadius">-1 for the whole grid.</param>
    public Int2 GetNearestEmptyPlace(int size, Int2 center, IReadOnlySet<Int2> freeCells, int maxRadius)
    {
        if (HasEmptyPlaceWhere(size, center, freeCells))
            return center;
        var radius = Math.Min(maxRadius == -1 ? WidestRing : maxRadius, FarthestAnchor(size, center, freeCells));
        return Enumerable.Range(1, Math.Max(0, radius))
            .SelectMany(radius => ShuffledRing(center, radius).OrderBy(cell => SquaredDistance(cell, center)))
            .FirstOrDefault(cell => HasEmptyPlaceWhere(size, cell, freeCells), AGrid.NullCell);
    }

    /// <summary>Up to that many free cells, from the centre outwards.</summary>
    public List<Int2> GetMultiple1xSlotPlaces(Int2 center, int count) =>
        [.. Enumerable.Range(1, WidestRing).SelectMany(radius => ShuffledRing(center, radius)).Prepend(center).Where(cell => IsFree(cell)).Take(count)];

    /// <summary>Moves the item to the nearest place that fits, counting the cells that the ignored items still hold as free.</summary>
    /// <remarks>
    /// What takes the place of an item of its own size lands where that one stood, when it fits there. Anything else goes where
    /// its picture is in view and hides nothing, close by: three fragments become a hero or a building whose picture reaches far
    /// over the cells behind.
    /// </remarks>
    public bool PutItem(MergeItemView mergeItem, Int2 position, List<MergeItemView> ignoreItems)
    {
        var inPlace = ignoreItems.Count > 0 && ignoreItems[0].size == mergeItem.size && HasEmptyPlaceWhere(mergeItem.size, position, FreeCells([mergeItem, .. ignoreItems]));
        var place = inPlace ? position : GetNearestUncoveringPlaceForItem(mergeItem, position, [.. ignoreItems]);
        if (place != AGrid.NullCell)
            SetPosition(mergeItem, place);
        return place != AGrid.NullCell;
    }

    /// <summary>A plain drop: whatever is in the way moves aside, or, when it cannot, everything stays where it was.</summary>
    public void PutItemAndMoveAside(MergeItemView mergeItem, Int2 positionTo)
    {
        var place = HasEmptyPlaceForItem(mergeItem, positionTo) ? positionTo : GetNearestEmptyPlace(mergeItem.size, positionTo, StaticFreeCells(), -1);
        if (place != AGrid.NullCell || mergeItem.size > 1)
            Displace(mergeItem, place);
        mergeItem.ApplyPosition(false);
    }

    /// <summary>At most two items of the same kind that would be connected to this one there.</summary>
    public List<MergeItemView> GetClusteredItems(MergeItemView initialItemView, Int2 newPosition) =>
        [.. Flood(newPosition, initialItemView.size, [initialItemView], item => item.id == initialItemView.id).Take(2)];

    public List<MergeItemView> GetClusteredByType(MergeItemView initialItemView, GameData.MergeItemType itemType, Int2 newPosition) =>
        [.. Flood(newPosition, initialItemView.size, [initialItemView], item => item.itemConfig.Type == itemType).Take(1)];

    /// <summary>
    /// An anchor stands on a free cell of its own, so no ring beyond the farthest free cell holds one, and a board with fewer free
    /// cells than the square covers holds none: a full board answers at once instead of walking every ring.
    /// </summary>
    private static int FarthestAnchor(int size, Int2 center, IReadOnlySet<Int2> freeCells) =>
        freeCells.Count < Math.Max(1, size * size) ? 0
            : (int)Math.Min(int.MaxValue, freeCells.Max(cell => Math.Max(Math.Abs((long)cell.X - center.X), Math.Abs((long)cell.Y - center.Y))));

    private static int SquaredDistance(Int2 a, Int2 b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    private static IEnumerable<Int2> CellsBeside(Int2 anchor, int size) => Enumerable.Range(0, size).SelectMany(i => new Int2[]
    {
        new(anchor.X + 1, anchor.Y - i), new(anchor.X - size, anchor.Y - i), new(anchor.X - i, anchor.Y + 1), new(anchor.X - i, anchor.Y - size),
    });

    private bool IsFree(Int2 cell, params ReadOnlySpan<MergeItemView> leaving) =>
        zonesController.AvailableTiles.Contains(cell) && !obstaclesPositions.Contains(cell)
        && (!itemsDictPositions.TryGetValue(cell, out var holder) || IsAmong(holder, leaving));

    private static bool IsAmong(MergeItemView item, ReadOnlySpan<MergeItemView> candidates) => candidates.IndexOf(item, ReferenceEqualityComparer.Instance) >= 0;

    private HashSet<Int2> FreeCells(params MergeItemView[] leaving) => [.. zonesController.AvailableTiles.Where(cell => IsFree(cell, leaving))];

    /// <summary>Where something could stand if the movable items made way.</summary>
    private HashSet<Int2> StaticFreeCells() =>
    [
        .. zonesController.AvailableTiles.Except(obstaclesPositions)
            .Except(items.Where(item => item.itemConfig.IsStatic).SelectMany(item => item.GetCells(false))),
    ];

    /// <summary>The part of the ring that lies on the grid.</summary>
    private IEnumerable<Int2> ShuffledRing(Int2 center, int radius)
    {
        List<Int2> ring = [];
        for (var x = -radius; x <= radius; x++)
            ring.AddRange(center + new Int2(x, -radius), center + new Int2(x, radius));
        for (var y = 1 - radius; y < radius; y++)
            ring.AddRange(center + new Int2(-radius, y), center + new Int2(radius, y));
        return ring.Where(grid.Contains).OrderBy(_ => Rng.Value);
    }

    private void Displace(MergeItemView dropped, Int2 place)
    {
        var formerPlace = dropped.position;
        var displaced = GetItemsOverlap(dropped, place).OrderByDescending(item => item.size)
            .Select(item => (Item: item, Place: item.position, Center: item.CenterPosition)).ToList();
        SetPosition(dropped, place);

        if (displaced.TrueForAll(other => PutNear(other.Item, other.Place)))
        {
            displaced.ForEach(other => other.Item.AnimationMoveFrom(other.Center));
            return;
        }

        SetPosition(dropped, formerPlace);
        displaced.ForEach(other => SetPosition(other.Item, other.Place));
    }

    /// <summary>What the player pushes aside goes to the nearest place, as the player expects from a push.</summary>
    private bool PutNear(MergeItemView item, Int2 position)
    {
        var place = GetNearestEmptyPlaceForItem(item, position);
        if (place != AGrid.NullCell)
            SetPosition(item, place);
        return place != AGrid.NullCell;
    }

    /// <summary>Direct neighbours first, then what is reached through each of them in turn.</summary>
    private List<MergeItemView> Flood(Int2 anchor, int size, HashSet<MergeItemView> seen, Func<MergeItemView, bool> accepts)
    {
        var found = CellsBeside(anchor, size).Select(GetItem).OfType<MergeItemView>().Where(item => accepts(item) && seen.Add(item)).ToList();
        return [.. found, .. found.SelectMany(item => Flood(item.position, item.size, seen, accepts))];
    }
}
