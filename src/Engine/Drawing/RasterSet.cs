using SkiaSharp;

namespace Engine.Drawing;

/// <summary>The bitmaps of one sprite, made on demand on a ladder of sizes and dropped when they have not been drawn for a while.</summary>
internal sealed class RasterSet(Lazy<SKPicture> picture, SKRect area)
{
    private const int StepsPerDoubling = 4;
    private const int NaturalStep = 5 * StepsPerDoubling;
    private const int StepCount = NaturalStep + 4 * StepsPerDoubling + 1;
    private const float LongestSide = 4096;
    private const long MemoryAllowance = 64L << 20;
    private const float SecondsKept = 2;

    /// <summary>Below this, a bitmap is quicker painted by one thread than handed out.</summary>
    private const int PixelsPerBand = 1 << 18;

    private static readonly HashSet<RasterSet> InUse = [];
    private static HashSet<RasterSet>? witnessed;
    private static long bytes;
    private static float lastSweep;
    private static bool hurried;
    private static int frame;
    private static bool keepNextFrame;
    private static int? keptFrame;
    private static int shortFrame = -1;

    private readonly SKImage?[] images = new SKImage?[StepCount];
    private readonly float[] lastDrawn = new float[StepCount];
    private readonly float largestScale = LongestSide / MathF.Max(area.Width, area.Height);
    private int? lastStep;
    private int frameDrawn;
    /// <summary>A bitmap being made on another thread, from the step of its size.</summary>
    private readonly Early<SKImage> prepared = new();

    /// <summary>A bitmap made on another thread, on its way to the card, and the step of its size.</summary>
    private (int Step, TextureUpload Upload)? sending;
    private float lastAsked;

    static RasterSet() => Runtime.OnReset(static () => (keepNextFrame, keptFrame) = (false, null));

    /// <summary>Whether the frame being painted is shown as it happens, and so makes nothing slow on this thread.</summary>
    internal static bool Hurried => hurried;

    public static void BeginFrame(bool realTime)
    {
        hurried = realTime;
        frame++;
        Textures.BeginFrame();
        if (keepNextFrame)
            (keptFrame, keepNextFrame) = (frame, false);
        if (bytes <= MemoryAllowance || IsRecent(lastSweep))
            return;

        lastSweep = Time.RealNow;
        InUse.RemoveWhere(static set => set.DropStale());
    }

    /// <summary>
    /// The frame after a change of screen shows what the new screen draws; at its end, the bitmaps of the sprites that it did
    /// not draw go. Kept until the allowance ran out, they would be held beside the new screen's, which are being made meanwhile.
    /// </summary>
    public static void EndFrame()
    {
        if (keptFrame != frame)
            return;

        InUse.RemoveWhere(static set => set.frameDrawn != keptFrame && set.Drop(all: true));
        keptFrame = null;
        Textures.LetGoUnused();
    }

    /// <summary>Once the next frame is painted, the bitmaps of every sprite that it did not draw are let go.</summary>
    public static void KeepOnlyNextFrame() => keepNextFrame = true;

    /// <summary>How many times a frame drew a picture at another size than asked for, or left it out, while its bitmap was made.</summary>
    public static int StandIns { get; private set; }

    /// <summary>Whether the last frame painted drew every picture at its own size; true before any frame.</summary>
    public static bool LastFrameWhole => shortFrame != frame;

    /// <summary>
    /// Collects the sets that are drawn from now on, until <see cref="StopWitnessing"/>: a picture kept of them shows them
    /// without drawing them, and <see cref="StillShown"/> keeps their bitmaps from being dropped as unused meanwhile.
    /// </summary>
    public static void Witness(HashSet<RasterSet> sets) => witnessed = sets;

    public static void StopWitnessing() => witnessed = null;

    public static void StillShown(HashSet<RasterSet> sets)
    {
        foreach (var set in sets)
        {
            if (set.lastStep is { } step)
                (set.lastDrawn[step], set.frameDrawn) = (Time.RealNow, frame);
        }
    }

    /// <returns>Nothing while the first bitmap of the picture is being made on another thread.</returns>
    public SKImage? At(float scale)
    {
        witnessed?.Add(this);
        var wanted = StepFor(scale);
        var step = images[wanted] is null && hurried ? InTime(wanted) : wanted;

        // Asked for, the picture belongs to the screen that this frame shows, even while its bitmap is still on its way.
        (lastAsked, frameDrawn) = (Time.RealNow, frame);
        if (step != wanted)
            (StandIns, shortFrame) = (StandIns + 1, frame);
        if (step < 0)
            return null;

        lastDrawn[step] = Time.RealNow;
        lastStep = step;
        return images[step] ??= Make(step);
    }

    /// <summary>Starts making, on another thread, the bitmap for the size at which the other set was last drawn.</summary>
    public void PrepareLike(RasterSet other)
    {
        if (other.lastStep is { } step)
            Prepare(step);
    }

    /// <summary>Starts making, on another thread, the bitmap for drawing at this scale.</summary>
    public void PrepareAt(float scale) => Prepare(StepFor(scale));

