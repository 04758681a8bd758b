namespace CurrentGame.UI.Options;

/// <summary>The stored choice of screen: 0 is fullscreen, and from 1 up the modes count through the window sizes.</summary>
public static class ScreenMode
{
    public const int Fullscreen = 0;

    /// <summary>1280×720, the size at which the window first opens.</summary>
    public const int FirstWindow = 2;

    private const string Key = "ScreenMode";

    /// <summary>The window last chosen, to return to from fullscreen.</summary>
    private const string WindowKey = "WindowMode";

    static ScreenMode() => Runtime.OnReset(() => Changed = null);

    public static event Action? Changed;

    public static IReadOnlyList<Int2> Resolutions { get; } =
    [
        new(720, 480), new(1280, 720), new(1440, 900), new(1600, 900), new(1920, 1080),
        new(2560, 1440), new(2880, 1620), new(3200, 1800), new(3840, 2160),
    ];

    public static int Current
    {
        get => Preferences.GetInt(Key);
        set
        {
            Preferences.SetInt(Key, value);
            if (WindowSize(value) != null)
                Preferences.SetInt(WindowKey, value);
            Changed?.Invoke();
        }
    }

    /// <summary>Null for fullscreen, which is also what an unknown mode means.</summary>
    public static Int2? WindowSize(int mode) => mode > Fullscreen && mode <= Resolutions.Count ? Resolutions[mode - 1] : null;

    /// <summary>Whether a mode is worth offering where a window can show at most <paramref name="room"/> pixels.
    /// Fullscreen always is, and every size where the room is not known.</summary>
    public static bool Fits(int mode, Int2? room) =>
        WindowSize(mode) is not { } size || room is not { } largest || (size.X <= largest.X && size.Y <= largest.Y);

    /// <summary>From a window to fullscreen, and from fullscreen back to the window last chosen.</summary>
    public static int Toggled(int current, int lastWindow) =>
        WindowSize(current) != null ? Fullscreen : WindowSize(lastWindow) != null ? lastWindow : FirstWindow;

    public static void Toggle() => Current = Toggled(Current, Preferences.GetInt(WindowKey));

    public static string Describe(int mode) => WindowSize(mode) is { } size
        ? $"{Localizer.Translate("UI/options_go_windowed")} {size.X}x{size.Y}"
        : Localizer.Translate("UI/options_go_fullscreen");
}
