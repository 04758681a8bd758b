/*
 * Builds the window that describes a selected item, as five pages laid in one bubble. Wide and
 * Upright each create an instance whose flag picks sizes, alignment and direction, then pass Build
 * a function that shapes the body. All the page methods write into the one MergeItemInfo of the
 * instance, which Build attaches at the end. An instance therefore serves for a single window: a
 * second Build would overwrite its fields and lengthen its button lists.
 */
namespace Templates.Hud;

/// <summary>The item window, with a page for each kind of item: wide under the board, upright in the shop.</summary>
public sealed class ItemWindowTemplate
{
    /// <summary>
    /// Chain makes this many slots whatever the item, so a longer chain would find no slot for its
    /// last steps.
    /// </summary>
    private const int LongestChain = 6;
    /// <summary>
    /// The hero's portrait has this size in both forms, an item's icon only in the wide one.
    /// </summary>
    private const float IconSize = 196;
    private const float ButtonWidth = 310;

    private readonly MergeItemInfo info = new();
    private readonly bool upright;

    private ItemWindowTemplate(bool upright) => this.upright = upright;

    private FloatingInfoPosition Tooltip => upright ? FloatingInfoPosition.CharacterWindow : FloatingInfoPosition.AboveBottomInfo;

    private Align TextAlign => upright ? Align.Center : Align.Left;

    public static SceneObject Wide() =>
        new ItemWindowTemplate(upright: false).Build(body => body.Wide(1480).Pad((36, 32)).Pin(Align.Bottom));

    public static SceneObject Upright(Vector2 size) => new ItemWindowTemplate(upright: true).Build(body => body.Sized(size.X, size.Y));

    /// <summary>
    /// Arguments run from left to right, so the pages add to the shared lists in the order hero,
    /// item, item path, artifact, trash chest. The shape applies to the bubble alone; the two boxes
    /// around it give moveContainer and canvasGroup separate objects.
    /// </summary>
    private SceneObject Build(Func<SceneObject, SceneObject> shape)
    {
        var body = Ui.Bubble(
            HeroPage().As(out info.heroContainer),
            ItemPage(out info.infoPanelItem, null, LockButtons()).As(out info.itemContainer),
            ItemPage(out info.infoPanelItemPath, Chain(), LockButtons()).As(out info.itemPathContainer),
            ArtifactPage().As(out info.artifactContainer),
            ItemPage(out info.infoPanelTrashChest, null, SellButton()).As(out info.trashChestContainer));
        return Ui.Box(0, 0, Ui.Box(0, 0, shape(body)).Named("MoveContainer").As(out info.moveContainer))
            .Named("Item window").As(out info.canvasGroup).With(info);
    }

    private SceneObject HeroPage()
    {
        // The panel must exist before the layout, since the portrait, race and class widgets write
        // their parts into it.
        var panel = info.infoPanelHero = new InfoPanelHero();
        return Ui.Row(26,
            HeroWidgets.Portrait(panel, IconSize),
            Ui.Column(18,
                Ui.Row(20,
                    Ui.Title("", 50).Aligned(Align.Left).FillWidth().As(out panel.nameText),
                    Ui.Text("", 30).Tinted(Palette.Gold).As(out info.heroLvlUpText).As(out info.heroLvlUpHint)),
                Ui.Row(10,
                    HeroWidgets.Race(panel).Clickable().As(out info.synergy0Button),
                    HeroWidgets.Class(panel).Clickable().As(out info.synergy1Button),
                    Ui.Spacer(),
                    Widgets.WornArtifacts(100, Tooltip).As(out info.heroArtifacts))),
            Ui.Column(8, Action(Ui.Button("UI/hero_details")).As(out info.infoButton), UseButton())).Named("Hero").With(panel);
    }

    /// <summary>
    /// The recipe takes the place of an action, so the two parts stand above the use button.
    /// </summary>
    private SceneObject ArtifactPage() => ItemPage(out info.infoPanelArtifact, null,
        Widgets.Recipe(() => Widgets.ItemButton(upright ? 130 : 96, Tooltip)).As(out info.artifactArtifacts));

    /// <summary>
    /// Null for the chain leaves it out; otherwise it goes under the description, in the same
    /// column. The use button comes after the given actions: the trash chest's page has sell, then
    /// use.
    /// </summary>
    private SceneObject ItemPage(out InfoPanelItem page, SceneObject? chain, params SceneObject[] actions)
    {
        var panel = page = new InfoPanelItem();
        var icon = Widgets.ItemIcon(upright ? 300 : IconSize).As(out panel.itemIcon);
        var description = Ui.Paragraph("", upright ? 36 : 32, TextAlign).As(out panel.descriptionText);
        var text = Ui.Column(upright ? 24 : 8,
            Ui.Title("", 50).Aligned(TextAlign).FillWidth().As(out panel.nameText),
            upright ? Ui.Parchment(description) : description).Aligned(TextAlign);
        if (chain is not null)
            text.Add(chain);

        SceneObject[] parts = [icon, text, Ui.Column(8, [.. actions, UseButton()])];
        return (upright ? Ui.Column(28, parts) : Ui.Row(26, parts)).Named("Item").With(panel);
    }

    /// <summary>
    /// Each slot carries the arrow that leads to it, hidden on the first, so six slots show five
    /// arrows. The arrow hangs in the gap to the left: in the wide form it is 30 units wide and
    /// shifted by 32, within a gap of 34. Change the three numbers together.
    /// </summary>
    private SceneObject Chain() => Ui.Row(upright ? 20 : 34, Ui.Repeat(LongestChain, step =>
    {
        var icon = new ItemIconPath();
        var arrow = Ui.Icon(Glyph.Right, upright ? 22 : 30).Pin(Align.Left, upright ? -21 : -32).Shown(step > 0);
        return Widgets.ItemButton(icon, 92, Tooltip)
            .With(Ui.Skin("selection", -8).As(out icon.selectedFrame), arrow).Into(info.pathItemIcons);
    })).Named("Chain");

    private SceneObject[] LockButtons() =>
    [
        Action(Ui.Button("UI/lock_chain", Tone.Dark, Glyph.Lock)).Into(info.unlockedButtons),
        Action(Ui.Button("UI/chain_locked", Tone.Gold, Glyph.Lock)).Into(info.lockedButtons),
    ];

    private SceneObject SellButton() => Action(Ui.Button("UI/sell_all_parts", Tone.Red)).As(out info.sellTrashButton);

    /// <summary>
    /// One button goes into both lists, so an index means the same page in each.
    /// </summary>
    private SceneObject UseButton() => Action(Ui.Button("", Tone.Green)).Into(info.useButtons).Into(info.useButtonText);

    private static SceneObject Action(SceneObject button) => button.Sized(ButtonWidth, 96).Pad(new Insets(26, 0, 26, 9));
}
