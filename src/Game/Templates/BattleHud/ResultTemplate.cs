/*
 * Builds the result panel, hidden, and stores its BattleResultScreen in the battle's
 * UIBattleChose. The panel holds banners for both outcomes, name plates for a match between two
 * players, markers for lives and wins, and a table of unit figures for each side. Rows and markers
 * are created up front in fixed numbers. The parts of a unit's row are found through a GBind by
 * string key.
 */
using BattleSystem.Hud;
using Templates.Hud;

namespace Templates.BattleHud;

/// <summary>The panel after a battle, with a row of figures for every unit.</summary>
public static class ResultTemplate
{
    /// <summary>
    /// Each side gets this many rows, all hidden at first; nothing here adds more.
    /// </summary>
    private const int RowsPerSide = 12;
    private const int MostLives = 7;
    private const int MostWins = 15;
    private const float PortraitSize = 100;
    private const float LabelSize = 46;
    private const float BarWidth = 196;
    private const float Spacing = 12;

    /// <summary>
    /// The key serves twice: "dealt" gives the heading's term "UI/result_dealt" and names the
    /// number's binding in each row. The order here is the order of columns in both.
    /// </summary>
    private static readonly (string Key, Glyph Glyph, Color Color)[] Figures =
        [("dealt", Glyph.Swords, Palette.Red), ("taken", Glyph.Shield, Palette.Blue), ("healed", Glyph.Heart, Palette.Green)];

    public static SceneObject Build(UIBattleChose screen)
    {
        var result = screen.resultScreen = new BattleResultScreen();
        // The plain banners start visible and the two-player row hidden.
        var panel = Ui.Panel(
            Ui.Column(0, Banners(out result.pveWin, out result.pveLose)).As(out result.pveContainer),
            Ui.Row(40,
                Widgets.NamePlate(480).As(out result.player1),
                Banners(out result.pvpWin, out result.pvpLose),
                Widgets.NamePlate(480).As(out result.player2)).Off().As(out result.pvpContainer),
            Ui.Row(80,
                Markers(MostLives, Glyph.Heart, "UI/result_lives").As(out result.iconsLives),
                Markers(MostWins, Glyph.Trophy, "UI/result_wins").As(out result.iconsWins)),
            Ui.Row(24,
                Side("UI/result_allies", Palette.Blue, out screen.myStat),
                Side("UI/result_enemies", Palette.Red, out screen.enemyStat)).Aligned(Align.Top),
            Ui.Row(32,
                Ui.Button("UI/result_replay", Tone.Blue, Glyph.Reroll).As(out result.replayButton),
                Ui.Button("UI/result_continue", Tone.Green, Glyph.Check).AtLeast(420, 0).As(out result.okButton))).Spaced(20);
        // Needs the finished panel, whose UiRect it takes as its body.
        var fitter = new ScreenFitter { body = panel.Require<UiRect>(), margin = new Vector2(60) };
        return Ui.Overlay(Ui.Shade(Palette.Night.WithAlpha(0.72f)), Ui.Box(0, 0, panel).With(fitter))
            .Named("Result").As(out result.result).With(result).Off();
    }

    /// <summary>
    /// Victory is on and defeat off by default, in both places that use this.
    /// </summary>
    private static SceneObject Banners(out SceneObject win, out SceneObject lose) => Ui.Row(0,
        Banner("UI/result_victory", Glyph.Crown, Palette.Gold).As(out win),
        Banner("UI/result_defeat", Glyph.Skull, Palette.Red).Off().As(out lose));

    /// <summary>
    /// The negative insets let the glow reach 160 units past the row at the sides and 50 above and
    /// below.
    /// </summary>
    private static SceneObject Banner(string term, Glyph glyph, Color color) => Ui.Row(28,
        Ui.Skin("glow", new Insets(-160, -50, -160, -50)).Tinted(color.WithAlpha(0.4f)),
        Ui.Icon(glyph, 110),
        Ui.Title(term, 104).Tinted(color),
        Ui.Icon(glyph, 110));

    /// <summary>
    /// Each box stacks a dark icon under a coloured one that is hidden, so a marker can light up
    /// without moving its neighbours. Into keeps the boxes in order in row.icons.
    /// </summary>
    private static SceneObject Markers(int count, Glyph glyph, string term)
    {
        var row = new ResultScreenIcons { leftOrientation = true };
        var markers = Ui.Repeat(count, _ =>
            Ui.Box(68, 68, Ui.Icon(glyph, 68).Tinted(Palette.Night.WithAlpha(0.7f)), Ui.Icon(glyph, 68).Off()).Into(row.icons));
        return Ui.Row(4, [Ui.Title(term, 38), Ui.Gap(12), .. markers]).With(row).Off();
    }

    private static SceneObject Side(string term, Color color, out SceneObject rows)
    {
        // The query runs when it is enumerated, so spreading it a second time would build a second
        // set of headings.
        var headings = Figures.Select(figure =>
            Ui.Row(6, Ui.Icon(figure.Glyph, 40), Ui.Text($"UI/result_{figure.Key}", 30).Tinted(Palette.Mist)).Wide(BarWidth));
        // The title's width is 100 + 46 + 12 = 158, exactly a row's portrait, gap and label
        // column. With the shared BarWidth and Spacing this keeps the headings above their bars.
        return Ui.Inset(
            Ui.Row(Spacing, [Ui.Title(term, 38).Tinted(color).Aligned(Align.Left).Wide(PortraitSize + LabelSize + Spacing), .. headings]),
            Ui.Column(14, Ui.Repeat(RowsPerSide, _ => Row())).As(out rows));
    }

    /// <summary>
    /// The portrait is bound twice under "ava", as image and as button; the two collections are
    /// separate.
    /// </summary>
    private static SceneObject Row()
    {
        var parts = new GBind();
        var portrait = Ui.Picture(null, 0, 0, ImageFit.Cover).Fill().Clickable(0.08f)
            .Bound(parts.m_images, "ava").Bound(parts.m_buttons, "ava");
        portrait.Require<Image>().BlocksPointer = true;
        return Ui.Row(Spacing,
        [
            Ui.IconFrame(PortraitSize, 1,
                Ui.Overlay(portrait).Fill(7).With(new Mask { CornerRadius = 12 }),
                Ui.Stars(36).Pin(Align.Bottom, 0, -10).Bound(parts.m_sceneObjects, "rank")),
            Ui.Column(4, Ui.Picture(LabelSize).Bound(parts.m_images, "race"), Ui.Picture(LabelSize).Bound(parts.m_images, "class")),
            .. Figures.Select(figure => Bar(figure.Color, Ui.Title("", 34).Bound(parts.m_texts, figure.Key))),
        ]).With(parts).Off();
    }

    /// <summary>
    /// The number becomes a child of the fill image, so it belongs to the fill and not to the bar's
    /// frame.
    /// </summary>
    private static SceneObject Bar(Color color, SceneObject number)
    {
        var bar = Ui.Bar(color, 58).Wide(BarWidth);
        bar.Require<ProgressBarFilled>().fillImage.Owner.Add(number);
        return bar;
    }
}
