using Common.Grids;
using static CurrentGame.Data.GameData;

namespace CurrentGame.Merge.Rules;

/// <summary>Tidies the board: packs every movable item, kind by kind, against the side that faces the next gate.</summary>
public sealed class SortingMechanic(MergeField mergeField) : AMechanic(mergeField)
{
    private const int Passes = 2;
    private const int MostSpread = 32;
    private const float AppearPace = 0.025f;
    private const float LongestWave = 1f;

    private MoveDirection sortDirection = MoveDirection.Down;

    private static bool InKingdom => CurrentLocation.Id == LocationId.kingdom;

    private static bool InBase => CurrentLocation.Id == LocationId.@base;

    /// <summary>The side of the rectangle beyond which the position lies; on a diagonal the x sides win.</summary>
    public static MoveDirection GetSide(Int2 position, Int2 rectMin, Int2 rectMax)
    {
        var size = rectMax - rectMin;
        var offset = position - rectMin - new Int2(size.X / 2, size.Y / 2);
        if (Math.Abs(offset.X) >= Math.Abs(offset.Y))
            return offset.X <= 0 ? MoveDirection.Left : MoveDirection.Right;
        return offset.Y <= 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    public void SortItems(bool fromCallback = false)
    {
        ExecuteSortItems();
        Game.HelpController.OnItemsSorted();
    }

    /// <summary>
    /// When the items do not all fit, the board stays as it was. Where there is room, the cells on which a picture would hide
    /// another are passed over, and what finds no such cell goes where it hides least, near where it stood. When the items do
    /// not all fit that way, they are packed as tightly as the cells allow, and spread again where the board is small.
    /// </summary>
    public void ExecuteSortItems()
    {
        var items = MovableItemsInOrder();
        var positions = items.ConvertAll(item => item.position);
        Lift(items);
        if (((items.Count <= MostSpread || MergeField.HasRoomToSpare(items)) && TryPackClearFirst(items, positions))
            || (Relift(items) && TryPack(items, keepClear: false) && Spread(items)))
        {
            PlayWave(items);
            return;
        }

        Lift(items);
        foreach (var (item, position) in items.Zip(positions))
            MergeField.SetPosition(item, position);
    }

    /// <summary>Packs the items onto the cells, in order, and gives those that found no place.</summary>
    /// <param name="keepClear">Passes over the cells where an item's picture would hide another, or be hidden.</param>
    public List<MergeItemView> SortItemsInZone(List<MergeItemView> items, IReadOnlyCollection<Int2> tiles, MoveDirection sortDirection, bool keepClear = false)
    {
        var cursor = new PackingCursor(tiles, sortDirection);
        List<MergeItemView> remaining = [];
        foreach (var item in items)
        {
            while (cursor.Inside && !(tiles.Contains(cursor.Pointer) && MergeField.HasEmptyPlaceForItem(item, cursor.Pointer)
                && (!keepClear || MergeField.IsClearFor(item, cursor.Pointer))))
                cursor.Advance();

            if (cursor.Inside)
                MergeField.SetPosition(item, cursor.Pointer);
            else
                remaining.Add(item);
        }

        return remaining;
    }

    /// <summary>Packs what keeps clear, then puts each of the rest near where it stood, where it hides least.</summary>
    private bool TryPackClearFirst(List<MergeItemView> items, List<Int2> positions)
    {
        var remaining = PackAll(items, keepClear: true);
        foreach (var item in remaining)
        {
            var place = MergeField.GetNearestClearPlaceForItem(item, positions[items.IndexOf(item)]);
            if (place == AGrid.NullCell)
                return false;
            MergeField.SetPosition(item, place);
        }

        return true;
    }

    /// <summary>
    /// On a small crowded board, such as a zone that the heroes just filled, each item that is hidden or hides another then moves
    /// to a free cell where it hides less. A large board that is full has hardly a free cell to offer, and is left packed.
    /// </summary>
    private bool Spread(List<MergeItemView> items)
    {
        if (items.Count <= MostSpread)
            MergeField.MoveIntoClear(items);
        return true;
    }

    private List<MergeItemView> MovableItemsInOrder() =>
    [
        .. MergeField.Items.Where(item => !item.itemConfig.IsStatic)
            .OrderByDescending(item => item.itemConfig.Size)
            .ThenBy(item => item.itemConfig.Type)
            .ThenBy(item => item.itemConfig.PathId)
            .ThenByDescending(item => item.itemConfig.PathLevel)
            .ThenBy(item => item.itemConfig.Rarity)
            .ThenBy(item => item.itemConfig.Value),
    ];

    private void Lift(List<MergeItemView> items) => items.ForEach(item => MergeField.SetPosition(item, AGrid.NullCell));

    private bool Relift(List<MergeItemView> items)
    {
        Lift(items);
        return true;
    }

    private bool TryPack(List<MergeItemView> items, bool keepClear) => PackAll(items, keepClear).Count == 0;

    /// <summary>The kingdom fills from its first zone outwards, other boards from the newest open zone backwards. Gives what found no place.</summary>
    private List<MergeItemView> PackAll(List<MergeItemView> remaining, bool keepClear)
    {
        var byIndex = MergeField.zonesController.Zones.OrderBy(zone => zone.index).ToList();
        var zones = InKingdom ? byIndex : [.. byIndex.Where(zone => zone.unlocked).Reverse()];
        var nextLocked = byIndex.Find(zone => !zone.unlocked);

        for (var pass = 0; pass < Passes; pass++)
        {
            for (var i = 0; i < zones.Count; i++)
            {
                var tiles = i == 0 ? FaceGate(zones[0], nextLocked) : FaceNeighbour(zones[i], zones[i - 1]);
                remaining = SortItemsInZone(remaining, tiles, sortDirection, keepClear);
                if (remaining.Count == 0)
                    return remaining;
            }
        }

        return remaining;
    }

    /// <summary>Turns the packing towards the next gate and gives the cells to fill. With no gate left, the last direction stays.</summary>
    private HashSet<Int2> FaceGate(ZonesController.Zone zone, ZonesController.Zone? nextLocked)
    {
        if (InBase || InKingdom)
            sortDirection = MoveDirection.Down;
        else if (nextLocked != null)
            sortDirection = GetSide(nextLocked.gateTiles.FirstOrDefault()?.position ?? nextLocked.center, zone.cornerMin, zone.cornerMax);
        return [.. zone.zoneTiles];
    }

    /// <summary>Turns the packing towards the zone filled before, and gives the cells of both.</summary>
    private HashSet<Int2> FaceNeighbour(ZonesController.Zone zone, ZonesController.Zone previous)
    {
        sortDirection = InBase ? MoveDirection.Down : GetSide(previous.center, zone.cornerMin, zone.cornerMax);
        return [.. zone.zoneTiles, .. previous.zoneTiles];
    }

    private void PlayWave(List<MergeItemView> items)
    {
        var animPace = Math.Min(AppearPace, LongestWave / items.Count);
        items.ForEach(item => item.AnimationDisappear());
        foreach (var (turn, item) in items.Index())
        {
            item.ApplyPosition(false);
            MergeField.StartRoutine(AppearAnim(item, animPace * turn));
        }
    }

    private IEnumerator<Wait> AppearAnim(MergeItemView miv, float delay)
    {
        yield return Wait.Frame;
        if (MergeField.Items.Contains(miv))
            miv.AnimationAppear(delay, true);
    }
}
