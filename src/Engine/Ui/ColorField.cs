/*
 * Shows and picks saturation and brightness for one hue. The graphic's own colour supplies the
 * hue, and a shading painted over it adds white and black. Pressing or dragging moves Point and
 * raises Picked.
 */
using SkiaSharp;

namespace Engine.Ui;

/// <summary>The square of a <see cref="ColorPicker"/>: saturation grows to the right and brightness upwards.</summary>
public sealed class ColorField : Graphic, IPressable, IDraggable
{
    private const float MarkerRadius = 12;

    private const float MarkerWidth = 4;
    private static readonly Sprite Shading = Sprite.Paint("ColorField", new Vector2(100), canvas =>
    {
        // White fades out towards the right, then black fades out upwards over it, which leaves
        // the upper right corner clear.
        PaintFade(canvas, new SKPoint(0, 0), new SKPoint(100, 0), SKColors.White);
        PaintFade(canvas, new SKPoint(0, 100), new SKPoint(0, 0), SKColors.Black);
    });

    public ColorField() => BlocksPointer = true;

    public Signal Picked { get; } = new();

    /// <summary>Saturation and brightness, each from 0 to 1.</summary>
    public Vector2 Point { get; set; }

    /// <summary>
    /// A press counts as a first drag, so a click alone picks too.
    /// </summary>
    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        Point = UiRect.ScreenToFraction(e.Position);
        Picked.Raise();
    }

    protected internal override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        Sprite.White.Draw(canvas, box, color);
        Shading.Draw(canvas, box, Color.White.WithAlpha(color.A));
        // Point.Y grows upwards but the canvas downwards, so it is subtracted from the bottom
        // edge.
        canvas.DrawCircle(box.Left + Point.X * box.Width, box.Bottom - Point.Y * box.Height, MarkerRadius, Brush.Stroke(canvas, Color.White, MarkerWidth));
    }

    private static void PaintFade(SKCanvas canvas, SKPoint from, SKPoint to, SKColor color)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
