namespace CurrentGame.Merge;

/// <summary>
/// Tall pictures stand over the cells behind them. One that hides the item the player is dealing with (selected, in hand, or
/// just put down) fades while it does; and the pointer takes what it is over on screen, not only the cell beneath it.
/// </summary>
public sealed partial class MergeField
{
    /// <summary>Long enough to see where a bought, merged or sorted item went.</summary>
    public const float NewlyPlacedTime = 3;

    public const float FadedAlpha = 0.35f;

    /// <summary>Alpha per real second.</summary>
    private const float FadeSpeed = 4;

    /// <summary>Samples across each side of a picture that may be hidden.</summary>
    private const int CoverSamples = 8;

    /// <summary>The share of a picture that another must hide before it fades: a brushed corner does not count.</summary>
    private const float HiddenShare = 0.1f;

    /// <summary>How many frames a picture without a map may count as hiding nothing while another thread maps it.</summary>
    private const int FramesToMap = 3;

    /// <summary>The pictures being mapped on another thread, with the frame in which they were first asked about.</summary>
    private readonly Dictionary<Sprite, int> mapping = [];

    private readonly List<Sprite> toMap = [];

    private readonly Dictionary<MergeItemView, float> placedAt = [];
    private readonly List<MergeItemView> inView = [];

    /// <summary>The pictures of the items in view, taken once a frame rather than once for every item that may hide them.</summary>
    private readonly List<(MergeItemView Item, PlacedPicture Picture)> inViewPictures = [];
    private readonly List<MergeItemView> expired = [];
    private readonly List<MergeItemView> held = [];
    private readonly HashSet<MergeItemView> faded = [];

    /// <summary>Moves before the board is built are no news to the player.</summary>
    private bool settled;

    /// <summary>True while the item's picture fades, or has not yet come back, because it hides another.</summary>
    public bool IsFaded(MergeItemView item) => faded.Contains(item);

    /// <summary>
    /// The item whose picture is in front at a point of the world. A faded picture gives way to the one that it hides, and so does
    /// one that an item shows through. With
    /// <paramref name="accept"/>, the front-most picture that it accepts.
    /// </summary>
    public MergeItemView? PictureAt(Vector2 point, MergeItemView? except = null, Func<MergeItemView, bool>? accept = null)
    {
        MergeItemView? front = null;
        foreach (var item in items)
        {
            if (item == except || item.Is(GameData.MergeItemType.obstacle) || !item.PictureCovers(point) || (accept is not null && !accept(item)))
                continue;
            if (front is null || Outranks(item, front))
                front = item;
        }

        return front;
    }

    /// <summary>Whether no part of the item's picture is in front anywhere: then only its cell can reach it.</summary>
    public bool IsWhollyHidden(MergeItemView item)
    {
        var box = item.spriteRenderer.Bounds;
        for (var i = 0; i < CoverSamples; i++)
        {
            for (var j = 0; j < CoverSamples; j++)
            {
                var point = box.Min + box.Size * new Vector2((i + 0.5f) / CoverSamples, (j + 0.5f) / CoverSamples);
                if (item.PictureCovers(point) && PictureAt(point) == item)
                    return false;
            }
        }

        return true;
    }

    private bool Outranks(MergeItemView item, MergeItemView other)
    {
        var (fadedItem, fadedOther) = (faded.Contains(item), faded.Contains(other));
        if (fadedItem != fadedOther)
            return fadedOther;
        var (seenItem, seenOther) = (seenThrough.Contains(item), seenThrough.Contains(other));
        return seenItem != seenOther ? seenItem : item.spriteRenderer.SortingOrder > other.spriteRenderer.SortingOrder;
    }

    private void NotePlaced(MergeItemView item)
    {
        if (settled)
            placedAt[item] = Time.RealNow;
    }

