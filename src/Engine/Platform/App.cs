using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>The running application and the machine under it.</summary>
public static class App
{
    static App() => Runtime.OnReset(() => (Host, QuitRequested) = (null, false));

    public static Setting VersionSetting { get; } =
        new("app-version", "Version that the game reports", typeof(App).Assembly.GetName().Version!.ToString(3));

    public static string Version => VersionSetting.Value;

    public static PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : OperatingSystem.IsAndroid() ? PlatformKind.Android
        : OperatingSystem.IsIOS() ? PlatformKind.IOS
        : PlatformKind.Linux;

    public static string DeviceName => Environment.MachineName;

    public static string DeviceModel => RuntimeInformation.OSArchitecture.ToString();

    public static string OperatingSystemName => RuntimeInformation.OSDescription;

    public static IAppHost? Host { get; set; }

    /// <summary>The host ends its loop after the frame in which this became true.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Opens an address in the system browser. An address that is not set opens nothing.</summary>
    public static void OpenLink(string address)
    {
        if (address.Length == 0)
            return;

        // The system would as readily run a local program, so only web and store addresses get through.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("https" or "http" or "market" or "steam"))
            Log.Error($"Not a web address: {address}");
        else if (Host?.OpenLink(link) == false)
            Log.Error($"Could not open {address} in a browser");
    }

    /// <inheritdoc cref="IAppHost.LargestWindow"/>
    public static Int2? LargestWindow => Host?.LargestWindow;

    public static void SetFullscreen() => Host?.SetFullscreen();

    public static void SetWindowed(int width, int height) => Host?.SetWindowed(width, height);

    /// <summary>The host's last call: stops the sound, writes what is unsaved and lets go of the data folder.</summary>
    public static void Shutdown()
    {
        Mixer.Detach();
        DataFolder.Close();
    }
}
