using SkiaSharp;

namespace Desktop;

/// <summary>The game's one window. It stays hidden until there is a first frame to show.</summary>
internal sealed unsafe class GameWindow : IAppHost, IDisposable
{
    private const string Title = "Quorlan";
    private const int IconSize = 256;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly Int2 FirstSize = new(1280, 720);
    private static readonly Int2 SmallestSize = new(640, 360);

    private readonly IFrameTarget target;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow()
    {
        StartVideo();
        OpenGlTarget.RequestFormat();
        Handle = Create(Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && OpenGlTarget.TryCreate(Handle) is { } accelerated)
        {
            target = accelerated;
        }
        else
        {
            Log.Warning($"OpenGL is not available, so the game draws in memory, which is slower. {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            Handle = Create(Style);
            target = Handle is not null ? new MemoryTarget(Handle) : throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, SmallestSize.X, SmallestSize.Y);
        UpdateScreenSize();
    }

    public SDL_Window* Handle { get; }

    /// <summary>The window has the keyboard or lies under the mouse.</summary>
    public bool HasAttention => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS | SDL_WindowFlags.SDL_WINDOW_MOUSE_FOCUS);

    /// <summary>Pixels to one of the points in which the system measures the window and the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    public bool OpenLink(Uri link) => SDL_OpenURL(link.AbsoluteUri);

    public void SetFullscreen() => SDL_SetWindowFullscreen(Handle, true);

    /// <summary>A size that the desktop has no room for shrinks, in proportion, until it fits.</summary>
    public void SetWindowed(int width, int height)
    {
        SDL_SetWindowFullscreen(Handle, false);
        SDL_RestoreWindow(Handle);
        SDL_SyncWindow(Handle);

        var display = SDL_GetDisplayForWindow(Handle);
        var size = new Vector2(width, height) / PixelDensity;
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            size *= MathF.Min(1, MathF.Min(room.w / size.X, room.h / size.Y));

        var centred = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)display);
        SDL_SetWindowSize(Handle, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(Handle, centred, centred);
    }

    public void UpdateScreenSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height))
            Screen.Resize(width, height);
    }

    public void Present() => Present(static canvas => FramePainter.Paint(canvas, realTime: true));

    public void Present(Action<SKCanvas> paint)
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_HIDDEN))
        {
            SetIcon();
            SDL_ShowWindow(Handle);
        }

        if (!Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED) && target.BeginFrame() is { } canvas)
        {
            paint(canvas);
            target.EndFrame();
        }
    }

    public void Dispose()
    {
        target.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <exception cref="StartupException">There is no display.</exception>
    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, App.Version, "quorlan");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Looking for a Wayland session where there is none makes its library complain on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Left to itself, SDL falls back to a window that nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Quorlan needs a display to open its window on, and found none.");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags) => SDL_CreateWindow(Title, FirstSize.X, FirstSize.Y, flags);

    private bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(Handle) & anyOf) != 0;

    private void SetIcon()
    {
        if (Content.Sprite("Art/Icon") is not { } sprite)
            return;

        using var pixels = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        sprite.Draw(canvas, SKRect.Create(IconSize, IconSize), Color.White);

        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
