/*
 * Builds the panels that tell a unit's health, level, class and effects, some in the world and
 * some on the screen. TwoBars joins a numbered and a plain Bar under one GBind, so that code finds
 * the parts by key and need not know the tree. The binding keys and object names are therefore a
 * contract with the code that reads them, and must not be changed here alone. Plate and Art are
 * shared with FeedbackTemplates.
 */
namespace Templates.Effects;

/// <summary>The panels that show a unit's health, and its row of effect icons.</summary>
internal static class StatusPanels
{
    /// <summary>Over every effect.</summary>
    public const int Order = 20;

    /// <summary>Makes the bar, which is enlarged on its unit, a little narrower than a cell.</summary>
    private const float Scale = 0.46f;

    /// <summary>Centres the bar together with the level badge at its left end.</summary>
    private static readonly Vector2 BarStart = new(-0.62f, 0.12f);

    public static Sprite Art(string name) => Content.RequireSprite($"Art/Battle/{name}");

    public static SceneObject TwoBars()
    {
        var divider = new SpriteRenderer { Sprite = Sprite.White, Size = new(0.02f, 0.17f), Color = Palette.Plum.WithAlpha(0.6f) };
        // The line inside is switched off and serves as a pattern for the marks along the bar. The
        // z of -1 sets the group apart from the bars in depth.
        var lines = new SceneObject("lines") { new SceneObject("line") { divider }.Off() }.At(0, 0, -1);
        // The plain bar is visible from the start and the numbered one is not, so switching
        // between them means turning one on and the other off.
        var (numbered, plain) = (WithNumbers(Bar("bar0")).Off(), Bar("bar1"));
        return new SceneObject("Status")
        {
            new GBind { m_binds = { ["bar0"] = numbered, ["bar1"] = plain }, m_sceneObjects = { ["lines"] = lines } },
            new SceneObject("Bars") { new SortingGroup { SortingOrder = Order }, numbered, plain, lines }.At(BarStart.X, BarStart.Y),
            new SceneObject("Side")
            {
                new SpriteRenderer { Sprite = Art("side_ring"), Scale = 1.65f, SortingOrder = Pieces.GroundOrder, Alpha = 0 },
                new SideMark { player = Color.Rgb(0x4fb4ff), enemy = Color.Rgb(0xff4636) },
            },
        }.Scaled(Scale);
    }

    public static SceneObject PlainNumber() => new("Health") { new WorldText { FontSize = 22, SortingOrder = Order } };

    /// <summary>
    /// The icon is switched off and has no sprite yet; its name label, one order higher, is off as
    /// well.
    /// </summary>
    public static SceneObject IconRow() => new("Icons")
    {
        new SpriteGrid { sz = 0.2f, perRow = 5 },
        new SceneObject("Icon")
        {
            new SpriteRenderer { SortingOrder = Order },
            new SceneObject("Name") { new WorldText { SortingOrder = Order + 1 } }.Off(),
        }.At(0.12f, 0).Off(),
    };

    public static SceneObject ScreenBar()
    {
        // The plates are stacked from back to front: border, background, lost health, current
        // health, name. Each As hands its component to the Billboard, which is added last. The
        // border is 6 pixels larger each way, which leaves a rim of 3.
        var bar = new Billboard { enmBack = Palette.Crimson, enmMain = Palette.Red };
        return Ui.Box(
            164, 28,
            Plate(Palette.Plum, 164, 28).As(out bar.Border),
            Plate(Palette.Night, 158, 22).As(out bar.BgHP),
            Plate(Palette.Cream, 158, 22).As(out bar.LosedHP),
            Plate(Palette.Green, 158, 22).As(out bar.CurrentHP),
            Ui.Title(size: 18).As(out bar.Name)).With(bar);
    }

    public static SceneObject NameLabel() =>
        Ui.Row(6, Plate(Palette.Dusk, 30, 30).Named("image").With(Ui.Title(size: 20).Named("lvl")), Ui.Title(size: 22).Named("name"));

    /// <summary>
    /// Does not block the pointer, so plates laid over the scene let clicks through.
    /// </summary>
    public static SceneObject Plate(Color color, float width, float height) =>
        Ui.Box(width, height).With(new Image { Sprite = Sprite.White, Color = color, BlocksPointer = false });

    private static SceneObject Bar(string name)
    {
        // The three bars start at the same left end, with energy 0.155 lower. The neutral picture
        // is only what health begins with, since hp_fill is also bound as an image that can be
        // exchanged.
        var (shield, health, energy) = (Part("bar_shield"), Part("bar_neutral"), Part("bar_energy").At(0, -0.155f));
        var rank = new SceneObject("rank") { new SpriteRenderer { Scale = 0.42f } }.At(-0.2f, -0.05f);
        var role = new SceneObject("class") { new SpriteRenderer { Scale = 0.25f } }.At(Tracko.BarLength + 0.2f, -0.05f);
        // Only the numbered bar shows the class icon, but both bind it, so looking up "class"
        // works on either.
        if (name != "bar0")
            role.Off();

        // One object may stand under several keys: energy is "en_fill" for switching it as a whole
        // and "fill" for its progress.
        var parts = new GBind
        {
            m_sceneObjects = { ["en_fill"] = energy, ["rank"] = rank },
            m3_images = { ["hp_fill"] = health, ["class"] = role },
            m_progressbars = { ["sh_fill"] = shield, ["hp_fill"] = health, ["fill"] = energy },
        };
        return new SceneObject(name) { parts, Part("bar_frame"), shield, health, energy, rank, role };
    }

    private static SceneObject WithNumbers(SceneObject bar)
    {
        // Adds each number above the bar and binds it under its own name. The bar must come from
        // Bar, because the GBind required here is made there.
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("attack", 0.3f), ("health", 1.1f)])
            bar.Require<GBind>().m3_texts[name] = bar.Add(new SceneObject(name) { new WorldText { FontSize = 28 } }.At(x, 0.3f));
        return bar;
    }

    /// <summary>
    /// The object bears its picture's name, and Art requires the picture to exist under Art/Battle.
    /// </summary>
    private static SceneObject Part(string picture) => new(picture) { new SpriteRenderer { Sprite = Art(picture) } };
}
