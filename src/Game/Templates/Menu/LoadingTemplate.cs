namespace Templates.Menu;

/// <summary>The cover for start-up and for every change of mode.</summary>
public static class LoadingTemplate
{
    public static SceneObject Build(Game game)
    {
        var screen = new LoadingScreen();
        game.loadingScreenController = new LoadingScreenController { loadingScreen = screen };

        // The pictures belong to the progress display: under the plain cover they would shine through its fades. The night
        // under them covers the scene in the first frames of start-up, while the panorama is still being read.
        var progress = Ui.Overlay(
            Ui.Shade(Palette.Night),
            MenuTemplates.Panorama(MainMenuScreen.FirstBackground).As(out screen.imagePC),
            MenuTemplates.Panorama("quorlan_main_menu_06a").As(out screen.imageMobile),
            MenuTemplates.Logo(),
            Ui.Bubble(
                Ui.Title(size: 48).Showing("Loading 0%").As(out screen.progressBarText),
                Bar(out screen.progressBar),
                Ui.Text(size: 34).Tinted(Palette.Mist).As(out screen.progressBarActionText)).Wide(1000).Pin(Align.Bottom, 0, 70));
        var cover = Ui.Overlay(
            Ui.Shade(Color.Clear),
            Ui.Shade(Palette.Night).As(out screen.fadeImage),
            progress.As(out screen.progressCanvasGroup),
            Support().Off().As(out screen.supportPanel));
        cover.Named("LoadingScreen").As(out screen.fadeCanvasGroup).With(screen);
        return Ui.Layer("Loading", LayerOrder.Loading, cover).With(game.loadingScreenController);
    }

    private static SceneObject Bar(out Slider slider)
    {
        var bar = Ui.Bar(Palette.Gold, 44);
        slider = new Slider { Fill = bar.Require<ProgressBarFilled>().fillImage.UiRect };
        return bar.With(slider).PassThrough();
    }

    private static SceneObject Support()
    {
        var panel = new SupportPanel();
        return Ui.Panel(
            Ui.Title("UI/support_title"),
            Ui.Parchment(Ui.Paragraph("UI/support_text")),
            Ui.Row(24,
                Ui.Button("UI/link_chat", Tone.Blue, Glyph.Chat).As(out panel.discordButton),
                Ui.Button("UI/support_send", Tone.Green, Glyph.Mail).As(out panel.sendDumpButton)),
            Ui.Paragraph(size: 30).Tinted(Palette.Mist).As(out panel.idText)).Wide(1300).Pin(Align.Center, 0, 110).With(panel);
    }
}
