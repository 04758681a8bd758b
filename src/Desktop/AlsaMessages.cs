using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Keeps ALSA quiet while SDL looks for loudspeakers. On a machine without any, ALSA prints a line to the terminal for each step of
/// its search, before SDL gives the one reason that the game reports. Only that search is hushed: once it is over, whatever ALSA has
/// to say goes where it went.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int> setHandler;

    public static void Hush()
    {
        if (setHandler == null && OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
            setHandler = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)export;
        if (setHandler != null)
            setHandler(&Ignore);
    }

    /// <summary>Gives ALSA back its own handler, which prints.</summary>
    public static void Restore()
    {
        if (setHandler != null)
            setHandler(null);
    }

    /// <summary>ALSA's handler takes a format and its arguments after these; a handler that reads none of them may ignore them.</summary>
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
