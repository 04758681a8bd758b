namespace BattleSystem.Skills;

/// <summary>Carries a payload from its caster to where it takes effect. The caster's turn lasts until its projectiles are gone.</summary>
public sealed partial class UnoProjectile : Component, ITriggerListener
{
    private const float LineHitRadius = 0.8f;

    private static readonly List<UnoProjectile> ShownList = [];

    /// <summary>The payload.</summary>
    [NotCopied] public Projecto projectile = new();

    public bool destroyOnApply;

    /// <summary>Hits every unit that it passes.</summary>
    public bool penetrate;

    /// <summary>Stops at its end point although it penetrates.</summary>
    public bool penetrateEndPos;

    /// <summary>The direction in which its caster was aimed.</summary>
    public Vector2 angle;

    /// <summary>How far from the target's feet it lands.</summary>
    public Vector3 endPosDlt;

    public bool isExact;

    /// <summary>It has landed, but its explosion is still to come.</summary>
    public bool liveMore;

    [NotCopied] public UnoSkill? savedSkl;

    /// <summary>What it has hit on its way.</summary>
    public List<SceneObject> affected = [];

    /// <summary>Where its flight began.</summary>
    public Vector3 prevPos;

    public bool markForDestroy;

    /// <summary>The projectiles whose objects are active.</summary>
    public static IReadOnlyList<UnoProjectile> Shown => ShownList;

    public bool IsLive => this.Exists() && !markForDestroy;

    public void DestroyP()
    {
        markForDestroy = true;
        Owner.Destroy();
    }

    /// <summary>Lets a penetrating projectile hit the units along its way, in order.</summary>
    public void FastApplyLine(Vector3 from, Vector3 end)
    {
        if (!penetrate)
            return;

        var dlt = DungeonLegend.instance.dlt;
        (from, end) = (from - dlt, end - dlt);
        if (SimulationGameModel.instance.useLog)
            BattleTrace.Append($"PROJ PEN :{from} {end}");

        var between = Math.Max(1, (int)Vector3.Distance(from, end));
        for (var sample = 0; sample <= between; sample++)
            HitAround(from + (end - from) * sample / (between + 1), dlt);
        HitAround(end, dlt);
    }

    public void OnTriggerEnter(CollisionBox other)
    {
        if (penetrate && other is Box3D)
            HitOnTheWay(other.Owner);
    }

    internal void DestroyUnlessNeeded()
    {
        if (!liveMore)
            DestroyP();
    }

    protected override void OnCreate() => Owner.Tag = "Projectile";

    protected override void OnEnable() => ShownList.Add(this);

    protected override void OnDisable() => ShownList.Remove(this);

    private void HitAround(Vector3 point, Vector3 dlt)
    {
        foreach (var unit in MonsterSpawn.instance.Units.Reverse())
        {
            if (Vector2.Distance((Executor.GetPosition(unit) - dlt).Xy(), point.Xy()) < LineHitRadius)
                HitOnTheWay(unit.Owner);
        }
    }

    private void HitOnTheWay(SceneObject other)
    {
        if (affected.Contains(other))
            return;

        affected.Add(other);
        Explode(savedSkl, exact: other, explType: "penetrate");
    }
}
