namespace BattleSystem.Presentation;

/// <summary>Grows, fades, turns and moves one piece of an effect. Its curves run from 0 to 1 over <see cref="seconds"/>.</summary>
public sealed class Flourish : Component
{
    public float seconds = 0.5f;

    /// <summary>The piece is hidden for this long first.</summary>
    public float delay;

    public bool loop;

    /// <summary>Multiplies the piece's scale.</summary>
    public Curve? size;

    public Curve? opacity;

    /// <summary>In degrees a second.</summary>
    public float spin;

    /// <summary>How far it has moved at the end.</summary>
    public Vector2 travel;

    [NotCopied] private (Vector3 Place, Vector3 Scale, float Angle) rest;
    [NotCopied] private float age;

    protected override void OnCreate()
    {
        rest = (Owner.LocalPosition, Owner.LocalScale, Owner.LocalAngle);
        Show();
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        Show();
    }

    private void Show()
    {
        var elapsed = MathF.Max(age - delay, 0);
        var progress = loop ? elapsed / seconds % 1 : MathF.Min(elapsed / seconds, 1);
        if (size is not null)
            Owner.LocalScale = rest.Scale * size.Evaluate(progress);
        if (opacity is not null)
            Get<Renderer>()?.Alpha = age < delay ? 0 : opacity.Evaluate(progress);
        if (spin != 0)
            Owner.LocalAngle = rest.Angle + spin * elapsed;
        if (travel != Vector2.Zero)
            Owner.LocalPosition = rest.Place + (travel * progress).WithZ();
    }
}
