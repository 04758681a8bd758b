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

    public static double BytesPerCall(Action work, int calls)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var call = 0; call < calls; call++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    public static double Percentile(this List<double> samples, int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    public static double Median(this List<double> samples) => samples.Percentile(50);

    /// <summary>Divides, and says what was divided.</summary>
    public static double Ratio(double measured, double yardstick, string unit)
    {
        Console.Error.WriteLine($"  {measured:0.##} {unit} against {yardstick:0.##} {unit}");
        return measured / yardstick;
    }
}
