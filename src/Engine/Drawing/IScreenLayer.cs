using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A sheet of user interface that covers the screen. It is drawn while it is listed with <see cref="FramePainter.Add"/>.</summary>
public interface IScreenLayer
{
    /// <summary>The camera among whose renderers the layer sorts. Without one, it lies on top of all cameras.</summary>
    Camera? Camera { get; }

    int SortingOrder { get; }

    /// <summary>The world z at which a camera's layer lies; among equal sorting orders, the higher is behind.</summary>
    float Depth { get; }

    /// <summary>The canvas is in screen pixels, with y down.</summary>
    void Draw(SKCanvas canvas);
}
