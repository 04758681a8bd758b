/*
 * Furnishes the finished layout and brings it into the scene. The exit goes into the tile grid and
 * the chests onto the board, then the hero is placed clear of both. Generate copies the grid's
 * templates into the scene, and doors and props follow. Hero, doors and props live outside the
 * tile root, so they are listed in inhabitants for the next Clear to destroy.
 */
namespace BattleSystem.Dungeon;

public partial class Dungeon
{
    private const int MaxCellDraws = 10_000;

    /// <summary>The pieces to the left and to the right of a gap that gets a door.</summary>
    private static readonly (string Left, string Right)[] Doorposts =
    [
        ("wall_right", "wall_left"), ("wall_right", "wall_side_mid_right"), ("wall_left", "wall_side_mid_left"),
        ("wall_side_mid_left", "wall_left"), ("wall_side_mid_right", "wall_right"), ("wall_side_mid_left", "wall_side_mid_right"),
    ];

    /// <summary>
    /// The exit replaces a floor tile, so IsOpenFloor then fails for it and its neighbours, which
    /// keeps the hero from starting there.
    /// </summary>
    private void InsertExit()
    {
        if (DrawCell(IsOpenFloor) is var (x, y))
            Set(x, y, Tiles.exit);
    }

    private void Chests()
    {
        foreach (var (x, y) in Cells.Where(cell => IsFloor(cell.x, cell.y) && IsAnyWall(cell.x, cell.y + 1)))
        {
            // One candidate in three goes on, and it needs three floor cells in a row two cells
            // below, so that the chest does not block a narrow passage.
            if (Rng.Range(0, 3) != 0 || !IsFloor(x, y - 2) || !IsFloor(x + 1, y - 2) || !IsFloor(x - 1, y - 2) || chestsCount >= maxChests)
                continue;

            chestsCount++;
            board.map[x, y] = chestPrefab;
        }
    }

    private void SpawnHero()
    {
        if (hero is null || DrawCell((x, y) => IsOpenFloor(x, y) && board.map[x, y] is null) is not var (x, y))
            return;

        // The drawing sits a quarter cell low, while actPos keeps the whole cell for the game
        // logic.
        var walker = hero.Copy(position: new Vector3(x, y - 0.25f, 0));
        walker.Name = "Hero";
        walker.Get<MonsterParams>()?.actPos = new Vector2(x, y);
        inhabitants.Add(walker);
        Scene.Find<FollowCamera>()?.target = walker;
    }

    private void Generate()
    {
        foreach (var (x, y) in Cells)
        {
            if (matrix.map[x, y] is { } tile)
                Put(tile, x, y);
        }

        foreach (var (x, y) in Cells.Where(cell => board.map[cell.x, cell.y] == chestPrefab))
        {
            board.map[x, y] = Tiles.floor_1;
            Put(chestPrefab, x, y + 0.25f);
        }
    }

    private void CreateDoors()
    {
        // Stops two columns short, as the right-hand piece is read at x + 2. Pieces at 4 and 6 put
        // a door at 5.
        foreach (var (x, y) in Area(0, 0, width - 2, height))
        {
            if (matrix.map[x, y] is { } left && matrix.map[x + 2, y] is { } right
                && Doorposts.Any(posts => left.Name.Contains(posts.Left) && right.Name.Contains(posts.Right)))
                PlaceProp(door, x + 1, y, Vector3.Zero);
        }
    }

    private void CreateBarrels(int count, SceneObject template, Vector3 dlt)
    {
        for (var i = 0; i < count && DrawCell(HasRoomForProp) is var (x, y); i++)
            PlaceProp(template, x, y, dlt);
    }

    /// <summary>
    /// An empty cell fails too, because null == false is false.
    /// </summary>
    private bool HasRoomForProp(int x, int y) =>
        matrix.map[x, y]?.Name.Contains("wall") == false && MonsterSpawn.instance.OrNull()?.GetObjectSquare(x, y) is null
        && !inhabitants.Exists(other => other.Get<MonsterParams>()?.Cell == new Int2(x, y));

    private void PlaceProp(SceneObject template, int x, int y, Vector3 offset)
    {
        var prop = template.Copy(Owner).At(x + offset.X, y + offset.Y, offset.Z);
        prop.GetOrAdd<MonsterParams>().actPos = new Vector2(x, y);
        inhabitants.Add(prop);
    }

    private bool IsOpenFloor(int x, int y) => Area(x - 1, y - 1, 3, 3).All(cell => IsFloor(cell.x, cell.y));

    /// <summary>A random cell that suits; null when none turns up.</summary>
    private Int2? DrawCell(Func<int, int, bool> suits)
    {
        // Draws at random until a cell suits. The cap ends the search on a map without such a
        // cell, and callers then place nothing.
        for (var draw = 0; draw < MaxCellDraws; draw++)
        {
            var cell = new Int2(Rng.Range(0, matrix.rows), Rng.Range(0, matrix.columns));
            if (suits(cell.X, cell.Y))
                return cell;
        }

        return null;
    }
}
