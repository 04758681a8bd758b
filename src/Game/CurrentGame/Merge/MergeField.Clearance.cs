using Common.Grids;

namespace CurrentGame.Merge;

/// <summary>
/// Where the board puts things by itself (a sort, a purchase, a merge, a spawn, a map's starting items), it keeps pictures
/// apart: a place is clear when the item standing there would not be hidden by the pictures in front of it, nor hide those
/// behind it. Tall pictures stand over the cells behind them, so a free cell is not always a good one.
/// </summary>
public sealed partial class MergeField
{
    /// <summary>The most of any item's picture that a place chosen by the board may leave hidden.</summary>
    public const float ClearShare = 0.15f;

    /// <summary>Samples across each side of a picture whose hidden share is estimated.</summary>
    private const int ClearSamples = 8;

    /// <summary>
    /// How far, in cells along each screen axis, two pictures may stand and still meet: the largest pictures are two cells wide
    /// and reach about two cells above their square.
    /// </summary>
    private const int ReachAcross = 4;

    private const int ReachUp = 7;

    /// <summary>
    /// How much of one picture another hides, for each pair of pictures and their distance in cells: the same few pairs meet
    /// again and again while a board is packed.
    /// </summary>
    private readonly Dictionary<(Sprite Back, int BackSize, Sprite Front, int FrontSize, Int2 Offset), float> hiddenShares = [];

    private readonly List<MergeItemView> neighbours = [];
    private readonly List<MergeItemView> neighboursBehind = [];

    /// <summary>
    /// Whether the item's picture, standing at the anchor, would keep clear of the pictures around it. The given items count as
    /// gone, and the item itself never stands in its own way.
    /// </summary>
    public bool IsClearFor(MergeItemView item, Int2 anchor, params ReadOnlySpan<MergeItemView> leaving) =>
        item.spriteRenderer.Sprite is not { } sprite || item.itemConfig.Invisible || IsClearFor(sprite, item.size, anchor, item, leaving);

    /// <summary>The same for an item of this row that does not exist yet.</summary>
    public bool IsClearFor(GameData.MergeItem row, Int2 anchor) =>
        row.Invisible || ResourceManager.GetSprite(row) is not { } sprite || IsClearFor(sprite, row.Size, anchor, null, []);

    /// <summary>The nearest anchor around the centre where an item of this row fits and is clear, or else the nearest where it fits.</summary>
    public Int2 GetNearestClearPlace(GameData.MergeItem row, Int2 center) =>
        NearestClearOr(row.Size, center, FreeCells(), anchor => IsClearFor(row, anchor));

    /// <summary>The same for an item that is on the board already: its own cells count as free.</summary>
    public Int2 GetNearestClearPlaceForItem(MergeItemView item, Int2 center, params MergeItemView[] leaving) =>
        NearestClearOr(item.size, center, FreeCells([item, .. leaving]), anchor => IsClearFor(item, anchor, [item, .. leaving]));

    /// <summary>Moves each of these items, in turn, to the nearest clear place when where it stands is not.</summary>
    public void MoveIntoClear(IEnumerable<MergeItemView> placed)
    {
        foreach (var item in placed)
        {
            if (item.position == AGrid.NullCell || item.itemConfig.IsStatic || IsClearFor(item, item.position))
                continue;
            var place = NearestClear(item.size, item.position, FreeCells(item), anchor => IsClearFor(item, anchor));
            if (place != AGrid.NullCell)
                SetPosition(item, place);
        }
    }

    /// <summary>
    /// A board so full that its movable items need more than half of the cells left to them has no room to keep pictures apart,
    /// and is packed as tightly as it goes.
    /// </summary>
    public bool HasRoomToSpare(IReadOnlyCollection<MergeItemView> movable)
    {
        var room = zonesController.AvailableTiles.Count(cell => !obstaclesPositions.Contains(cell)
            && !(itemsDictPositions.TryGetValue(cell, out var holder) && holder.itemConfig.IsStatic));
        return movable.Sum(item => item.size * item.size) * 2 <= room;
    }

    private Int2 NearestClearOr(int size, Int2 center, IReadOnlySet<Int2> freeCells, Func<Int2, bool> isClear)
    {
        var plain = GetNearestEmptyPlace(size, center, freeCells, -1);
        if (plain == AGrid.NullCell || isClear(plain))
            return plain;
        var clear = NearestClear(size, center, freeCells, isClear);
        return clear == AGrid.NullCell ? plain : clear;
    }

    /// <summary>The ring search of <see cref="GetNearestEmptyPlace(int, Int2, IReadOnlySet{Int2}, int)"/>, for places that are also clear.</summary>
    private Int2 NearestClear(int size, Int2 center, IReadOnlySet<Int2> freeCells, Func<Int2, bool> isClear)
    {
        if (HasEmptyPlaceWhere(size, center, freeCells) && isClear(center))
            return center;
        return Enumerable.Range(1, WidestRing)
            .SelectMany(radius => ShuffledRing(center, radius).OrderBy(cell => SquaredDistance(cell, center)))
            .FirstOrDefault(cell => HasEmptyPlaceWhere(size, cell, freeCells) && isClear(cell), AGrid.NullCell);
    }

