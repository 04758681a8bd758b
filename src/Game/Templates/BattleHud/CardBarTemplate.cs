/*
 * Builds the bar of hero cards around one UICards, which receives the card template, the buttons,
 * the card container and the scroll view. Build puts the tray, the hero count and the placing hint
 * into a container that starts switched off. Two corner marks for the battle's states stay outside
 * that container.
 */
using BattleSystem.Hud;

namespace Templates.BattleHud;

/// <summary>The hero cards along the lower edge, and the count of those who are placed.</summary>
public static class CardBarTemplate
{
    /// <summary>
    /// BattleDisplay places the start button by it, and the upper corner mark stands at this
    /// height.
    /// </summary>
    public const float Height = 212;

    /// <summary>
    /// The label row's gap is 148 - 100 = 48, so its two boxes take 52 + 48 + 52 = 152 units and
    /// overhang the card by 2 on each side.
    /// </summary>
    private const float CardWidth = 148;
    private const float CardHeight = 172;

    /// <summary>
    /// cancelLo and cancelHi have no size: they mark the bar area's lower left and upper right
    /// corners.
    /// </summary>
    public static SceneObject Build(MainStates states)
    {
        var bar = new UICards { cardPrefab = Card() };
        return Ui.Overlay(
            Ui.Gap(0).Pin(Align.BottomLeft).As(out states.cancelLo),
            Ui.Gap(0).Pin(Align.BottomRight, 0, Height).As(out states.cancelHi),
            Ui.Overlay(
                Ui.Box(0, Height, Tray(bar)).Pin(Align.Bottom).FillWidth().With(bar.scroll),
                Count(bar).Pin(Align.BottomLeft, BattleDisplay.Margin + 16, Height + 36),
                Ui.Row(12, Ui.Icon(Glyph.Hand, 44), Ui.Text("UI/battle_place_hint", 30)).Pad((30, 0)).Tall(60).On(Ui.Art("pill"))
                    .PassThrough().Pin(Align.Bottom, 0, Height + 2).As(out bar.containerHide)).Off().As(out bar.containerBattle))
            .Named("Card bar").With(bar);
    }

    /// <summary>
    /// Sets bar.scroll as a side effect. Build reads that field right after this call in the same
    /// expression, so the tray must be made first.
    /// </summary>
    private static SceneObject Tray(UICards bar)
    {
        var tray = Ui.Bubble(
            Ui.IconButton(Glyph.Left, size: 100).As(out bar.cardButtonLeft).As(out bar.buttonLeft),
            Ui.Row(10).As(out bar.cardsContainer),
            Ui.Column(0,
                Ui.IconButton(Glyph.Right, size: 100).As(out bar.cardButtonRight).As(out bar.buttonRight),
                Ui.Title("", 32).Pin(Align.Bottom, 0, -42).As(out bar.pageText)).As(out bar.cardButtonsContainer))
            .Horizontal().Spaced(12).Pad(new Insets(30, 0, 18, 0)).Tall(Height).Pin(Align.Top);
        bar.scroll = new ScrollView { Content = tray.Require<UiRect>() };
        return tray;
    }

    /// <summary>
    /// One pill serves as both the count and the button.
    /// </summary>
    private static SceneObject Count(UICards bar) =>
        Ui.Pill(Glyph.Person).Clickable().As(out bar.units).As(out bar.maxHeroesButton);

    /// <summary>
    /// Only the hero picture is masked; labels and stars lie outside the mask so that they can
    /// overhang the edge by 6.
    /// </summary>
    private static SceneObject Card()
    {
        var (view, tap) = (new ViewItem(), new CardDown());
        return Ui.Box(CardWidth, CardHeight,
            Ui.Overlay(Ui.Picture(null, 0, 0, ImageFit.Cover).Fill().As(out view.icon)).Fill(9).With(new Mask { CornerRadius = 16 }),
            Ui.Overlay(
                Ui.Skin("rounded", 5).Tinted(Palette.Night.WithAlpha(0.55f)),
                Ui.Icon(Glyph.Check, 84).Tinted(Palette.Green)).Off().As(out view.equipped),
            Ui.Row(CardWidth - 100, Ui.Repeat(2, _ => Ui.Box(52, 52, Ui.Picture(52)))).Pin(Align.Top, 0, -6).As(out view.labelsHolder),
            Ui.Stars(52).Pin(Align.Bottom, 0, -6).As(out view.rankView))
            .Named("Card").On(Ui.Art("frame_rare")).Clickable(0.06f).As(out tap.clicko)
            .With(new FadeGroup()).With(view).With(new PDown()).With(tap).OnClick(tap.Click);
    }
}
