namespace Engine.Ui;

/// <summary>A row from left to right, or a column from top to bottom. Stretched children share the spare room equally.</summary>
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
            var length = child.Stretches(axis) ? inner.Size[axis] : child.Wanted(axis);
            child.Assign(axis, AlignedStart(axis, inner, length), length);
        }
    }

    private void ArrangeAlong(int axis, List<UiRect> children, Rect inner)
    {
        var stretched = 0;
        foreach (var child in children)
            stretched += child.Stretches(axis) ? 1 : 0;

        var needed = ContentLength(axis, children);
        var share = stretched == 0 ? 0 : MathF.Max(0, inner.Size[axis] - needed) / stretched;
        var start = AlignedStart(axis, inner, needed + share * stretched);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[Vertical ? children.Count - 1 - i : i];
            var length = child.Wanted(axis) + (child.Stretches(axis) ? share : 0);
            child.Assign(axis, start, length);
            start += length + Spacing;
        }
    }

    private float ContentLength(int axis, List<UiRect> children)
    {
        float sum = 0, largest = 0;
        foreach (var child in children)
        {
            sum += child.Wanted(axis);
            largest = MathF.Max(largest, child.Wanted(axis));
        }

        return axis == MainAxis ? sum + Spacing * Math.Max(0, children.Count - 1) : largest;
    }
}
