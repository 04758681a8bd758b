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
    public const float ClearShare = 0.1f;

    /// <summary>Samples across each side of a picture whose hidden share is estimated.</summary>
    private const int ClearSamples = 8;

    /// <summary>
    /// How far, in cells along each screen axis, two pictures may stand and still meet: the largest pictures are two cells wide
    /// and reach about two cells above their square.
    /// </summary>
    private const int ReachAcross = 4;

    private const int ReachUp = 7;

    /// <summary>The most pairs that <see cref="hiddenShares"/> keeps before it starts again.</summary>
    private const int RememberedPairs = 1 << 16;

    /// <summary>How many rings around its parts a grown item looks for a place where it hides nothing.</summary>
    private const int UncoveringReach = 6;

    /// <summary>How many times <see cref="MoveIntoClear"/> goes over the items at most.</summary>
    private const int SpreadRounds = 3;

    /// <summary>
    /// How much of one picture another hides, for each pair of pictures and the distance between them: the same few pairs meet
    /// again and again while a board is packed, and on every board, so they are kept for the whole run.
    /// </summary>
    private static readonly Dictionary<(Sprite Back, int BackSize, Sprite Front, int FrontSize, Vector2 Offset), float> hiddenShares = [];

    private readonly List<MergeItemView> neighbours = [];

    private (Vector2 Origin, Vector2 AlongX, Vector2 AlongY)? cellSteps;
    private readonly List<MergeItemView> neighboursBehind = [];
    private readonly List<MergeItemView> around = [];

    /// <summary>
    /// Whether the item's picture, standing at the anchor, would keep clear of the pictures around it. The given items count as
    /// gone, and the item itself never stands in its own way.
    /// </summary>
    public bool IsClearFor(MergeItemView item, Int2 anchor, params ReadOnlySpan<MergeItemView> leaving) =>
        HiddenAt(item, anchor, ShareFor(item), leaving) <= ShareFor(item);

    /// <summary>
    /// Heroes and buildings are told apart by their whole figure: where they stand side by side, the estimate's margin of a few
    /// hundredths is kept off them, while small items may brush each other's corners and still pack tightly.
    /// </summary>
    private static float ShareFor(MergeItemView item) => item.size > 1 ? ClearShare / 2 : ClearShare;

    /// <summary>The nearest anchor around the centre where an item of this row fits and is clear, or else where it fits and hides least.</summary>
    public Int2 GetNearestClearPlace(GameData.MergeItem row, Int2 center)
    {
        var sprite = row.Invisible ? null : ResourceManager.GetSprite(row);
        return NearestClearOr(row.Size, center, FreeCells(), (anchor, limit) => sprite is null ? 0 : HiddenAt(sprite, row.Size, anchor, null, [], limit));
    }

    /// <summary>The same for an item that is on the board already: its own cells count as free.</summary>
    public Int2 GetNearestClearPlaceForItem(MergeItemView item, Int2 center, params MergeItemView[] leaving)
    {
        MergeItemView[] gone = [item, .. leaving];
        return NearestClearOr(item.size, center, FreeCells(gone), (anchor, limit) => HiddenAt(item, anchor, limit, gone));
    }

    /// <summary>
    /// For what grows out of smaller parts: the nearest place a few steps around the centre where its picture is clear and hides
    /// nothing of another item, or else the nearest clear one.
    /// </summary>
    public Int2 GetNearestUncoveringPlaceForItem(MergeItemView item, Int2 center, params MergeItemView[] leaving)
    {
        MergeItemView[] gone = [item, .. leaving];
        var freeCells = FreeCells(gone);
        foreach (var cell in RingsAround(center).Take((2 * UncoveringReach + 1) * (2 * UncoveringReach + 1)))
        {
            if (HasEmptyPlaceWhere(item.size, cell, freeCells) && HiddenAt(item, cell, ClearShare, gone) <= ClearShare && !HidesAny(item, cell, gone))
                return cell;
        }

        return GetNearestClearPlaceForItem(item, center, leaving);
    }

    /// <summary>
    /// Moves each of these items, in turn, to the nearest clear place when where it stands is not, or else where it hides less.
    /// A move frees cells that an item looked at before may now use, so on a crowded board this goes round again a few times.
    /// </summary>
    public void MoveIntoClear(IReadOnlyCollection<MergeItemView> placed)
    {
        for (var round = 0; round < SpreadRounds; round++)
        {
            var moved = false;
            foreach (var item in placed)
            {
                if (item.position == AGrid.NullCell || item.itemConfig.IsStatic)
                    continue;
                var place = GetNearestClearPlaceForItem(item, item.position);
                if (place != AGrid.NullCell && place != item.position)
                {
                    SetPosition(item, place);
                    moved = true;
                }
            }

            if (!moved)
                return;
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

    /// <summary>
    /// The nearest place where the item fits, when it is clear; else the nearest clear one; and when there is none, of all the
    /// places where it fits the one that leaves least hidden, the nearest of equals.
    /// </summary>
    /// <param name="hiddenAt">The most of any picture that standing at the anchor would hide, measured until it passes the limit.</param>
    private Int2 NearestClearOr(int size, Int2 center, IReadOnlySet<Int2> freeCells, Func<Int2, float, float> hiddenAt)
    {
        var plain = GetNearestEmptyPlace(size, center, freeCells, -1);
        if (plain == AGrid.NullCell || hiddenAt(plain, ClearShare) <= ClearShare)
            return plain;

        var (best, least) = (plain, hiddenAt(plain, float.MaxValue));
        foreach (var cell in RingsAround(center).Where(cell => HasEmptyPlaceWhere(size, cell, freeCells)))
        {
            var hidden = hiddenAt(cell, least);
            if (hidden <= ClearShare)
                return cell;
            if (hidden < least)
                (best, least) = (cell, hidden);
        }

        return best;
    }

    /// <summary>The centre and then the rings of the ring search, nearest first, equal distances in random order.</summary>
    private IEnumerable<Int2> RingsAround(Int2 center) =>
        Enumerable.Range(1, WidestRing).SelectMany(radius => ShuffledRing(center, radius).OrderBy(cell => SquaredDistance(cell, center))).Prepend(center);

    private float HiddenAt(MergeItemView item, Int2 anchor, float limit, ReadOnlySpan<MergeItemView> leaving) =>
        item.spriteRenderer.Sprite is not { } sprite || item.itemConfig.Invisible ? 0 : HiddenAt(sprite, item.size, anchor, item, leaving, limit);

    /// <summary>
    /// The largest share of a picture that would be hidden with this one standing at the anchor: of its own, by those in front,
    /// or of one behind it, by it and those already in front of that one. Past the limit it stops and answers what it has.
    /// </summary>
    private float HiddenAt(Sprite sprite, int size, Int2 anchor, MergeItemView? self, ReadOnlySpan<MergeItemView> leaving, float limit)
    {
        GatherNeighbours(RestBox(sprite, anchor, size), anchor, size, self, leaving, neighbours);
        var order = DepthAt(anchor, size);
        var hidden = 0f;
        neighboursBehind.Clear();
        foreach (var other in neighbours)
        {
            var otherSprite = other.spriteRenderer.Sprite!;
            var otherOrder = DepthAt(other.position, other.size);
            if (otherOrder >= order)
                hidden += ShareHiddenBy(sprite, size, otherSprite, other.size, other.position - anchor);
            if (otherOrder <= order && !other.Is(GameData.MergeItemType.obstacle))
                neighboursBehind.Add(other);
        }

        var most = hidden;
        foreach (var back in neighboursBehind)
        {
            if (most > limit)
                return most;
            var share = ShareHiddenBy(back.spriteRenderer.Sprite!, back.size, sprite, size, anchor - back.position);
            if (share > 0)
                most = Math.Max(most, share + HiddenAlready(back, self, leaving));
        }

        return most;
    }

    /// <summary>Whether the item's picture at the anchor would stand over any part of another item's picture behind it.</summary>
    private bool HidesAny(MergeItemView item, Int2 anchor, ReadOnlySpan<MergeItemView> leaving)
    {
        if (item.spriteRenderer.Sprite is not { } sprite || item.itemConfig.Invisible)
            return false;
        GatherNeighbours(RestBox(sprite, anchor, item.size), anchor, item.size, item, leaving, neighbours);
        var order = DepthAt(anchor, item.size);
        foreach (var back in neighbours)
        {
            if (DepthAt(back.position, back.size) <= order && !back.Is(GameData.MergeItemType.obstacle)
                && ShareHiddenBy(back.spriteRenderer.Sprite!, back.size, sprite, item.size, anchor - back.position) > 0)
                return true;
        }

        return false;
    }

    /// <summary>What the pictures in front of an item that stays where it is hide of it now.</summary>
    private float HiddenAlready(MergeItemView item, MergeItemView? moving, ReadOnlySpan<MergeItemView> leaving)
    {
        var sprite = item.spriteRenderer.Sprite!;
        GatherNeighbours(RestBox(sprite, item.position, item.size), item.position, item.size, moving, leaving, around);
        var order = DepthAt(item.position, item.size);
        var hidden = 0f;
        foreach (var other in around)
        {
            if (other != item && DepthAt(other.position, other.size) >= order)
                hidden += ShareHiddenBy(sprite, item.size, other.spriteRenderer.Sprite!, other.size, other.position - item.position);
        }

        return hidden;
    }

    /// <summary>
    /// The placed items whose pictures could meet one standing at the anchor, each once: a step across the screen changes a
    /// cell's x - y, a step up it x + y. A small board is looked through item by item, a large one cell by cell around the anchor.
    /// </summary>
    private void GatherNeighbours(Rect box, Int2 anchor, int size, MergeItemView? self, ReadOnlySpan<MergeItemView> leaving, List<MergeItemView> found)
    {
        found.Clear();
        var (reachAcross, reachUp) = (ReachAcross + size, ReachUp + size);
        if (items.Count <= 2 * reachAcross * reachUp)
        {
            foreach (var other in items)
            {
                // Far ones are passed over before anything else is asked of them. The null cell is far from every anchor.
                var at = other.position;
                if (at == AGrid.NullCell)
                    continue;
                var (across, up) = (at.X - at.Y - anchor.X + anchor.Y, at.X + at.Y - anchor.X - anchor.Y);
                if (across >= -reachAcross && across <= reachAcross && up >= -reachUp && up <= reachUp && Meets(other, box, self, leaving))
                    found.Add(other);
            }

            return;
        }

        for (var across = -reachAcross; across <= reachAcross; across++)
        {
            for (var up = -reachUp; up <= reachUp; up++)
            {
                if (((across + up) & 1) == 0 && itemsDictPositions.TryGetValue(anchor + new Int2((up + across) / 2, (up - across) / 2), out var other)
                    && !found.Contains(other) && Meets(other, box, self, leaving))
                    found.Add(other);
            }
        }
    }

    /// <summary>Whether the other item's picture at rest meets the box, and counts.</summary>
    private bool Meets(MergeItemView other, Rect box, MergeItemView? self, ReadOnlySpan<MergeItemView> leaving) =>
        other != self && other.position != AGrid.NullCell && other.spriteRenderer.Sprite is { } sprite
        && RestBox(sprite, other.position, other.size).Overlaps(box) && !other.itemConfig.Invisible && other.Exists() && !IsAmong(other, leaving);

    private Rect RestBox(Sprite sprite, Int2 anchor, int size) => Moved(sprite.Bounds, PivotAt(anchor, size));

    /// <summary>The order in which a picture at rest at that anchor is drawn: the lower on screen, the later.</summary>
    private int DepthAt(Int2 anchor, int size) => MergeItemView.PictureOrderAt(PivotAt(anchor, size).Y);

    private static Rect Moved(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };

    /// <summary>Where the middle of a square of that size stands in the world: the board never moves, so its cells are measured once.</summary>
    private Vector2 PivotAt(Int2 anchor, int size)
    {
        if (cellSteps is not var (origin, alongX, alongY))
        {
            origin = CellInWorld(Int2.Zero);
            (alongX, alongY) = (CellInWorld(new Int2(1, 0)) - origin, CellInWorld(new Int2(0, 1)) - origin);
            cellSteps = (origin, alongX, alongY);
        }

        return origin + alongX * anchor.X + alongY * anchor.Y + Vector2.UnitY * (MergeItemView.HalfCellHeight * (size - 1));
    }

    private Vector2 CellInWorld(Int2 cell) => itemsContainer.ToWorld(grid.CellPosition(cell, true)).Xy();

    /// <summary>The share of the back picture that the front one hides when the front one's anchor is offset by that many cells.</summary>
    private float ShareHiddenBy(Sprite back, int backSize, Sprite front, int frontSize, Int2 offset)
    {
        var (backPivot, frontPivot) = (PivotAt(Int2.Zero, backSize), PivotAt(offset, frontSize));
        var key = (back, backSize, front, frontSize, frontPivot - backPivot);
        if (hiddenShares.TryGetValue(key, out var share))
            return share;
        if (hiddenShares.Count >= RememberedPairs)
            hiddenShares.Clear();

        var backBox = Moved(back.Bounds, backPivot);
        var frontBox = Moved(front.Bounds, frontPivot);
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
