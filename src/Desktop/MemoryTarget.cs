using SkiaSharp;

namespace Desktop;

/// <summary>Paints with the processor and copies the result to the window: for machines without working OpenGL.</summary>
internal sealed unsafe class MemoryTarget(SDL_Window* window) : IFrameTarget
{
    private SDL_Surface* pixels;
    private SKSurface? surface;

    public SKCanvas? BeginFrame()
    {
        if (pixels is not null && pixels->w == Screen.Width && pixels->h == Screen.Height)
            return surface?.Canvas;

        Dispose();
        pixels = SDL_CreateSurface(Screen.Width, Screen.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (pixels is not null)
            surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        return surface?.Canvas;
    }

    public void EndFrame()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is not null && SDL_BlitSurface(pixels, null, screen, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(pixels);
    }
}