    private void UpdateCovering()
    {
        GatherInView();
        if (inView.Count == 0 && faded.Count == 0)
            return;

        inViewPictures.Clear();
        foreach (var item in inView)
            inViewPictures.Add((item, new PlacedPicture(item.Placed(ignoreAlpha: true).Sprite, item.spriteRenderer.Bounds)));

        var step = FadeSpeed * Time.RealDelta;
        foreach (var item in items)
        {
            var renderer = item.spriteRenderer;
            var goal = HidesAnyInView(item) ? FadedAlpha : 1;
            var alpha = renderer.MaterialColor.A;
            if (alpha == goal && faded.Contains(item) == goal < 1)
                continue;
            alpha = alpha < goal ? MathF.Min(goal, alpha + step) : MathF.Max(goal, alpha - step);
            renderer.MaterialColor = renderer.MaterialColor.WithAlpha(alpha);
            if (alpha < 1)
                faded.Add(item);
            else
                faded.Remove(item);
        }

        faded.RemoveWhere(static item => !item.Exists());
    }

    /// <summary>Hands the pictures that this frame found without a map to one other thread.</summary>
    private void MapAskedPictures()
    {
        if (toMap.Count == 0)
            return;
        Sprite.MapAhead(toMap);
        toMap.Clear();
    }

    /// <summary>The items that the player should be able to see.</summary>
    private void GatherInView()
    {
        inView.Clear();
        if (selectedItem.Exists())
            inView.Add(selectedItem!);
        if (draggedItemView.Exists() && draggedItemView != selectedItem)
            inView.Add(draggedItemView!);

        HoldWhileCovered();
        expired.Clear();
        foreach (var (item, time) in placedAt)
        {
            if (!item.Exists() || Time.RealNow - time > NewlyPlacedTime)
                expired.Add(item);
            else if (!inView.Contains(item))
                inView.Add(item);
        }

        foreach (var item in expired)
            placedAt.Remove(item);
    }

    /// <summary>
    /// A window over the board, such as the one that names a new building, hides where the item went: its time to be seen starts
    /// when the board shows again.
    /// </summary>
    private void HoldWhileCovered()
    {
        if (placedAt.Count == 0 || Game.UIManager.OrNull() is not { AnyWindowActive: true })
            return;
        held.Clear();
        held.AddRange(placedAt.Keys);
        foreach (var item in held)
            placedAt[item] = Time.RealNow;
    }

    private bool HidesAnyInView(MergeItemView item)
    {
        PlacedPicture? front = null;
        foreach (var (other, back) in inViewPictures)
        {
            if (other == item || item.spriteRenderer.SortingOrder <= other.spriteRenderer.SortingOrder)
                continue;
            front ??= new PlacedPicture(item.Placed(ignoreAlpha: true).Sprite, item.spriteRenderer.Bounds);
            if (Hides(front.Value, back))
                return true;
        }

        return false;
    }

    /// <summary>Whether the front picture is drawn over a fair share of the back one, which is drawn behind it.</summary>
    private bool Hides(PlacedPicture front, PlacedPicture back)
    {
        var box = back.Box;
        if (!box.Overlaps(front.Box) || !IsMapped(back.Sprite) | !IsMapped(front.Sprite))
            return false;

        var (shown, hidden) = (0, 0);
        for (var i = 0; i < CoverSamples; i++)
        {
            for (var j = 0; j < CoverSamples; j++)
            {
                var point = box.Min + box.Size * new Vector2((i + 0.5f) / CoverSamples, (j + 0.5f) / CoverSamples);
                if (!back.Covers(point))
                    continue;
                shown++;
                if (front.Covers(point))
                    hidden++;
            }
        }

        return hidden > 0 && hidden >= shown * HiddenShare;
    }

    /// <summary>
    /// A picture without a map is mapped on another thread and, for a few frames, hides nothing: the first pictures of new kinds
    /// held a frame for a tenth of a second here, and the fade it could start takes longer than that wait. Past that, the
    /// frame maps it, or waits for the thread that does.
    /// </summary>
    private bool IsMapped(Sprite? sprite)
    {
        if (sprite is null || sprite.IsMapped)
            return true;
        if (mapping.TryAdd(sprite, Time.Frame))
        {
            toMap.Add(sprite);
            return false;
        }

        return Time.Frame - mapping[sprite] >= FramesToMap;
    }
}
