/*
 * Builds the arena high-score window with all its rows made in advance and switched off. The
 * window receives the holder of the rows, a loading title and a note for an empty list, which
 * starts hidden. Parts inside a row are not stored in fields but carry names, so filling a row
 * depends on those names and on the order of the hero slots.
 */
using Templates.Hud;

namespace Templates.Online;

/// <summary>The list of the best arena teams. The window finds the parts of a row by their names.</summary>
public static class HighscoresTemplate
{
    /// <summary>
    /// The number of rows built, and so the longest list that these rows can show.
    /// </summary>
    private const int Rows = 20;
    /// <summary>
    /// Ten slots take 10 * 96 + 9 * 6 = 1014 units of a row; more slots or larger ones must still
    /// fit beside the name plate and score.
    /// </summary>
    private const int HeroSlots = 10;
    private const float SlotSize = 96;

    public static void Register() => Content.RegisterTemplate("UI/HighscoresWindow", Window);

    private static SceneObject Window()
    {
        var window = new HighscoresWindow { rndNamesTxt = OnlineTemplates.Names };
        return Ui.Window(window, "UI/highscores_title", 2160,
            Ui.Inset(
                Ui.ScrollList(900, Ui.Column(10, Ui.Repeat(Rows, _ => Row())).As(out window.scoresHolder)),
                Ui.Title("UI/highscores_loading").Pin(Align.Center).As(out window.loading),
                Ui.Title("UI/highscores_empty", 44).Pin(Align.Center).Off().As(out window.emptyNote)));
    }

    /// <summary>
    /// The names are what the window searches for, so renaming one here must be matched there. Rows
    /// start switched off, which keeps unused ones from showing as blank cards.
    /// </summary>
    private static SceneObject Row() => Ui.Card(
        Ui.Title("", 48).Wide(80).Named("place"),
        Ui.Picture(100).Named("rank"),
        Widgets.NamePlate(460).Named("ProfileFrame"),
        Ui.Row(6, Ui.Repeat(HeroSlots, _ => HeroSlot())).Aligned(Align.Left).FillWidth().Named("heroes"),
        Ui.Title("", 48).Tinted(Palette.Gold).Wide(160).Named("score")).Horizontal().Spaced(20).Pad((24, 14)).FillWidth().Off();

    /// <summary>
    /// An outer picture with a second one inside it, inset by 96 * 0.1 = 9.6 units and rounded by
    /// the same amount. Neither has a name, so they are told apart by nesting.
    /// </summary>
    private static SceneObject HeroSlot() => Ui.Picture(SlotSize).With(
        Ui.Overlay(Ui.Picture(null, 0, 0, ImageFit.Cover).Fill()).Fill(SlotSize * 0.1f).With(new Mask { CornerRadius = SlotSize * 0.1f }));
}
