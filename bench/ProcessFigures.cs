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

        return Measure.Ratio(game.Median(), empty.Median(), "ms");
    }

    public static double MemoryRatio() => Measure.Ratio(Launch(Run).Megabytes, Launch(Empty).Megabytes, "MB");

    /// <summary>Plays its role, and then prints its peak memory in bytes.</summary>
    public static void RunChild(string role)
    {
        using var stage = new Stage(role == Empty ? [OnePicture] : null);
        if (role == Menu)
            stage.StartToMenu();
        else if (role == Run)
            Expedition.Play(stage);
        else
            stage.Window.Present(canvas => Content.Sprite(OnePicture)!.Draw(canvas, SKRect.Create(1400, 520), Color.White));

        using var self = Process.GetCurrentProcess();
        Console.WriteLine(self.PeakWorkingSet64);
    }

    private static (double Milliseconds, double Megabytes) Launch(string role)
    {
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [ChildOption, role]) { RedirectStandardOutput = true })!;
        var peak = child.StandardOutput.ReadLine();
        clock.Stop();
        child.WaitForExit();
        return child.ExitCode == 0 && long.TryParse(peak, out var bytes)
            ? (clock.Elapsed.TotalMilliseconds, bytes / (double)(1 << 20))
            : throw new InvalidOperationException($"The \"{role}\" process failed.");
    }
}
