/*
 * Opens a gallery window that shows the theme's widgets side by side and checks them as a player
 * would meet them: on screen, reachable, audible and wide enough for their text. OpenGallery
 * registers the window as a template and has the manager create it, so the tests work on the
 * created copy. Displays, Controls and List supply its three columns.
 */
namespace GameTests.Windows;

public sealed class ThemeTests : WindowTest
{
    /// <summary>
    /// The sizes cover a screen of the reference's shape at half its size, one narrower in
    /// proportion (3:2) and one wider (20:9).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2560, 1440)]
    [InlineData(2160, 1440, 2560, 1440)]
    [InlineData(2400, 1080, 1920, 1080)]
    public void EveryWidgetStaysOnScreenAndEveryControlCanBeReached(int width, int height, float referenceWidth, float referenceHeight)
    {
        // The screen and the reference size are set before the window opens, so it is laid out for
        // them from the start.
        Screen.Resize(width, height);
        Layer.Require<LayerScaler>().ReferenceSize = new Vector2(referenceWidth, referenceHeight);
        var window = OpenGallery();

        // Graphics below a Mask are left out, because the rows of a scroll list may run past its
        // visible area and be clipped there.
        foreach (var graphic in window.windowTransform.Owner.GetAllInChildren<Graphic>().Where(g => g.Owner.GetInParents<Mask>() is null))
        {
            var box = graphic.UiRect.ScreenRect;
            Assert.True(Screen.SafeArea.Contains(box.Min) && Screen.SafeArea.Contains(box.Max), $"{graphic} lies at {box}.");
        }

        Assert.All(window.windowTransform.Owner.GetAllInChildren<Control>(), control => Assert.True(Player.CanReach(control.Owner)));
    }

    [Fact]
    public void CopiedControlsDriveTheirOwnPartsAndClickAudibly()
    {
        var clicks = 0;
        EventManager.BUTTON_CLICKED += _ => clicks++;
        var window = OpenGallery().Owner;

        var toggle = window.GetInChildren<Toggle>()!;
        Player.Click(toggle);
        Assert.True(toggle.Mark!.ActiveInHierarchy);

        var slider = window.GetInChildren<Slider>()!;
        // The drag ends in the corner of the screen, far beyond the slider, so the value must stop
        // at 1.
        Player.Drag(Player.PointOf(slider.Owner), Screen.Size);
        Assert.Equal(1, slider.Value);

        Player.Click(window.Require<BaseWindow>().closeButton!);
        // The toggle and the close button make one click each; dragging the slider adds none.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonGrowsWithItsCaptionUnlessItsWidthIsGiven()
    {
        const string caption = "Einstellungen zurücksetzen";
        // The first As yields the rectangle of the whole button, the second only the label inside,
        // which must fit within the fixed width of 300.
        Layer.With(Ui.Button("").Showing(caption).As(out UiRect free), Ui.Button("").Showing(caption).Wide(300).As(out Label squeezed));

        Assert.InRange(free.Width, 600, 800);
        Assert.InRange(squeezed.UiRect.Width, 200, 300);
    }

    private static BaseWindow OpenGallery()
    {
        // The template must be registered before GetElement asks for it by name. The icon grid is
        // filled from the Glyph enum, so a new glyph is covered without a change here.
        Content.RegisterTemplate("UI/Gallery", () => Ui.Window(new BaseWindow(), "UI/restart_run", 2200,
            Ui.Row(20, Ui.Repeat(5, tone => Ui.Button("UI/yes", (Tone)tone))).With(
                Ui.Button("UI/no", Tone.Blue, Glyph.Sort).With(new Shine()),
                Ui.IconButton(Glyph.Gear),
                Ui.IconButton(Glyph.Book, Tone.Dark)),
            Ui.Row(28, Displays(), Controls(), List()).Aligned(Align.Top),
            Ui.Divider(),
            Ui.Inset(Ui.Grid(20, 88, 88, 12, [.. Enum.GetValues<Glyph>().Select(glyph => Ui.Icon(glyph))]))));
        var window = Manager.GetElement<BaseWindow>("Gallery");
        // The opening animation has to run out first, as the tests measure positions and click on
        // controls.
        Run(AnimationTime);
        return window;
    }

    /// <summary>
    /// StatRow hands out its value label while the tree is being built; the Lettered callback
    /// writes the number into it afterwards.
    /// </summary>
    private static SceneObject Displays() => Ui.Column(24,
        Ui.Row(12, Ui.Repeat(4, rarity => Ui.IconFrame(150, rarity, Ui.Icon(Glyph.Crown, 104)))),
        Ui.Parchment(
            Ui.StatRow("UI/p_atk_stat", out var attack, Ui.Art(Glyph.Swords)),
            Ui.Bar(Palette.Red),
            Ui.Paragraph(align: Align.Left).Showing("<color=red><b>Blood Rage</b></color><br>Strikes each foe <size=26>twice</size>.")))
        .FillWidth().Lettered(_ => attack.Text = "74");

    private static SceneObject Controls() => Ui.Column(24,
        Ui.Row(40, Ui.Pill(Glyph.Coin).Showing("1,240"), Ui.Stars()),
        Ui.Toggle("UI/ok"),
        Ui.Slider(),
        Ui.TextField("UI/exit_dialog")).FillWidth();

    /// <summary>
    /// Twelve cards are meant to exceed the height of 480, so the list really has to scroll.
    /// </summary>
    private static SceneObject List() =>
        Ui.ScrollList(480, Ui.Column(12, Ui.Repeat(12, row => Ui.Card(Ui.Title(size: 40).Showing($"Row {row}")).FillWidth())));
}
