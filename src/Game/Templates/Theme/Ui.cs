namespace Templates.Theme;

/// <summary>
/// The themed widgets from which every screen is declared, as nested calls. Measures are units of a 2560 x 1440 screen. A widget is a
/// plain scene object; <see cref="Placement"/>, <see cref="Styling"/> and <see cref="Wiring"/> chain onto it.
/// </summary>
public static partial class Ui
{
    /// <summary>A theme picture from Art/Ui, such as "panel" or "glow".</summary>
    public static Sprite Art(string name) => Content.RequireSprite($"Art/Ui/{name}");

    public static Sprite Art(Glyph glyph) => Art($"Icons/{glyph}");

    /// <summary>The root of a screen's interface, scaled from the reference size.</summary>
    public static SceneObject Layer(string name, int sortingOrder, params SceneObject[] children) =>
        new SceneObject(name) { new UiRect(), new UiLayer { SortingOrder = sortingOrder }, new LayerScaler(), new Raycaster() }
            .With(children);

    /// <summary>Covers its parent. Its children are centred, unless pinned or filling.</summary>
    public static SceneObject Overlay(params SceneObject[] children) => Node("Overlay").Fill().With(children);

    /// <summary>A fixed size. Its children are centred, unless pinned or filling.</summary>
    public static SceneObject Box(float width, float height, params SceneObject[] children) =>
        Node("Box").Sized(width, height).With(children);

    /// <summary>As large as its children need; as wide as its parent when one of them fills its width.</summary>
    public static SceneObject Row(float spacing, params SceneObject[] children) =>
        Arranged("Row", new StackLayout { Spacing = spacing }, children);

    /// <inheritdoc cref="Row"/>
    public static SceneObject Column(float spacing, params SceneObject[] children) =>
        Arranged("Column", new StackLayout { Spacing = spacing, Vertical = true }, children);

    public static SceneObject Grid(int columns, float cellWidth, float cellHeight, float spacing, params SceneObject[] children)
    {
        var layout = new GridLayout { Columns = columns, CellSize = new(cellWidth, cellHeight), Spacing = spacing, Align = Align.TopLeft };
        return Fitted("Grid").With(layout).With(children);
    }

    /// <summary>Takes the spare width of a row.</summary>
    public static SceneObject Spacer() => Node("Spacer").FillWidth();

    public static SceneObject Gap(float size) => Node("Gap").Sized(size, size);

    /// <summary>That many widgets, to be given as the children of a container.</summary>
    public static SceneObject[] Repeat(int count, Func<int, SceneObject> build) => [.. Enumerable.Range(0, count).Select(build)];

    private static SceneObject Node(string name) => new(name) { new UiRect() };

    private static SceneObject Fitted(string name) => new(name) { new UiRect { FitWidth = true, FitHeight = true } };

    private static SceneObject Arranged(string name, Layout layout, SceneObject[] children)
    {
        var node = Fitted(name).With(layout).With(children);
        if (children.Any(child => child.Get<UiRect>() is { IgnoreLayout: false, AnchorMin.X: 0, AnchorMax.X: 1 }))
            node.FillWidth().Require<UiRect>().FitWidth = true;
        return node;
    }
}
