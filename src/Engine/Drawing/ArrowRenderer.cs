using SkiaSharp;

namespace Engine.Drawing;

/// <summary>An arched arrow of marching dots between two points of the world. The object's scale sets its thickness.</summary>
public sealed class ArrowRenderer : Renderer
{
    private const float DotsPerSecond = 2.5f;
    private const float RimShare = 0.16f;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>The side to which the arrow arches. Height along z shows as height on the screen.</summary>
    public Vector3 Up { get; set; } = Vector3.UnitZ;

    /// <summary>The height of the arch, as a share of the distance.</summary>
    public float Arch { get; set; } = 0.18f;

    public float Width { get; set; } = 0.2f;

    public Color RimColor { get; set; } = Color.Black;

    public override Rect LocalBounds => Enclose([From.Xy(), To.Xy(), PointAt(0.5f)], Thickness * 3);

    protected override bool DrawsInWorldSpace => true;

    private float Thickness => Width * MathF.Abs(Owner.WorldScale.Y);

    private float Length => Vector2.Distance(From.Xy(), To.Xy());

    protected override void Draw(SKCanvas canvas, Color tint)
    {
        if (Thickness <= 0 || Length < Thickness)
            return;

        var width = Thickness * Sprite.PixelsPerUnit;
        Draw(canvas, RimColor.WithAlpha(RimColor.A * tint.A), width, 2 * RimShare * width);
        Draw(canvas, tint, width, 0);
    }

    private void Draw(SKCanvas canvas, Color color, float width, float rim)
    {
        var step = 1.7f * Thickness / Length;
        for (var along = Time.RealNow * DotsPerSecond % 1 * step; along < 1 - step / 2; along += step)
            canvas.DrawCircle(PointAt(along).ToPixels(), (width * Mathx.Lerp(0.55f, 1, along) + rim) / 2, Brush.Solid(canvas, color));

        var back = (PointAt(0.98f) - To.Xy()).Normalized() * Thickness * 1.4f;
        var side = new Vector2(-back.Y, back.X);
        var paint = Brush.Stroke(canvas, color, width * 0.8f + rim);
        canvas.DrawLine(To.Xy().ToPixels(), (To.Xy() + back + side).ToPixels(), paint);
        canvas.DrawLine(To.Xy().ToPixels(), (To.Xy() + back - side).ToPixels(), paint);
    }

    private Vector2 PointAt(float along) =>
        Vector2.Lerp(From.Xy(), To.Xy(), along) + new Vector2(Up.X, Up.Y + Up.Z).Normalized() * (4 * along * (1 - along) * Arch * Length);
}
