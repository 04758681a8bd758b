using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// The cameras' views as one picture, which is shown for as long as nothing in them changes, and painted again only where
/// something did. Views that change nearly everywhere, or whose look cannot be written down, such as particles in flight, are
/// painted anew each frame, and a picture is made again once they change little from one frame to the next, or can be told again.
/// </summary>
/// <remarks>
/// Under a window the board used to be painted again every frame, which was most of the frame's cost where the graphics card
/// is emulated; and a board seldom changes but for an item or two that bounce.
/// </remarks>
internal sealed class KeptViews
{
    /// <summary>A larger change is painted on the screen itself, which is cheaper than painting it into the picture and showing that.</summary>
    private const float LargestChangedShare = 0.5f;

    /// <summary>The picture covers the whole screen, so nothing needs to be blended.</summary>
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly HashSet<RasterSet> shown = [];
    private LookRecord look = new();
    private LookRecord lastLook = new();
    private readonly LookRecord elsewhere = new();
    private bool lastKnown;
    private SKSurface? surface;
    private SKImage? picture;
    private GRRecordingContext? context;

    /// <summary>Whether the last frame showed the views from the picture.</summary>
    public bool Shown { get; private set; }

    /// <summary>The picture can be made on a graphics card only for that card's canvases, and in memory only where sprites are.</summary>
    public static bool CanKeep(SKCanvas canvas) => canvas.Context is not null || Textures.Card is null;

    public void Paint(SKCanvas canvas, List<(Camera Camera, DrawList Things)> views, Action<SKCanvas, Camera, DrawList> paintView)
    {
        (look, lastLook) = (lastLook, look);
        look.Clear();
        var known = Record(views, look);
        // Without the last frame's look there is nothing to mend the picture from, and it is made anew at once: the first frame
        // of a cover is shorter than the next, which shows the window's first pictures.
        if (!lastKnown)
            DropPicture();
        var changed = !known ? null : lastKnown ? look.ChangedSince(lastLook) : SKRect.Empty;
        lastKnown = known;
        Shown = changed is { } part && WorthKeeping(canvas, part) && Repaint(canvas, views, paintView, part);
        if (!Shown)
        {
            DropPicture();
            foreach (var (camera, things) in views)
                paintView(canvas, camera, things);
            return;
        }

        Show(canvas);
    }

    private void Show(SKCanvas canvas)
    {
        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture!, 0, 0, SKSamplingOptions.Default, Copy);
        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// Paints the views on another canvas, such as a recording of the frame, from the picture where they still look as the
    /// window last showed them, else as ever. The window's picture and what it remembers stay as they are.
    /// </summary>
    public void PaintElsewhere(SKCanvas canvas, List<(Camera Camera, DrawList Things)> views, Action<SKCanvas, Camera, DrawList> paintView)
    {
        elsewhere.Clear();
        if (!Shown || picture is null || !Record(views, elsewhere) || elsewhere.ChangedSince(look) is not { IsEmpty: true })
        {
            foreach (var (camera, things) in views)
                paintView(canvas, camera, things);
            return;
        }

        Show(canvas);
    }

    public void Forget()
    {
        lastKnown = Shown = false;
        DropPicture();
        shown.Clear();
        surface?.Dispose();
        surface = null;
        context = null;
    }

    /// <summary>A picture is made of views that changed little since the last frame, and mended where they change a little.</summary>
    private bool WorthKeeping(SKCanvas canvas, SKRect changed) =>
        (picture is null || context == canvas.Context) && changed.Width * changed.Height <= LargestChangedShare * Screen.Width * Screen.Height;

    private static bool Record(List<(Camera Camera, DrawList Things)> views, LookRecord look)
    {
        look.Add(Screen.Size);
        foreach (var (camera, things) in views)
        {
            look.Add(camera.Background);
            look.Add(camera.ToCanvas);
            if (!things.AddLook(look, camera.ToCanvas))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Brings the picture up to date: the whole of it when there is none yet, else the part that changed, with nothing outside
    /// it touched. A picture that had to leave out a bitmap still being made is shown, and made anew in the next frame.
    /// </summary>
    /// <returns>False when no picture of the screen's size can be made.</returns>
    private bool Repaint(SKCanvas canvas, List<(Camera Camera, DrawList Things)> views, Action<SKCanvas, Camera, DrawList> paintView, SKRect changed)
    {
        if (picture is not null && changed.IsEmpty)
        {
            RasterSet.StillShown(shown);
            return true;
        }

        var whole = picture is null;
        DropPicture();
        if (Surface(canvas) is not { } target)
            return false;

        var painting = target.Canvas;
        var depth = painting.Save();
        if (whole)
            shown.Clear();
        else
            painting.ClipRect(new SKRect(MathF.Floor(changed.Left), MathF.Floor(changed.Top), MathF.Ceiling(changed.Right), MathF.Ceiling(changed.Bottom)));
        painting.Clear(SKColors.Black);
        var standIns = RasterSet.StandIns;
        RasterSet.Witness(shown);
        try
        {
            foreach (var (camera, things) in views)
                paintView(painting, camera, things);
        }
        finally
        {
            RasterSet.StopWitnessing();
            painting.RestoreToCount(depth);
            painting.ResetMatrix();
        }

        picture = target.Snapshot();
        if (RasterSet.StandIns != standIns)
            lastKnown = false;
        return true;
    }

    private SKSurface? Surface(SKCanvas canvas)
    {
        if (surface is not null && context == canvas.Context && surface.Canvas.DeviceClipBounds.Size == new SKSizeI(Screen.Width, Screen.Height))
            return surface;

        surface?.Dispose();
        context = canvas.Context;
        var size = new SKImageInfo(Screen.Width, Screen.Height);
        // The window's own buffer lies upside down on the card; lying the same way, the picture's edges are covered to the same
        // pixel as they would be painted there.
        surface = context is not null
            ? SKSurface.Create(context, false, size with { ColorType = SKColorType.Rgba8888 }, 0, GRSurfaceOrigin.BottomLeft, null, false)
            : SKSurface.Create(size);
        return surface;
    }

    private void DropPicture()
    {
        picture?.Dispose();
        picture = null;
    }
}
