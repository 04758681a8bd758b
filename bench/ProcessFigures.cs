/*
 * Measures start-up time and peak memory by launching this same executable again, once for each
 * sample, with a role to play. The parent's side is Launch, which times the child and reads one
 * number from its output; the child's side is RunChild, which Program calls when it sees
 * ChildOption. Each figure divides a game role's result by that of the empty role, so the cost of
 * a process and its window is on both sides.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Bench;

/// <summary>The figures that need a process of their own, each against a process whose window shows one picture.</summary>
internal static class ProcessFigures
{
    public const string ChildOption = "--child";

    private const string Empty = "empty";
    private const string Menu = "menu";
    private const string Run = "run";
    private const string Returning = "returning";
    private const string Fill = "fill";
    private const string OnePicture = "Art/Logo";
    private const int Starts = 5;

    public static double StartRatio()
    {
        List<double> game = [], empty = [];
        for (var start = 0; start < Starts; start++)
        {
            game.Add(Launch(Menu).Milliseconds);
            empty.Add(Launch(Empty).Milliseconds);
        }

        // Of five sorted samples the median is index (5 - 1) * 50 / 100 = 2, the third, so a
        // single stray start cannot set the figure.
        return Measure.Ratio(game.Median(), empty.Median(), "ms");
    }

    /// <summary>
    /// The same start for a player who comes back to the fullest kingdom, consent given: each start from a copy of the folder
    /// that the first process left, since a start writes to it.
    /// </summary>
    public static double StartReturningRatio()
    {
        var filled = Directory.CreateTempSubdirectory("quorlan-bench-save-");
        try
        {
            Launch(Fill, filled.FullName);
            Console.Error.WriteLine($"  a save of {new FileInfo(Path.Combine(filled.FullName, "preferences.dat")).Length / 1024.0:0} KB");
            List<double> game = [], empty = [];
            for (var start = 0; start < Starts; start++)
            {
                // Copying and deleting the folder happen outside Launch, whose clock therefore
                // sees only the child.
                var copy = CopyOf(filled);
                game.Add(Launch(Returning, copy.FullName).Milliseconds);
                copy.Delete(recursive: true);
                empty.Add(Launch(Empty).Milliseconds);
            }

            return Measure.Ratio(game.Median(), empty.Median(), "ms");
        }
        finally
        {
            filled.Delete(recursive: true);
        }
    }

    public static double MemoryRatio() => Measure.Ratio(Launch(Run).Megabytes, Launch(Empty).Megabytes, "MB");

    /// <summary>Plays its role, and then prints its peak memory in bytes.</summary>
    public static void RunChild(string role, string? folder = null)
    {
        using var stage = new Stage(role == Empty ? [OnePicture] : null, folder);
        if (role is Menu or Returning)
            stage.StartToMenu();
        else if (role == Fill)
            BoardFigures.SaveFullestKingdom(stage);
        else if (role == Run)
            Expedition.Play(stage);
        else
            stage.Window.Present(canvas => Content.Sprite(OnePicture)!.Draw(canvas, SKRect.Create(1400, 520), Color.White));

        // The peak is the highest working set so far, so it covers the role's work even where
        // memory has been given back since.
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(self.PeakWorkingSet64);
    }

    private static DirectoryInfo CopyOf(DirectoryInfo folder)
    {
        var copy = Directory.CreateTempSubdirectory("quorlan-bench-");
        // Only files directly in the folder are copied; subfolders are left out.
        foreach (var file in folder.GetFiles())
            file.CopyTo(Path.Combine(copy.FullName, file.Name));
        return copy;
    }

    /// <summary>
    /// The clock runs from before the process starts until its first line of output arrives, so the
    /// child's shutdown is not counted. That line must be the peak in bytes: 3145728 becomes 3 MB.
    /// A child that dies early closes its output, ReadLine gives null, the parse fails and the
    /// launch throws, as it does for a non-zero exit code.
    /// </summary>
    private static (double Milliseconds, double Megabytes) Launch(string role, string? folder = null)
    {
        var clock = Stopwatch.StartNew();
        string[] arguments = folder is null ? [ChildOption, role] : [ChildOption, role, folder];
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
        var peak = child.StandardOutput.ReadLine();
        clock.Stop();
        child.WaitForExit();
        return child.ExitCode == 0 && long.TryParse(peak, out var bytes)
            ? (clock.Elapsed.TotalMilliseconds, bytes / (double)(1 << 20))
            : throw new InvalidOperationException($"The \"{role}\" process failed.");
    }
}