    private bool IsClearFor(Sprite sprite, int size, Int2 anchor, MergeItemView? self, ReadOnlySpan<MergeItemView> leaving)
    {
        GatherNeighbours(anchor, size, self, leaving, neighbours);
        var order = DepthAt(anchor, size);
        var hidden = 0f;
        neighboursBehind.Clear();
        foreach (var other in neighbours)
        {
            if (other.spriteRenderer.Sprite is not { } otherSprite)
                continue;
            var otherOrder = DepthAt(other.position, other.size);
            if (otherOrder >= order)
                hidden += ShareHiddenBy(sprite, size, otherSprite, other.size, other.position - anchor);
            if (otherOrder <= order && !other.Is(GameData.MergeItemType.obstacle))
                neighboursBehind.Add(other);
        }

        if (hidden > ClearShare)
            return false;

        // Copied, because measuring what already hides each of them gathers neighbours anew.
        foreach (var back in neighboursBehind.ToArray())
        {
            var share = ShareHiddenBy(back.spriteRenderer.Sprite!, back.size, sprite, size, anchor - back.position);
            if (share > 0 && share + HiddenAlready(back, self, leaving) > ClearShare)
                return false;
        }

        return true;
    }

    /// <summary>What the pictures in front of an item that stays where it is hide of it now.</summary>
    private float HiddenAlready(MergeItemView item, MergeItemView? moving, ReadOnlySpan<MergeItemView> leaving)
    {
        List<MergeItemView> around = [];
        GatherNeighbours(item.position, item.size, moving, leaving, around);
        var order = DepthAt(item.position, item.size);
        var hidden = 0f;
        foreach (var other in around)
        {
            if (other != item && other.spriteRenderer.Sprite is { } otherSprite && DepthAt(other.position, other.size) >= order)
                hidden += ShareHiddenBy(item.spriteRenderer.Sprite!, item.size, otherSprite, other.size, other.position - item.position);
        }

        return hidden;
    }

    /// <summary>
    /// The placed items whose pictures could meet one standing at the anchor, each once: a step across the screen changes a
    /// cell's x - y, a step up it x + y. A small board is looked through item by item, a large one cell by cell around the anchor.
    /// </summary>
    private void GatherNeighbours(Int2 anchor, int size, MergeItemView? self, ReadOnlySpan<MergeItemView> leaving, List<MergeItemView> found)
    {
        found.Clear();
        var (reachAcross, reachUp) = (ReachAcross + size, ReachUp + size);
        if (items.Count <= 2 * reachAcross * reachUp)
        {
            foreach (var other in items)
            {
                if (!Meets(other, self, leaving))
                    continue;
                var offset = other.position - anchor;
                if (Math.Abs(offset.X - offset.Y) <= reachAcross && Math.Abs(offset.X + offset.Y) <= reachUp)
                    found.Add(other);
            }

            return;
        }

        for (var across = -reachAcross; across <= reachAcross; across++)
        {
            for (var up = -reachUp; up <= reachUp; up++)
            {
                if (((across + up) & 1) == 0 && itemsDictPositions.TryGetValue(anchor + new Int2((up + across) / 2, (up - across) / 2), out var other)
                    && !found.Contains(other) && Meets(other, self, leaving))
                    found.Add(other);
            }
        }
    }

    private static bool Meets(MergeItemView other, MergeItemView? self, ReadOnlySpan<MergeItemView> leaving) =>
        other != self && other.position != AGrid.NullCell && !other.itemConfig.Invisible && other.Exists() && !IsAmong(other, leaving);

    /// <summary>The order in which a picture at rest at that anchor is drawn: the lower on screen, the later.</summary>
    private int DepthAt(Int2 anchor, int size) => MergeItemView.PictureOrderAt(PivotAt(anchor, size).Y);

    private static Rect Moved(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };

    private Vector2 PivotAt(Int2 anchor, int size) =>
        itemsContainer.ToWorld(grid.CellPosition(anchor, true)).Xy() + Vector2.UnitY * (MergeItemView.HalfCellHeight * (size - 1));

    /// <summary>The share of the back picture that the front one hides when the front one's anchor is offset by that many cells.</summary>
    private float ShareHiddenBy(Sprite back, int backSize, Sprite front, int frontSize, Int2 offset)
    {
        var key = (back, backSize, front, frontSize, offset);
        if (hiddenShares.TryGetValue(key, out var share))
            return share;

        var backBox = Moved(back.Bounds, PivotAt(Int2.Zero, backSize));
        var frontBox = Moved(front.Bounds, PivotAt(offset, frontSize));
        var (shown, hidden) = (0, 0);
        if (backBox.Overlaps(frontBox))
        {
            for (var i = 0; i < ClearSamples; i++)
            {
                for (var j = 0; j < ClearSamples; j++)
                {
                    var point = backBox.Min + backBox.Size * new Vector2((i + 0.5f) / ClearSamples, (j + 0.5f) / ClearSamples);
                    if (!back.Covers((point - backBox.Min) / backBox.Size))
                        continue;
                    shown++;
                    if (frontBox.Contains(point) && front.Covers((point - frontBox.Min) / frontBox.Size))
                        hidden++;
                }
            }
        }

        return hiddenShares[key] = shown == 0 ? 0 : (float)hidden / shown;
    }
}
