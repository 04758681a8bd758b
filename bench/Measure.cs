using System.Diagnostics;

namespace Bench;

/// <summary>Timing and statistics.</summary>
internal static class Measure
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>What the whole process allocates, on every thread, while the work is done so many times.</summary>
    /// <param name="settle">Runs before the count is read, so that what the work handed to other threads is counted too.</param>
    public static double BytesPerCall(Action work, int calls, Action? settle = null)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var call = 0; call < calls; call++)
            work();
        settle?.Invoke();
        return (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / calls;
    }

    public static double Percentile(this List<double> samples, int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    public static double Median(this List<double> samples) => samples.Percentile(50);

    /// <summary>The two sides of the last ratio taken, for the figure's own line.</summary>
    public static string LastSides { get; private set; } = "";

    public static void Forget() => LastSides = "";

    /// <summary>For a figure made of several ratios.</summary>
    public static void Describe(string sides) => LastSides = sides;

    public static double Fastest(this List<double> samples) => samples.Min();

    /// <summary>Divides, and says what was divided.</summary>
    public static double Ratio(double measured, double yardstick, string unit, string what = "")
    {
        LastSides = $"{measured:0.##} {unit} against {yardstick:0.##} {unit}";
        Console.Error.WriteLine($"  {what}{(what.Length > 0 ? ": " : "")}{LastSides}");
        return measured / yardstick;
    }
}
