/*
 * Copies a dead unit's look onto a separate object that fades by its own clock, so the real body
 * can be hidden or destroyed straight away.
 */
namespace BattleSystem.Presentation;

/// <summary>The double of a unit that has left the battle: it plays one clip and fades away.</summary>
public sealed class FallingFigure : Component
{
    private const float Seconds = 1.4f;

    /// <summary>
    /// Read at the share of the 1.4 seconds that has passed: opaque up to 0.84 s, half faded at
    /// 1.12 s, and clear at 1.4 s.
    /// </summary>
    private static readonly Curve Opacity = Curve.Linear((0, 1), (0.6f, 1), (1, 0));

    private float age;

    public static void Leave(SpriteRenderer figure, string clip)
    {
        var body = figure.Owner;
        var twin = SceneObject.Create("Fallen", DungeonLegend.instance.OrNull()?.garbageRoot);
        (twin.Position, twin.LocalScale) = (body.Position, body.WorldScale);
        twin.Add(new SpriteRenderer { Sprite = figure.Sprite, Scale = figure.Scale, FlipX = figure.FlipX, Color = figure.Color });
        twin.Add(new Animator { Clips = body.Get<Animator>()?.Clips ?? [] }).Play(clip);
        twin.Add<FallingFigure>();
        twin.Destroy(Seconds);
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        Owner.Require<SpriteRenderer>().Alpha = Opacity.Evaluate(age / Seconds);
    }
}
