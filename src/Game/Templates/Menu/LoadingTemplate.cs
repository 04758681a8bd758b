using Templates.Theme;

namespace Templates.Menu;

/// <summary>The cover for start-up and for every change of mode.</summary>
public static class LoadingTemplate
{
    public static SceneObject Build(Game game)
    {
        var screen = new LoadingScreen();
        game.loadingScreenController = new LoadingScreenController { loadingScreen = screen };
        var cover = Ui.Overlay(
            Ui.Shade(Palette.Night),
            Ui.Skin("backdrop").As(out screen.imagePC),
            Ui.Skin("backdrop").As(out screen.imageMobile),
            Ui.Shade(Palette.Night).As(out screen.fadeImage),
            Ui.Column(
                20,
                Ui.Title().As(out screen.progressBarText),
                Ui.Slider().As(out screen.progressBar),
                Ui.Text().As(out screen.progressBarActionText)).Wide(1200).Pin(Align.Bottom, 0, 120).As(out screen.progressCanvasGroup),
            Ui.Overlay().Off().As(out screen.supportPanel));
        screen.fadeCanvasGroup = cover.Add(new FadeGroup());
        return Ui.Layer("Loading", LayerOrder.Loading, cover.Named("LoadingScreen").With(screen)).With(game.loadingScreenController);
    }
}
