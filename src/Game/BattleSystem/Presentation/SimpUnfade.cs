namespace BattleSystem.Presentation;

/// <summary>Fades its sprite in, within 1 / <see cref="spd"/> seconds.</summary>
public sealed class SimpUnfade : Component
{
    public float spd = 4;
    public float t;

    protected override void OnUpdate()
    {
        if (t > 1 / spd)
            return;

        t += Time.Delta;
        Owner.Require<SpriteRenderer>().Color = Color.White.WithAlpha(Mathx.Clamp01(t * spd));
    }
}
