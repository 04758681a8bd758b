/*
 * Builds the shop window and fills the fields of its ShopWindow as the widgets are made. Offer and
 * Footer form the left column, and a box at the right stacks the hint, the item details and the
 * embedded hero window. Alternative states lie on top of each other in the same box, and several
 * of them start switched off.
 */
using CurrentGame.Shop;
using Templates.Hud;

namespace Templates.Windows;

/// <summary>The shop: its offer at the left, and at the right what the last picked slot holds.</summary>
public static class ShopTemplate
{
    private const int Columns = 4;
    private const float SlotWidth = 284;
    private const float SlotHeight = 450;
    private const float SlotSpacing = 22;

    /// <summary>
    /// Four columns and two rows, less the gap after the last column: 4 * (284 + 22) - 22 = 1202
    /// wide and 2 * 450 + 22 = 922 high.
    /// </summary>
    private static readonly Vector2 Shelf = new(Columns * (SlotWidth + SlotSpacing) - SlotSpacing, 2 * SlotHeight + SlotSpacing);
    private static readonly Vector2 Details = new(HeroWindowTemplate.Width - 16, 1060);

    public static void Register() => Content.RegisterTemplate("UI/ShopWindow", Shop);

    private static SceneObject Shop()
    {
        var shop = new ShopWindow();
        // The width follows from both halves, 1202 + 724 + 144 = 2070, and the 144 also has to
        // cover the gap of 32 between them.
        return Ui.Window(shop, Ui.Ribbon().As(out shop.headerText), Shelf.X + Details.X + 144,
            Widgets.Purse().Pin(Align.TopLeft, 74, -8),
            Ui.Row(32,
                Ui.Column(30, Offer(shop), Footer(shop)).Wide(Shelf.X),
                Ui.Box(Details.X, Details.Y,
                    Notice(Glyph.Hand, "UI/shop_pick_hint").Fill(6).As(out shop.pickNotice),
                    ItemWindowTemplate.Upright(Details).As(out shop.mergeItemInfo),
                    HeroWindowTemplate.Embedded(Details).As(out shop.heroInfoWindow))));
    }

    /// <summary>
    /// The grid and both notices share one box, and itemsCanvasGroup is taken from that box, so it
    /// covers the notices as well as the slots.
    /// </summary>
    private static SceneObject Offer(ShopWindow shop) => Ui.Box(Shelf.X, Shelf.Y,
        Ui.Grid(Columns, SlotWidth, SlotHeight, SlotSpacing, Ui.Repeat(ShopModel.shopItemsCount, _ => Slot().Into(shop.shopItemViews)))
            .As(out shop.itemsContainer),
        Notice(Glyph.Reroll, "UI/shop_restock").Fill().Off().As(out shop.itemsRefreshContainer),
        Notice(Glyph.Check, "UI/shop_exhausted").Fill().Off().As(out shop.itemsOverContainer)).As(out shop.itemsCanvasGroup);

    /// <summary>
    /// The buy button's text is stored before the price is added to it, while the button's own
    /// label is the only one there.
    /// </summary>
    private static SceneObject Footer(ShopWindow shop) => Ui.Row(20,
        Ui.Button("UI/shop_reroll", Tone.Blue, Glyph.Reroll).As(out shop.forceUpdateButton),
        Ui.Row(10, Cost(out shop.forceUpdatePriceText)).As(out shop.forceUpdatePrice),
        Ui.Spacer(),
        Ui.Row(0, Ui.Button("", Tone.Green).As(out shop.buyButtonText).With(Cost(out shop.buyPriceText)).As(out shop.confirmButton))
            .Aligned(Align.Right).As(out shop.rightLayoutElement)).Tall(108);

    private static SceneObject[] Cost(out Label amount) => [Widgets.Coins(52), Ui.Title("", 44).As(out amount)];

    private static SceneObject Slot()
    {
        var slot = new ShopItemView();
        var offer = Ui.Card(
            Ui.Box(240, 240, Widgets.RarityGlow().Fill(-24).As(out slot.rarity), Widgets.ItemIcon(228).As(out slot.icon)),
            Ui.Paragraph("", 34).Tall(96).As(out slot.nameText),
            Widgets.Price().As(out slot.priceValue),
            Ui.Icon(Glyph.Lock, 56).Tinted(Palette.Gold).Pin(Align.TopRight, 6, 6).As(out slot.highlight),
            Ui.Row(0, Ui.Title("", 32).As(out slot.countText)).Pad((16, 0)).Tall(54).AtLeast(60, 0).On(Ui.Art("pill")).PassThrough()
                .Pin(Align.TopLeft, 6, 6).As(out slot.countContainer));
        // The button belongs to the outer box rather than to the offer, so it stays when the sold
        // sign replaces the offer. The slot component is attached last, and Offer then collects it
        // with Into.
        return Ui.Box(SlotWidth, SlotHeight,
            offer.Pad(14).Spaced(6).Fill().PassThrough().As(out slot.normalContainer),
            Ui.Inset(Ui.Title("UI/shop_sold", 38).Tinted(Palette.Mist).FillWidth()).Fill().Off().As(out slot.purchasedContainer),
            Widgets.ChosenMark().As(out slot.selection)).Named("Slot").Clickable(0.025f).As(out slot.button).With(slot);
    }

    private static SceneObject Notice(Glyph glyph, string term) =>
        Ui.Inset(Ui.Icon(glyph, 130), Ui.Paragraph(term, 40).Tinted(Palette.Mist)).Pad(70).Spaced(26);
}
