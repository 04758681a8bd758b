using SkiaSharp;

namespace Engine.Ui;

/// <summary>Cuts its subtree to its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : UiComponent
{
    private static readonly SKRoundRect Shape = new();

    public Insets Insets { get; set; }

    public float CornerRadius { get; set; }

    internal Rect Window => Insets.Shrink(UiRect.LaidOutRect);

    internal void Clip(SKCanvas canvas, SKRect window)
    {
        Shape.SetRect(window.Width > 0 ? window : SKRect.Empty, CornerRadius, CornerRadius);
        canvas.ClipRoundRect(Shape, antialias: CornerRadius > 0);
    }
}
