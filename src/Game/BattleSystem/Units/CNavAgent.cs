namespace BattleSystem.Units;

/// <summary>Walks a unit freely, under the rule sets that have no grid.</summary>
public sealed class CNavAgent : Component
{
    /// <summary>The agent of polygon navigation, which keeps well clear of obstacles.</summary>
    public NavAgent? tt;

    /// <summary>The agent of mesh navigation, which stops a step short of its goal.</summary>
    public NavAgent? nn;

    public void AddAsAgent()
    {
        if (SkillExecutor.instance.useNavpoly2D)
            tt ??= Owner.Add(new NavAgent { radius = 1 });
        else
            nn ??= Owner.Add(new NavAgent { radius = 0.2f, stoppingDistance = 1 });
    }

    public void SetDestination(Vector3 pos)
    {
        tt?.SetDestination(pos.Xy());
        nn?.SetDestination(pos.Xy());
        Owner.Require<MonsterParams>().SetFlipScale(pos.X < Owner.Position.X ? -1 : 1);
    }

    public void Stop()
    {
        tt?.Stop();
        nn?.Stop();
    }

    protected override void OnDestroy()
    {
        tt?.Destroy();
        nn?.Destroy();
    }
}
