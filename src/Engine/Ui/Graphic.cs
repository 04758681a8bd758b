using SkiaSharp;

namespace Engine.Ui;

/// <summary>Something that is drawn into its object's rectangle.</summary>
public abstract class Graphic : UiComponent, IFadable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the rectangle catches the pointer, however transparent it is.</summary>
    public bool BlocksPointer { get; set; }

    /// <param name="canvas">In the object's own units, with y down.</param>
    /// <param name="box">The object's rectangle on that canvas.</param>
    /// <param name="color">The graphic's colour, faded by the groups above it.</param>
    protected internal abstract void Draw(SKCanvas canvas, SKRect box, Color color);
}
