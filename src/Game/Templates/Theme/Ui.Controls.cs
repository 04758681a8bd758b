namespace Templates.Theme;

public static partial class Ui
{
    public const float ButtonHeight = 108;
    private const float ScrollBarWidth = 24;

    /// <summary>A captioned button, as wide as its caption needs. Without a term, code fills the caption.</summary>
    public static SceneObject Button(string term, Tone tone = Tone.Blue, Glyph? glyph = null) =>
        glyph is { } icon ? Button(tone, Icon(icon, 60), Caption(term, 44)) : Button(tone, Caption(term, 44));

    /// <summary>A button around a row of anything, such as a caption and a price.</summary>
    public static SceneObject Button(Tone tone, params SceneObject[] content) =>
        Row(14, content).Named("Button").Pad(new Insets(40, 0, 40, 9)).Tall(ButtonHeight).AtLeast(260, 0).Unstretched()
            .On(Face(tone)).Clickable();

    public static SceneObject IconButton(Glyph glyph, Tone tone = Tone.Blue, float size = 116) =>
        Box(size, size, Icon(glyph, size * 0.64f).Pin(Align.Center, 0, size * 0.04f))
            .Named($"{glyph}Button").On(Face(tone)).Clickable(0.07f);

    /// <summary>Pinned over its parent's top right corner.</summary>
    public static SceneObject CloseButton() => IconButton(Glyph.Close, Tone.Red, 100).Pin(Align.TopRight, -18, -18);

    /// <summary>A check box with its label.</summary>
    public static SceneObject Toggle(string term = "")
    {
        var mark = Icon(Glyph.Check, 68).Tinted(Palette.Green);
        var (toggle, sound) = (new Toggle { Mark = mark, HoverGrowth = 0.03f }, new ButtonClickedEventInvoker());
        toggle.Changed.Bind(_ => sound.OnClick());
        return Row(20, Box(76, 76, Skin("inset"), mark), Text(term)).Named("Toggle").With(toggle).With(sound);
    }

    /// <summary>From 0 to 1, as wide as its parent.</summary>
    public static SceneObject Slider() => Slider(out _);

    /// <inheritdoc cref="Slider()"/>
    public static SceneObject Slider(out Image fill)
    {
        const float knobSize = 76;
        var filled = BarFill(Palette.Green).Fill(new Insets(-knobSize / 2 + 5, 5, 0, 5)).As(out fill);
        var knob = Picture(Art("knob"), knobSize, knobSize).Named("Knob");
        var slider = new Slider { Fill = filled.Require<UiRect>(), Handle = knob.Require<UiRect>() };
        return Box(0, knobSize, Track(40, Overlay(filled, knob).Fill((knobSize / 2, 0)))).Named("Slider").FillWidth().With(slider);
    }

    /// <summary>One line of input, as wide as its parent.</summary>
    public static SceneObject TextField(string placeholderTerm = "", int maxLength = 200)
    {
        var text = Text("", 44).Aligned(Align.Left).Tinted(Palette.Ink).Fill((30, 8));
        var hint = Text(placeholderTerm, 44).Named("Placeholder").Aligned(Align.Left).Tinted(Palette.Ink.WithAlpha(0.45f)).Fill((36, 8));
        var field = new TextField { Label = text.Require<Label>(), Placeholder = hint, MaxLength = maxLength, ShowsFeedback = false };
        return Box(0, 100, text, hint).Named("TextField").FillWidth().On(Art("field")).With(field);
    }

    /// <summary>Scrolls a column, grid or paragraph up and down, with a bar at its right. It is as wide as its parent.</summary>
    public static SceneObject ScrollList(float height, SceneObject content)
    {
        var view = new ScrollView { Content = content.Pin(Align.Top).FillWidth().Require<UiRect>() };
        var thumb = Skin("rounded", 4).Named("Thumb").Tinted(Palette.Gold);
        var bar = new ScrollBar { View = view, Thumb = thumb.Require<UiRect>() };
        return Box(
            0,
            height,
            Overlay(content).Named("Viewport").Fill(new Insets(0, 0, ScrollBarWidth + 12, 0)).With(view).With(new Mask()),
            Box(ScrollBarWidth, 0, Skin("rounded").Tinted(Palette.Night), thumb).Named("ScrollBar").Pin(Align.Right).FillHeight().With(bar))
            .Named("ScrollList").FillWidth();
    }

    private static Sprite Face(Tone tone) => Art($"button_{tone.ToString().ToLowerInvariant()}");
}
