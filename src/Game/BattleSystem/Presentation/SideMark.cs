namespace BattleSystem.Presentation;

/// <summary>Colours a ring at a unit's feet by the side that it fights for. Neutral units have none.</summary>
public sealed class SideMark : Component
{
    public Color player;
    public Color enemy;

    protected override void OnLateUpdate()
    {
        if (Owner.GetInParents<MonsterParams>() is not { } unit)
            return;

        Owner.Position = unit.Owner.Position;
        Owner.Require<Renderer>().Color = unit.tags.Contains(Sides.Player) ? player : unit.tags.Contains(Sides.Enemy) ? enemy : Color.Clear;
    }
}
