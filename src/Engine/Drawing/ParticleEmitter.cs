using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Throws small sprites that fly, shrink and fade in game time. It plays by itself whenever it is enabled.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 512;

    /// <summary>Apart from the game's random source, so that decoration never changes how a battle goes.</summary>
    private static readonly Random Dice = new(1);

    private static readonly Gradient FadeInAndOut =
        new((0, Color.White.WithAlpha(0)), (0.1f, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    [NotCopied] private readonly List<Particle> particles = [];
    [NotCopied] private float elapsed;
    [NotCopied] private float owed;
    [NotCopied] private bool stopped;
    [NotCopied] private Rect reach;

    public Sprite Sprite { get; set; } = Sprite.SoftDot;

    /// <summary>Particles thrown at once when it begins to play.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>For how many seconds <see cref="Rate"/> applies.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public Spread Lifetime { get; set; } = 1;

    /// <summary>Half the width and half the height of the ellipse in which particles are born.</summary>
    public Vector2 Radius { get; set; }

    /// <summary>In degrees counter-clockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    public Spread Speed { get; set; } = 1;

    public Vector2 Gravity { get; set; }

    /// <summary>The rate at which particles lose their speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's width, in units.</summary>
    public Spread Size { get; set; } = 0.2f;

    /// <summary>In degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Gradient ColorOverLife { get; set; } = FadeInAndOut;

    /// <summary>Mirrors each particle's picture.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    public bool FlipY { get; set; }

    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    public override Rect LocalBounds => reach;

    public void Play() => (IsPlaying, stopped, elapsed, owed) = (true, false, 0, Burst);

    /// <summary>Throws no more until <see cref="Play"/>; the particles in flight live on.</summary>
    public void Stop() => (IsPlaying, stopped) = (false, true);

    protected override void OnEnable()
    {
        if (!stopped)
            Play();
    }

    protected override void OnDisable() => particles.Clear();

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
            Emit();
        Advance(Time.Delta);
    }

    /// <summary>Particles in flight move by themselves.</summary>
    private protected override bool AddOwnLook(LookRecord look) => particles.Count == 0 && !IsPlaying;

    protected override void Draw(SKCanvas canvas, Color tint)
    {
        var origin = canvas.TotalMatrix;
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var scale = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) * Sprite.PixelsPerUnit / Sprite.Size.X;
            var placement = Matrix3x2.CreateScale(FlipX ? -scale : scale, FlipY ? -scale : scale)
                * Matrix3x2.CreateRotation(-particle.Spin * particle.Age * Mathx.DegToRad)
                * Matrix3x2.CreateTranslation(particle.Position.ToPixels());
            canvas.SetMatrix(origin.PreConcat(placement.ToSkia()));
            Sprite.Draw(canvas, Sprite.Frame, tint * ColorOverLife.Evaluate(life), Material);
        }
    }

    private static float Roll(Spread spread) => spread.Min + (spread.Max - spread.Min) * Dice.NextSingle();

    private static Vector2 Heading(Spread degrees)
    {
        var (sin, cos) = MathF.SinCos(Roll(degrees) * Mathx.DegToRad);
        return new Vector2(cos, sin);
    }

    private void Emit()
    {
        owed += Rate * MathF.Min(Time.Delta, Duration - elapsed);
        elapsed += Time.Delta;
        IsPlaying = Rate > 0 && elapsed < Duration;

        for (; owed >= 1; owed--)
        {
            var place = Heading((0, 360)) * MathF.Sqrt(Dice.NextSingle()) * Radius;
            if (particles.Count < MostParticles)
                particles.Add(new Particle(place, Heading(Direction) * Roll(Speed), 0, Roll(Lifetime), Roll(Size), Roll(Spin)));
        }
    }

    private void Advance(float delta)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var slowing = MathF.Exp(-Drag * delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity + Gravity * delta) * slowing;
            particle.Position += particle.Velocity * delta;
            particle.Age += delta;
            min = Vector2.Min(min, particle.Position - new Vector2(particle.Size));
            max = Vector2.Max(max, particle.Position + new Vector2(particle.Size));
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        reach = particles.Count == 0 ? default : Rect.FromCorners(min, max);
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Age, float Lifetime, float Size, float Spin);
}
