/*
 * Starts this executable again for each round with ChildMode and a folder, waits for its first
 * output line, kills it, then opens the same folder in the parent. Rounds run one after another in
 * one folder, so each child starts from what the last kill left. A broken save or a logged error
 * throws; otherwise the greatest age decides the exit code.
 */
using System.Diagnostics;

namespace SaveStress;

/// <summary>Kills a process that never stops saving, at random moments, and checks that the next start finds a whole and recent save.</summary>
internal static class Kills
{
    public const string ChildMode = "save-for-ever";

    private const int Count = 200;
    private const int SaveLength = 300_000;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-kills-");
        var ages = Enumerable.Range(0, Count).Select(_ => AgeOfSaveAfterAKill(folder.FullName)).ToList();
        folder.Delete(recursive: true);
        Console.WriteLine($"{Count} kills left {Count} whole saves, none of them from the previous version; the oldest was {ages.Max()} ms old.");
        return ages.Max() <= 1000 ? 0 : 1;
    }

    public static void SaveForEver(string folder)
    {
        DataFolder.Open(folder);
        for (var frame = 0; ; frame++)
        {
            // The tick count dates the save on a clock both processes share, and the padding to
            // SaveLength lets a length check expose a cut one.
            Preferences.SetString("save", Environment.TickCount64.ToString(System.Globalization.CultureInfo.InvariantCulture).PadRight(SaveLength));
            if (frame == 0)
            {
                // Flushed before the parent is told, so that even the earliest kill has a save to
                // find.
                Preferences.Flush();
                Console.WriteLine("saving");
            }

            FrameLoop.Step(0.016f);
            Thread.Sleep(16);
        }
    }

    /// <summary>Loading the previous version after a kill counts as a loss, as much as a broken save does.</summary>
    private static long AgeOfSaveAfterAKill(string folder)
    {
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [ChildMode, folder]) { RedirectStandardOutput = true })!;
        child.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(100, 1300));
        var killedAt = Environment.TickCount64;
        child.Kill();
        child.WaitForExit();

        var log = Path.Combine(folder, "errors.log");
        // Clears earlier entries, so a log found below comes from this load.
        File.Delete(log);
        DataFolder.Open(folder);
        var save = Preferences.GetString("save");
        DataFolder.Close();
        if (File.Exists(log))
            throw new InvalidDataException($"A kill cost the newest save: {File.ReadAllText(log)}");
        // Parsing accepts the trailing spaces; written at 5000 and killed at 5400 gives 400.
        return save.Length == SaveLength ? killedAt - long.Parse(save, System.Globalization.CultureInfo.InvariantCulture)
            : throw new InvalidDataException("A kill left a broken save.");
    }
}
