/*
 * Registers a template for each dungeon tile and builds the generator with its hero, chest and
 * props. Tile makes a named object with a picture, Solid turns it into an obstacle, and the
 * private Register files a factory under a folder path. Drawing orders decide what hides the hero,
 * while the obstacle layer decides what his mask finds. The two are independent: a tile may cover
 * him without being solid.
 */
using BattleSystem.Dungeon;
using Templates.Units;

namespace Templates.Battle;

/// <summary>The tiles of a generated dungeon, and what stands in it.</summary>
public static class DungeonTemplates
{
    /// <summary>
    /// Shared by Solid, which puts tiles on this layer, and Walker, whose mask is made from it;
    /// both must use the same number.
    /// </summary>
    private const int ObstacleLayer = 20;

    /// <summary>
    /// Orders rise from back to front: floor -3, walls -1, props 0, hero 1, wall tops 2 and column
    /// ends 3.
    /// </summary>
    private const int FloorOrder = -3;
    private const int WallOrder = -1;
    private const int HeroOrder = 1;

    /// <summary>The top of a wall hides the feet of whoever stands behind it.</summary>
    private const int WallTopOrder = 2;

    /// <summary>
    /// The folder and name form each template's key, so "Floor" with "skull" gives "Floor/skull".
    /// The keys have to match what is requested from Content.
    /// </summary>
    public static void Register()
    {
        Register("Floor", name => Tile(name, FloorOrder, new Floor { decoration = Pictures("floor_2", "floor_3", "floor_4") }), "floor_1");
        // Solid although it is floor, so the hero's obstacle mask can find it; the tag tells it
        // apart from walls.
        Register("Floor", name => Solid(Tile(name, FloorOrder)).Tagged("Exit"), "exit");
        // Uses the wall order to lie above the floor at -3, yet below the hero at 1.
        Register("Floor", name => Tile(name, WallOrder, new Skull()), "skull");

        Register("Wall/Base", name => Solid(Tile(name, WallOrder, DressedWall())), "wall_mid");
        Register(
            "Wall/Base", name => Solid(Tile(name, WallOrder)), "wall_left", "wall_right", "wall_side_front_left", "wall_side_front_right");
        // Solid and drawn over the hero at once, unlike the plain walls above, which are drawn
        // behind him.
        Register("Wall/Base", name => Solid(Tile(name, WallTopOrder)), "wall_side_mid_left", "wall_side_mid_right");
        // Not solid, so nothing here puts them on the obstacle layer: the hero can stand behind
        // them and be partly hidden.
        Register(
            "Wall/Base", name => Tile(name, WallTopOrder), "wall_top_mid", "wall_corner_top_left", "wall_corner_top_right",
            "wall_corner_bottom_left", "wall_corner_bottom_right", "wall_side_top_left", "wall_side_top_right");

        // Column ends go one above the wall tops, at 3, so they stay visible where the two
        // overlap; only the middle is solid.
        Register("Wall/Decoration/Column", name => Tile(name, WallTopOrder + 1), "wall_column_top", "wall_column_base");
        Register("Wall/Decoration/Column", name => Solid(Tile(name, WallOrder)), "wall_column_mid");
        Register("Wall/Decoration/Fountains", name => Solid(Tile(name, WallOrder)), "fountain_blue", "fountain_red");
    }

    /// <summary>
    /// Chest, hero and props are built anew for each generator, so two generators share none of
    /// them.
    /// </summary>
    public static Dungeon Generator() => new()
    {
        chestPrefab = TreasureChest(),
        hero = Walker(),
        door = Prop("door"),
        barrel = Prop("barrel"),
        fire = Prop("fire"),
        shroom = Prop("shroom"),
        shroomBomb = Prop("shroom_bomb"),
    };

    /// <summary>
    /// Each name gets its own factory, which calls build when it is run; the pictures and
    /// components are therefore made per tile and not shared between tiles.
    /// </summary>
    private static void Register(string folder, Func<string, SceneObject> build, params string[] names) =>
        Array.ForEach(names, name => Content.RegisterTemplate($"{folder}/{name}", () => build(name)));

    private static Sprite Picture(string name) => Content.RequireSprite($"Art/Dungeon/{name}");

    /// <summary>
    /// Keeps the order of the names, which matters for animation frames.
    /// </summary>
    private static List<Sprite> Pictures(params string[] names) => [.. names.Select(Picture)];

    /// <summary>
    /// The name serves as both the object's name and its picture's, so a picture must exist under
    /// it. Extra components are added after the renderer, in the order given.
    /// </summary>
    private static SceneObject Tile(string name, int order, params Component[] more)
    {
        var tile = new SceneObject(name) { new SpriteRenderer { Sprite = Picture(name), SortingOrder = order } };
        Array.ForEach(more, component => tile.Add(component));
        return tile;
    }

    /// <summary>
    /// Changes the tile it is given and returns it for chaining. A positive drop lowers the box:
    /// 0.25 becomes an offset of (0, -0.25).
    /// </summary>
    private static SceneObject Solid(SceneObject tile, float drop = 0)
    {
        tile.Layer = ObstacleLayer;
        tile.Add(new Box2D { size = new Vector2(0.9f), offset = new Vector2(0, -drop) });
        return tile;
    }

    private static Wall DressedWall() =>
        new() { holes = Pictures("wall_hole", "wall_goo"), banners = Pictures("banner_red", "banner_blue") };

    /// <summary>
    /// The name is also the unit's monName, so renaming a prop changes its picture and its unit
    /// together. Props are not solid.
    /// </summary>
    private static SceneObject Prop(string name) => Tile(name, 0, new MonsterParams { monName = name, dontTrack = true });

    private static SceneObject TreasureChest()
    {
        // The clip names are the keys by which an animation is chosen. "Open" runs from the closed
        // to the open picture, while "Mimic" loops between the mimic and the closed chest.
        var lid = new Animator
        {
            Clips =
            [
                new AnimationClip("Open", 0.2f) { Frames = Pictures("chest", "chest_open") },
                new AnimationClip("Mimic", 0.5f, loop: true) { Frames = Pictures("chest_mimic", "chest") },
            ],
        };
        var creak = new AudioSource { clip = Content.Sound("Sounds/DemoChest") };
        // The closed picture is what shows before any clip plays. The lowered box leaves the upper
        // part of the chest uncovered.
        return Solid(Tile("chest", 0, lid, creak, new Chest()), drop: 0.25f).Tagged("Chest");
    }

    /// <summary>
    /// The picture is a child tile, so the walker's own object carries only behaviour and its box.
    /// The mask 1 &lt;&lt; 20 has just the obstacle layer's bit set; the walker does not go through
    /// Solid, so it is not placed on that layer. Its box is smaller than a tile's, 0.8 against 0.9,
    /// and raised by 0.25.
    /// </summary>
    private static SceneObject Walker() => new SceneObject("Walker")
    {
        UnitClips.Animator(),
        new Hero { obstacles = 1 << ObstacleLayer },
        new MonsterParams { dontTrack = true, tags = [Sides.Player], allyTags = [Sides.Player], enemyTags = [Sides.Enemy] },
        new Box2D { size = new Vector2(0.8f), offset = new Vector2(0, 0.25f) },
        Tile("hero", HeroOrder),
    }.Tagged("Hero");
}
