using System.Diagnostics;

namespace Server.Hostile;

internal static partial class HostileCheck
{
    private const int Teams = 300;
    private const int Signers = 10;
    private const int Leavers = 50;
    private static readonly TimeSpan SigningTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan HangUpAfter = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan WhileSigning = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan AfterHangUps = TimeSpan.FromMilliseconds(500);

    private static async Task Load(ServerUnderTest server, string key)
    {
        using var developer = new Client(server.Address) { DeveloperKey = key };
        for (var i = 0; i < Teams; i++)
            await developer.Put("battles", $"arena{i % 15}#load{i}", Team($"Team {i}", $"run{i}", wins: i % 2));
        var signers = Enumerable.Range(0, Signers).Select(_ => new Client(server.Address)).ToList();
        await Task.WhenAll(signers.Select((signer, i) => signer.SignIn($"player{i}", "a secret")));
        using var reader = new Client(server.Address);
        Console.WriteLine($"  getScores over {Teams} teams, alone: {Describe(await Scores(reader, () => false, count: 200))}");

        var clock = Stopwatch.StartNew();
        var signIns = 0;
        var signing = signers.Select((signer, i) => Task.Run(async () =>
        {
            while (clock.Elapsed < SigningTime)
            {
                await signer.SignIn($"player{i}", "a secret");
                Interlocked.Increment(ref signIns);
            }
        })).ToList();
        var busy = await Scores(reader, () => clock.Elapsed < SigningTime);
        await Task.WhenAll(signing);
        Report($"getScores while {Signers} clients sign in without pause ({signIns} sign-ins in {SigningTime.TotalSeconds:0} s)",
            Percentile(busy, 0.99) < WhileSigning, $"{Describe(busy)}, must be under {WhileSigning.TotalMilliseconds:0} ms");

        var leavers = Enumerable.Range(0, Leavers).Select(i => Task.Run(async () =>
        {
            using var leaver = new Client(server.Address, timeout: HangUpAfter);
            try
            {
                await leaver.SignIn($"player{i % Signers}", "a secret");
            }
            catch (TaskCanceledException)
            {
                // Hung up, as meant.
            }
        })).ToList();
        await Task.WhenAll(leavers);
        var after = await Scores(reader, () => false, count: 200);
        var next = Stopwatch.StartNew();
        await signers[0].SignIn("player0", "a secret");
        Report($"getScores after {Leavers} clients hung up {HangUpAfter.TotalSeconds} s into a sign-in",
            Percentile(after, 0.99) < AfterHangUps,
            $"first {after[0].TotalMilliseconds:0} ms, {Describe(after)}, must be under {AfterHangUps.TotalMilliseconds:0} ms; the next sign-in took {next.ElapsedMilliseconds} ms");
        signers.ForEach(signer => signer.Dispose());
        Report("the server logged no failure", server.Errors.Length == 0, server.Errors.Trim());
    }

    /// <summary>One request after the other, for as long as asked or for a count, each timed.</summary>
    private static async Task<List<TimeSpan>> Scores(Client reader, Func<bool> goOn, int count = int.MaxValue)
    {
        List<TimeSpan> times = [];
        while (times.Count < count && (count != int.MaxValue || goOn()))
        {
            var answer = await reader.Get("getScores?patch=");
            if (!answer.Succeeded)
                Report("getScores answered", false, answer.ToString());
            times.Add(answer.Took);
        }

        return times;
    }

    private static TimeSpan Percentile(List<TimeSpan> times, double share) =>
        times.Order().ElementAt(Math.Max(0, (int)Math.Ceiling(share * times.Count) - 1));

    private static string Describe(List<TimeSpan> times) =>
        $"{times.Count} requests, median {Percentile(times, 0.5).TotalMilliseconds:0.0} ms, 99th percentile {Percentile(times, 0.99).TotalMilliseconds:0.0} ms";
}
