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
    private static bool letGo;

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

    /// <summary>
    /// The card keeps freed textures for reuse while its allowance lasts, and where it is emulated they are main memory. Once
    /// the sprites of a screen that was left let go of their bitmaps, those textures go, and the memory that they held can go
    /// back to the system.
    /// </summary>
    internal static void LetGoUnused()
    {
        if (card is null)
            return;

        card.PurgeUnlockedResources(scratchResourcesOnly: false);
        letGo = true;
    }

    /// <summary>Whether textures were let go since the last call: the window then hands free memory back.</summary>
    public static bool TakeLetGo()
    {
        var was = letGo;
        letGo = false;
        return was;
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
