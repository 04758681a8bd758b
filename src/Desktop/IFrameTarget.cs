using SkiaSharp;

namespace Desktop;

/// <summary>A way of getting a painted frame into the window.</summary>
internal interface IFrameTarget : IDisposable
{
    /// <summary>The canvas for this frame; null when the window cannot take one just now.</summary>
    SKCanvas? BeginFrame();

    void EndFrame();
}
