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
    private readonly List<MergeItemView> inFront = [];

    /// <summary>What the last measure was taken of: while no picture moves, changes or fades, nothing is measured again.</summary>
    private int measuredLook;

    public bool IsSeenThrough(MergeItemView item) => seenThrough.Contains(item);

    /// <summary>The share of the item's picture that other pictures in front of it hide, from 0 to 1.</summary>
    public float ShareHiddenInFront(MergeItemView item)
    {
        GatherInFront(item);
        if (inFront.Count == 0)
            return 0;

        var box = item.spriteRenderer.Bounds;
        var (shown, hidden) = (0, 0);
        for (var i = 0; i < ShareSamples; i++)
        {
            for (var j = 0; j < ShareSamples; j++)
            {
                var point = box.Min + box.Size * new Vector2((i + 0.5f) / ShareSamples, (j + 0.5f) / ShareSamples);
                if (!item.PictureCovers(point, ignoreAlpha: true))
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
        var look = CurrentLook();
        if (look == measuredLook)
            return;
        measuredLook = look;

        foreach (var item in items)
            ShowThrough(item, IsAtRest(item) && ShareHiddenInFront(item) >= SeenThroughShare);
        seenThrough.RemoveWhere(static item => !item.Exists());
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
    private void GatherInFront(MergeItemView item)
    {
        inFront.Clear();
        var box = item.spriteRenderer.Bounds;
        foreach (var other in items)
        {
            if (other != item && !other.isDragged && other.spriteRenderer.MaterialColor.A >= 0.5f
                && other.spriteRenderer.SortingOrder > item.spriteRenderer.SortingOrder
                && other.spriteRenderer.Bounds.Overlaps(box))
                inFront.Add(other);
        }
    }

    private bool IsCoveredInFront(Vector2 point)
    {
        foreach (var front in inFront)
        {
            if (front.PictureCovers(point))
                return true;
        }

        return false;
    }

    /// <summary>Where every picture is, how it is drawn and whether it is at rest, in one number.</summary>
    private int CurrentLook()
    {
        var look = new HashCode();
        look.Add(items.Count);
        foreach (var item in items)
        {
            var renderer = item.spriteRenderer;
            look.Add(renderer.Bounds.Min);
            look.Add(renderer.SortingOrder);
            look.Add(renderer.Sprite);
            look.Add(renderer.IsRunning);
            look.Add(renderer.Alpha >= 0.5f);
            look.Add(renderer.Alpha >= 1);
            look.Add(renderer.MaterialColor.A >= 0.5f);
            look.Add(item.isTweened || item.isDragged);
        }

        return look.ToHashCode();
    }
}
