/*
 * Builds the hero window in two settings around the same content. Parts creates the rows and, on
 * the way, fills the fields of the HeroInfoWindow it is given, so the window must exist before it
 * is called. Register wraps the rows in a floating panel, while Embedded supplies the containers
 * and fade groups itself.
 */
using Templates.Hud;

namespace Templates.Windows;

/// <summary>The hero window: floating at the right of the screen, or set into another window.</summary>
public static class HeroWindowTemplate
{
    public const float Width = 740;

    /// <summary>
    /// Four columns and three gaps of 6 make 618, and the inset's padding of 16 a side brings that
    /// to 650, just within the 652 that the panel's padding of 44 leaves of 740.
    /// </summary>
    private const float StatWidth = 150;

    public static void Register() => Content.RegisterTemplate($"UI/{HeroInfoWindow.ElementName}", () =>
    {
        var window = new HeroInfoWindow();
        return Ui.Floating(window, Align.Right, 28, 0, MoveDirection.Left, Ui.Panel(Parts(window)).Pad(44).Spaced(16).Wide(Width));
    });

    /// <summary>It has no close area: the window around it says when it goes.</summary>
    public static SceneObject Embedded(Vector2 size)
    {
        var window = new HeroInfoWindow { moveDirection = MoveDirection.Up };
        var body = Ui.Bubble(Parts(window)).Spaced(14).Sized(size.X, size.Y)
            .As(out window.windowTransform).As(out window.windowCanvasGroup);
        // The shield field still needs a widget although nothing here closes the window, so a gap
        // of size 0 fills it.
        return Ui.Box(0, 0, Ui.Gap(0).As(out window.shieldCanvasGroup), Ui.Box(0, 0, body).As(out window.moveContainer))
            .Named("Hero window").With(window).With(new Raycaster()).Off();
    }

    private static SceneObject[] Parts(HeroInfoWindow window) =>
    [
        Heading(window),
        Ui.Column(8,
            Gauge(Palette.Green, "UI/health_gauge", out window.hpStatBar, out window.hpStatText),
            Gauge(Palette.Blue, "UI/mana_gauge", out window.mpStatBar, out window.mpStatText)),
        Stats(window),
        HeroWidgets.Skill(32).Clickable(0.015f).As(out window.skillTextButton).As(out window.infoPanelSkill),
        Ui.Row(12,
            Widgets.WornArtifacts(108, FloatingInfoPosition.CharacterWindow).As(out window.artifacts),
            Ui.Text("UI/best_place", 30).Tinted(Palette.Mist).Aligned(Align.Right).FillWidth(),
            Ui.Picture(108).As(out window.formationImage)),
    ];

    private static SceneObject Heading(HeroInfoWindow window)
    {
        // The window and the row share this one panel: the window refers to it, and With makes it
        // a component of the row.
        var panel = window.infoPanelHero = new InfoPanelHero();
        return Ui.Row(24,
            HeroWidgets.Portrait(panel, 250),
            Ui.Column(8,
                Ui.Title("", 52).Aligned(Align.Left).FillWidth().As(out panel.nameText),
                HeroWidgets.Race(panel).FillWidth().Clickable().As(out window.synergy0Button),
                HeroWidgets.Class(panel).FillWidth().Clickable().As(out window.synergy1Button))).Pad(new Insets(0, 0, 0, 10)).With(panel);
    }

    private static SceneObject Gauge(Color color, string term, out Image fill, out Label text)
    {
        var bar = Ui.Bar(color, 54);
        fill = bar.Require<ProgressBarFilled>().fillImage;
        // As is called on the right-hand title, not on the bar, because it takes the first match
        // and the bar also holds the term's label.
        return bar.With(Ui.Title(term, 30).Pin(Align.Left, 26), Ui.Title("", 32).Pin(Align.Right, 26).As(out text));
    }

    private static SceneObject Stats(HeroInfoWindow window)
    {
        var panel = window.heroStatsPanel = new HeroStatsPanel();
        // Makes one entry for each of HeroStatsPanel.Stats, and Into appends each to statList, so
        // the two counts agree.
        var entries = Ui.Repeat(HeroStatsPanel.Stats.Count, _ => HeroWidgets.NarrowStat(StatWidth).Into(panel.statList));
        return Ui.Inset(Ui.Grid(4, StatWidth, 72, 6, entries)).Pad(16).FillWidth()
            .Named("Stats").Clickable(0.015f).As(out window.statsButton).With(panel);
    }
}
