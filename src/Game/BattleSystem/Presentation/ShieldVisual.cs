namespace BattleSystem.Presentation;

/// <summary>Ends a shield's effect when no buff of the unit holds any shield.</summary>
public sealed class ShieldVisual : Component
{
    [NotCopied] public MonsterParams? vv;

    protected override void OnStart() => vv = Owner.GetInParents<MonsterParams>();

    protected override void OnUpdate()
    {
        for (var index = 0; vv.Exists() && index < vv.buffs.Count; index++)
        {
            if (vv.buffs[index].pars.shield > 0)
                return;
        }

        Owner.Destroy();
    }
}
