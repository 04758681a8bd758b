/*
 * Runs either as the parent, which takes the named figures and prints them, or as a child that
 * plays one role for ProcessFigures. Main tells the two apart by the first argument.
 */
namespace Bench;

/// <summary>Prints the game's speed figures, one `name: value` line each. The measurements behind them go to standard error.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<double>> Figures = new()
    {
        ["board_frame_ratio"] = BoardFigures.FrameRatio,
        ["journal_frame_ratio"] = JournalFigures.FrameRatio,
        ["battle_frame_ratio"] = BattleFigures.FrameRatio,
        ["longest_frame_ratio"] = ScreenChanges.LongestFrameRatio,
        ["idle_bytes_all_threads"] = BoardFigures.IdleBytesAllThreads,
        ["start_ratio"] = ProcessFigures.StartRatio,
        ["start_returning_ratio"] = ProcessFigures.StartReturningRatio,
        ["memory_ratio"] = ProcessFigures.MemoryRatio,
        ["battle_time_ratio"] = BattleFigures.TimeRatio,
        ["board_growth"] = BoardFigures.Growth,
    };

    private static int Main(string[] arguments)
    {
        Desktop.NativeHeap.Limit();
        // Accepts a role with at most one folder after it; anything longer falls through to the
        // check of names and is refused.
        if (arguments is [ProcessFigures.ChildOption, var role, .. var folder] && folder.Length <= 1)
        {
            ProcessFigures.RunChild(role, folder.FirstOrDefault());
            return 0;
        }

        // All names are checked before anything is measured. An empty list passes too, and then
        // stands for every figure.
        if (!arguments.All(Figures.ContainsKey))
        {
            Console.Error.WriteLine($"Name any of these figures, or none for all: {string.Join(' ', Figures.Keys)}");
            return 1;
        }

        foreach (var name in arguments.Length > 0 ? arguments : [.. Figures.Keys])
            Print(name, Figures[name]());
        return 0;
    }

    /// <summary>A ratio's line also says what it divides; a count stands alone.</summary>
    private static void Print(string name, double value)
    {
        // The sides were left in Measure by the figure that has just run; they are cleared
        // afterwards, or a count printed next would carry the previous ratio's sides.
        Console.WriteLine(Measure.LastSides.Length > 0 ? $"{name}: {value:0.####} ({Measure.LastSides})" : $"{name}: {value:0.####}");
        Measure.Forget();
    }
}
