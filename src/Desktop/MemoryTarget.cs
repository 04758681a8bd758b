/*
 * BeginFrame hands out a canvas that only records, and EndFrame replays the recording into an SDL
 * surface in parallel bands, then copies that surface to the window.
 */
using SkiaSharp;

namespace Desktop;

/// <summary>For machines without working OpenGL: records the frame, and has all cores paint it in memory, band by band.</summary>
internal sealed unsafe class MemoryTarget(SDL_Window* window) : IFrameTarget
{
    private const int BandHeight = 48;

    private readonly SKPictureRecorder recorder = new();
    private SDL_Surface* pixels;

    public SKCanvas? BeginFrame()
    {
        // The surface is made for the first frame and again whenever the screen's size has
        // changed.
        if (pixels is null || pixels->w != Screen.Width || pixels->h != Screen.Height)
        {
            SDL_DestroySurface(pixels);
            pixels = SDL_CreateSurface(Screen.Width, Screen.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        return pixels is null ? null : recorder.BeginRecording(SKRect.Create(pixels->w, pixels->h), useRTree: true);
    }

    public void EndFrame()
    {
        using var frame = recorder.EndRecording();
        // Rounds up, so that a shorter last band is painted too: 1,000 rows make 21 bands, the
        // last of 40 rows. The call returns once all bands are done, so the copy below gets a
        // whole frame.
        Parallel.For(0, (pixels->h + BandHeight - 1) / BandHeight, band => PaintBand(frame, band * BandHeight));

        var screen = SDL_GetWindowSurface(window);
        if (screen is not null && SDL_BlitSurface(pixels, null, screen, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        recorder.Dispose();
        SDL_DestroySurface(pixels);
    }

    private void PaintBand(SKPicture frame, int top)
    {
        var format = new SKImageInfo(pixels->w, Math.Min(BandHeight, pixels->h - top), SKColorType.Bgra8888);
        using var band = SKSurface.Create(format, pixels->pixels + top * pixels->pitch, pixels->pitch);
        // The band's surface starts at row top, so the picture moves up by as much.
        band.Canvas.Translate(0, -top);
        band.Canvas.DrawPicture(frame);
    }
}
