using Common.Grids;

namespace CurrentGame.Merge;

/// <summary>
/// No item is lost behind another's picture. One at rest whose picture is mostly hidden by those in front of it shows its rim
/// and a faint copy of itself over them, and a press there takes it: the player sees where it is and reaches it there.
/// </summary>
public sealed partial class MergeField
{
    /// <summary>The share of an item's picture that those in front must hide before it shows through them.</summary>
    public const float SeenThroughShare = 0.5f;

    /// <summary>Samples across each side of a picture whose hidden share is measured.</summary>
    private const int ShareSamples = 10;

    private readonly HashSet<MergeItemView> seenThrough = [];
    private readonly List<PlacedPicture> inFront = [];

    /// <summary>
    /// How each picture stood when it was last measured. Whether an item shows through depends only on itself and on the
    /// pictures whose boxes meet its own, so a change is measured again only where it was and where it went: a full board
    /// took several milliseconds a frame for as long as one item bounced.
    /// </summary>
    private readonly Dictionary<MergeItemView, Look> measured = [];

    private readonly HashSet<MergeItemView> present = [];
    private readonly HashSet<MergeItemView> changed = [];
    private readonly List<Rect> changedBoxes = [];
    private readonly List<MergeItemView> gone = [];

    public bool IsSeenThrough(MergeItemView item) => seenThrough.Contains(item);

    /// <summary>The share of the item's picture that other pictures in front of it hide, from 0 to 1.</summary>
    public float ShareHiddenInFront(MergeItemView item) => ShareHiddenInFront(item, mappedOnly: false);

    /// <param name="mappedOnly">Leave out the pictures in front that have no map yet, as the frame's measure does.</param>
    private float ShareHiddenInFront(MergeItemView item, bool mappedOnly)
    {
        GatherInFront(item, mappedOnly);
        if (inFront.Count == 0)
            return 0;

        var box = item.spriteRenderer.Bounds;
        var picture = item.Placed(ignoreAlpha: true);
        var (shown, hidden) = (0, 0);
        for (var i = 0; i < ShareSamples; i++)
        {
            for (var j = 0; j < ShareSamples; j++)
            {
                var point = box.Min + box.Size * new Vector2((i + 0.5f) / ShareSamples, (j + 0.5f) / ShareSamples);
                if (!picture.Covers(point))
                    continue;
                shown++;
                if (IsCoveredInFront(point))
                    hidden++;
            }
        }

        return shown == 0 ? 0 : (float)hidden / shown;
    }

    private void UpdateSeenThrough()
    {
        NoteChangedLooks();
        if (changedBoxes.Count == 0)
            return;

        foreach (var item in items)
        {
            if (changed.Contains(item) || (measured.TryGetValue(item, out var look) && MeetsAChange(look.Box) && IsMapped(item.spriteRenderer.Sprite)))
                ShowThrough(item, IsAtRest(item) && ShareHiddenInFront(item, mappedOnly: true) >= SeenThroughShare);
        }

        seenThrough.RemoveWhere(static item => !item.Exists());
    }

    /// <summary>Gathers the items whose look changed since they were measured, and the boxes they had and have.</summary>
    private void NoteChangedLooks()
    {
        changed.Clear();
        changedBoxes.Clear();
        present.Clear();
        foreach (var item in items)
        {
            present.Add(item);

            // Measured once mapped, as a change then: until it is, it is left as it was last measured.
            if (!IsMapped(item.spriteRenderer.Sprite))
                continue;
            var look = LookOf(item);
            if (measured.TryGetValue(item, out var before))
            {
                if (before == look)
                    continue;
                changedBoxes.Add(before.Box);
            }

            changedBoxes.Add(look.Box);
            measured[item] = look;
            changed.Add(item);
        }

        if (measured.Count == present.Count)
            return;
        gone.Clear();
        foreach (var (item, look) in measured)
        {
            if (!present.Contains(item))
            {
                gone.Add(item);
                changedBoxes.Add(look.Box);
            }
        }

        foreach (var item in gone)
            measured.Remove(item);
    }

    private bool MeetsAChange(Rect box)
    {
        foreach (var other in changedBoxes)
        {
            if (other.Overlaps(box))
                return true;
        }

        return false;
    }

    private void ShowThrough(MergeItemView item, bool on)
    {
        var copy = item.seenThrough;
        copy.Owner.Active = on;
        if (on)
        {
            (copy.Sprite, copy.Scale, copy.Color) = (item.spriteRenderer.Sprite, item.spriteRenderer.Scale, item.spriteRenderer.Color.WithAlpha(1));
            seenThrough.Add(item);
        }
        else
        {
            seenThrough.Remove(item);
        }
    }

    /// <summary>Moving, fading in and out, and being in hand are not at rest; nor is what the player cannot use.</summary>
    private static bool IsAtRest(MergeItemView item) =>
        item is { isTweened: false, isDragged: false, spriteRenderer.IsRunning: true } && item.position != AGrid.NullCell
        && !item.Is(GameData.MergeItemType.obstacle) && item.spriteRenderer.Alpha >= 1;

    /// <summary>
    /// The pictures drawn over this one where their boxes meet. The one in hand is not yet anywhere, and one that has faded for
    /// the player's sake hides nothing.
    /// </summary>
    private void GatherInFront(MergeItemView item, bool mappedOnly)
    {
        inFront.Clear();
        var box = item.spriteRenderer.Bounds;
        foreach (var other in items)
        {
            // One not yet mapped is measured as a change once it is, and with it what it stands in front of.
            if (other != item && !other.isDragged && other.spriteRenderer.MaterialColor.A >= 0.5f
                && other.spriteRenderer.SortingOrder > item.spriteRenderer.SortingOrder
                && other.spriteRenderer.Bounds.Overlaps(box) && (!mappedOnly || IsMapped(other.spriteRenderer.Sprite)))
                inFront.Add(other.Placed());
        }
    }

    private bool IsCoveredInFront(Vector2 point)
    {
        foreach (var front in inFront)
        {
            if (front.Covers(point))
                return true;
        }

        return false;
    }

    private static Look LookOf(MergeItemView item)
    {
        var renderer = item.spriteRenderer;
        return new Look(
            renderer.Bounds,
            renderer.SortingOrder,
            renderer.Sprite,
            renderer.Color.WithAlpha(1),
            renderer.IsRunning,
            (renderer.Alpha >= 0.5f, renderer.Alpha >= 1, renderer.MaterialColor.A >= 0.5f),
            (item.isTweened, item.isDragged, item.position == AGrid.NullCell));
    }

    /// <summary>Where a picture is, how it is drawn and whether it is at rest: all that its measure and its neighbours' read.</summary>
    private readonly record struct Look(
        Rect Box,
        int Order,
        Sprite? Sprite,
        Color Tint,
        bool Running,
        (bool Half, bool Whole, bool Solid) Shown,
        (bool Tweened, bool Dragged, bool Waiting) Moving);
}
