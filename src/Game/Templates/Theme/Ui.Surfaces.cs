namespace Templates.Theme;

// Each surface is a padded column on a background, and catches the pointer.
public static partial class Ui
{
    /// <summary>Dark, with a golden rim.</summary>
    public static SceneObject Panel(params SceneObject[] children) => Surface("Panel", "panel", 28, 56, children);

    /// <summary>A light sheet for reading. Plain texts inside it turn to ink.</summary>
    public static SceneObject Parchment(params SceneObject[] children)
    {
        var sheet = Surface("Parchment", "parchment", 14, 32, children);
        foreach (var label in sheet.GetAllInChildren<Label>(includeInactive: true))
        {
            if (label.Outline == 0 && label.Color == Palette.Cream)
                label.Color = Palette.Ink;
        }

        return sheet;
    }

    /// <summary>A dark well sunk into a panel.</summary>
    public static SceneObject Inset(params SceneObject[] children) => Surface("Inset", "inset", 14, 24, children);

    /// <summary>A raised tile, such as a row of a list.</summary>
    public static SceneObject Card(params SceneObject[] children) => Surface("Card", "card", 10, 20, children);

    /// <summary>A slim panel, for tooltips and hints.</summary>
    public static SceneObject Bubble(params SceneObject[] children) => Surface("Bubble", "tooltip", 16, 36, children);

    /// <summary>A plain colour over the whole parent, which catches the pointer.</summary>
    public static SceneObject Shade(Color color) => Node("Shade").Fill().With(new Image { Sprite = Sprite.White, Color = color });

    private static SceneObject Surface(string name, string art, float spacing, float padding, SceneObject[] children) =>
        Column(spacing, children).Named(name).Pad(padding).On(Art(art));
}
