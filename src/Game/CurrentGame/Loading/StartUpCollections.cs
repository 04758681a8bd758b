using System.Runtime;

namespace CurrentGame.Loading;

/// <summary>
/// Keeps the garbage collector out of start-up, which it would only slow: most of what start-up allocates is kept for the whole
/// game, so a collection meanwhile only moves it from one generation to the next, and six or seven of them paused every thread
/// for 80 to 140 ms in all, most of it while the first frames were waiting. What start-up allocated is collected once, at its
/// end, on another thread while the loading screen draws its last frames (<see cref="SettleBeside"/>): a collection costs about
/// what was allocated since the one before, and start-up allocates nearly all of its allowance, so any later moment of the
/// hold's end paused a frame for 75 to 120 ms, on the menu or in the first change of screen. The pictures whose reading leaves
/// much behind still wait (<see cref="Over"/>) until the menu has been taking clicks for a moment, or a change of screen begins.
/// Should start-up allocate more than its allowance, the collector takes over early.
/// </summary>
public static class StartUpCollections
{
    /// <summary>About what start-up allocates up to the menu; only what is allocated becomes resident.</summary>
    // With 256 MB the PvE run's peak stood 15 MB higher than with none at all; 96 MB keeps most of the start-up time saved
    // and none of that memory.
    private const long Allowance = 96L << 20;

    /// <summary>How long the menu shows before the collector may run, in real seconds: after the frames that a click waits for.</summary>
    public const float Delay = 1f;

    /// <summary>Whether what start-up let go still waits for its collection.</summary>
    private static volatile bool owed;

    private static readonly TaskCompletionSource Ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes once the hold has ended, by its release or by a change of screen, and the collector runs as usual.</summary>
    public static Task Over => Ended.Task;

    /// <summary>At launch, before the threads that read ahead allocate.</summary>
    public static void Hold()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            owed = GC.TryStartNoGCRegion(Allowance, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime whose young generation cannot take that much, such as one held to a small heap, collects as usual.
        }
    }

    /// <summary>
    /// At the end of start-up: ends the hold and collects what start-up allocated, on another thread, so that the loading
    /// screen's last frames, which are mostly the graphics driver's work, go on meanwhile.
    /// </summary>
    public static Task SettleBeside() => Task.Run(Settle);

    /// <summary>As <see cref="SettleBeside"/>, on the calling thread; the pictures that wait for <see cref="Over"/> go on waiting.</summary>
    internal static void Settle()
    {
        owed = false;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // There was no hold, or start-up used it up: the young generations are collected all the same.
        }

        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>Once the menu has shown for a moment: ends the hold and collects, unless a change of screen did already.</summary>
    public static void Release() => Release(GC.EndNoGCRegion);

    /// <summary>As <see cref="Release()"/>, through <paramref name="endHold"/>, which tests use to break the hold at the last moment.</summary>
    internal static void Release(Action endHold)
    {
        var collect = owed;
        EndHold(endHold);
        if (collect)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>
    /// Ends the hold for a caller that collects at once, such as a change of screen that the player began within the delay: a
    /// second collection afterwards found little more, and held a frame of the new board for 50 ms.
    /// </summary>
    public static void EndHold() => EndHold(GC.EndNoGCRegion);

    private static void EndHold(Action endHold)
    {
        owed = false;
        Ended.TrySetResult();

        // Asking first would not help: the threads that read ahead may use up the allowance between the question and the end,
        // and the collector has then ended the hold itself.
        try
        {
            endHold();
        }
        catch (InvalidOperationException)
        {
            // There was no hold left to end, or it had already been broken: either way the collector runs as usual now.
        }
    }
}
