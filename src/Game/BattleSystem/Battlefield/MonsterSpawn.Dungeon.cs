namespace BattleSystem.Battlefield;

public sealed partial class MonsterSpawn
{
    /// <summary>The one hero of a generated dungeon.</summary>
    public MonsterParams? hero;

    /// <summary>The templates that populate a generated dungeon.</summary>
    public List<SceneObject> monsterPrefabs = [];

    public int monstersNum = 10;
    public bool IsSpawned;

    // The fog's size and radius of sight
    public int n;
    public int m;
    public int hRad;

    private const int MaxDraws = 10_000;

    /// <summary>Scatters monsters over a generated dungeon. One for which no cell turns up is left out.</summary>
    public void SpawnMonsters()
    {
        IsSpawned = true;
        LightControl.instance.GetParams(out n, out m, out hRad);
        for (var i = 0; i < monstersNum && monsterPrefabs.Count > 0; i++)
        {
            var template = monsterPrefabs[Rng.Range(0, monsterPrefabs.Count)];
            var draws = Enumerable.Range(0, MaxDraws).Select(_ => new Int2(Rng.Range(0, n), Rng.Range(0, m)));
            if (draws.FirstOrDefault(CanSpawnOn) is var cell && cell != Int2.Zero)
                TreatMonster(template.Copy(Owner), cell.X, cell.Y);
        }

        if (Scene.FindByTag("Hero") is { } walker)
            EventManager.SYSTEM_ADD_UNIT?.Invoke(new ArgPass { who = walker, dlt = new Vector3(0, -40, 0) });
    }

    protected override void OnUpdate()
    {
        if (!IsSpawned && LightControl.instance.isStarted && world.spawned)
            SpawnMonsters();
    }

    private bool CanSpawnOn(Int2 cell) =>
        cell != Int2.Zero
        && world.matrix.TileAt(cell.X, cell.Y)?.Name.Contains(DungeonLegend.Wall) == false
        && GetMonsterSquare(cell.X, cell.Y) is null
        && GetObjectSquare(cell.X, cell.Y) is null;
}
