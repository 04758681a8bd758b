/*
 * Gives the base material a colour filter built from the tint alone; the two factories differ only
 * in Color.
 */
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Fills the sprite's shape with one colour.</summary>
public sealed class SilhouetteMaterial : Material
{
    /// <summary>
    /// Color keeps its inherited default here.
    /// </summary>
    public static SilhouetteMaterial Flash() => new();

    public static SilhouetteMaterial Shadow(float opacity = 0.3f) => new() { Color = new Color(0.07f, 0.04f, 0.12f, opacity) };

    private protected override SKColorFilter Filter(Color tint) => Brush.Replace(tint);
}
