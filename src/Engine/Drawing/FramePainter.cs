using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Paints the whole frame: each camera's view in turn, then the screen layers.</summary>
public static class FramePainter
{
    private static readonly List<IScreenLayer> Layers = [];
    private static readonly List<(int Order, int Index)> CameraTurns = [];
    private static readonly DrawList Things = new();
    private static readonly List<(Camera Camera, DrawList Things)> Views = [];
    private static readonly List<DrawList> SpareLists = [];
    private static readonly KeptViews Kept = new();

    static FramePainter() => Runtime.OnReset(() =>
    {
        Layers.Clear();
        Kept.Forget();
        WorldCovered = false;
    });

    /// <summary>
    /// Set while something covers the cameras' views, such as a window over the board. The views are then painted from one
    /// kept picture for as long as nothing in them changes, and painted as ever while anything does.
    /// </summary>
    public static bool WorldCovered { get; set; }

    /// <summary>Whether the last frame showed the cameras' views from the kept picture.</summary>
    public static bool ViewsWereKept => Kept.Shown;

    public static void Add(IScreenLayer layer) => Layers.Add(layer);

    public static void Remove(IScreenLayer layer) => Layers.Remove(layer);

    /// <param name="canvas">Of the size of the <see cref="Screen"/>.</param>
    /// <param name="realTime">
    /// Makes no bitmap on this thread, to keep the frame rate: sprites stay a little soft for a few frames after a zoom, and a
    /// picture new to the screen shows a frame or two late.
    /// </param>
    public static void Paint(SKCanvas canvas, bool realTime = false)
    {
        RasterSet.BeginFrame(realTime);
        canvas.Clear(SKColors.Black);

        CameraTurns.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
            CameraTurns.Add((Camera.All[i].Order, i));
        CameraTurns.Sort();
        if (WorldCovered)
        {
            PaintCovered(canvas);
        }
        else
        {
            Kept.Forget();
            foreach (var (_, index) in CameraTurns)
                PaintView(canvas, Camera.All[index], Things);
        }

        CollectLayers(null, Things);
        Things.Flush(canvas, Matrix3x2.Identity);
        canvas.ResetMatrix();
        RasterSet.EndFrame();
    }

    /// <summary>Paints the frame in memory. The caller disposes of the picture.</summary>
    public static SKBitmap TakePicture()
    {
        var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        Paint(canvas);
        return picture;
    }

    /// <summary>
    /// Gathers every view before painting any, since whether they changed decides where they are painted. A canvas that cannot
    /// hold the kept picture, such as a recording of the frame, is painted without disturbing it: dropped, it would be made
    /// anew over the whole screen in the window's next frame.
    /// </summary>
    private static void PaintCovered(SKCanvas canvas)
    {
        foreach (var (_, index) in CameraTurns)
        {
            var camera = Camera.All[index];
            var things = SpareLists.Count > 0 ? SpareLists[^1] : new DrawList();
            if (SpareLists.Count > 0)
                SpareLists.RemoveAt(SpareLists.Count - 1);
            Collect(camera, things);
            Views.Add((camera, things));
        }

        if (KeptViews.CanKeep(canvas))
            Kept.Paint(canvas, Views, PaintCollected);
        else
            Kept.PaintElsewhere(canvas, Views, PaintCollected);
        foreach (var (_, things) in Views)
        {
            things.Clear();
            SpareLists.Add(things);
        }

        Views.Clear();
    }

    private static void PaintView(SKCanvas canvas, Camera camera, DrawList things)
    {
        Collect(camera, things);
        PaintCollected(canvas, camera, things);
    }

    private static void Collect(Camera camera, DrawList things)
    {
        things.LowerInFront = camera.LowerInFront;
        foreach (var root in Scene.RootList)
            things.Collect(root, camera.View);
        CollectLayers(camera, things);
    }

    private static void PaintCollected(SKCanvas canvas, Camera camera, DrawList things)
    {
        if (camera.Background.A >= 1)
            canvas.Clear(camera.Background.ToSkia());
        else if (camera.Background.A > 0)
            canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
        things.Flush(canvas, camera.ToCanvas);
    }

    private static void CollectLayers(Camera? camera, DrawList things)
    {
        foreach (var layer in Layers)
        {
            if (layer.Camera.OrNull() == camera)
                things.Add(layer);
        }
    }
}
