/*
 * Handles a unit's death in two steps separated in time. The death event takes the body out of the
 * spawned list and, when tracking is on, hooks one of three endings onto the body's Deatho. That
 * component later runs the ending as the last act of its own sequence, so its effects and loot
 * still find the body in place. The simulation ending may keep a corpse, a levelled wall or a
 * fading double, while the dungeon ending pays out experience and loot.
 */
namespace BattleSystem.Presentation;

/// <summary>Takes the dead off the field, and decides what is left of them once their <see cref="Deatho"/> has run.</summary>
public sealed class DeathSystem : Component
{
    public const string BagTemplate = "Loot/bag";
    public const string BloodTemplate = "kesh/blood";

    private const string DeadClip = "Dead";
    private const string DungeonLoot = "set1";
    private const float FadeSeconds = 1;
    private const float TintDelay = 2;
    private const float ExperienceReach = 6;

    private static readonly Vector3 StainLift = new(0, 0.2f, 0);

    public static DeathSystem instance = null!;

    /// <summary>Without it the dead only leave the list of units.</summary>
    public bool autoDeathTrack;

    /// <summary>
    /// The static reference would otherwise outlive a runtime reset and point at a component of the
    /// earlier run.
    /// </summary>
    static DeathSystem() => Runtime.OnReset(() => instance = null!);

    private static SkillExecutor Executor => SkillExecutor.instance;

    /// <summary>Leaves a bag that holds a roll of the loot set.</summary>
    public static void DropBag(string lootSet, Vector3 point, SceneObject? parent = null) =>
        BattleEffects.Place(Content.Template(BagTemplate), point, parent: parent)?.Add(new Inventary { items = ModelSet.GetMeItems(lootSet) });

    public void UnitDead(ArgPass arg)
    {
        if (arg.who is not { } body)
            return;

        MonsterSpawn.instance.spawnedMonsters.Remove(body);
        if (!autoDeathTrack || body.OrNull()?.Get<MonsterParams>() is not { } unit)
            return;

        // The ending is picked now but runs later, and simulation wins if both flags are set.
        // Assigning rather than adding means that a second notice for the same body replaces the
        // ending instead of stacking another.
        Action<MonsterParams> close = Executor.onlySimulation ? BattleDeath : Executor.gridDistance ? DungeonDeath : PlainDeath;
        body.GetOrAdd<Deatho>().afterAction = () => close(unit);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => EventManager.UNIT_DEAD += UnitDead;

    protected override void OnDestroy() => EventManager.UNIT_DEAD -= UnitDead;

    private static void BattleDeath(MonsterParams unit)
    {
        // Held in a local because the unit component may be destroyed below while its object lives
        // on.
        var body = unit.Owner;
        body.Get<BuffVisualController>()?.ClearAll();
        if (Executor.useBlood)
            BattleEffects.Place(UtilsControl.Instance.floorBlood, Executor.GetPosition(unit) + StainLift);
        unit.DoAnim(DeadClip);

        // A wall keeps its unit component and changes only its looks and name; any other unit
        // loses the component here.
        if (body.Name.Contains(DungeonLegend.BreakableWall))
            Level(body);
        else
            unit.Destroy();
        body.Get<CombatIdler>()?.Destroy();

        if (unit.deadPic is null)
        {
            Remove(body, atOnce: unit.isSummon || unit.doDestr);
            return;
        }

        // The animator is stopped first, since a running clip could overwrite the dead picture.
        body.Get<Animator>()?.Enabled = false;
        body.Get<SpriteRenderer>()?.Sprite = unit.deadPic;
    }

    /// <summary>A broken wall stays as its cell's tile, under a name that lets units walk over it.</summary>
    private static void Level(SceneObject wall)
    {
        wall.Get<SpriteRenderer>()?.Enabled = false;
        wall.Name = "floor(Clone)1";
        foreach (var child in wall)
            child.Active = false;
    }

    /// <summary>
    /// A body that need not go at once either fades, or stays without its navigation agent and is
    /// tinted after 2 seconds.
    /// </summary>
    private static void Remove(SceneObject body, bool atOnce)
    {
        if (SimulationGameModel.instance.GetGameMode().deathFade)
        {
            FadeAway(body);
        }
        else if (!atOnce)
        {
            body.Get<CNavAgent>()?.Destroy();
            FunctionTimer.Create(() => Tint(body), TintDelay);
        }

        if (atOnce)
            body.Destroy();
    }

    /// <summary>A double falls in the figure's place, so that the fall is seen even when the unit itself goes at once.</summary>
    private static void FadeAway(SceneObject body)
    {
        // Level has already switched off a broken wall's sprite, so a wall leaves no double.
        if (body.Get<SpriteRenderer>() is { Enabled: true } figure)
        {
            FallingFigure.Leave(figure, DeadClip);
            figure.Enabled = false;
        }

        // The name that Level gives a broken wall contains this word, so its tile outlasts the
        // fade.
        if (!body.Name.Contains("floor"))
            body.Destroy(FadeSeconds);
    }

    private static void Tint(SceneObject body)
    {
        // The body may have been destroyed during the delay, so it is checked again.
        if (body.OrNull()?.GetInChildren<Renderer>() is not { } corpse)
            return;

        corpse.MaterialColor = Executor.deadTint;
        corpse.SortingOrder--;
    }

    private static void PlainDeath(MonsterParams unit)
    {
        MonsterSpawn.instance.spawnedMonsters.Remove(unit.Owner);
        BattleEffects.Place(UtilsControl.Instance.floorBlood, unit.Owner.Position);
        unit.Owner.Destroy();
    }

    private static void DungeonDeath(MonsterParams unit)
    {
        // A unit without a CombatIdler is left untouched. Summons still leave blood, but neither
        // experience nor a bag.
        if (!unit.Owner.Has<CombatIdler>())
            return;

        MonsterSpawn.instance.spawnedMonsters.Remove(unit.Owner);
        var point = unit.actPos.WithZ() + StainLift;
        if (!unit.isSummon)
        {
            RewardHero(unit);
            DropBag(DungeonLoot, point);
        }

        BattleEffects.Place(Content.Template(BloodTemplate), point);
        unit.Owner.Destroy();
    }

    private static void RewardHero(MonsterParams fallen)
    {
        // The reach is exclusive: a hero at distance 5.9 is rewarded, one at exactly 6 is not.
        if (Scene.FindByTag("Hero")?.Get<MonsterParams>() is not { } hero || Executor.GetDistance(fallen.Owner, hero.Owner) >= ExperienceReach)
            return;

        hero.ReceiveExp(fallen.giveExp);
        EventManager.SYSTEM_SHOW_MESSAGE?.Invoke(new ArgPass { what = $"+{fallen.giveExp} EXP", who = hero.Owner, clr = BattleEffects.MessageColor });
    }
}
