using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>How the C library's allocator, which Skia and the graphics driver draw on, holds memory.</summary>
public static partial class NativeHeap
{
    // The allocator's settings, by glibc's numbers.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMaximum = -8;

    private const int Arenas = 1;
    private const int LargeBlock = 128 << 10;
    private const int KeptFree = 1 << 20;

    /// <summary>
    /// Left alone, glibc gives each thread that meets a busy pool a pool of its own, up to eight a processor, and memory freed in
    /// one cannot serve another; and after a large block is freed, it serves blocks up to that size from the pools, so that
    /// the bitmaps of one screen, freed, leave holes that the small pieces of the next one keep from being returned. Between
    /// them they held some 80 megabytes after a PvE run: see CONTRIBUTING.
    /// </summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(ArenaMaximum, Arenas);
            _ = SetOption(MapThreshold, LargeBlock);
            _ = SetOption(TrimThreshold, KeptFree);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which pools in its own way.
        }
    }

    /// <summary>Returns to the system the free pages inside the pool, not only those at its end, after many blocks were freed.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
            _ = ReleaseFree(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int ReleaseFree(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
