/*
 * Measures a tree of rectangles from the leaves upwards and places it from the root downwards,
 * first for widths, then for heights. UpdateLayout climbs to the topmost rectangle, whose
 * UpdateTree repeats RunPass while something is dirty, up to MostPasses times. In a pass, Measure
 * fills the child lists and wantedSize, and SetLength fixes a length and places the children.
 * Changed sizes gather in the static Resized list and are announced once the whole tree is placed.
 */
namespace Engine.Ui;

// A tree is laid out as a whole, and only after a change: widths are measured upwards and handed downwards, then heights
// likewise, because a wrapped text knows its height only once it has its width.
public sealed partial class UiRect
{
    /// <summary>Components may answer a new size with further changes; this ends a quarrel between two of them.</summary>
    private const int MostPasses = 4;

    private static readonly List<UiRect> Resized = [];
    /// <summary>
    /// Shared by all trees: during a pass UpdateLayout returns at once, so a resize callback that
    /// reads Rect gets the present figures and starts no nested pass.
    /// </summary>
    private static bool layingOut;

    [NotCopied] private readonly List<UiRect> arrangedChildren = [];
    [NotCopied] private readonly List<UiRect> anchoredChildren = [];
    [NotCopied] private Layout? layout;
    [NotCopied] private Vector2 laidOutSize = Vector2.Zero;
    /// <summary>
    /// Minus one differs from a size of zero, so even an empty rectangle is announced after its
    /// first layout.
    /// </summary>
    [NotCopied] private Vector2 announcedSize = new(-1);
    [NotCopied] private Vector2 wantedSize = Vector2.Zero;
    [NotCopied] private bool clean;
    [NotCopied] private int seenHierarchyVersion = -1;
    [NotCopied] private int treeSignature;

    /// <summary>How often a tree has been laid out; it stands still while nothing changes.</summary>
    public static int PassCount { get; private set; }

    internal Rect LaidOutRect => new(-Pivot.X * laidOutSize.X, -Pivot.Y * laidOutSize.Y, laidOutSize.X, laidOutSize.Y);

    /// <summary>Lays out now what would otherwise wait for the end of the frame.</summary>
    public void UpdateLayout()
    {
        if (layingOut)
            return;
        if (ParentRect is not { } parent)
        {
            UpdateTree();
            return;
        }

        parent.UpdateLayout();
        // CollectChildren skips inactive objects, so the pass from the root leaves this one out;
        // it is placed here by its anchors, anew on each call.
        if (!Owner.Active)
            RunPass(parent.LaidOutRect);
    }

    /// <summary>
    /// UpdateTree reads the flag only at the topmost rectangle, so a change has to climb there to
    /// cause a pass.
    /// </summary>
    public void MarkDirty()
    {
        clean = false;
        ParentRect?.MarkDirty();
    }

    internal bool Stretches(int axis) => AnchorMin[axis] != AnchorMax[axis];

    internal float Wanted(int axis) => wantedSize[axis];

    internal float Limit(int axis, float length) => Mathx.Clamp(length, MinSize[axis], MaxSize[axis]);

    /// <summary>Gives the rectangle its span on one axis of the parent's space, and passes that on to its children.</summary>
    internal void Assign(int axis, float start, float length)
    {
        var position = Owner.LocalPosition;
        // A start of -50, a length of 100 and a pivot of 0.5 give position 0. Recording it in
        // placedAt as well keeps Place from taking it for a move by other code.
        position[axis] = placedAt[axis] = start + length * Pivot[axis];
        Owner.LocalPosition = position;
        SetLength(axis, length);
    }

    private void UpdateTree()
    {
        Get<UiLayer>()?.FitToScreen();
        for (var pass = 0; pass < MostPasses && NeedsLayout(); pass++)
        {
            // Set before the pass, so that a change made by a resize callback clears it again and
            // brings another pass.
            clean = true;
            RunPass(null);
        }
    }

    private bool NeedsLayout()
    {
        if (seenHierarchyVersion != SceneObject.HierarchyVersion)
        {
            var signature = SignatureOf(Owner);
            // The hierarchy version is static and may have changed because of another tree; only a
            // different signature of this one makes it dirty.
            clean &= signature == treeSignature;
            (seenHierarchyVersion, treeSignature) = (SceneObject.HierarchyVersion, signature);
        }

        return !clean;
    }

