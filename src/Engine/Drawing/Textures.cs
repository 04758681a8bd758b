using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// Where frames are painted on a graphics card, a sprite's bitmap moves there as soon as it is made, and its pixels in main
/// memory are freed: the card would otherwise keep a copy of its own beside them. Where the game paints in memory, as in tests
/// and without OpenGL, there is no card and bitmaps stay where they were made.
/// </summary>
public static class Textures
{
    private static GRContext? card;

    /// <summary>Each change lets go of every bitmap made so far, since none of them can be drawn through another card.</summary>
    public static GRContext? Card
    {
        get => card;
        set
        {
            if (card == value)
                return;
            card = value;
            RasterSet.DropAll();
        }
    }

    /// <summary>On the main thread, which is the one that talks to the card.</summary>
    internal static SKImage Move(SKImage image)
    {
        if (card is null || image.IsTextureBacked || image.ToTextureImage(card, mipmapped: false) is not { } texture)
            return image;

        image.Dispose();
        return texture;
    }
}
