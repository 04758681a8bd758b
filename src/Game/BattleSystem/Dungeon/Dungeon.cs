namespace BattleSystem.Dungeon;

/// <summary>A field of tiles, and the generator that fills it with rooms and corridors. Its grid holds templates.</summary>
public partial class Dungeon : Component
{
    /// <summary>The name of the object that holds the tiles.</summary>
    public const string TileRootName = "Dungeon";

    public bool noGenerate;
    public int width = 45;
    public int height = 45;
    public GenerationMode mode;
    public IntRange numRooms = new(13, 15);
    public IntRange roomWidth = new(3, 7);
    public IntRange roomHeight = new(3, 7);
    public int maxChests = 10;

    /// <summary>How many barrels of each kind are placed.</summary>
    public int barelNum = 15;

    // The templates of what stands in the dungeon
    public SceneObject chestPrefab = null!;
    public SceneObject? hero;
    public SceneObject door = null!;
    public SceneObject barrel = null!;
    public SceneObject fire = null!;
    public SceneObject shroom = null!;
    public SceneObject shroomBomb = null!;

    public int rooms;
    public int chestsCount;
    public Matrix matrix = null!;

    /// <summary>A second grid, which holds the places of the chests.</summary>
    public Matrix board = null!;

    /// <summary>For each room, the cell at which corridors meet it; (0, 0) when it has none.</summary>
    public Int2[] pointsList = [];

    public SceneObject itemParent = null!;

    /// <summary>A generation has finished.</summary>
    public bool spawned;

    /// <summary>What a generation made outside <see cref="itemParent"/>.</summary>
    private readonly List<SceneObject> inhabitants = [];

    /// <summary>The order in which rooms are joined.</summary>
    public enum GenerationMode
    {
        Horizontal,
        Vertical,
    }

    [field: NotCopied]
    public DungeonTiles Tiles => field ??= new DungeonTiles();

    /// <summary>Every cell, column by column.</summary>
    private IEnumerable<(int x, int y)> Cells => Area(0, 0, matrix.rows, matrix.columns);

    /// <summary>Replaces the dungeon with a new one.</summary>
    public void Create()
    {
        Clear();
        Rooms();
        Connect();
        Smooth();
        Walls();
        Structure();
        Columns();
        Fountains();
        InsertExit();
        Chests();
        SpawnHero();
        Generate();
        CreateDoors();
        CreateBarrels(barelNum, fire, new Vector3(0, -0.4f, 0));
        CreateBarrels(barelNum, barrel, new Vector3(0, -0.3f, 0));
        CreateBarrels(barelNum, shroom, new Vector3(0, 0.1f, 0));
        CreateBarrels(barelNum, shroomBomb, new Vector3(0, 0.1f, 0));
        spawned = true;
    }

    public bool InBounds(int x, int y) => x >= 0 && x < matrix.rows && y >= 0 && y < matrix.columns;

    /// <summary>Whether the cell lies in the grid and holds that template, or nothing when none is given.</summary>
    public bool Find(int x, int y, SceneObject? tile) => InBounds(x, y) && matrix.map[x, y] == tile;

    internal static IEnumerable<(int x, int y)> Area(int left, int bottom, int columns, int rows) =>
        Enumerable.Range(left, Math.Max(0, columns)).SelectMany(_ => Enumerable.Range(bottom, Math.Max(0, rows)), (x, y) => (x, y));

    protected override void OnStart()
    {
        if (!noGenerate)
            Create();
    }

    private void Clear()
    {
        (matrix, board) = (Owner.Require<Matrix>(), Scene.FindByName("Board")!.Require<Matrix>());
        matrix.Resize(width, height);
        board.Resize(width, height);
        (rooms, chestsCount) = (numRooms.Random, 0);

        if (Scene.FindByName(TileRootName) is { } oldTiles)
            inhabitants.Add(oldTiles);
        inhabitants.ForEach(old => old.Off().Destroy());
        inhabitants.Clear();
        itemParent = SceneObject.Create(TileRootName);
    }

    private bool IsEmpty(int x, int y) => Find(x, y, null);

    private bool IsFloor(int x, int y) => Find(x, y, Tiles.floor_1);

    private bool IsWall(int x, int y) => Find(x, y, Tiles.wall_mid);

    private void Set(int x, int y, SceneObject tile)
    {
        if (InBounds(x, y))
            matrix.map[x, y] = tile;
    }

    private void Put(SceneObject piece, float x, float y) => piece.Copy(itemParent, new Vector3(x, y, 0));
}
