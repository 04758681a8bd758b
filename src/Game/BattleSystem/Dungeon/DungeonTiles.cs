/*
 * Loads the templates that the dungeon grid refers to and the scene copies are made from. Dungeon
 * creates one set on first use and compares grid cells with these same objects to tell floor, wall
 * and empty apart. A missing template therefore stops generation at its start.
 */
namespace BattleSystem.Dungeon;

/// <summary>The templates of the pieces that a dungeon is built from.</summary>
public sealed class DungeonTiles
{
    public readonly SceneObject floor_1 = Load("Floor/floor_1");
    /// <summary>
    /// Serves twice: as the mark of a room's joining cell during layout, and later as the real
    /// exit.
    /// </summary>
    public readonly SceneObject exit = Load("Floor/exit");
    /// <summary>
    /// IsWall accepts this template alone; the shaped ends need IsAnyWall.
    /// </summary>
    public readonly SceneObject wall_mid = Load("Wall/Base/wall_mid");
    public readonly SceneObject wall_left = Load("Wall/Base/wall_left");
    public readonly SceneObject wall_right = Load("Wall/Base/wall_right");
    /// <summary>
    /// From here to wall_side_top_right, pieces are copied into the scene without entering the
    /// grid, so their cells can still read as empty.
    /// </summary>
    public readonly SceneObject wall_side_front_left = Load("Wall/Base/wall_side_front_left");
    public readonly SceneObject wall_side_front_right = Load("Wall/Base/wall_side_front_right");
    public readonly SceneObject wall_top_mid = Load("Wall/Base/wall_top_mid");
    public readonly SceneObject wall_corner_top_left = Load("Wall/Base/wall_corner_top_left");
    public readonly SceneObject wall_corner_top_right = Load("Wall/Base/wall_corner_top_right");
    public readonly SceneObject wall_corner_bottom_left = Load("Wall/Base/wall_corner_bottom_left");
    public readonly SceneObject wall_corner_bottom_right = Load("Wall/Base/wall_corner_bottom_right");
    public readonly SceneObject wall_side_mid_left = Load("Wall/Base/wall_side_mid_left");
    public readonly SceneObject wall_side_mid_right = Load("Wall/Base/wall_side_mid_right");
    public readonly SceneObject wall_side_top_left = Load("Wall/Base/wall_side_top_left");
    public readonly SceneObject wall_side_top_right = Load("Wall/Base/wall_side_top_right");
    /// <summary>
    /// Columns and fountains do enter the grid, in place of what was there.
    /// </summary>
    public readonly SceneObject wall_column_top = Load("Wall/Decoration/Column/wall_column_top");
    public readonly SceneObject wall_column_mid = Load("Wall/Decoration/Column/wall_column_mid");
    public readonly SceneObject wall_column_base = Load("Wall/Decoration/Column/wall_column_base");
    public readonly SceneObject fountain_blue = Load("Wall/Decoration/Fountains/fountain_blue");
    public readonly SceneObject fountain_red = Load("Wall/Decoration/Fountains/fountain_red");

    /// <summary>
    /// Runs after the fields are loaded and changes the template itself, before the dungeon copies
    /// it. The new name lacks "wall", so HasRoomForProp lets props stand there.
    /// </summary>
    public DungeonTiles()
    {
        // A column's foot can be walked on, which its name has to say.
        wall_column_base.Name = "floor_base";
        wall_column_base.Require<SpriteRenderer>().SortingOrder = -2;
    }

    /// <summary>
    /// Throws instead of returning null, so the error names the path.
    /// </summary>
    internal static SceneObject Load(string path) =>
        Content.Template(path) ?? throw new InvalidOperationException($"There is no template {path}.");
}
