using SkiaSharp;

namespace Engine.Ui;

/// <summary>A band of light that sweeps across a rounded rectangle for as long as the component is enabled.</summary>
public sealed class Shine : Graphic
{
    private const float Slant = -0.45f;

    private static readonly SKRoundRect Shape = new();

    [NotCopied] private float startTime;

    public Shine() => Color = Color.White.WithAlpha(0.45f);

    /// <summary>Real seconds from one sweep to the next.</summary>
    public float Period { get; set; } = 1.5f;

    public float CornerRadius { get; set; } = 22;

    /// <summary>Keeps the light off the outline of what it lies on.</summary>
    public float Inset { get; set; } = 6;

    protected override void OnEnable() => startTime = Time.RealNow;

    protected internal override void Draw(SKCanvas canvas, SKRect box, Color color)
    {
        var band = box.Height / 3;
        var progress = (Time.RealNow - startTime) / Period % 1;
        var x = box.Left - box.Height + progress * 1.6f * (box.Width + 2 * box.Height);
        Shape.SetRect(SKRect.Inflate(box, -Inset, -Inset), CornerRadius, CornerRadius);
        canvas.Save();
        canvas.ClipRoundRect(Shape, antialias: true);
        canvas.Translate(x, box.MidY);
        canvas.Skew(Slant, 0);
        Sprite.White.Draw(canvas, SKRect.Create(0, -box.Height / 2, band, box.Height), color);
        Sprite.White.Draw(canvas, SKRect.Create(band * 1.3f, -box.Height / 2, band / 3, box.Height), color);
        canvas.Restore();
    }
}
