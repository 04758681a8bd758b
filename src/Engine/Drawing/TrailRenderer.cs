using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A tapering streak along the way that the object has lately come.</summary>
public sealed class TrailRenderer : Renderer
{
    private const float ShortestStep = 0.03f;

    [NotCopied] private readonly List<Vector2> points = [];
    [NotCopied] private readonly List<float> times = [];

    /// <summary>For how many game seconds a point of the way is shown.</summary>
    public float Lifetime { get; set; } = 0.25f;

    public float Width { get; set; } = 0.15f;

    /// <summary>From the head at 0 to the tail at 1.</summary>
    public Gradient ColorOverLife { get; set; } = Gradient.Between(Color.White, Color.White.WithAlpha(0));

    public override Rect LocalBounds => Enclose(CollectionsMarshal.AsSpan(points), Width);

    protected override bool DrawsInWorldSpace => true;

    protected override void OnDisable() => Forget(points.Count);

    protected override void OnLateUpdate()
    {
        while (times.Count > 0 && Time.Now - times[0] > Lifetime)
            Forget(1);

        var head = Owner.Position.Xy();
        if (points.Count > 0 && Vector2.Distance(points[^1], head) < ShortestStep)
            return;

        points.Add(head);
        times.Add(Time.Now);
    }

    protected override void Draw(SKCanvas canvas, Color tint)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var age = Mathx.Clamp01((Time.Now - times[i]) / Lifetime);
            var paint = Brush.Stroke(tint * ColorOverLife.Evaluate(age), Width * (1 - age) * Sprite.PixelsPerUnit, SKStrokeCap.Butt);
            canvas.DrawLine(points[i - 1].ToPixels(), points[i].ToPixels(), paint);
        }
    }

    private void Forget(int count)
    {
        points.RemoveRange(0, count);
        times.RemoveRange(0, count);
    }
}
