namespace BattleSystem.Battlefield;

/// <summary>The registry of the units on the field and of those that died in this battle.</summary>
public sealed partial class MonsterSpawn : Component
{
    public static MonsterSpawn instance = null!;

    /// <summary>The next <see cref="MonsterParams.L_speed"/>.</summary>
    public static int speedID = -1;

    public Dungeon.Dungeon world = null!;

    /// <summary>Sorted anew for every round. Obstacles are among them.</summary>
    public List<SceneObject> spawnedMonsters = [];

    /// <summary>Props that the scene has put on cells.</summary>
    public List<SceneObject> spawnObjects = [];

    public List<UnoDead> deads = [];

    private const float TreatedScale = 1.3f;
    private const float TreatedDepth = -0.5f;

    static MonsterSpawn() => Runtime.OnReset(() => (instance, speedID) = (null!, -1));

    /// <summary>The records of the listed units that still exist, in the list's order.</summary>
    public IEnumerable<MonsterParams> Units
    {
        get
        {
            for (var i = 0; i < spawnedMonsters.Count; i++)
            {
                if (spawnedMonsters[i].OrNull()?.Get<MonsterParams>() is { } unit)
                    yield return unit;
            }
        }
    }

    public List<SceneObject> GetMonstersByTag(string tg, bool includeSummon = true) =>
    [
        .. Units.Where(unit => unit.tags.Contains(tg) && (includeSummon || !(unit.isSummon || unit.labels.Contains("Token"))))
            .Select(unit => unit.Owner),
    ];

    /// <summary>How many units of those sides are alive.</summary>
    public int GetMonCount(List<string> tags) => Units.Count(unit => !unit.L_dead && tags.Contains(unit.tags[0]));

    /// <summary>1 once the side has lost anybody, otherwise 0.</summary>
    public int DeadCount(string tg) => deads.Exists(dead => dead.tags[0] == tg) ? 1 : 0;

    /// <summary>How many units the side of the first tag has lost.</summary>
    public int GetAllytDeadCount(List<string> tags) => deads.Count(dead => dead.tags[0] == tags[0]);

    public void AddDead(MonsterParams mon) => deads.Add(new UnoDead(UnoDead.NameOf(mon.Owner), mon.tags));

    /// <summary>The template of the unit that the side of the first tag lost last.</summary>
    public SceneObject? GetLastDead(List<string> tags) =>
        deads.FindLast(dead => dead.tags[0] == tags[0]) is { } last ? DungeonLegend.instance.FindByTemplate(last.nm)?.monster : null;

    /// <summary>Registers a new unit on a cell of the square grid.</summary>
    public void TreatMonster(SceneObject go, int rx, int ry)
    {
        go.At(rx, ry, TreatedDepth).LocalScale *= TreatedScale;
        var unit = go.Require<MonsterParams>();
        (unit.L_speed, unit.actPos) = (speedID++, new Vector2(rx, ry));
        go.GetOrAdd<CombatIdler>();
        go.GetOrAdd<Box2D>().isTrigger = true;
        spawnedMonsters.Add(go);
        EventManager.SYSTEM_ADD_UNIT?.Invoke(new ArgPass { who = go });
    }

    protected override void OnCreate() => instance = this;
}
