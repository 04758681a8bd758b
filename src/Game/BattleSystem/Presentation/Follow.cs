namespace BattleSystem.Presentation;

/// <summary>Keeps a screen element over a unit, and goes with it.</summary>
public sealed class Follow : Component
{
    public MonsterParams? who;

    /// <summary>In screen pixels.</summary>
    public Vector3 delta;

    public bool destroyOnZero;

    protected override void OnLateUpdate()
    {
        if (!who.Exists() || (destroyOnZero && who.health <= 0))
            Owner.Destroy();
        else if (Camera.Main is { } camera)
            Owner.Position = camera.WorldToScreen(who.Owner.Position).WithZ() + delta;
    }
}
