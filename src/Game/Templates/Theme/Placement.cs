namespace Templates.Theme;

/// <summary>Says how large a widget is and where it stands. For each axis, the last word counts.</summary>
public static class Placement
{
    public static SceneObject Sized(this SceneObject widget, float width, float height) => widget.Wide(width).Tall(height);

    public static SceneObject Wide(this SceneObject widget, float width) => widget.Fix(0, width);

    public static SceneObject Tall(this SceneObject widget, float height) => widget.Fix(1, height);

    public static SceneObject AtLeast(this SceneObject widget, float width, float height)
    {
        RectOf(widget).MinSize = new Vector2(width, height);
        return widget;
    }

    /// <summary>As wide as the parent; in a row, it shares the spare width.</summary>
    public static SceneObject FillWidth(this SceneObject widget) => widget.Stretch(0, 0, 0);

    /// <summary>As tall as the parent; in a column, it shares the spare height.</summary>
    public static SceneObject FillHeight(this SceneObject widget) => widget.Stretch(1, 0, 0);

    /// <summary>Covers the parent, less an inset, and takes no place in its row or column.</summary>
    public static SceneObject Fill(this SceneObject widget, Insets inset = default)
    {
        RectOf(widget).IgnoreLayout = true;
        return widget.Stretch(0, inset.Left, inset.Right).Stretch(1, inset.Bottom, inset.Top);
    }

    /// <summary>
    /// Pins the widget to a corner, an edge or the centre of its parent; it takes no place in a row or column. The distances count
    /// inwards from the edge, and from the centre to the right and upwards.
    /// </summary>
    public static SceneObject Pin(this SceneObject widget, Align place, float x = 0, float y = 0)
    {
        var rect = RectOf(widget);
        var anchor = place.ToFraction();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        rect.IgnoreLayout = true;
        return widget;
    }

    /// <summary>The room inside a row, column, grid or surface: a number, a pair (sideways, vertical), or all four.</summary>
    public static SceneObject Pad(this SceneObject widget, Insets padding)
    {
        widget.Require<Layout>().Padding = padding;
        return widget;
    }

    public static SceneObject Spaced(this SceneObject widget, float spacing)
    {
        widget.Require<Layout>().Spacing = spacing;
        return widget;
    }

    /// <summary>Turns a surface's column into a row.</summary>
    public static SceneObject Horizontal(this SceneObject widget)
    {
        widget.Require<StackLayout>().Vertical = false;
        return widget;
    }

    /// <summary>Aligns a text within its box, or the children of a row, column or grid.</summary>
    public static SceneObject Aligned(this SceneObject widget, Align align)
    {
        widget.Get<Label>()?.Align = align;
        widget.Get<Layout>()?.Align = align;
        return widget;
    }

    /// <summary>Keeps a row or column at the width of its content although a child fills it.</summary>
    public static SceneObject Unstretched(this SceneObject widget)
    {
        RectOf(widget.Wide(0)).FitWidth = true;
        return widget;
    }

    private static UiRect RectOf(SceneObject widget) => widget.GetOrAdd<UiRect>();

    private static SceneObject Fix(this SceneObject widget, int axis, float length)
    {
        var rect = RectOf(widget);
        if (length > 0)
            rect.MinSize = rect.MinSize.WithElement(axis, 0);
        if (rect.AnchorMin[axis] != rect.AnchorMax[axis])
            SetAnchors(rect, axis, 0.5f, 0.5f);
        SetSize(rect, axis, length);
        return widget;
    }

    private static SceneObject Stretch(this SceneObject widget, int axis, float lowInset, float highInset)
    {
        var rect = RectOf(widget);
        SetAnchors(rect, axis, 0, 1);
        SetSize(rect, axis, -lowInset - highInset);
        rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, lowInset + rect.Size[axis] * rect.Pivot[axis]);
        return widget;
    }

    private static void SetAnchors(UiRect rect, int axis, float min, float max) =>
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.WithElement(axis, min), rect.AnchorMax.WithElement(axis, max));

    private static void SetSize(UiRect rect, int axis, float length)
    {
        rect.Size = rect.Size.WithElement(axis, length);
        rect.FitWidth &= axis != 0;
        rect.FitHeight &= axis != 1;
    }
}
