namespace Templates.Theme;

// Each text takes a localization term; without one, code fills it. A text given a width shrinks to fit it.
public static partial class Ui
{
    private const float OutlineShare = 0.11f;

    /// <summary>Extra bold and outlined: for headings, captions and numbers.</summary>
    public static SceneObject Title(string term = "", float size = 52) =>
        Lettering("Title", term, new Label { FontSize = size, Bold = true, Outline = OutlineShare, OutlineColor = Palette.Plum });

    /// <summary>One line of plain text.</summary>
    public static SceneObject Text(string term = "", float size = 38) => Lettering("Text", term, new Label { FontSize = size });

    /// <summary>Plain text that wraps at its parent's width.</summary>
    public static SceneObject Paragraph(string term = "", float size = 38, Align align = Align.Center) =>
        Lettering("Paragraph", term, new Label { FontSize = size, Wrap = true, Align = align }).FillWidth();

    /// <summary>The red banner that heads a window.</summary>
    public static SceneObject Ribbon(string term = "") =>
        Row(0, Caption(term, 56))
            .Named("Ribbon").Pad(new Insets(110, 0, 110, 22)).Tall(128).AtLeast(560, 0).Unstretched().On(Art("ribbon"));

    /// <summary>A title that asks for its own width, but gives way when its row is narrower.</summary>
    private static SceneObject Caption(string term, float size)
    {
        var caption = Title(term, size).Named("Caption").FillWidth();
        caption.Require<UiRect>().FitWidth = true;
        return caption;
    }

    private static SceneObject Lettering(string name, string term, Label label)
    {
        label.Color = Palette.Cream;
        var node = Fitted(name).With(label);
        return term.Length == 0 ? node : node.With(new LocalizedLabel { Term = term });
    }
}
