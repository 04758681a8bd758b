namespace BattleSystem.Presentation;

/// <summary>Greys a stunned unit. As a one-shot effect, which sits directly under the unit, it does nothing.</summary>
public sealed class StunVisual : Component
{
    private static readonly Color Dazed = new(0.3f, 0.3f, 0.3f);

    [NotCopied] public SpriteRenderer? vv;

    protected override void OnStart() => vv = Owner.Parent?.Parent?.Get<SpriteRenderer>();

    protected override void OnUpdate() => vv?.Color = Dazed;

    protected override void OnDestroy() => vv?.Color = Color.White;
}
