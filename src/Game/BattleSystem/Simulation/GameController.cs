namespace BattleSystem.Simulation;

/// <summary>The round engine: it orders the units and lets them take their turns until the battle is over.</summary>
public sealed partial class GameController : Component
{
    public const float WORLD_APPEAR_DELAY = 0;

    public static GameController instance = null!;

    /// <summary>The factor on the waits that pace actions and turns.</summary>
    public float FINISH_MOVE_MULT = 1;

    /// <summary>Above 0, the speed of every move and flight.</summary>
    public float OVER_PROJ_SPD = -1;

    public float DELAY_MAIN_TARGET_KILL = 1;

    /// <summary>A round is running.</summary>
    public bool inSingle;

    /// <summary>A unit is waiting for its own projectiles between two actions.</summary>
    public bool limbo;

    /// <summary>When walkers go first, how many units will not step this round (at least 1); otherwise 0.</summary>
    public int ToAct = 1;

    /// <summary>The unit whose turn it is.</summary>
    public MonsterParams? curMa;

    /// <summary>The hero under direct command; battles have none.</summary>
    public SceneObject? hero;

    static GameController() => Runtime.OnReset(() => instance = null!);

    private static List<SceneObject> Units => MonsterSpawn.instance.spawnedMonsters;

    private static bool InProgress => MainStates.InProgress;

    /// <summary>Abandons the round that is running, with everything that is still in the air.</summary>
    public void StopRounds()
    {
        StopAllRoutines();
        (inSingle, limbo, curMa) = (false, false, null);
        turns.Clear();
        SkillExecutor.instance.DestroyProjectiles();
    }

    /// <summary>Lets the units act that only wait for a trigger, such as traps.</summary>
    /// <param name="offline">The battle has not started, so a unit may still lack its behaviour.</param>
    public void CheckTriggers(bool offline)
    {
        foreach (var unit in UnitsFromLast())
        {
            if (unit.L_dead || (offline ? unit.Owner.GetOrAdd<CombatIdler>() : unit.Get<CombatIdler>()) is not { } behaviour)
                continue;
            if (unit is not { actOnlyByTrigger: true, useCount: >= 1, triggers: [var trigger, ..] })
                continue;

            var seesAnyone = SkillExecutor.instance.GetMeTriggerTargets(unit, trigger).Count > 0;
            if (seesAnyone != (trigger.find == TriggerTypo.anyone_but_me_by_dist))
                continue;

            unit.useCount--;
            behaviour.DoAction();
        }
    }

    protected override void OnCreate() => instance = this;

    private static MonsterParams? UnitAt(int index) => index < Units.Count ? Units[index].OrNull()?.Get<MonsterParams>() : null;

    /// <summary>The units that are still listed when the walk reaches them: acting on one may kill or summon others.</summary>
    private static IEnumerable<MonsterParams> UnitsFromLast() =>
        MonsterSpawn.instance.Units.Reverse().Where(unit => unit.Exists() && Units.Contains(unit.Owner));

    private static List<MonsterParams> ListedUnits() => [.. MonsterSpawn.instance.Units];

    /// <summary>The order that this unstable sort leaves among equal keys is part of the turn order.</summary>
    private static void SortUnits(Func<MonsterParams, float> key)
    {
        Units.Sort((a, b) => KeyOf(a).CompareTo(KeyOf(b)));

        float KeyOf(SceneObject unit) => unit.Get<MonsterParams>() is { } pars ? key(pars) : 0;
    }
}
