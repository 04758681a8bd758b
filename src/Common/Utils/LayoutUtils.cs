namespace Common.Utils;

/// <summary>For code that fills a panel and needs its new size within the same frame.</summary>
public static class LayoutUtils
{
    /// <summary>Settles the layout at once, inner rectangles before outer ones. Plain objects are left alone.</summary>
    public static void RebuildLayout(SceneObject? parent) => parent.OrNull()?.Get<UiRect>()?.UpdateLayout();

    /// <inheritdoc cref="RebuildLayout(SceneObject)"/>
    public static void RebuildLayout(Component? parent) => RebuildLayout(parent?.Owner);
}
