/*
 * Takes one headless game from opening the folder to sixty frames on the first board, so that a
 * slow start can be pinned to one step. The calls share one running game, so their order matters,
 * and Runtime.Reset comes only after the errors are printed.
 */
using System.Diagnostics;
using CurrentGame.Save;

namespace SaveStress;

/// <summary>Times a headless start on a data folder, step by step: what a player waits for before the first board.</summary>
internal static class Timing
{
    public static int Run(string folder)
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        void Mark(string step)
        {
            Console.WriteLine($"{step,-22} {(clock.Elapsed - last).TotalMilliseconds,8:F0} ms  (at {clock.Elapsed.TotalSeconds:F2} s, {GC.GetTotalMemory(false) >> 20} MB)");
            // Read again after printing, so the console's own time is charged to no step, though
            // it stays in the running total.
            last = clock.Elapsed;
        }

        HeadlessGame.Reset(0);
        var check = SaveCheck.OfShippedDesign();
        DataFolder.Open(folder, check.Check);
        Mark("open the folder");
        _ = Preferences.Snapshot();
        Mark("load and check");
        var menu = HeadlessGame.StartToMenu(check);
        Mark($"menu ({menu})");
        var board = HeadlessGame.ContinueToBoard();
        Mark($"board ({board})");
        HeadlessGame.Step(60);
        Mark("60 frames on it");
        foreach (var error in HeadlessGame.Errors.Take(5))
            Console.WriteLine($"  error: {error.Text[..Math.Min(300, error.Text.Length)]}");
        Runtime.Reset();
        // A failed menu or board still prints its timings, but gives exit code 1.
        return menu && board ? 0 : 1;
    }
}
