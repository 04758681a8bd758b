using SkiaSharp;

namespace Engine.Drawing;

/// <summary>How a sprite's pixels reach the screen. This plain one multiplies them by its colour. Renderers share materials.</summary>
[Shared]
public class Material
{
    internal static readonly Material Plain = new();

    public Color Color { get; set; } = Color.White;

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    public Material Copy() => (Material)MemberwiseClone();

    internal virtual void Draw(SKCanvas canvas, SKImage image, SKRect from, SKRect to, Color tint)
    {
        tint *= Color;
        Brush.DrawImage(canvas, image, from, to, tint.A, Filter(tint), Additive);
    }

    private protected virtual SKColorFilter? Filter(Color tint) => Brush.Multiply(tint);

    /// <summary>Writes down what a drawing with the material depends on; none draws plainly.</summary>
    internal static bool AddLookOf(Material? material, LookRecord look)
    {
        if (material is not null)
            return material.AddLook(look);
        look.Add(null);
        return true;
    }

    /// <summary>Writes down what the drawing depends on; false for a kind of material whose settings are not known here.</summary>
    private protected virtual bool AddLook(LookRecord look)
    {
        look.Add(this);
        look.Add(Color);
        look.Add(Additive);
        return GetType() == typeof(Material) || this is SilhouetteMaterial;
    }
}
