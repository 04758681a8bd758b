namespace BattleSystem.Presentation;

/// <summary>Keeps an effect on its caster without inheriting its scale, and ends the effect with the caster's life.</summary>
public sealed class CasterFollower : Component
{
    public MonsterParams caster = null!;
    public Vector3 offset;

    protected override void OnLateUpdate()
    {
        if (caster.Exists() && caster.health > 0)
            Owner.Position = caster.Owner.Position + offset;
        else
            Owner.Destroy();
    }
}
