namespace BattleSystem.Presentation;

/// <summary>Gives a unit a shadow for as long as it lives.</summary>
public sealed class VisualParams : Component
{
    public SceneObject? shd;

    protected override void OnStart() => shd ??= UtilsControl.CreateRuntimeShadow(Owner);

    protected override void OnUpdate()
    {
        if (!Owner.Has<MonsterParams>())
            shd.OrNull()?.Destroy();
    }
}
