/*
 * Treats its main axis and the cross axis differently: along the main axis children follow one
 * another with spacing, across it each is aligned alone. ContentLength supplies the wanted length
 * for both measuring and arranging.
 */
namespace Engine.Ui;

/// <summary>A row from left to right, or a column from top to bottom. Stretched children share the spare room or its lack.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; set => ChangeLayout(ref field, value); }

    private int MainAxis => Vertical ? 1 : 0;

    internal override float Measure(int axis, List<UiRect> children, float width) => ContentLength(axis, children) + Padding.Total[axis];

    internal override void Arrange(int axis, List<UiRect> children, Rect area)
    {
        var inner = Padding.Shrink(area);
        if (axis == MainAxis)
        {
            ArrangeAlong(axis, children, inner);
            return;
        }

        foreach (var child in children)
        {
            var length = child.Stretches(axis) ? child.Limit(axis, inner.Size[axis]) : child.Wanted(axis);
            child.Assign(axis, AlignedStart(axis, inner, length), length);
        }
    }

    private void ArrangeAlong(int axis, List<UiRect> children, Rect inner)
    {
        var stretched = 0;
        foreach (var child in children)
            stretched += child.Stretches(axis) ? 1 : 0;

        var needed = ContentLength(axis, children);
        // Negative when room is lacking, which shrinks the stretched children. With 500 of room,
        // three children wanting 100 each and gaps of 10, needed is 320; two stretched children
        // then get 90 more each.
        var share = stretched == 0 ? 0 : (inner.Size[axis] - needed) / stretched;
        // Limit may grant a child less or more than its share, so the real total is summed again
        // before aligning. What a limit leaves over is not shared out again; it becomes room for
        // the alignment.
        var total = needed;
        foreach (var child in children)
            total += LengthOf(child) - child.Wanted(axis);

        var start = AlignedStart(axis, inner, total);
        for (var i = 0; i < children.Count; i++)
        {
            // Positions grow upwards, so a column is placed from its last child at the bottom to
            // its first at the top.
            var child = children[Vertical ? children.Count - 1 - i : i];
            child.Assign(axis, start, LengthOf(child));
            start += LengthOf(child) + Spacing;
        }

        float LengthOf(UiRect child) => child.Stretches(axis) ? child.Limit(axis, child.Wanted(axis) + share) : child.Wanted(axis);
    }

    private float ContentLength(int axis, List<UiRect> children)
    {
        float sum = 0, largest = 0;
        foreach (var child in children)
        {
            sum += child.Wanted(axis);
            largest = MathF.Max(largest, child.Wanted(axis));
        }

        // Gaps count only along the main axis; across it the largest child decides.
        return axis == MainAxis ? sum + Spacing * Math.Max(0, children.Count - 1) : largest;
    }
}
