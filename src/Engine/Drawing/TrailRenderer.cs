/*
 * Remembers where the owner has been and paints that way as soft dots that shrink and change
 * colour with age. Each late update drops expired points from the front and adds the head at the
 * back; drawing then walks from oldest to newest. Points and times are parallel lists, so one
 * index must mean the same point in both.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A tapering streak along the way that the object has lately come.</summary>
public sealed class TrailRenderer : Renderer
{
    private const float ShortestStep = 0.03f;
    private const float DotsPerWidth = 4;
    private const float MostDotsPerStep = 16;

    [NotCopied] private readonly List<Vector2> points = [];
    [NotCopied] private readonly List<float> times = [];

    /// <summary>For how many game seconds a point of the way is shown.</summary>
    public float Lifetime { get; set; } = 0.25f;

    public float Width { get; set; } = 0.15f;

    /// <summary>From the head at 0 to the tail at 1.</summary>
    public Gradient ColorOverLife { get; set; } = Gradient.Between(Color.White, Color.White.WithAlpha(0));

    public override Rect LocalBounds => Enclose(CollectionsMarshal.AsSpan(points), Width);

    protected override bool DrawsInWorldSpace => true;

    /// <summary>
    /// Otherwise a trail enabled again elsewhere would streak across from its old place.
    /// </summary>
    protected override void OnDisable() => Forget(points.Count);

    protected override void OnLateUpdate()
    {
        // Oldest come first, so the check can stop at the first point still young enough.
        while (times.Count > 0 && Time.Now - times[0] > Lifetime)
            Forget(1);

        var head = Owner.Position.Xy();
        if (points.Count > 0 && Vector2.Distance(points[^1], head) < ShortestStep)
            return;

        points.Add(head);
        times.Add(Time.Now);
    }

    /// <summary>A trail shortens by itself.</summary>
    private protected override bool AddOwnLook(LookRecord look) => points.Count == 0;

    protected override void Draw(SKCanvas canvas, Color tint)
    {
        for (var i = 1; i < points.Count; i++)
        {
            // At width 0.15, a step of 0.06 gives ceil(1.6) = 2 dots; beyond four widths the cap
            // of 16 holds and dots spread apart.
            var dots = Math.Min(MathF.Ceiling(Vector2.Distance(points[i - 1], points[i]) / Width * DotsPerWidth), MostDotsPerStep);
            // Starts at 1 because the previous step already painted the shared point.
            for (var dot = 1; dot <= dots; dot++)
                DrawDot(canvas, Vector2.Lerp(points[i - 1], points[i], dot / dots), Mathx.Lerp(times[i - 1], times[i], dot / dots), tint);
        }
    }

    private void DrawDot(SKCanvas canvas, Vector2 point, float time, Color tint)
    {
        var age = Mathx.Clamp01((Time.Now - time) / Lifetime);
        var radius = Width * Mathx.Lerp(0.7f, 0.25f, age) * Sprite.PixelsPerUnit;
        var box = SKRect.Inflate(SKRect.Create(point.ToPixels(), SKSize.Empty), radius, radius);
        Sprite.SoftDot.Draw(canvas, box, tint * ColorOverLife.Evaluate(age), Material);
    }

    private void Forget(int count)
    {
        points.RemoveRange(0, count);
        times.RemoveRange(0, count);
    }
}
