/*
 * Turns one map into the scene tree of a board. Build runs the steps in a fixed order, and they
 * pass results on through two shared fields: the MergeField, which collects the grid, lighting,
 * zones, dimmer and camera, and the list of land tiles. Walk reads a map layer cell by cell for
 * both the tile layers and the zones. The fog and the camera bounds are then worked out from the
 * tiles gathered so far. An instance is meant for one Build, since these fields keep their
 * contents.
 */
using System.Globalization;
using Common.Grids;
using CurrentGame.TiledImport;

namespace Templates.Board;

/// <summary>Builds a board's template from the layers and properties of its map, as docs/content.md describes them.</summary>
internal sealed class BoardFromMap(string mapName)
{
    /// <summary>
    /// For the camera's backdrop pictures; it is lower than the base orders Build gives the tile
    /// layers, which start at 2000.
    /// </summary>
    private const int SkyOrder = -10;
    private const int ItemOrder = 30000;

    /// <summary>The sky around the land that the camera may show.</summary>
    private static readonly Vector2 MapMargin = new(8, 9);

    private readonly TiledImporter map = new("MapsAndItems/", mapName);
    private readonly MergeField board = new() { mergeItemViewPrefab = ItemTemplate.Item(), itemsContainer = new SceneObject("Items") };
    /// <summary>
    /// Holds the tiles of cliffs, ground, decals and scenery. Zones, Fog and Camera read it, so
    /// those layers must be built first.
    /// </summary>
    private readonly List<GroundTileView> land = [];

    public SceneObject Build()
    {
        // Grid() runs inside this initializer and sets board.grid, which the outline, the light
        // and the zone tiles need below.
        var root = new SceneObject(mapName) { board, new MergeObjectsBuilder { mergeField = board }, Grid(), board.itemsContainer };
        root.Add(ItemTemplate.Outline(board.grid, out board.cellsOutline));
        // The throwaway list keeps sky tiles out of the land, so they are neither dimmed with it
        // nor counted in the camera bounds.
        root.Add(Layer("sky", 2000, []));
        root.Add(Layer("cliffs", 4000, land));
        root.Add(Layer("ground", 6000, land));
        root.Add(Layer("decals", 8000, land));
        root.Add(Layer("scenery", ItemOrder, land));
        root.Add(Light());
        root.Add(Zones());
        // Must follow Zones, whose tiles tell which cells the fog leaves out.
        root.Add(Fog());
        root.Add(Camera());
        return root;
    }

    /// <summary>
    /// Takes the last six digits, so "#ff80c0e0" gives 80c0e0 and the alpha is dropped. A missing
    /// property gives white; a value shorter than six characters or not hexadecimal throws.
    /// </summary>
    private Color ColorProperty(string name) => map.TiledMap.Properties.TryGetValue(name, out var hex)
        ? Color.Rgb(uint.Parse(hex[^6..], NumberStyles.HexNumber, CultureInfo.InvariantCulture))
        : Color.White;

    /// <summary>
    /// A layer that the map lacks is skipped silently, so a map without "gates" simply has no gate
    /// tiles.
    /// </summary>
    private void Walk(string layerName, Action<string, int, Int2> action)
    {
        if (map.TiledMap.FindLayer(layerName) is not { } layer)
            return;
        TilesBuilder.BuildLayerStaggered(layer, (tileId, cell) =>
        {
            var (tileset, index) = map.GetTilesetAndIndex(tileId);
            action(tileset ?? "", index, cell);
        });
    }

    private SceneObject Grid()
    {
        // The grid is square, with whole-number division: a map of 20 x 31 gives 20 + 15 = 35
        // cells a side, and an input box of 140 x 140.
        var side = map.TiledMap.Width + map.TiledMap.Height / 2;
        board.grid = new GridIsoTiled { width = side, height = side, cellWidth = 1.28f, cellHeight = 0.64f };
        board.gridInput = new MergeGridThingInput { mergeField = board, grid = board.grid, click = true, drag = true, hover = true };
        return new SceneObject("Grid") { board.grid, board.gridInput, new Box2D { size = new Vector2(side * 4) } };
    }

    private SceneObject Layer(string name, int baseOrder, List<GroundTileView> collected)
    {
        var layer = new SceneObject(name);
        Walk(name, (tileset, index, cell) =>
        {
            var tile = new GroundTileView { sprite = new SpriteRenderer(), position = cell, mergeField = board, baseOrder = baseOrder };
            layer.Add(new SceneObject(tileset) { tile, tile.sprite });
            // Called once the tile has its sprite, its cell and an owner.
            tile.Initialize(tileset, index);
            collected.Add(tile);
        });
        return layer;
    }

    private LightingController Light() => board.lightingController =
        new LightingController { grid = board.grid, lightingData = { lights = [new() { color = ColorProperty("light") }] } }.Bake();

