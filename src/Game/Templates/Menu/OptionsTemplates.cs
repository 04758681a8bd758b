/*
 * Builds the options window and the language, resolution and delete-saves windows, and registers a
 * builder for each. The builders only lay out controls and store them in the window's fields; no
 * clicks are bound here, so opening one window from another is up to the window objects. The
 * language and resolution windows start with a single prototype button and its container, because
 * their lists are not known at this point.
 */
namespace Templates.Menu;

/// <summary>The options and the windows that open from them.</summary>
public static class OptionsTemplates
{
    public static void Register()
    {
        Content.RegisterTemplate("UI/OptionsWindow", Options);
        Content.RegisterTemplate("UI/LanguagesWindow", Languages);
        Content.RegisterTemplate("UI/ResolutionSelectWindow", Resolutions);
        Content.RegisterTemplate("UI/DeleteSavesWindow", DeleteSaves);
    }

    /// <summary>
    /// The grid and the row below it line up because both come to 632 + 24 + 632 = 1288 units, so
    /// change those widths together. Five buttons in two columns leave the delete button alone on
    /// the last row. Where As is called twice, one button fills two fields: the control and its
    /// text.
    /// </summary>
    private static SceneObject Options()
    {
        var window = new OptionsWindow();
        return Ui.Window(window, "UI/options_title", 1400,
            Ui.Inset(
                Volume("UI/options_sound", Glyph.Sound, Glyph.SoundOff).As(out window.sound),
                Volume("UI/options_music", Glyph.Music, Glyph.MusicOff).As(out window.music)).Pad((36, 24)),
            ButtonGrid(2, 632,
                Ui.Button("UI/language", Tone.Blue, Glyph.Globe).As(out window.languageButton),
                Ui.Button("", Tone.Blue, Glyph.Screen).As(out window.screenModeButton).As(out window.screenModeText),
                Ui.Button("UI/google_login", Tone.Blue, Glyph.Person)
                    .As(out window.googleLoginButton).As(out window.googleLoginLocalization),
                Ui.Button("UI/patch_title", Tone.Blue, Glyph.Info).As(out window.patchnotesButton),
                Ui.Button("UI/delete_saves", Tone.Red, Glyph.Trash).As(out window.deleteSavesButton)),
            Ui.Row(24,
                Ui.Button("UI/options_to_menu", Tone.Dark, Glyph.Home).Wide(632).As(out window.toMenuButton),
                Ui.Button("UI/options_quit", Tone.Dark, Glyph.Exit).Wide(632).As(out window.quitButton)),
            Ui.Paragraph(size: 30).Tinted(Palette.Mist).As(out window.idText));
    }

    /// <summary>
    /// Builds one volume row and attaches its VolumeControl, which is how Options can pick the
    /// control out of the returned row. Both the on and the off button start visible, so the
    /// control must choose between them. The fixed title width of 240 makes the sound and music
    /// sliders start at the same place.
    /// </summary>
    private static SceneObject Volume(string term, Glyph on, Glyph off)
    {
        var control = new VolumeControl();
        return Ui.Row(28,
            Ui.IconButton(on, Tone.Green).As(out control.onButton),
            Ui.IconButton(off, Tone.Dark).As(out control.offButton),
            Ui.Title(term, 44).Aligned(Align.Left).Wide(240),
            Ui.Slider(out control.sliderFill).As(out control.slider).As(out control.sliderGroup)).With(control);
    }

    /// <summary>
    /// The prototype is itself a child of buttonsTransform, the container for the language buttons,
    /// so code that counts or clears the children must allow for it.
    /// </summary>
    private static SceneObject Languages()
    {
        var window = new LanguagesWindow();
        return Ui.Window(window, "UI/languages_title", 860,
            ButtonGrid(1, 640, Ui.Button("", Tone.Blue, Glyph.Check).As(out window.buttonPrototype)).As(out window.buttonsTransform));
    }

    /// <summary>
    /// Same pattern as the languages, in two columns: 2 * 560 + 24 = 1144 of the window's 1260
    /// units.
    /// </summary>
    private static SceneObject Resolutions()
    {
        var window = new ResolutionSelectWindow();
        return Ui.Window(window, "UI/resolution_title", 1260,
            ButtonGrid(2, 560, Ui.Button("").As(out window.resolutionButtonPrototype)).As(out window.buttonsContainer));
    }

    /// <summary>
    /// The field takes at most 20 characters, so whatever text the window expects there must not be
    /// longer.
    /// </summary>
    private static SceneObject DeleteSaves()
    {
        var window = new DeleteSavesWindow();
        return Ui.Window(window, "UI/delete_saves", 1160,
            Ui.Parchment(Ui.Paragraph("UI/delete_saves_warning", 42)).Pad(44),
            Ui.TextField("UI/delete_saves_prompt", 20).As(out window.inputField),
            Ui.Button("UI/delete_saves_confirm", Tone.Red, Glyph.Trash).As(out window.confirmButton));
    }

    /// <summary>
    /// Keeps button height and gap the same in the three grids. The gap of 24 is also the spacing
    /// of the bottom row in Options, which keeps the two aligned.
    /// </summary>
    private static SceneObject ButtonGrid(int columns, float width, params SceneObject[] buttons) =>
        Ui.Grid(columns, width, 108, 24, buttons);
}
