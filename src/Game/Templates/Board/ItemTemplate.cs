/*
 * Builds the scene objects of a board in code: an item with its view, and the outline that marks
 * cells. Item creates a MergeItemView first, fills its fields with what the helpers return, from
 * the innermost containers outwards, and ends by joining view and containers in one object. Stars,
 * beams, shadows, the price and the see-through picture start switched off, for other code to turn
 * on.
 */
using Common.Grids;
using Common.ThingsInput;

namespace Templates.Board;

/// <summary>The view of a board item, and the outline that marks its cells.</summary>
public static class ItemTemplate
{
    /// <summary>
    /// These four orders must stay ascending: outline, beams, see-through picture, then marks such
    /// as the lock, stars and price.
    /// </summary>
    private const int OutlineOrder = 26000;
    private const int BeamOrder = 27000;
    private const int SeenThroughOrder = 35000;
    private const int MarkOrder = 40000;

    /// <summary>Gold, violet and red.</summary>
    private static readonly Color[] BeamColors = [Palette.Gold, Color.Rgb(0xc08cff), Color.Rgb(0xff7a5a)];

    /// <summary>
    /// One instance serves the shadows of every item, so a change to its colour affects them all.
    /// </summary>
    private static readonly Material Shade = new SilhouetteMaterial { Color = Palette.Plum.WithAlpha(0.26f) };

    /// <summary>Over every picture, but under the stars and marks.</summary>
    private static readonly Material SeenThrough = new SeeThroughMaterial { Color = Palette.Cream.WithAlpha(0.95f), Width = 3 };

    public static MergeItemView Item()
    {
        var view = new MergeItemView
        {
            spriteRenderer = new SpriteRenderer(),
            seenThrough = new SpriteRenderer { Material = SeenThrough, SortingOrder = SeenThroughOrder },
        };
        // The index is one less than the number of stars, so stars[2] holds three. They must exist
        // before dragContainer takes them as children.
        view.stars = [.. Enumerable.Range(1, 3).Select(Stars)];
        view.beams = [.. BeamColors.Select(Beam)];
        view.lockedIcon = Mark(Ui.Art(Glyph.Lock), 0.4f).At(0.36f, 0.02f);
        view.lockedContainer = Group("At rest", view.lockedIcon);
        view.dragContainer = Group("Lifted", [new SceneObject("Picture") { view.spriteRenderer, new SceneObject("Seen through") { view.seenThrough }.Off() }, .. view.stars]);
        view.shadowContainer = Shadows(view);
        view.dragObject = Group("Moving", view.shadowContainer, view.dragContainer, view.lockedContainer, PriceTag(view));
        view.hideContainer = Group("Visible", view.dragObject);
        // Kept outside hideContainer and dragObject, so that hiding or moving those leaves the
        // beams alone.
        view.beamsContainer = Group("Beams", [.. view.beams]);
        return new SceneObject("Item") { view, new ThingInput(), view.beamsContainer, view.hideContainer }.Require<MergeItemView>();
    }

    /// <summary>The outline's object is turned and squeezed onto the ground, so that its pieces can be those of a square cell.</summary>
    public static SceneObject Outline(AGrid grid, out CellsOutline outline)
    {
        // Two walls of length 1 that meet at a corner leave a notch of 0.045 by 0.045 outside it,
        // which the corner's square of this width covers.
        const float width = 0.09f;
        var material = new Material();
        outline = new CellsOutline
        {
            grid = grid,
            material = material,
            wallPrefab = Group("Wall", Line(width, 1).At(0.5f, 0)),
            cornerPrefab = Group("Corner", Line(width, width).At(0.5f, 0.5f)),
        };
        var ground = new SceneObject("Outline") { outline };
        ground.LocalAngle = 45;
        // A unit square turned by 45 degrees is √2 wide and high, so these factors make it a
        // diamond of CellWidth by CellHeight. The turn must stay on the inner object and the
        // squeeze on the outer. The minus flips the vertical axis: corner (0.5, 0.5) lands at (0,
        // -CellHeight / 2).
        return Group("Ground plane", ground).Scaled(grid.CellWidth / MathF.Sqrt(2), -grid.CellHeight / MathF.Sqrt(2));

        SceneObject Line(float across, float along) =>
            new SceneObject("Line") { new SpriteRenderer { Sprite = Sprite.White, Material = material, SortingOrder = OutlineOrder } }.Scaled(across, along);
    }

    private static SceneObject Group(string name, params SceneObject[] children) => new SceneObject(name).With(children);

    private static SceneObject Mark(Sprite sprite, float height) =>
        new(sprite.Name) { new SpriteRenderer { Sprite = sprite, Scale = height / sprite.Bounds.Height, SortingOrder = MarkOrder } };

    /// <summary>
    /// Subtracting half the last index centres the row: three stars stand at -0.3, 0 and 0.3, two
    /// at -0.15 and 0.15.
    /// </summary>
    private static SceneObject Stars(int count) =>
        Group("Stars", Ui.Repeat(count, i => Mark(Ui.Art(Glyph.Star), 0.4f).At((i - (count - 1) / 2f) * 0.3f, -0.3f))).Off();

    private static SceneObject Beam(Color color) =>
        new SceneObject("Beam") { new SpriteRenderer { Sprite = Content.Sprite("Art/Board/beam"), Color = color, SortingOrder = BeamOrder } }.Off();

    /// <summary>Each is the item's own outline: laid on the ground for what stands upright, and just peeping out for what has a base.</summary>
    private static SceneObject Shadows(MergeItemView view) => Group(
        "Shadows",
        Shadow(out view.shadow1x).At(0.05f, -0.02f).Scaled(1, 0.6f),
        Shadow(out view.shadow1xBuilding).At(0.05f, -0.03f).Scaled(1, 0.8f),
        Shadow(out view.shadow2xArtifact).At(0.04f, 0.08f).Scaled(0.9f, -0.24f),
        Shadow(out view.shadow2xHero).At(0.04f, 0.16f).Scaled(0.95f, -0.22f),
        Shadow(out view.shadow2xGateBook).At(0.1f, -0.06f).Scaled(1.02f, 0.8f),
        Shadow(out view.shadow2xBuilding).At(0.12f, -0.06f).Scaled(1.03f, 0.85f));

    /// <summary>
    /// Hands the renderer out so that the view can hold it. No sprite is set here, so one must be
    /// given before the shadow is switched on.
    /// </summary>
    private static SceneObject Shadow(out SpriteRenderer renderer) => new SceneObject("Shadow") { (renderer = new SpriteRenderer { Material = Shade }) }.Off();

    private static SceneObject PriceTag(MergeItemView view)
    {
        view.priceText = new WorldText { FontSize = 52, SortingOrder = MarkOrder };
        view.priceLabel = Group("Price", Mark(Ui.Art(Glyph.Coin), 0.56f).At(-0.36f, 0), new SceneObject("Amount") { view.priceText }.At(0.3f, 0)).Off();
        return Group("Above", view.priceLabel).At(0, 1.7f);
    }
}
