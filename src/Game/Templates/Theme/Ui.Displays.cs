namespace Templates.Theme;

public static partial class Ui
{
    private static readonly string[] RarityNames = ["common", "rare", "epic", "legendary"];

    /// <summary>A picture that keeps its shape and lets the pointer through.</summary>
    public static SceneObject Picture(Sprite? sprite, float width, float height, ImageFit fit = ImageFit.Contain) =>
        Node("Picture").Sized(width, height).With(new Image { Sprite = sprite, Fit = fit, BlocksPointer = false });

    /// <summary>A square picture that code fills.</summary>
    public static SceneObject Picture(float size) => Picture(null, size, size);

    public static SceneObject Icon(Glyph glyph, float size = 64) => Picture(Art(glyph), size, size).Named("Icon");

    /// <summary>A theme picture over the whole parent, such as "selection", "glow" or "backdrop"; it lets the pointer through.</summary>
    public static SceneObject Skin(string art, Insets inset = default) => Picture(Art(art), 0, 0, ImageFit.Stretch).Named(art).Fill(inset);

    public static SceneObject Divider() => Picture(Art("divider"), 0, 22).Named("Divider").FillWidth();

    /// <summary>A square frame in the colour of a rarity from 0 to 3.</summary>
    public static SceneObject IconFrame(float size, int rarity, params SceneObject[] children) =>
        Box(size, size, [RarityFrame(rarity), .. children]).Named("IconFrame");

    /// <summary>A frame for each rarity over the whole parent, added to the list in order. Only the first starts switched on.</summary>
    public static SceneObject RarityFrames(List<SceneObject> frames) =>
        Overlay(Repeat(RarityNames.Length, rarity => RarityFrame(rarity).Into(frames).Shown(rarity == 0))).Named("Frames");

    /// <summary>One to three stars behind a <see cref="RankView"/>; it starts with one.</summary>
    public static SceneObject Stars(float size = 56)
    {
        const float overlap = 0.14f;
        var ranks = Repeat(3, rank => Row(-size * overlap, Repeat(rank + 1, _ => Icon(Glyph.Star, size))).Shown(rank == 0));
        return Row(0, ranks).Named("Stars").With(new RankView { images = ranks });
    }

    /// <summary>An optional icon, a name, and at the right a value.</summary>
    public static SceneObject StatRow(string term, out Label value, Sprite? icon = null, float size = 36) => Row(
        14,
        Picture(icon, size * 1.35f, size * 1.35f).Named("Icon").Shown(icon is not null),
        Text(term, size).Named("Name").Aligned(Align.Left).FillWidth(),
        Text("", size).Named("Value").Bold().As(out value)).Named("StatRow");

    /// <summary>A bar as wide as its parent, behind a <see cref="ProgressBarFilled"/>; it starts full.</summary>
    public static SceneObject Bar(Color color, float height = 36)
    {
        var bar = new ProgressBarFilled();
        return Track(height, BarFill(color).Fill(5).As(out bar.fillImage)).Named("Bar").With(bar);
    }

    /// <summary>A counter: a number on a dark lozenge, with the given pictures on top of each other over its left end.</summary>
    public static SceneObject Pill(params SceneObject[] icons) =>
        Row(0, Caption("", 44), Box(104, 104, icons).Named("Icons").Pin(Align.Left, -18, 0))
            .Named("Pill").Pad(new Insets(96, 0, 34, 0)).Tall(84).AtLeast(210, 0).Unstretched().On(Art("pill"));

    public static SceneObject Pill(Glyph glyph) => Pill(Icon(glyph, 104));

    private static SceneObject RarityFrame(int rarity) => Skin($"frame_{RarityNames[rarity]}");

    private static SceneObject Track(float height, params SceneObject[] children) =>
        Box(0, height, [Skin("bar_track").Bordered(height / 32), .. children]).FillWidth();

    private static SceneObject BarFill(Color color) => Skin("bar_fill").Named("Fill").Bordered(4).Tinted(color);

    /// <summary>Scales a nine-slice picture's borders; they never grow beyond what fits, so a large factor gives round ends.</summary>
    private static SceneObject Bordered(this SceneObject widget, float scale)
    {
        widget.Require<Image>().BorderScale = scale;
        return widget;
    }
}
