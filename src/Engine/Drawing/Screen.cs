namespace Engine.Drawing;

/// <summary>The picture that the host shows, in pixels, with the origin at its lower left corner.</summary>
public static class Screen
{
    private const int DefaultWidth = 1920;
    private const int DefaultHeight = 1080;

    static Screen() => Runtime.OnReset(() => Resize(DefaultWidth, DefaultHeight));

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The part that no notch or rounded corner hides. A resize makes it the whole screen again.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, DefaultWidth, DefaultHeight);

    /// <summary>For the host to call.</summary>
    public static void Resize(int width, int height)
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        SafeArea = new Rect(0, 0, Width, Height);
    }
}
