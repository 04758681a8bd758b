using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Keeps a window that the desktop has already destroyed from ending the game. Whenever the window moves, SDL asks for the frame
/// around it and then measures from that frame. When the window manager lets go of the window, as it does when the game closes,
/// it destroys the frame, sometimes between those two requests, and Xlib's default answer to that error is to end the process
/// with code 1. An error about a window that is gone is harmless to the game, so it passes; every other error goes where it went.
/// </summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3;

    private static delegate* unmanaged<nint, ErrorEvent*, int> previous;

    public static void Tolerate()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libX11.so.6", out var xlib)
            || !NativeLibrary.TryGetExport(xlib, "XSetErrorHandler", out var setHandler))
            return;

        var set = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, delegate* unmanaged<nint, ErrorEvent*, int>>)setHandler;
        previous = set(&Handle);
    }

    [UnmanagedCallersOnly]
    private static int Handle(nint display, ErrorEvent* error) =>
        error->Code == BadWindow || previous == null ? 0 : previous(display, error);

    /// <summary>The start of Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint Resource;
        public nuint Serial;
        public byte Code;
        public byte Request;
        public byte Minor;
    }
}
