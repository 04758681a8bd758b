/*
 * Builds the result windows for the arena and the dungeon. Headings and Continue take the shared
 * base type LocationResultScreen and fill the fields common to both. Controls for every outcome
 * are built and none is switched off here, so the screen objects must hide the ones that do not
 * apply.
 */
using Templates.Hud;

namespace Templates.Online;

/// <summary>The windows at the end of a dungeon, a PvE run and an arena run.</summary>
public static class ResultTemplates
{
    public static void Register()
    {
        Content.RegisterTemplate("UI/ArenaResultScreen", Arena);
        Content.RegisterTemplate("UI/DungeonResultScreen", Dungeon);
    }

    /// <summary>
    /// The rays come before the badge so that they lie behind it. Here winReward is the whole row,
    /// so hiding it also removes the label beside the amount.
    /// </summary>
    private static SceneObject Arena()
    {
        var screen = new ArenaResultScreen();
        return Ui.Window(screen, Headings(screen), 1000,
            Ui.Box(440, 420, Ui.Skin("rays", -50).Tinted(Palette.Gold.WithAlpha(0.5f)), Ui.Picture(400).As(out screen.bagdeImage)),
            Ui.Title("", 72).As(out screen.rankText),
            RankChange(Glyph.Up, "UI/arena_promoted", Palette.Green).As(out screen.promotedContainer),
            RankChange(Glyph.Down, "UI/arena_demoted", Palette.Red).As(out screen.demotedContainer),
            Ui.Row(48, Ui.Title("UI/run_reward", 44), Ui.Pill(Glyph.Coin).As(out screen.winRewardText)).As(out screen.winReward),
            Continue(screen));
    }

    private static SceneObject Dungeon()
    {
        var screen = new DungeonResultScreen();
        // Five items take 5 * 216 + 4 * 12 = 1128 units of the window's 1360. The prototype sits
        // inside the container meant for its copies.
        var items = Ui.Grid(5, 216, 216, 12, Item().As(out screen.itemPrototype)).As(out screen.itemsContainer);
        // Unlike in the arena, winReward and winRewardBronze are the pills alone; hiding them
        // leaves the row's title and the arrow between them in place.
        return Ui.Window(screen, Headings(screen), 1360,
            Ui.Parchment(
                Ui.Paragraph("UI/run_won_text").As(out screen.textWin),
                Ui.Paragraph("UI/run_lost_text").As(out screen.textLose),
                Ui.Paragraph("UI/run_surrendered_text").As(out screen.textSurrender)),
            Ui.Inset(Ui.ScrollList(470, Ui.Column(0, items))).As(out screen.itemsFrame),
            Ui.Row(48,
                Ui.Title("UI/run_reward", 44),
                Ui.Pill(Glyph.CoinBronze).As(out screen.winRewardBronzeText).As(out screen.winRewardBronze),
                Ui.Icon(Glyph.Forward),
                Ui.Pill(Glyph.Coin).As(out screen.winRewardText).As(out screen.winReward)),
            Continue(screen));
    }

    /// <summary>
    /// Stands where a window normally has its title. With no spacing between the ribbons, a single
    /// visible one looks like an ordinary heading.
    /// </summary>
    private static SceneObject Headings(LocationResultScreen screen) => Ui.Column(0,
        Ui.Ribbon("UI/run_won").As(out screen.winContainer),
        Ui.Ribbon("UI/run_lost").As(out screen.loseContainer),
        Ui.Ribbon("UI/run_surrendered").As(out screen.surrenderContainer));

    private static SceneObject RankChange(Glyph arrow, string term, Color color) => Ui.Row(14, Ui.Icon(arrow), Ui.Title(term, 46).Tinted(color));

    private static SceneObject Continue(LocationResultScreen screen) => Ui.Button("UI/ok", Tone.Green).Wide(400).As(out screen.okButton);

    /// <summary>
    /// The view is attached to the card itself, which lets the window take its prototype from the
    /// returned object. The purse caption lies over the foot of the icon and starts visible, so the
    /// item must hide it where it is not wanted.
    /// </summary>
    private static SceneObject Item()
    {
        var item = new DungeonResultItem();
        var icon = Ui.Box(136, 136, Widgets.ItemIcon(136).As(out item.itemIcon), Ui.Title("UI/run_purse", 30).Pin(Align.Bottom, 0, 4).As(out item.purseCaption));
        return Ui.Card(icon, Widgets.Price(32).As(out item.priceValue)).Pad(10).Spaced(6).With(item);
    }
}
