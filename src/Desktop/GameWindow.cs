using SkiaSharp;

namespace Desktop;

/// <summary>The game's one window. It stays hidden until there is a first frame to show.</summary>
internal sealed unsafe class GameWindow : IAppHost, IDisposable
{
    private const string Title = "Quorlan";
    /// <summary>Under X11 an icon of 256 pixels left the window's icon property empty, though SDL reported success; 128 holds.</summary>
    private const int IconSize = 128;

    /// <summary>A Mac's icons, the bundle's among them, leave 100 of 1,024 pixels empty on each side; the drawing leaves 20 itself.</summary>
    private const float MacIconMargin = 80 / 984f;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly Int2 FirstSize = new(1280, 720);
    private static readonly Int2 SmallestSize = new(640, 360);

    private readonly IFrameTarget target;

    /// <summary>The picture size asked for while windowed.</summary>
    private Int2? windowed;

    /// <summary>Until the frame has been measured, a window is only known to need more room than its picture.</summary>
    private (int Top, int Left, int Bottom, int Right) frame = (1, 1, 1, 1);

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

    public Int2? LargestWindow => Room() is { } room ? new Int2((int)(room.w * PixelDensity), (int)(room.h * PixelDensity)) : null;

    public void SetFullscreen()
    {
        windowed = null;
        SDL_SetWindowFullscreen(Handle, true);
    }

    public void SetWindowed(int width, int height)
    {
        windowed = new Int2(width, height);
        SDL_SetWindowFullscreen(Handle, false);
        SDL_RestoreWindow(Handle);
        SDL_SyncWindow(Handle);
        Place(windowed.Value);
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

            // Only a window on screen has a frame that can be measured.
            SDL_SyncWindow(Handle);
            if (windowed is { } size)
                Place(size);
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
        X11Errors.Tolerate();
    }

    private static SDL_Window* Create(SDL_WindowFlags flags) => SDL_CreateWindow(Title, FirstSize.X, FirstSize.Y, flags);

    /// <summary>The window's picture is as large as asked for, or shrinks in proportion until it and its frame fit the room,
    /// and then stands in the middle of it.</summary>
    private void Place(Int2 wanted)
    {
        var size = new Vector2(wanted.X, wanted.Y) / PixelDensity;
        if (Room() is not { } room)
        {
            var centred = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)SDL_GetDisplayForWindow(Handle));
            SDL_SetWindowSize(Handle, (int)size.X, (int)size.Y);
            SDL_SetWindowPosition(Handle, centred, centred);
            return;
        }

        size *= MathF.Min(1, MathF.Min(room.w / size.X, room.h / size.Y));
        var (width, height) = ((int)size.X, (int)size.Y);
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(Handle, room.x + (room.w - width) / 2, room.y + (room.h - height) / 2);
    }

    /// <summary>Where on the desktop a window's picture may lie, in points, so that its frame stays on the display.</summary>
    private SDL_Rect? Room()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &usable))
            return null;

        var (top, left, bottom, right) = Frame();
        return new SDL_Rect { x = usable.x + left, y = usable.y + top, w = usable.w - left - right, h = usable.h - top - bottom };
    }

    /// <summary>The frame that the desktop draws around a window. A window in fullscreen or not yet shown has none to measure,
    /// and then the last one measured holds.</summary>
    private (int Top, int Left, int Bottom, int Right) Frame()
    {
        int top, left, bottom, right;
        if (SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right) && top + left + bottom + right > 0)
            frame = (top, left, bottom, right);
        return frame;
    }

    private bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(Handle) & anyOf) != 0;

    /// <summary>The title bar, the task bar and the Dock show the game's icon. A Mac's Dock shows it in place of the bundle's
    /// icon, and so it gets the same margin there.</summary>
    private void SetIcon()
    {
        if (Content.Sprite("Art/Icon") is not { } sprite)
            return;

        using var pixels = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            var inset = OperatingSystem.IsMacOS() ? IconSize * MacIconMargin : 0;
            sprite.DrawShapes(canvas, SKRect.Create(inset, inset, IconSize - 2 * inset, IconSize - 2 * inset));
        }

        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
        if (!SDL_SetWindowIcon(Handle, icon))
            Log.Info($"The window shows no icon: {SDL_GetError()}");
        SDL_DestroySurface(icon);
    }
}
