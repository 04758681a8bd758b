/*
 * Checks the separate UI components outside any real window: the crossfade, the selectors, the
 * fitters, the colour picker and the appearing window view. Each test builds a small tree on the
 * layer, wires the component's fields through As while building, then acts by clicks or by letting
 * frames pass. Step and Run matter, since fitting and fading take effect as time advances and not
 * at the moment a value is set.
 */
using Common.ColorSelection;
using Common.Helpers;
using Common.UI.Layouts;
using Common.Views;

namespace GameTests.Windows;

public sealed class UiComponentTests : WindowTest
{
    /// <summary>
    /// An update of 0.25 against a duration of 0.5 moves the fade by 0.5. A repeated target is
    /// ignored unless acceptEqual is set, in which case it fades out and in again.
    /// </summary>
    [Theory]
    [InlineData(false, "a 0.5 1 0.5 0 b 0.5 0 c 0.5 1 0.5 0 -")]
    [InlineData(true, "a 0.5 1 0.5 0 a 0.5 1 0.5 0 b 0.5 0 c 0.5 1 0.5 0 -")]
    public void ACrossfadeSwitchesOnlyWhileFadedOut(bool acceptEqual, string expected)
    {
        List<string> seen = [];
        var fader = new CrossfadeHelper<string>(0.5f, acceptEqual);
        fader.OnFadeChanged += fade => seen.Add($"{fade}");
        fader.OnCurrentChanged += value => seen.Add(value ?? "-");

        // Four updates bring b only to 0.5, so c takes over halfway: the fade goes back to 0
        // before the switch, and b is never fully shown. A null target fades out and is reported
        // last.
        foreach (var (target, steps) in new (string?, int)[] { ("a", 9), ("a", 9), ("b", 4), ("c", 9), (null, 9) })
        {
            fader.SetTarget(target);
            for (var i = 0; i < steps; i++)
                fader.Update(0.25f);
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void SelectorsWrapRoundAndKeepOneChoice()
    {
        List<int> reported = [];
        var (number, group) = (new IntSlider(), new ToggleGroupExtended());
        List<Toggle> toggles = [];
        number.onChange.Add(reported.Add);
        group.onChange.Add(reported.Add);
        Layer.Add(Ui.Column(10,
            Ui.IconButton(Glyph.Up).As(out number.buttonUp),
            Ui.Text().As(out number.text),
            Ui.IconButton(Glyph.Down).As(out number.buttonDown),
            Ui.Row(10, Ui.Repeat(3, _ => Ui.Toggle().Into(toggles))).With(group)).With(number));

        // The number starts at 2, the last of three values, so going up wraps to 0 and going down
        // wraps back to 2.
        number.SetData(2, 3);
        Player.Click(number.buttonUp);
        Player.Click(number.buttonDown);
        Player.Click(toggles[1]);
        // A second click on the chosen toggle leaves it on but reports 1 again. Reset turns it off
        // and reports -1.
        Player.Click(toggles[1]);
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn));
        group.Reset();

        Assert.Equal([0, 0, 2, 1, 1, -1], reported);
        Assert.DoesNotContain(toggles, toggle => toggle.IsOn);
    }

