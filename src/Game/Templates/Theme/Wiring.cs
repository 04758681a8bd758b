namespace Templates.Theme;

/// <summary>Connects widgets with the components that drive them, in the middle of a nested declaration.</summary>
public static class Wiring
{
    /// <summary>
    /// Stores in a field what its type asks for: the widget itself, or the first such component on or inside it. A fade group is always
    /// the widget's own, added if need be.
    /// </summary>
    public static SceneObject As<T>(this SceneObject widget, out T field) where T : class?
    {
        field = Part<T>(widget);
        return widget;
    }

    /// <summary>Like <see cref="As"/>, but appends to a list.</summary>
    public static SceneObject Into<T>(this SceneObject widget, List<T> list) where T : class
    {
        list.Add(Part<T>(widget));
        return widget;
    }

    /// <summary>Enters the widget under a name in one of a <see cref="GBind"/>'s tables.</summary>
    public static SceneObject Bound(this SceneObject widget, Dictionary<string, SceneObject> table, string name) => table[name] = widget;

    public static SceneObject With(this SceneObject widget, Component component)
    {
        widget.Add(component);
        return widget;
    }

    public static SceneObject With(this SceneObject widget, params SceneObject[] children)
    {
        foreach (var child in children)
            widget.Add(child);
        return widget;
    }

    public static SceneObject Named(this SceneObject widget, string name)
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>Binds a button's click in the template; every copy calls its own counterpart of the action's target.</summary>
    public static SceneObject OnClick(this SceneObject widget, Action action)
    {
        Part<Button>(widget).Clicked.Bind(action);
        return widget;
    }

    private static T Part<T>(SceneObject widget) where T : class?
    {
        if (widget is T itself)
            return itself;
        if (typeof(T) == typeof(FadeGroup))
            widget.GetOrAdd<FadeGroup>();
        return widget.SelfAndDescendants().SelectMany(node => node.Components).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in {widget.Name}.");
    }
}
