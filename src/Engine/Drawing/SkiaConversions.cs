using SkiaSharp;

namespace Engine.Drawing;

/// <summary>The engine's values as the drawing library takes them.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>A point in units with y up, as pixels with y down.</summary>
    internal static SKPoint ToPixels(this Vector2 point) => new(point.X * Sprite.PixelsPerUnit, -point.Y * Sprite.PixelsPerUnit);

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
