namespace BattleSystem.Hud;

/// <summary>Sends a sprite along its own up direction while it fades away.</summary>
public sealed class MoveFade : Component
{
    public float spd = 10;

    private const float Lifetime = 0.5f;

    private SpriteRenderer? spr;
    private float t;

    protected override void OnUpdate()
    {
        spr ??= Owner.Require<SpriteRenderer>();
        Owner.Position += Vector3.Transform(Vector3.UnitY, Owner.Rotation) * (spd * Time.Delta);
        spr.Color = Color.White.WithAlpha(1 - t / Lifetime);
        t += Time.Delta;
        if (t > Lifetime)
            Owner.Destroy();
    }
}
