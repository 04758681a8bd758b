using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// Where frames are painted on a graphics card, a sprite's bitmap moves there as soon as it is made, and its pixels in main
/// memory are freed: the card would otherwise keep a copy of its own beside them. Where the game paints in memory, as in tests
/// and without OpenGL, there is no card and bitmaps stay where they were made.
/// </summary>
public static class Textures
{
    /// <summary>
    /// What a frame shown as it happens sends to the card, beyond which the rest waits for the next frame: about 4 ms under the
    /// software driver. Sent as soon as they were made, the bitmaps of the board that a battle returns to took two frames of
    /// 80 and 135 ms.
    /// </summary>
    private const long BytesAFrame = 4 << 20;

    /// <summary>
    /// The same in time, for bitmaps of every size: a hundred small ones cost more than their bytes, and a loaded machine sends
    /// more slowly. A frame that sends at all sends at least one bitmap or band.
    /// </summary>
    private static readonly TimeSpan TimeAFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// A frame whose step took this long, such as the one that collects behind a change of screen's cover, sends nothing, for
    /// at most <see cref="MostFramesHeld"/> frames in a row.
    /// </summary>
    private static readonly TimeSpan LongStep = TimeSpan.FromMilliseconds(12);

    private const int MostFramesHeld = 2;

    private static GRContext? card;
    private static bool letGo;
    private static long sentThisFrame;
    private static TimeSpan spentThisFrame;
    private static TextureUpload? largeOnItsWay;
    private static int frame;
    private static int largeLastSent;
    private static int framesHeld;
    private static bool holding;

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
    /// back to the system (<see cref="ReturnFreedMemory"/>).
    /// </summary>
    internal static void LetGoUnused() => card?.PurgeUnlockedResources(scratchResourcesOnly: false);

    /// <summary>
    /// Has the window hand the free memory inside the C library's pool back to the system at the end of this frame, which sends
    /// nothing to the card: after a change of screen has let go of the old screen's textures and collected what it left, in
    /// frames of their own, since each takes a good part of a frame.
    /// </summary>
    public static void ReturnFreedMemory() => letGo = true;

    /// <summary>Whether free memory is to be handed back since the last call.</summary>
    public static bool TakeLetGo()
    {
        var was = letGo;
        letGo = false;
        return was;
    }

    /// <summary>Whether the frame being painted may send more to the card.</summary>
    internal static bool FrameHasRoom => !holding && sentThisFrame < BytesAFrame && spentThisFrame < TimeAFrame;

    internal static void Spent(TimeSpan time) => spentThisFrame += time;

    /// <returns>
    /// Whether this large bitmap may be sent now: no other is on its way, or the one that was has not been drawn, and so not
    /// sent, since the last frame, such as a picture in a window that closed.
    /// </returns>
    internal static bool TakeLargeTurn(TextureUpload upload)
    {
        if (largeOnItsWay != upload && largeOnItsWay is not null && largeLastSent >= frame - 1)
            return false;
        (largeOnItsWay, largeLastSent) = (upload, frame);
        return true;
    }

    internal static void EndLargeTurn(TextureUpload upload)
    {
        if (largeOnItsWay == upload)
            largeOnItsWay = null;
    }

    internal static void BeginFrame()
    {
        (sentThisFrame, spentThisFrame) = (0, TimeSpan.Zero);
        frame++;
        holding = letGo || (FrameLoop.LastStepTook > LongStep && framesHeld < MostFramesHeld);
        framesHeld = holding ? framesHeld + 1 : 0;
    }

    /// <summary>On the main thread, which is the one that talks to the card.</summary>
    internal static SKImage Move(SKImage image)
    {
        if (card is null || image.IsTextureBacked || Send(image) is not { } texture)
            return image;

        image.Dispose();
        return texture;
    }

    /// <summary>Starts moving a bitmap to the card over the frames to come; null where there is no card to move it to.</summary>
    internal static TextureUpload? BeginMove(SKImage image) => card is null || image.IsTextureBacked ? null : new TextureUpload(image, card);

    /// <summary>A copy of the bitmap on the card, counted against the frame's allowance; the bitmap stays the caller's.</summary>
    internal static SKImage? Send(SKImage bitmap)
    {
        sentThisFrame += bitmap.Info.BytesSize64;
        return card is null ? null : bitmap.ToTextureImage(card, mipmapped: false);
    }
}
