using SkiaSharp;

namespace Desktop;

/// <summary>Paints on the graphics card, straight into the window's back buffer.</summary>
internal sealed unsafe class OpenGlTarget : IFrameTarget
{
    private const int StencilBits = 8;
    /// <summary>
    /// What the card keeps of textures that nothing holds any longer, for layers and bitmaps to come: one full screen at
    /// 1920×1080. The sprites' own bitmaps count in it but are kept by their sprites whatever it says. Where the card is
    /// emulated, every texture lives in main memory; see CONTRIBUTING for how it was chosen.
    /// </summary>
    private const long TextureAllowance = 8L << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private SKSurface? surface;
    private Vector2 size;

    private OpenGlTarget(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
        context.SetResourceCacheLimit(TextureAllowance);
        Textures.Card = context;
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    public static OpenGlTarget? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // GLX answers for any name at all, and Skia would then call EGL functions that do not exist.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new OpenGlTarget(window, gl, context);

        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKCanvas? BeginFrame()
    {
        if (size != Screen.Size)
        {
            size = Screen.Size;
            surface?.Dispose();
            var buffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var backBuffer = new GRBackendRenderTarget(Screen.Width, Screen.Height, 0, StencilBits, buffer);
            surface = SKSurface.Create(context, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    public void EndFrame()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);

        // The driver frees a texture once the frame that drew it is on screen: it has been, a frame or two ago.
        if (Textures.TakeLetGo())
            NativeHeap.Trim();
    }

    public void Dispose()
    {
        surface?.Dispose();
        Textures.Card = null;
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
