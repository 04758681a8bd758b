/*
 * Rolls a size on start, destroys the objects that carry sprites, and lays copies of the dungeon
 * tiles around a floor whose corner is at (0, 0). Create sets width and height before Borders,
 * which reads them to place the walls just outside the floor.
 */
namespace BattleSystem.Dungeon;

/// <summary>Clears the scene of its pictures and builds a single walled room in their place.</summary>
public sealed class Room : Component
{
    // Unlike those of a dungeon's rooms, these ranges include their maxima.
    public IntRange roomWidth = new(3, 7);
    public IntRange roomHeight = new(3, 7);

    public int width;
    public int height;

    public void Create()
    {
        // The old pictures are collected before the first tile is placed; later, the search would
        // take in the new room too.
        Scene.FindAll<SpriteRenderer>().ForEach(picture => picture.Owner.Destroy());
        (width, height) = (Rng.Range(roomWidth.m_Min, roomWidth.m_Max + 1), Rng.Range(roomHeight.m_Min, roomHeight.m_Max + 1));

        var tiles = new DungeonTiles();
        Borders(tiles);
        foreach (var (x, y) in Dungeon.Area(0, 0, width, height))
            Put(tiles.floor_1, x, y);
    }

    protected override void OnStart() => Create();

    private static void Put(SceneObject piece, int x, int y) => piece.Copy(position: new Vector3(x, y, 0));

    private void Borders(DungeonTiles tiles)
    {
        for (var x = 0; x < width; x++)
        {
            Put(tiles.wall_mid, x, -1);
            Put(tiles.wall_mid, x, height);
            Put(tiles.wall_top_mid, x, height + 1);
            // Each top piece lies one row above its wall: walls at -1 and height, tops at 0 and
            // height + 1.
            Put(tiles.wall_top_mid, x, 0);
        }

        // The sides run one row past the floor to flank the upper wall: height 3 gives rows 0 to
        // 3, with the corner at 4.
        for (var y = 0; y <= height; y++)
        {
            Put(tiles.wall_side_mid_left, -1, y);
            Put(tiles.wall_side_mid_right, width, y);
        }

        Put(tiles.wall_side_front_left, -1, -1);
        Put(tiles.wall_side_front_right, width, -1);
        Put(tiles.wall_side_top_left, -1, height + 1);
        Put(tiles.wall_side_top_right, width, height + 1);
    }
}