    [Fact]
    public void FittersFollowTheirRectangles()
    {
        var fitter = new ScaleFitter { targetSize = new Vector2(100, 50), changeSizeWidth = true };
        var scaler = new AspectRatioScaler { m_AspectMode = AspectMode.FitInParent, m_AspectRatio = 2 };
        Layer.With(Ui.Overlay(Ui.Box(400, 100, Ui.Box(100, 50).As(out fitter.target), Ui.Box(50, 20).With(scaler)).With(fitter))
            .With(new SafeAreaLayout()).As(out UiRect safe));
        Step();
        // The 100 by 50 target fits a 400 by 100 box at scale 2, the smaller of 4 and 2, and its
        // width becomes 400/2 = 200 to fill the box. For the scaler, the largest area of ratio 2
        // is 200 by 100, and 200/50 gives 4.
        Assert.Equal((2, 200, 4), (fitter.target.Owner.LocalScale.X, fitter.target.Width, scaler.Owner.LocalScale.X));

        fitter.UiRect.Size = new Vector2(400, 200);
        Screen.SafeArea = new Rect(480, 0, 1440, 1080);
        Step();
        // At 400 by 200 both directions allow a scale of 4, so the width is 400/4 = 100.
        Assert.Equal((4, 100), (fitter.target.Owner.LocalScale.X, fitter.target.Width));
        Assert.Equal(Screen.SafeArea, safe.ScreenRect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AColorSelectorFollowsThePickerAndCancellingRestoresIt(bool accept)
    {
        var selector = new ColorSelector { pickerPosition = new Vector2(1, 0) };
        Layer.Add(new ColorPickerController { colorPickerDialogPrefab = PickerDialog(), canvasContainer = Layer.Require<UiRect>() });
        Layer.Add(Ui.Picture(100).Clickable().As(out selector.button).As(out selector.colorImage).With(selector));
        selector.Color = Color.Red;

        Player.Click(selector.button);
        var dialog = Layer.GetInChildren<ColorPickerDialog>()!;
        // A picker position of (1, 0) puts the dialog's corner of greatest X and lowest Y in the
        // same corner of the screen.
        Assert.Equal(new Vector2(Screen.Width, 0), dialog.UiRect.ScreenRect.Max with { Y = dialog.UiRect.ScreenRect.Y });
        // A click on the middle of the hue slider sets half the colour circle, which turns red
        // into cyan. The selector shows it at once, before anything is accepted.
        Player.Click(dialog.Owner.GetInChildren<Slider>()!);
        Assert.Equal(new Color(0, 1, 1), selector.Color);

        Player.Click(accept ? dialog.acceptButton : dialog.cancelButton);
        Assert.Equal(accept ? new Color(0, 1, 1) : Color.Red, selector.colorImage.Color);
        Assert.False(dialog.Exists());
    }

    [Fact]
    public void AWindowViewTakesInputOnlyOnceItHasAppeared()
    {
        var view = new WindowView();
        var shield = Ui.Shade(Palette.Night).With(new Button()).As(out view.closeArea).As(out view.shieldCanvasGroup);
        var body = Ui.Panel(Ui.Gap(300), Ui.CloseButton().As(out view.closeButton))
            .As(out view.windowTransform).As(out view.windowCanvasGroup);
        Layer.Add(Ui.Overlay(shield, body).With(view).Off());

        view.Appear();
        // Right after Appear the button is visible in the tree but can't be reached; input opens
        // only when the animation is over. Closing takes time in the same way, hence the second
        // Run.
        Assert.False(Player.CanReach(view.closeButton.Owner));
        Run(0.6f);
        Player.Click(view.closeButton);
        Run(0.6f);
        Assert.False(view.Owner.Active);
    }

    private static ColorPickerDialog PickerDialog()
    {
        // The dialog and the layout are created first, because the As calls below write straight
        // into their fields while the tree is built.
        var (dialog, layout) = (new ColorPickerDialog(), new ColorPickerLayout());
        var field = Ui.Box(0, 0).Pin(Align.Left).With(new ColorField()).As(out layout.colorFieldTransform);
        var sliders = Ui.Box(0, 0, Ui.Slider().As(out Slider hue)).Pin(Align.Right).As(out layout.slidersTransform);
        var panel = Ui.Panel(
            Ui.Box(800, 300, field, sliders).With(layout).With(new ColorPicker { Field = field.Require<ColorField>(), Hue = hue }),
            Ui.Row(20, Ui.Button("UI/ok").As(out dialog.acceptButton), Ui.Button("UI/no").As(out dialog.cancelButton)),
            Ui.CloseButton().As(out dialog.closeArea));
        // The pivot is moved to the centre after pinning, so placing the dialog in a corner has to
        // allow for its size.
        panel.Pin(Align.BottomLeft).With(dialog).Require<UiRect>().Pivot = new Vector2(0.5f);
        return dialog;
    }
}
