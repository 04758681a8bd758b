using SkiaSharp;

namespace Engine.Drawing;

/// <summary>Paints the whole frame: each camera's view in turn, then the screen layers.</summary>
public static class FramePainter
{
    private static readonly List<IScreenLayer> Layers = [];
    private static readonly List<(int Order, int Index)> CameraTurns = [];
    private static readonly DrawList Things = new();

    static FramePainter() => Runtime.OnReset(Layers.Clear);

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
        foreach (var (_, index) in CameraTurns)
            PaintView(canvas, Camera.All[index]);

        CollectLayers(null);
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

    private static void PaintView(SKCanvas canvas, Camera camera)
    {
        if (camera.Background.A >= 1)
            canvas.Clear(camera.Background.ToSkia());
        else if (camera.Background.A > 0)
            canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);

        Things.LowerInFront = camera.LowerInFront;
        foreach (var root in Scene.RootList)
            Things.Collect(root, camera.View);
        CollectLayers(camera);
        Things.Flush(canvas, camera.ToCanvas);
    }

    private static void CollectLayers(Camera? camera)
    {
        foreach (var layer in Layers)
        {
            if (layer.Camera.OrNull() == camera)
                Things.Add(layer);
        }
    }
}
