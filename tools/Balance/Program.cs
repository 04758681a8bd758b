/*
 * Runs a study's trials in several processes and prints how often each subject won. Report splits
 * the seeds among copies of this program started with the worker flag; each copy runs Work, which
 * writes one line per outcome, the subject and the result parted by a tab. Report reads those
 * lines back and counts them by subject.
 */
using System.Diagnostics;
using System.Globalization;
using Balance;

const string WorkerFlag = "--worker";

Dictionary<string, Func<Referee, int, IEnumerable<Outcome>>> studies = new()
{
    ["heroes"] = HeroStudy.Trial,
    ["campaign"] = CampaignStudy.Trial,
};

switch (args)
{
    case [WorkerFlag, var study, .. var seeds]:
        Work(study, seeds.Select(Number));
        return 0;
    case [var study, var trials, var processes] when studies.ContainsKey(study) && Number(trials) > 0 && Number(processes) > 0:
        return await Report(study, Number(trials), Number(processes));
    default:
        Console.Error.WriteLine("Usage, from the repository's root: Balance heroes|campaign <trials> <processes>");
        return 2;
}

// Text that is no number becomes 0, which the check for positive counts then turns down along with
// a real 0.
static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

void Work(string study, IEnumerable<int> seeds)
{
    var referee = new Referee(Path.GetFullPath("content"));
    foreach (var seed in seeds)
    {
        // Restarting the generator for each seed keeps a trial's draws from Rng independent of the
        // seeds that this worker ran before.
        Rng.Source = new Random(seed);
        foreach (var outcome in studies[study](referee, seed))
            Console.WriteLine($"{outcome.Subject}\t{outcome.Won}");
    }
}

// The engine is one static world, so battles run side by side only in separate processes.
static async Task<int> Report(string study, int trials, int processes)
{
    // The division rounds up, so there are never more shares than processes: 10 trials for 4
    // processes make shares of 3, 3, 3 and 1.
    var shares = Enumerable.Range(0, trials).Chunk((trials + processes - 1) / processes);
    // ToList starts the workers once and all together; the bare query would start new ones each
    // time it was enumerated.
    var workers = shares.Select(seeds => Process.Start(
        new ProcessStartInfo(Environment.ProcessPath!, [WorkerFlag, study, .. seeds.Select(seed => $"{seed}")])
        { RedirectStandardOutput = true })!).ToList();
    // The output is read before the exit is awaited, since a worker blocks once its pipe is full.
    var outputs = await Task.WhenAll(workers.Select(worker => worker.StandardOutput.ReadToEndAsync()));
    await Task.WhenAll(workers.Select(worker => worker.WaitForExitAsync()));
    if (workers.Exists(worker => worker.ExitCode != 0))
        return 1;

    // Where lines end in "\r\n", the "\r" stays on the last cell, and bool.Parse ignores it as
    // white space.
    var results = string.Concat(outputs).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t'));
    var subjects = results.GroupBy(cells => cells[0], cells => bool.Parse(cells[1]));
    // The percentage is rounded down: 2 wins of 3 show as 66 %.
    foreach (var subject in subjects.OrderBy(group => group.Key, StringComparer.Ordinal))
        Console.WriteLine($"{subject.Key,-44}{100 * subject.Count(won => won) / subject.Count(),4} % of {subject.Count()}");
    return 0;
}
