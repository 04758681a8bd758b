namespace BattleSystem.Presentation;

/// <summary>The battle's presentation utilities. Their routines run in game time, and end with this component's object.</summary>
public sealed partial class UtilsControl : Component
{
    public static UtilsControl Instance = null!;

    public SceneObject? deathEffect;
    public SceneObject? floorBlood;

    /// <summary>A unit's row of effect icons.</summary>
    public SceneObject kebuff = null!;

    static UtilsControl() => Runtime.OnReset(() => Instance = null!);

    /// <summary>Acts in the first later frame in which the condition holds.</summary>
    public void FunctionCheckAction(Func<bool> condition, Action action) => StartRoutine(Await(condition, action));

    /// <summary>Turns an object into a battle unit with a status panel and, from level 1, a name label.</summary>
    public void MakeAUnit(
        SceneObject go, int hp, float atk, List<string> tags, List<string> allytags, List<string> enemytags, float healthDlt,
        float nameLvlDlt, string nm, int lvl)
    {
        var unit = go.GetOrAdd<MonsterParams>();
        (unit.iniPars.health, unit.iniPars.max_health, unit.iniPars.p_atk) = (hp, hp, atk);
        (unit.tags, unit.allyTags, unit.enemyTags) = ([.. tags], [.. allytags], [.. enemytags]);
        unit.RecalcParams();
        go.GetOrAdd<Deatho>();
        EventManager.SYSTEM_ADD_UNIT?.Invoke(new ArgPass { who = go, dlt = healthDlt * Vector3.UnitY });
        if (lvl > 0)
            EventManager.SYSTEM_ADD_UNIT_AND_NAME?.Invoke(new ArgPass { who = go, what = nm, num = lvl, dlt = nameLvlDlt * Vector3.UnitY });
        go.GetOrAdd<BuffVisualController>();
        AssignPhysics(go, isProj: false);
    }

    protected override void OnCreate() => Instance = this;

    private static IEnumerator<Wait> Await(Func<bool> condition, Action action)
    {
        yield return Wait.Until(condition);
        action();
    }
}
