namespace CurrentGame.UI.Options;

/// <summary>The stored choice of screen: 0 is fullscreen, and from 1 up the modes count through the window sizes.</summary>
public static class ScreenMode
{
    public const int Fullscreen = 0;

    private const string Key = "ScreenMode";

    public static IReadOnlyList<Int2> Resolutions { get; } =
    [
        new(720, 480), new(1280, 720), new(1440, 900), new(1600, 900), new(1920, 1080),
        new(2560, 1440), new(2880, 1620), new(3200, 1800), new(3840, 2160),
    ];

    public static int Current
    {
        get => Preferences.GetInt(Key);
        set => Preferences.SetInt(Key, value);
    }

    /// <summary>Null for fullscreen, which is also what an unknown mode means.</summary>
    public static Int2? WindowSize(int mode) => mode > Fullscreen && mode <= Resolutions.Count ? Resolutions[mode - 1] : null;

    public static string Describe(int mode) => WindowSize(mode) is { } size
        ? $"{Localizer.Translate("UI/options_go_windowed")} {size.X}x{size.Y}"
        : Localizer.Translate("UI/options_go_fullscreen");
}
