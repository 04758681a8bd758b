namespace BattleSystem.Presentation;

/// <summary>Hides the parts of an aura that lie outside the field, and ends the aura with its buff.</summary>
public sealed class AuraBound : Component
{
    [NotCopied] public Projecto? buff;

    /// <summary>It stays while the battle runs.</summary>
    public bool runtime = true;

    [NotCopied] public MonsterParams? mm;

    /// <summary>How far inside the field's edge a part must lie.</summary>
    public float dlt = 0.2f;

    protected override void OnStart() => mm = Owner.GetInParents<MonsterParams>();

    protected override void OnUpdate()
    {
        if ((MainStates.InProgress && !runtime) || !IsBorne())
        {
            Owner.Destroy();
            return;
        }

        var model = SimulationGameModel.instance;
        var (low, high) = (model.loPoint.Position + new Vector3(dlt), model.hiPoint.Position - new Vector3(dlt));
        foreach (var part in Owner)
            part.Active = part.Position.X > low.X && part.Position.X < high.X && part.Position.Y > low.Y && part.Position.Y < high.Y;
    }

    private bool IsBorne()
    {
        for (var index = 0; buff is not null && mm.Exists() && index < mm.buffs.Count; index++)
        {
            if (mm.buffs[index].curID == buff.curID)
                return true;
        }

        return false;
    }
}
