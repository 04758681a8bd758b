/*
 * Assembles the components that give feedback in a battle and fills them with the objects and
 * sprites they show. Bars makes the screen layer with its HealthSystem; Utilities makes the
 * UtilsControl, the DeathSystem and the dimmer. Utilities also registers the effect templates, so
 * it has to run before anything asks for one of them by path. Panels come from StatusPanels and
 * effects from EffectRegistry, while numbers, messages and rewards are built here.
 */
namespace Templates.Effects;

/// <summary>The components that show a battle, with everything that they copy.</summary>
public static class FeedbackTemplates
{
    /// <summary>
    /// Comes to 30, so damage numbers and the arrow are drawn over the status panels at 20.
    /// </summary>
    private const int NumberOrder = StatusPanels.Order + 10;

    /// <summary>
    /// One entry for each of six rarities, in the order of rarColors below. Neighbours may share a
    /// frame, but the length sets that of gemRars, cardRars and cardFrameRars, so a new rarity
    /// needs an entry here and a colour there.
    /// </summary>
    private static readonly string[] RarityFrames = ["common", "common", "rare", "epic", "legendary", "legendary"];

    /// <summary>An unscaled screen layer, so that what is placed on it is measured in pixels.</summary>
    public static SceneObject Bars() => new("Battle bars") { new UiRect(), new UiLayer { SortingOrder = LayerOrder.BattleBars }, Health() };

    public static SceneObject Utilities()
    {
        EffectRegistry.RegisterTemplates();
        // Starts fully transparent through MaterialColor, while Color stays black, so raising the
        // alpha darkens the scene. It is referenced as fadePanel and also added to the scene at
        // the end.
        var dimmer = new SceneObject("Dimmer")
        {
            new SpriteRenderer { Sprite = Sprite.White, Scale = 60, Color = Color.Black, MaterialColor = Color.White.WithAlpha(0) },
        }.At(0, 0, -1);
        // The aim's picture points up, so it is turned by -90 degrees to point right. It stands
        // 0.9 from its parent's origin, so turning the parent swings it around that point.
        var utilities = new UtilsControl
        {
            deathEffect = EffectRegistry.Death(),
            floorBlood = EffectRegistry.Stain(),
            kebuff = StatusPanels.IconRow(),
            flashMaterial = SilhouetteMaterial.Flash(),
            shadowMat = SilhouetteMaterial.Shadow(0.22f),
            fadePanel = dimmer,
            arrow = new("Arrow") { new ArrowRenderer { Color = Palette.Gold, RimColor = Palette.Plum, SortingOrder = NumberOrder } },
            anglArrow = new("Aim") { Pieces.Still(Pieces.Art("up"), 0.8f).At(0.9f, 0).Turned(-90) },
            emptyImg = StatusPanels.Plate(Color.White, 100, 100),
            smallItem = Reward(),
            rarColors = [Palette.Mist, Palette.Green, Palette.Blue, Color.Rgb(0xb07be8), Palette.Gold, Palette.Red],
            gemRars = [.. RarityFrames.Select(_ => Content.RequireSprite("Art/Loot/gem"))],
            cardRars = [.. RarityFrames.Select(_ => Ui.Art("card"))],
            cardFrameRars = [.. RarityFrames.Select(frame => Ui.Art($"frame_{frame}"))],
            classBar = ClassIcons(),
            completedStar = Ui.Art(Glyph.Star),
            uncompletedStar = Ui.Art(Glyph.StarEmpty),
        };
        return new SceneObject("Utilities") { utilities, new DeathSystem { autoDeathTrack = true }, dimmer };
    }

    /// <summary>
    /// Each prefab is built anew for this component. The three bars in commonBar are in the order
    /// player, enemy, neutral, which must be kept.
    /// </summary>
    private static HealthSystem Health() => new()
    {
        use3Dfish = true,
        use3Dhealth = true,
        noHide = true,
        globalDlt = new Vector3(0, 1.3f, 0),
        healthPrefab3Df = StatusPanels.TwoBars(),
        healthPrefab3D = StatusPanels.PlainNumber(),
        healthPrefab = Ui.Title(size: 24),
        healthPrefabFull = StatusPanels.ScreenBar(),
        levelNamePrefab = StatusPanels.NameLabel(),
        dmgPrefab = Number(),
        dmgPrefabTM = Message(),
        moneyPrefab = Reward(),
        buffPref = new SceneObject("Badge") { new SpriteRenderer { Scale = 10, SortingOrder = StatusPanels.Order } },
        commonBar = [StatusPanels.Art("bar_player"), StatusPanels.Art("bar_enemy"), StatusPanels.Art("bar_neutral")],
        classBar = ClassIcons(),
    };

    /// <summary>
    /// The order knight, rogue, mage is the index by which both classBar lists are read, so keep it
    /// the same for the two.
    /// </summary>
    private static List<Sprite> ClassIcons() =>
        [.. ((string[])["knight", "rogue", "mage"]).Select(label => Content.RequireSprite($"Art/Labels/{label}"))];

    private static SceneObject Number()
    {
        // The same text is a component of the object and the target of its Fader. It stays opaque
        // for the first 70% of the fade, while the Flourish makes it jump from 0.6 to 1.35 of its
        // size and settle at 1 within 0.22 seconds.
        var text = new WorldText { FontSize = 38, Color = Palette.Cream, Outline = 0.15f, SortingOrder = NumberOrder };
        return new SceneObject("Number")
        {
            text,
            new Fader { txt = text, is3D = true, fadeCurve = Curve.Linear((0, 1), (0.7f, 1), (1, 0)), clearance = new Vector2(0.35f, 0.4f) },
            new Flourish { seconds = 0.22f, size = Curve.Smooth((0, 0.6f), (0.4f, 1.35f), (1, 1)) },
        };
    }

    private static SceneObject Message()
    {
        // Starts switched off, so a message without an icon shows its text alone. It is a child of
        // the text and moves with it.
        var icon = StatusPanels.Plate(Color.White, 36, 36).Named("icon").At(0, 40).Off();
        return Ui.Box(0, 0, Ui.Title(size: 30).Named("Text").With(icon)).With(new FadeGroup()).With(new RisingMessage());
    }

    private static SceneObject Reward()
    {
        // Both parts are also entered in the GBind, under "icon" and "amount", so code can fill
        // them in by key.
        var (icon, amount) = (StatusPanels.Plate(Color.White, 80, 80), Ui.Title(size: 36));
        return Ui.Box(100, 100, icon, amount).With(new GBind { m_images = { ["icon"] = icon }, m_texts = { ["amount"] = amount } });
    }
}
