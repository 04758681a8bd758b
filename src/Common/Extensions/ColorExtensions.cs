namespace Common.Extensions;

/// <summary>Copies of a colour with one channel replaced.</summary>
public static class ColorExtensions
{
    public static Color WithR(this Color c, float r) => c with { R = r };
    public static Color WithG(this Color c, float g) => c with { G = g };
    public static Color WithB(this Color c, float b) => c with { B = b };
    public static Color WithA(this Color c, float a) => c with { A = a };

    /// <summary>Brightens or darkens. The result is always opaque.</summary>
    public static Color Multiply(this Color c, float value) => new(c.R * value, c.G * value, c.B * value);
}
