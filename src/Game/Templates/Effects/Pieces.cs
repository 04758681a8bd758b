namespace Templates.Effects;

/// <summary>The moving parts from which effects are composed. Sizes are in world units; a piece of Art/Effects is one unit wide.</summary>
internal static class Pieces
{
    /// <summary>On the ground, under the units.</summary>
    public const int GroundOrder = -1;

    /// <summary>Over the units and under their panels.</summary>
    public const int AirOrder = 5;

    /// <summary>From a unit's feet to its middle.</summary>
    public const float Chest = 0.55f;

    /// <summary>A circle on the ground is this much flatter than wide.</summary>
    private const float Foreshortening = 0.5f;

    private static readonly Curve Swell = Curve.Linear((0, 0.25f), (0.2f, 0.8f), (0.5f, 0.95f), (1, 1.05f));
    private static readonly Curve Vanish = Curve.Linear((0, 1), (0.55f, 1), (1, 0));
    private static readonly Curve Breath = Curve.Smooth((0, 1), (0.5f, 1.08f), (1, 1));
    private static readonly Curve Dwindle = Curve.Linear((0, 0.6f), (0.2f, 1), (1, 0.5f));

    public static Sprite Art(string name) => Content.RequireSprite($"Art/Effects/{name}");

    public static SceneObject Still(Sprite picture, float size, Color? color = null, int order = AirOrder) => new(picture.Name)
    {
        new SpriteRenderer { Sprite = picture, Scale = size / picture.Bounds.Width, Color = color ?? Color.White, SortingOrder = order },
    };

    /// <summary>Swells quickly and fades.</summary>
    public static SceneObject Pop(Sprite picture, float size, float seconds, Color? color = null, float delay = 0, int order = AirOrder) =>
        Still(picture, size, color, order).With(new Flourish { seconds = seconds, delay = delay, size = Swell, opacity = Vanish });

    public static SceneObject Breathing(Sprite picture, float size) =>
        Still(picture, size).With(new Flourish { seconds = 1.2f, loop = true, size = Breath });

    public static SceneObject Turned(this SceneObject piece, float degrees)
    {
        piece.LocalAngle = degrees;
        return piece;
    }

    /// <summary>Lays a round piece flat.</summary>
    public static SceneObject OnGround(SceneObject piece)
    {
        piece.Require<Renderer>().SortingOrder = GroundOrder;
        return new SceneObject("Ground") { piece }.Scaled(1, Foreshortening);
    }

    public static SceneObject Wave(float size, float seconds, Color color, float delay = 0) =>
        OnGround(Pop(Art("ring"), size, seconds, color, delay));

    /// <summary>A turning magic circle.</summary>
    public static SceneObject Rune(float size, Color color, float seconds) => OnGround(
        Still(Art("rune"), size, color).With(new Flourish { seconds = seconds, size = Swell, opacity = Vanish, spin = 120 }));

    /// <summary>A column of light that stands on the ground, behind the units.</summary>
    public static SceneObject Beam(float width, float height, Color color, float seconds) =>
        Pop(Art("beam").WithPivot(new Vector2(0.5f, 0.04f)), 1, seconds, color, order: GroundOrder).Scaled(width, height);

    /// <summary>Throws motes in all directions, once.</summary>
    public static SceneObject Spray(string mote, int count, float speed, float size, float gravity = 0) => new("Spray")
    {
        new ParticleEmitter
        {
            Sprite = Art(mote),
            SortingOrder = AirOrder,
            Burst = count,
            Speed = (speed / 2, speed),
            Drag = 4,
            Gravity = new Vector2(0, -gravity),
            Lifetime = (0.35f, 0.7f),
            Size = (size * 0.7f, size),
            Spin = (-120, 120),
            SizeOverLife = Dwindle,
        },
    };

    /// <summary>Motes that keep rising around a unit's body, or sinking at a negative speed.</summary>
    public static SceneObject Drift(string mote, float rate, float speed, float size, float seconds = float.PositiveInfinity) => new("Drift")
    {
        new ParticleEmitter
        {
            Sprite = Art(mote),
            SortingOrder = AirOrder,
            Burst = 2,
            Rate = rate,
            Duration = seconds,
            Radius = new Vector2(0.42f, 0.25f),
            Direction = 90,
            Speed = (speed * 0.7f, speed),
            Lifetime = (0.55f, 0.8f),
            Size = (size * 0.7f, size),
            SizeOverLife = Dwindle,
        },
    };
}
