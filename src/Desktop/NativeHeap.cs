using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>How the C library's allocator, which Skia and the graphics driver draw on, holds memory.</summary>
public static unsafe class NativeHeap
{
    // The allocator's settings, by glibc's numbers.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMaximum = -8;

    private const int Arenas = 1;
    private const int LargeBlock = 128 << 10;
    private const int KeptFree = 1 << 20;

    /// <summary>The C library, by the name that the loader resolves as it would for an import of the program's own.</summary>
    internal static string Library { get; set; } = "libc";

    /// <summary>
    /// Left alone, glibc gives each thread that meets a busy pool a pool of its own, up to eight a processor, and memory freed in
    /// one cannot serve another; and after a large block is freed, it serves blocks up to that size from the pools, so that
    /// the bitmaps of one screen, freed, leave holes that the small pieces of the next one keep from being returned. Between
    /// them they held some 80 megabytes after a PvE run: see CONTRIBUTING.
    /// </summary>
    /// <returns>Whether this C library took the settings.</returns>
    public static bool Limit()
    {
        if (Entry("mallopt") is not { } setOption)
            return false;

        var set = (delegate* unmanaged<int, int, int>)setOption;
        return set(ArenaMaximum, Arenas) == 1 & set(MapThreshold, LargeBlock) == 1 & set(TrimThreshold, KeptFree) == 1;
    }

    /// <summary>Returns to the system the free pages inside the pool, not only those at its end, after many blocks were freed.</summary>
    /// <returns>Whether this C library trims at all.</returns>
    public static bool Trim()
    {
        if (Entry("malloc_trim") is not { } releaseFree)
            return false;
        _ = ((delegate* unmanaged<nuint, int>)releaseFree)(0);
        return true;
    }

    /// <returns>
    /// The C library's function of that name; nothing off Linux, or with another C library that pools in its own way and has
    /// no such function.
    /// </returns>
    private static IntPtr? Entry(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, typeof(NativeHeap).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, name, out var entry)
            ? entry
            : null;
}