    /// <summary>A reset turns the clock back, so a moment may also lie ahead.</summary>
    private static bool IsRecent(float moment) => MathF.Abs(Time.RealNow - moment) < SecondsKept;

    private int StepFor(float scale)
    {
        var exact = MathF.Log2(MathF.Min(scale, largestScale)) * StepsPerDoubling + NaturalStep;
        return (int)Math.Clamp(MathF.Ceiling(exact - 0.01f), 0, StepCount - 1);
    }

    private void Prepare(int step)
    {
        if (!prepared.IsBegun && images[step] is null && sending?.Step != step)
            prepared.Begin(() => Rasterize(step), step);
    }

    /// <summary>
    /// A frame that is shown as it happens makes no bitmap itself: it draws the nearest size made while the one it needs is
    /// made on another thread and then sent to the card, a share a frame, and a picture that has none yet shows a few frames
    /// later. A window's first frame thus does not wait for all of its pictures, nor a zoom for every sprite in view.
    /// </summary>
    /// <returns>The step to draw, or -1 for none yet.</returns>
    private int InTime(int step)
    {
        if (sending is null && prepared.IsDone && prepared.From is int made)
            BeginSending(made, prepared.Take(() => Rasterize(made), made));
        if (sending is { } on && on.Upload.Advance(atOnce: false))
        {
            sending = null;
            Keep(on.Step, on.Upload.Finish());
        }

        if (images[step] is not null)
            return step;

        Prepare(step);
        var nearest = NearestMade(step);
        return images[nearest] is null ? -1 : nearest;
    }

    private int NearestMade(int step)
    {
        for (var distance = 1; distance < StepCount; distance++)
        {
            if (step + distance < StepCount && images[step + distance] is not null)
                return step + distance;
            if (step - distance >= 0 && images[step - distance] is not null)
                return step - distance;
        }

        return step;
    }

    /// <summary>Lets go of every bitmap, such as when the graphics card that holds them goes away.</summary>
    internal static void DropAll()
    {
        foreach (var set in InUse)
            set.Drop(all: true);
        InUse.Clear();
    }

    /// <summary>A bitmap goes to the card over the frames to come, within what each may send, and is drawn once it is all there.</summary>
    private void BeginSending(int step, SKImage made)
    {
        if (Textures.BeginMove(made) is not { } upload)
        {
            Keep(step, made);
            return;
        }

        sending = (step, upload);
        InUse.Add(this);
    }

    private SKImage Make(int step)
    {
        if (sending is { } on && on.Step == step)
        {
            sending = null;
            return Keep(step, on.Upload.Finish());
        }

        var image = prepared.IsBegunFrom(step) ? prepared.Take(() => Rasterize(step), step) : Rasterize(step);
        return Keep(step, image);
    }

    private SKImage Keep(int step, SKImage made)
    {
        if (prepared.IsBegunFrom(step))
            prepared.Drop();
        if (images[step] is { } older)
        {
            bytes -= older.Info.BytesSize64;
            older.Dispose();
        }

        var image = Textures.Move(made);
        bytes += image.Info.BytesSize64;
        images[step] = image;
        InUse.Add(this);
        return image;
    }

    private SKImage Rasterize(int step)
    {
        var scale = MathF.Min(MathF.Pow(2, (step - NaturalStep) / (float)StepsPerDoubling), largestScale);
        var width = Math.Max(1, (int)MathF.Round(area.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(area.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, Environment.ProcessorCount);
        if (bands == 1)
        {
            Paint(surface.Canvas, width, height, 0);
        }
        else
        {
            using var pixels = surface.PeekPixels();
            PaintInBands(pixels, bands);
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// A full-screen picture takes a single thread the better part of a second, so each thread paints a band of rows
    /// straight into the bitmap's memory.
    /// </summary>
    private void PaintInBands(SKPixmap pixels, int bands)
    {
        var rows = (pixels.Height + bands - 1) / bands;
        Parallel.For(0, bands, band =>
        {
            var top = band * rows;
            var info = new SKImageInfo(pixels.Width, Math.Min(rows, pixels.Height - top), pixels.ColorType, pixels.AlphaType);
            if (info.Height <= 0)
                return;
            using var part = SKSurface.Create(info, pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes);
            Paint(part.Canvas, pixels.Width, pixels.Height, top);
        });
    }

    private void Paint(SKCanvas canvas, int width, int height, int top)
    {
        canvas.Translate(0, -top);
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPicture(picture.Value);
    }

    private bool DropStale() => Drop(all: false);

    /// <returns>Whether no bitmap is left.</returns>
    private bool Drop(bool all)
    {
        if (sending is { } on && (all || !IsRecent(lastAsked)))
        {
            on.Upload.Dispose();
            sending = null;
        }

        for (var step = 0; step < StepCount; step++)
        {
            if (images[step] is not { } image || (!all && IsRecent(lastDrawn[step])))
                continue;

            bytes -= image.Info.BytesSize64;
            image.Dispose();
            images[step] = null;
        }

        return sending is null && Array.TrueForAll(images, static image => image is null);
    }
}
