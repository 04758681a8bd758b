namespace Templates.Theme;

/// <summary>Changes how a widget looks and answers.</summary>
public static class Styling
{
    /// <summary>Gives the widget a background, which catches the pointer.</summary>
    public static SceneObject On(this SceneObject widget, Sprite background)
    {
        widget.GetOrAdd<Image>().Sprite = background;
        return widget;
    }

    /// <summary>Colours the widget's own text or picture.</summary>
    public static SceneObject Tinted(this SceneObject widget, Color color)
    {
        widget.Require<Graphic>().Color = color;
        return widget;
    }

    public static SceneObject Bold(this SceneObject widget) => widget.Lettered(label => label.Bold = true);

    /// <summary>Gives the first text in the widget words that need no translation, such as a number.</summary>
    public static SceneObject Showing(this SceneObject widget, string text) => widget.Lettered(label => label.Text = text);

    /// <summary>Changes anything else about the first text in the widget.</summary>
    public static SceneObject Lettered(this SceneObject widget, Action<Label> change)
    {
        widget.As(out Label label);
        change(label);
        return widget;
    }

    /// <summary>Makes any widget a button, with hover and press feedback and the click sound.</summary>
    public static SceneObject Clickable(this SceneObject widget, float hoverGrowth = 0.04f) =>
        widget.With(new Button { HoverGrowth = hoverGrowth }).With(new ButtonClickedEventInvoker());

    /// <summary>Lets the pointer through the widget and all that is in it.</summary>
    public static SceneObject PassThrough(this SceneObject widget)
    {
        widget.GetOrAdd<FadeGroup>().BlocksPointer = false;
        return widget;
    }

    public static SceneObject Shown(this SceneObject widget, bool shown) => shown ? widget : widget.Off();
}
