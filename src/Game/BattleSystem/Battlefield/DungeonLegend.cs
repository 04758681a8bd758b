using BattleSystem.Dungeon;

namespace BattleSystem.Battlefield;

/// <summary>Builds the battlefield from a level's maps and three legends, and clears it again. This file lays the tiles.</summary>
public sealed partial class DungeonLegend : Dungeon.Dungeon
{
    /// <summary>Nobody walks through an object whose name contains this.</summary>
    public const string Wall = "wall";

    /// <summary>A wall whose name contains this can be broken.</summary>
    public const string BreakableWall = "wall_obj";

    public static DungeonLegend instance = null!;

    /// <summary>The rows of the last level built.</summary>
    public static int n1;

    /// <summary>The columns of the last level built.</summary>
    public static int m1;

    /// <summary>Holds tiles, obstacles and props.</summary>
    public SceneObject root = null!;

    public SceneObject monstersRoot = null!;

    /// <summary>Holds passing effects, so that they go with the battle.</summary>
    public SceneObject garbageRoot = null!;

    /// <summary>How far from its anchor a unit stands.</summary>
    public Vector3 dlt;

    /// <summary>How far from its anchor an obstacle stands.</summary>
    public Vector3 dltOffsetFloor;

    // The legends of tiles, units and props
    public List<MonLegend> legend = [];
    public List<MonLegend> monsters = [];

    /// <summary>When set, makes <see cref="monsters"/> as the first battle needs them: start-up need not build every unit.</summary>
    public Func<List<MonLegend>>? makeMonsters;
    public List<MonLegend> adds = [];

    /// <summary>The marker on an obstacle from <see cref="AddObstacle"/>.</summary>
    public SceneObject? unableZone;

    private const char FirstObstacle = '2';
    private const float ObstacleLift = 0.2f;
    private const float PropHealth = 100;

    static DungeonLegend() => Runtime.OnReset(() => (instance, n1, m1) = (null!, 0, 0));

    private static SimulationGameModel Model => SimulationGameModel.instance;

    /// <summary>The legend of units, made on first use when it is made on demand.</summary>
    public List<MonLegend> Monsters
    {
        get
        {
            if (makeMonsters is { } make)
                (monsters, makeMonsters) = (make(), null);
            return monsters;
        }
    }

    /// <summary>The entry of that name if there is one, otherwise that of the character.</summary>
    public MonLegend? Find(char c, List<MonLegend> where, string otherName = "") =>
        where.Find(entry => otherName.Length > 0 && entry.leg2 == otherName.ToLowerInvariant()) ?? where.Find(entry => entry.leg == c);

    public void CreateLevel(Levelo level)
    {
        var lines = CharMap.Lines(level.level);
        if (lines.Length == 0 || lines.Length > matrix.map.GetLength(1) || lines.Any(line => line.Length > matrix.map.GetLength(0)))
            throw new InvalidDataException($"The map of {level.name} is empty or too large.");

        (n1, m1) = (lines.Length, lines[0].Length);
        foreach (var (cell, character) in CharMap.Cells(level.level))
            CreateTile(cell, character, level.scale);
        foreach (var (cell, character) in CharMap.Cells(level.additionalObjs))
            CreateProp(cell, character);
        foreach (var (cell, character) in CharMap.Cells(level.monsters))
            CreateMapUnit(level, cell, character);
    }

    public void CleanBattlefield()
    {
        var leftovers = root.Reverse().Concat(monstersRoot.Reverse()).Concat(garbageRoot.Reverse());
        foreach (var leftover in leftovers.Concat(Scene.FindAllByTag("Projectile")))
            leftover.Destroy();
        MonsterSpawn.instance.spawnedMonsters.Clear();
        Array.Clear(matrix.map);
    }

    /// <summary>Replaces a tile during a battle.</summary>
    public SceneObject? AddObstacle(char ff, int x, int y)
    {
        if (Find(ff, legend) is not { } entry)
            return null;

        matrix.TileAt(x, y)?.Destroy();
        var tile = LayTile(entry, new Int2(x, y), Model.curLevel.scale);
        unableZone?.Copy(tile, tile.Position);
        tile.Position += dltOffsetFloor;
        return tile;
    }

    protected override void OnCreate()
    {
        instance = this;
        matrix = Owner.Require<Matrix>();
        matrix.Resize(width, height);
    }

    private static void Register(SceneObject unit)
    {
        MonsterSpawn.instance.spawnedMonsters.Add(unit);
        EventManager.SYSTEM_ADD_UNIT?.Invoke(new ArgPass { who = unit });
    }

    private static void MakeNeutral(MonsterParams unit, Int2 cell, float health)
    {
        (unit.iniPars.health, unit.iniPars.max_health, unit.actPos, unit.doNothing) = (health, health, cell, true);
        (unit.tags, unit.allyTags, unit.enemyTags) = ([Sides.Neutral], ["neutral1"], ["neutral2"]);
    }

    private SceneObject LayTile(MonLegend entry, Int2 cell, float scale)
    {
        var tile = entry.monster.Copy(root, SkillExecutor.instance.GetPosFixed(cell.X, cell.Y));
        matrix.map[cell.X, cell.Y] = tile;
        tile.Get<Box2D>()?.DestroyNow();
        if (Model.GetGameMode().mode_usePolynav2D && tile.Name.Contains(Wall, StringComparison.OrdinalIgnoreCase))
            tile.GetOrAdd<CNavAgent>();
        tile.LocalScale *= scale;
        return tile;
    }

    private void CreateTile(Int2 cell, char character, float scale)
    {
        if (Find(character, legend) is not { } entry)
            return;

        var tile = LayTile(entry, cell, scale);
        if (Model.addCol2d && tile.Name.Contains(Wall))
            tile.Add<Box2D>();
        if (character < FirstObstacle)
            return;

        tile.Position += dltOffsetFloor;
        MakeNeutral(tile.Add<MonsterParams>(), cell, ConfigLoader.GetMetaParamValue("obstacle_hp"));
        CalculateSprite(tile, character);
        Register(tile);
        tile.Position += ObstacleLift * Vector3.UnitY;
        CalculateLight(tile);
    }

    private void CreateProp(Int2 cell, char character)
    {
        if (Find(character, adds) is not { } entry)
            return;

        var prop = entry.monster.Copy(root, new Vector3(cell.X, cell.Y - 0.5f, 0));
        prop.Get<Box2D>()?.DestroyNow();
        prop.Get<Body>()?.DestroyNow();
        MakeNeutral(prop.GetOrAdd<MonsterParams>(), cell, PropHealth);
        Register(prop);
    }
}
