using System.Collections.Concurrent;
using System.Diagnostics;

namespace SaveStress;

/// <summary>
/// Shares the fuzz's cases among worker processes of this program, each a game of its own, and adds up what they report.
/// A worker that stops reporting is killed and its case counts as hung; one that dies in a case counts it as crashed.
/// Either way, a new worker goes on with the cases that were left.
/// </summary>
internal static class Workers
{
    public const string Mode = "fuzz-cases";
    public const string Starting = "#starting";
    public const string Ended = "#ended";

    private const long WorkerMemory = 4L << 30;

    /// <summary>The longest a single case may take before its worker counts as stuck.</summary>
    private static readonly TimeSpan CaseLimit = TimeSpan.FromMinutes(5);

    public static int Run(int cases, int seed, string? start, int count)
    {
        var folder = Directory.CreateTempSubdirectory("quorlan-fuzz-good-");
        try
        {
            if (start is null)
            {
                RichSave.WriteTo(folder.FullName);
                start = Path.Combine(folder.FullName, "preferences.dat");
            }

            var ended = new ConcurrentDictionary<string, int>(StringComparer.Ordinal);
            var done = 0;
            var shares = Enumerable.Range(0, count)
                .Select(worker => Enumerable.Range(1, cases).Where(number => number % count == worker).ToList())
                .ToList();
            Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = count }, share =>
                RunShare(share, seed, start, (number, outcome) =>
                {
                    ended.AddOrUpdate(outcome, 1, (_, total) => total + 1);
                    if (Interlocked.Increment(ref done) % 50 == 0)
                        Console.WriteLine($"after {done}: {string.Join(", ", ended.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key} {entry.Value}"))}");
                }));
            return Fuzz.Summarize(cases, seed, ended);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Runs the share's cases in one worker after another, until every case has an outcome.</summary>
    private static void RunShare(List<int> share, int seed, string start, Action<int, string> report)
    {
        var left = new Queue<int>(share);
        while (left.Count > 0)
        {
            var (finished, stuck, outcome) = RunWorker([.. left], seed, start, report);
            while (left.Count > 0 && finished.Contains(left.Peek()))
                left.Dequeue();
            if (stuck is { } number && left.Count > 0 && left.Peek() == number)
            {
                left.Dequeue();
                report(number, outcome);
                Console.WriteLine($"case {number} {outcome}: the worker {(outcome == Fuzz.Hung ? "reported nothing for " + CaseLimit : "died in it")}");
            }
            else if (left.Count > 0)
            {
                throw new InvalidOperationException($"A worker of the fuzz stopped before case {left.Peek()} without starting it.");
            }
        }
    }

    private static (HashSet<int> Finished, int? Stuck, string Outcome) RunWorker(List<int> numbers, int seed, string start, Action<int, string> report)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };

        // A case whose memory grows without bound ends its own worker, as a crash of that case, before it fills the machine's.
        info.Environment["DOTNET_GCHeapHardLimit"] = $"0x{WorkerMemory:X}";
        foreach (var argument in (string[])[Mode, seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--from", start, "--cases", string.Join(',', numbers)])
            info.ArgumentList.Add(argument);
        using var worker = Process.Start(info)!;
        var finished = new HashSet<int>();
        int? current = null;
        var lines = new BlockingCollection<string>();
        var reader = Task.Run(() =>
        {
            while (worker.StandardOutput.ReadLine() is { } line)
                lines.Add(line);
            lines.CompleteAdding();
        });
        while (true)
        {
            if (!lines.TryTake(out var line, CaseLimit))
            {
                if (lines.IsCompleted)
                    break;
                worker.Kill(entireProcessTree: true);
                reader.Wait();
                return (finished, current, Fuzz.Hung);
            }

            var parts = line.Split(' ');
            if (parts is [Starting, var started])
            {
                current = int.Parse(started, System.Globalization.CultureInfo.InvariantCulture);
            }
            else if (parts is [Ended, var number, var outcome])
            {
                var ended = int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
                finished.Add(ended);
                current = null;
                report(ended, outcome);
            }
            else
            {
                Console.WriteLine(line);
            }
        }

        worker.WaitForExit();
        return (finished, current, Fuzz.Crashed);
    }
}