    private static int SignatureOf(SceneObject node)
    {
        var signature = node.ChildrenVersion;
        foreach (var child in node)
        {
            if (child.Active)
                signature = HashCode.Combine(signature, SignatureOf(child));
        }

        return signature;
    }

    private void RunPass(Rect? parent)
    {
        PassCount++;
        layingOut = true;
        try
        {
            for (var axis = 0; axis < 2; axis++)
            {
                Measure(axis);
                if (parent is { } area)
                    PlaceByAnchors(axis, area);
                else
                    SetLength(axis, wantedSize[axis]);
            }

            foreach (var rect in Resized)
                rect.AnnounceSize();
        }
        finally
        {
            Resized.Clear();
            layingOut = false;
        }
    }

    private void Measure(int axis)
    {
        if (axis == 0)
        {
            layout = Get<Layout>() is { Enabled: true } own ? own : null;
            arrangedChildren.Clear();
            anchoredChildren.Clear();
            CollectChildren(Owner);
        }

        foreach (var child in arrangedChildren)
            child.Measure(axis);
        foreach (var child in anchoredChildren)
            child.Measure(axis);

        var fits = axis == 0 ? FitWidth : FitHeight;
        wantedSize[axis] = Limit(axis, fits ? MeasureContent(axis) : Stretches(axis) ? 0 : Size[axis]);
    }

    /// <summary>Objects without a rectangle only group their children.</summary>
    private void CollectChildren(SceneObject parent)
    {
        foreach (var child in parent)
        {
            if (!child.Active)
                continue;
            if (child.Get<UiRect>() is { } rect)
                (layout is null || rect.IgnoreLayout ? anchoredChildren : arrangedChildren).Add(rect);
            else
                CollectChildren(child);
        }
    }

    private float MeasureContent(int axis) =>
        layout?.Measure(axis, arrangedChildren, laidOutSize.X) ?? Get<IContentSize>()?.Measure(axis, laidOutSize.X) ?? Size[axis];

    private void PlaceByAnchors(int axis, Rect parent)
    {
        // The fitter needs both of the parent's lengths, so it waits for the second axis. It then
        // replaces the width already given, and heights are measured again because they may depend
        // on it.
        if (axis == 1 && Get<AspectFitter>()?.SizeWithin(parent.Size) is { } fitted)
        {
            Place(0, parent, fitted.X);
            Measure(1);
            Place(1, parent, fitted.Y);
            return;
        }

        // Anchors at 0.25 and 0.75 in a parent 400 wide span 200; a Size of -20 makes that 180.
        var span = (AnchorMax[axis] - AnchorMin[axis]) * parent.Size[axis];
        Place(axis, parent, Stretches(axis) ? Limit(axis, span + Size[axis]) : wantedSize[axis]);
    }

    private void Place(int axis, Rect parent, float length)
    {
        var anchor = parent.Min[axis] + parent.Size[axis] * Mathx.Lerp(AnchorMin[axis], AnchorMax[axis], Pivot[axis]);
        // With the anchor at 100, an object that was moved to 130 gets an offset of 30, so Assign
        // puts its pivot at 130 again.
        if (Owner.LocalPosition[axis] != placedAt[axis])
            anchoredPosition[axis] = Owner.LocalPosition[axis] - anchor;
        Assign(axis, anchor + anchoredPosition[axis] - length * Pivot[axis], length);
    }

    private void SetLength(int axis, float length)
    {
        laidOutSize[axis] = length;
        if (axis == 1 && laidOutSize != announcedSize)
            Resized.Add(this);

        layout?.Arrange(axis, arrangedChildren, LaidOutRect);
        foreach (var child in anchoredChildren)
            child.PlaceByAnchors(axis, LaidOutRect);
    }

    private void AnnounceSize()
    {
        announcedSize = laidOutSize;
        // Count is read afresh at each step, so a component added by a callback is reached too.
        for (var i = 0; i < Owner.Components.Count; i++)
            (Owner.Components[i] as UiComponent)?.NotifyResized();
    }
}
