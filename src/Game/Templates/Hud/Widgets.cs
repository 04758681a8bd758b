namespace Templates.Hud;

/// <summary>Widgets that show the game's own things, each with its component wired.</summary>
public static class Widgets
{
    private const int WornSlots = LocationModel.MaxArtifactsPerHero;

    /// <summary>An item's icon that lets the pointer through.</summary>
    public static SceneObject ItemIcon(float size) => Framed(new ItemIcon(), size);

    /// <summary>An item's icon that opens a tooltip.</summary>
    public static SceneObject ItemButton(float size, FloatingInfoPosition tooltip) => ItemButton(new ItemIcon(), size, tooltip);

    public static SceneObject ItemButton(ItemIcon icon, float size, FloatingInfoPosition tooltip)
    {
        icon.floatingInfoPosition = tooltip;
        return Framed(icon, size).Clickable(0.07f).As(out icon.button);
    }

    /// <summary>An item's picture with no frame.</summary>
    public static SceneObject ItemPicture(float size) => Pictures(new ItemIcon(), size);

    public static SceneObject SkillIcon(float size)
    {
        var view = new SkillItemView();
        return Ui.Box(size, size,
            Ui.Skin("frame_common").As(out view.bg0),
            Ui.Skin("frame_rare").Off().As(out view.bg1),
            Ui.Skin("frame_epic").Off().As(out view.bg2),
            Ui.Picture(size * 0.8f).As(out view.icon)).Named("SkillIcon").With(view);
    }

    /// <summary>The coin of the current location.</summary>
    public static SceneObject Coins(float size)
    {
        var icon = new GoldIcon();
        return Coins(size, out icon.iconGold, out icon.iconBronze).With(icon);
    }

    public static SceneObject Coins(float size, out SceneObject gold, out SceneObject bronze) =>
        Ui.Box(size, size, Ui.Icon(Glyph.Coin, size).As(out gold), Ui.Icon(Glyph.CoinBronze, size).Off().As(out bronze)).Named("Coins");

    public static SceneObject Purse()
    {
        var purse = new GoldValue();
        return Ui.Pill(Coins(104, out purse.iconGold, out purse.iconBronze)).Showing("0").As(out purse.goldValue).With(purse);
    }

    public static SceneObject Price(float size = 44)
    {
        var price = new PriceValue();
        return Ui.Row(10, Coins(size * 1.25f, out price.iconGold, out price.iconBronze), Ui.Title("", size).As(out price.priceText))
            .Named("Price").With(price);
    }

    /// <summary>A player's avatar and name. Names come from other players too, so they are never read as markup.</summary>
    public static SceneObject NamePlate(float width, float height = 96)
    {
        var plate = new PlayerNamePanel();
        var name = Ui.Title("UI/player", 38).Aligned(Align.Left).FillWidth().Lettered(label => label.Markup = false);
        return Ui.Row(14,
            Ui.IconFrame(height, 1, Portrait(height, out plate.playerAvatar)),
            name.As(out plate.playerName).As(out plate.localize)).Named("NamePlate").Wide(width).With(plate);
    }

    public static SceneObject PerkList(bool isLeft, int columns = 2)
    {
        const float size = 100;
        var list = new PerkListPanel { isLeft = isLeft };
        var icon = SkillIcon(size).Clickable(0.07f).As(out list.perkItemViewPrototype);
        icon.As(out list.perkItemViewPrototype.button);
        var icons = Ui.Grid(columns, size, size, 8, icon).As(out list.perksContainer);
        return Ui.Column(0, Ui.Inset(icons).Pad(14).Off().As(out list.panel)).Named("Perks").With(list);
    }

    public static SceneObject WornArtifacts(float size, FloatingInfoPosition tooltip)
    {
        var worn = new MergeItemInfoHeroArtifacts();
        return Ui.Row(10, Ui.Repeat(WornSlots, _ => ItemButton(new ItemIconHeroArtifact(), size, tooltip).Into(worn.itemIcons)))
            .Named("Worn").With(worn);
    }

    /// <summary>The two parts of an artifact, with a plus between them.</summary>
    public static SceneObject Recipe(Func<SceneObject> icon)
    {
        var recipe = new MergeItemInfoArtifacts();
        return Ui.Row(6, icon().Into(recipe.itemIcons), Ui.Icon(Glyph.Plus, 40), icon().Into(recipe.itemIcons))
            .Named("Recipe").With(recipe);
    }

    /// <summary>A glow for each rarity over the whole parent, for things that stand without a frame.</summary>
    public static SceneObject RarityGlow(string art = "glow")
    {
        var rarity = new ItemIconRarity();
        Color[] colors = [Palette.Mist.WithAlpha(0.6f), Palette.Blue, Color.Rgb(0xc77dff), Palette.Gold];
        return Ui.Overlay(Ui.Repeat(colors.Length, grade => Ui.Skin(art).Tinted(colors[grade]).Into(rarity.frames).Shown(grade == 0)))
            .Named("Rarity").With(rarity);
    }

    /// <summary>The mark of a chosen card, over the whole parent.</summary>
    public static SceneObject ChosenMark() => Ui.Overlay(
        Ui.Skin("selection", -8),
        Ui.Box(72, 72, Ui.Skin("circle").Tinted(Palette.Plum), Ui.Skin("circle", 5).Tinted(Palette.Green), Ui.Icon(Glyph.Check, 50))
            .Pin(Align.TopRight, -12, -12)).Named("Chosen").Off();

    private static SceneObject Framed(ItemIcon icon, float size)
    {
        icon.rarity = new ItemIconRarity();
        var frames = Ui.RarityFrames(icon.rarity.frames).With(icon.rarity);
        var widget = Pictures(icon, size).With(frames);
        frames.MoveToFirst();
        return widget;
    }

    /// <summary>Parts are drawn smaller than the things that they grow into.</summary>
    private static SceneObject Pictures(ItemIcon icon, float size) => Ui.Box(size, size,
        Ui.Skin("inset").Off().As(out icon.bgEmpty),
        Ui.Picture(size * 0.84f).Off().As(out icon.image2x2),
        Ui.Picture(size * 0.88f).Off().As(out icon.image2x2Building),
        Ui.Picture(size * 0.68f).Off().As(out icon.image1x1),
        Ui.Picture(size * 0.74f).Off().As(out icon.image1x1Building),
        Portrait(size, out icon.imagePortrait)).Named("ItemIcon").With(icon);

    /// <summary>A portrait cut to the rounded frame that it lies in.</summary>
    public static SceneObject Portrait<T>(float frameSize, out T image) where T : class? =>
        Ui.Overlay(Ui.Picture(null, 0, 0, ImageFit.Cover).Fill().As(out image))
            .Named("Portrait").Fill(frameSize * 0.07f).With(new Mask { CornerRadius = frameSize * 0.12f });
}
