using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Xunit.Abstractions;
using static Backend.Tests.Hostile.World;

namespace Backend.Tests.Hostile;

/// <summary>
/// Every process of the store stops for a while, as when its machine stalls, while honest players save, sign in and draw: each is
/// answered within <see cref="Quick"/> at the 99th percentile, during the freeze (busy, to ask again) and after it (served again,
/// without anyone restarting the server), and every save that was acknowledged is there afterwards. The long freezes run with
/// LONG_RUNS=1, best in Release.
/// </summary>
[OnPostgres]
public sealed class FreezeTests(ITestOutputHelper output)
{
    private const int Savers = 3;
    private const int SavesEach = 8;
    private const long MostResidentBytes = 1L << 30;
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Before = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan After = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    // By then the server has noticed that the store answers again, and serves all.
    private static readonly TimeSpan Recovered = TimeSpan.FromSeconds(5);

    [StoreFact]
    public Task AFrozenStoreIsAnsweredBusyAtOnceAndServedAgainAfter() => Freeze(TimeSpan.FromSeconds(5));

    [LongPostgresFact]
    public async Task AStoreFrozenForMinutesIsAnsweredBusyAtOnceAndServedAgainAfter()
    {
        await Freeze(TimeSpan.FromSeconds(30));
        await Freeze(TimeSpan.FromSeconds(90));
    }

    private async Task Freeze(TimeSpan frozen)
    {
        using var cluster = new OwnCluster();
        using var world = await Start(TestStore.Postgres, ["--requests-per-minute", "0", "--requests-per-address-per-minute", "0"], postgres: cluster.Server);
        var heard = new ConcurrentBag<(string What, TimeSpan At, Client.Answer Answer)>();
        var acknowledged = new ConcurrentDictionary<string, int>();
        var clock = Stopwatch.StartNew();
        using var stop = new CancellationTokenSource();

        // A player who was told to ask again later waits a moment, so that every answer weighs in the percentiles.
        async Task<Client.Answer> Heard(string what, Func<Task<Client.Answer>> asking)
        {
            var at = clock.Elapsed;
            var answer = await asking();
            heard.Add((what, at, answer));
            if (!answer.Succeeded)
                await Task.Delay(Pause);
            return answer;
        }

        async Task Ask(string what, Func<Task<Client.Answer>> asking)
        {
            while (!stop.IsCancellationRequested)
                await Heard(what, asking);
        }

        var savers = new List<Client>();
        for (var i = 0; i < Savers; i++)
            savers.Add(await world.Guest());
        var drawer = await world.Guest();
        List<Task> players =
        [
            .. savers.Select((saver, i) => Task.Run(async () =>
            {
                for (var n = 0; !stop.IsCancellationRequested; n++)
                {
                    var id = $"GUEST#frozen{i}-{n % SavesEach}";
                    if ((await Heard("save", () => saver.Put("saves", id, new { Save = $"{n}", GoogleID = "GUEST" }))).Succeeded)
                        acknowledged[id] = n;
                }
            })),
            Task.Run(() => Ask("sign-in", async () =>
            {
                using var signer = new Client(world.Server.Address);
                return await signer.TrySignIn(AnnsName, AnnsSecret);
            })),
            Task.Run(() => Ask("draw", () => drawer.Get("getData?rang=0&patch="))),
        ];

        await Task.Delay(Before);
        var freezing = clock.Elapsed;
        cluster.Freeze();
        try
        {
            await Task.Delay(frozen);
        }
        finally
        {
            cluster.Thaw();
        }

        var thawed = clock.Elapsed;
        await Task.Delay(After);
        await stop.CancelAsync();
        await Task.WhenAll(players);

        List<string> slow = [];
        var during = heard.Where(each => each.At >= freezing && each.At < thawed).ToList();
        var after = heard.Where(each => each.At >= thawed).ToList();
        foreach (var (phase, answers) in (IEnumerable<(string, List<(string What, TimeSpan At, Client.Answer Answer)>)>)[("during", during), ("after", after)])
        {
            foreach (var kind in answers.GroupBy(each => each.What))
            {
                var times = kind.Select(each => each.Answer.Took).Order().ToList();
                output.WriteLine(
                    $"{frozen.TotalSeconds:0} s frozen, {phase}: {kind.Key} {times.Count} answers, {kind.Count(each => each.Answer.Succeeded)} served, "
                    + $"p50 {Milliseconds(Percentile(times, 0.5))}, p99 {Milliseconds(Percentile(times, 0.99))}, slowest {Milliseconds(times[^1])}");
                if (Percentile(times, 0.99) > Quick)
                    slow.Add($"{phase} the freeze, {kind.Key} took {Milliseconds(Percentile(times, 0.99))} at the 99th percentile");
            }
        }

        var resident = FloodTests.Resident(world.Server.ProcessId);
        output.WriteLine($"server resident {resident.Now >> 20} MB, at most {resident.Peak >> 20} MB");
        Assert.Empty(slow);
        var wrong = heard.Where(each => !each.Answer.Succeeded && !(each.Answer.Status == HttpStatusCode.ServiceUnavailable && each.Answer.RetryAfter > TimeSpan.Zero));
        Assert.Empty(wrong.Select(each => $"{each.What} at {each.At.TotalSeconds:0.0} s: {each.Answer}"));
        Assert.Empty(heard.Where(each => each.At + each.Answer.Took < freezing && !each.Answer.Succeeded).Select(each => $"{each.What} before the freeze: {each.Answer}"));
        var late = after.Where(each => each.At >= thawed + Recovered).ToList();
        Assert.Equal(["draw", "save", "sign-in"], late.Select(each => each.What).Distinct().Order());
        Assert.Empty(late.Where(each => !each.Answer.Succeeded).Select(each => $"{each.What} {(each.At - thawed).TotalSeconds:0.0} s after the freeze: {each.Answer}"));
        Assert.Empty(acknowledged.Where(save => StoredNumber(world, save.Key) < save.Value).Select(save => $"{save.Key}: {save.Value} acknowledged"));
        Assert.Equal("", world.Server.Errors);
        Assert.True(resident.Peak < MostResidentBytes, $"{resident.Peak >> 20} MB resident");
    }

    /// <summary>The number of the last save of that id that the store holds; a save not acknowledged may have gone through too.</summary>
    private static int StoredNumber(World world, string id) =>
        world.Stored("saves", id) is { } save ? int.Parse((string)save["Save"]!, CultureInfo.InvariantCulture) : -1;

    private static TimeSpan Percentile(List<TimeSpan> sorted, double share) => sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Count) - 1)];

    private static string Milliseconds(TimeSpan time) => $"{time.TotalMilliseconds:0} ms";
}