    /// <summary>
    /// The tile index in the "zones" layer is the zone's number. Gates are walked first because
    /// each zone tile checks at once whether its cell is a gate; a gate outside the zones has no
    /// effect.
    /// </summary>
    private SceneObject Zones()
    {
        var zones = board.zonesController = new ZonesController { mergeField = board };
        var container = new SceneObject("Zones") { zones };
        var gateCells = new HashSet<Int2>();
        var byIndex = new SortedDictionary<int, ZonesController.Zone>();
        // One cell may hold several sprites, such as ground and a decal. A lookup gives an empty
        // sequence for a cell without land, where a dictionary would throw.
        var ground = land.ToLookup(tile => tile.position, tile => tile.sprite);
        Walk("gates", (_, _, cell) => gateCells.Add(cell));
        Walk("zones", (_, index, cell) =>
        {
            // The zone is made at its first tile. With "0:1;1:2,3", zone 1 gets 2 and 3 but not 0,
            // as links are read one way. An empty property matches no zone and gives an empty
            // list.
            if (!byIndex.TryGetValue(index, out var zone))
                byIndex[index] = zone = new ZonesController.Zone { index = index, connectedZones = ConnectionsOf(index) };
            var tile = container.Add(Tile(cell, zone, [.. ground[cell]])).Require<TileView>();
            zones.tiles.Add(tile);
            zone.tiles.Add(tile);
            if (gateCells.Contains(cell))
                zone.gateTiles.Add(tile);
        });
        // Sorted by number, but gaps close up: zones 0 and 2 stand at positions 0 and 1, so look a
        // zone up by its index field.
        zones.zones = [.. byIndex.Values];
        return container;
    }

    /// <summary>The property reads "0:1;1:2,3".</summary>
    private List<int> ConnectionsOf(int zone) =>
    [
        .. map.TiledMap.Properties.GetValueOrDefault("connections", "").Split(';').Select(entry => entry.Split(':'))
            .Where(entry => entry[0] == zone.ToString()).SelectMany(entry => entry[1].Split(',')).Select(int.Parse),
    ];

    /// <summary>
    /// The ground sprites passed in are those of this cell, which the tile is given to affect
    /// together with its zone.
    /// </summary>
    private SceneObject Tile(Int2 cell, ZonesController.Zone zone, List<SpriteRenderer> ground)
    {
        var tile = new TileView
        {
            position = cell,
            zoneDimFactor = 0.3f,
            fogDimFactor = 0.5f,
            zoneSprite = new SpriteRenderer(),
            gridView = new SpriteRenderer { Sprite = Content.Sprite("Art/Board/cell") },
            gridLineView = new SpriteRenderer { Sprite = Content.Sprite("Art/Board/cell_line") },
        };
        var placed = new SceneObject("Tile") { tile, tile.zoneSprite, tile.gridView, tile.gridLineView };
        placed.LocalPosition = board.grid.CellPosition(cell, true);
        tile.SetZone(zone);
        tile.SetAffectedSprites(ground);
        return placed;
    }

    /// <summary>The fog reaches over the rim of wild land that each zone's isle has.</summary>
    private SpritesDimmer Fog()
    {
        // Land inside zones is left out here because Tile has already handed those sprites to
        // their TileView.
        var zoneCells = board.zonesController.tiles.Select(tile => tile.position).ToHashSet();
        board.spritesDimmer = new SpritesDimmer
        {
            mergeField = board,
            allSprites = [.. land.Where(tile => !zoneCells.Contains(tile.position)).Select(tile => tile.sprite)],
            zoneRadiusMin = 2,
            zoneRadiusMax = 3.8f,
        };
        // Runs after the sprites and radii have been set.
        board.spritesDimmer.FindSprites();
        return board.spritesDimmer;
    }

    private SceneObject Camera()
    {
        var places = land.ConvertAll(tile => tile.Owner.Position.Xy());
        // Aggregate has no seed here, so a map without a single land tile throws.
        var span = Rect.FromCorners(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        // The margin is split between opposite sides: a span of 20 x 12 becomes 28 x 21, which is
        // 4 more left and right and 4.5 above and below.
        var mover = new CameraMover
        {
            mergeField = board,
            camera = new Camera { Background = ColorProperty("skyBottom") },
            mapBounds = Rect.FromCenter(span.Center, span.Size + MapMargin),
            zoomLevels = [7.2f, 5.4f, 3.6f],
            wheelZoomMult = 2,
            effectContainer = new SceneObject("Sky") { Sky("sky", "skyTop"), Sky("sky_glow", "skyGlow") }.At(0, 0, 10),
        };
        board.cameraMover = mover;
        // The sky is a child of the camera's object, so it moves along with the view.
        return new SceneObject("Camera") { mover.camera, mover, mover.effectContainer }.At(0, 0, -10).Tagged(Engine.Drawing.Camera.MainTag);
    }

    private SpriteRenderer Sky(string picture, string colorProperty) =>
        new() { Sprite = Content.Sprite($"Art/Board/{picture}"), Color = ColorProperty(colorProperty), SortingOrder = SkyOrder };
}
