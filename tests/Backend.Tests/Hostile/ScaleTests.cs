using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Backend.Tests.Hostile;

/// <summary>
/// Two servers on one PostgreSQL database behave as one: writers spread over both all succeed, fights dealt by either are each
/// credited once, and a player's allowance is one however the requests are spread. Timed, so it runs only when asked for:
/// <c>LONG_RUNS=1 QUORLAN_TEST_POSTGRES=... dotnet test tests/Backend.Tests -c Release --filter ScaleTests</c>.
/// </summary>
public sealed class ScaleTests(ITestOutputHelper output)
{
    private const int Writers = 100;
    private const int Fighters = 40;
    private const string Proxy = "127.0.0.1";
    private static readonly TimeSpan Writing = TimeSpan.FromSeconds(10);

    [LongPostgresFact]
    public async Task TwoServersOnOneDatabaseAreOne()
    {
        foreach (var (store, servers) in (IEnumerable<(string, int)>)[(TestStore.Sqlite, 1), (TestStore.Postgres, 1), (TestStore.Postgres, 2)])
        {
            using var stored = new TestStore(store);
            var started = await Task.WhenAll(Enumerable.Range(0, servers).Select(_ => Task.Run(() => Start(stored))));
            try
            {
                var (count, failures, times) = await Write([.. started.Select(server => server.Address)]);
                output.WriteLine(
                    $"{store}, {servers} server(s), {Writers} writers for {Writing.TotalSeconds:0} s: {count / Writing.TotalSeconds:0} writes/s, "
                    + $"median {Percentile(times, 0.5).TotalMilliseconds:0} ms, p99 {Percentile(times, 0.99).TotalMilliseconds:0} ms, {failures} failed");
                Assert.Equal(0, failures);
                if (servers > 1)
                {
                    await EveryDealtFightCountsOnce(stored, started);
                    await AllowancesHoldAcrossServers(started);
                }

                Assert.All(started, server => Assert.Equal("", server.Errors));
            }
            finally
            {
                foreach (var server in started)
                    server.Dispose();
            }
        }
    }

    /// <summary>Every fighter's report counts at once, as an established player's does.</summary>
    private static ServerProcess Start(TestStore store) => ServerProcess.Serving(
        store.Database, "--trusted-proxy", Proxy, "--requests-per-minute", "0", "--requests-per-address-per-minute", "0",
        "--established-hours", "0", "--battles-to-establish", "0");

    /// <summary>Each writer a guest of its own address, on the servers in turn, replacing its save again and again.</summary>
    private static async Task<(int Count, int Failures, List<TimeSpan> Times)> Write(string[] servers)
    {
        var writers = Enumerable.Range(0, Writers).Select(i => new Client(servers[i % servers.Length]) { ForwardedFor = $"10.1.{i / 200}.{i % 200}" }).ToList();
        try
        {
            foreach (var writer in writers)
                await writer.AsGuest();
            var clock = Stopwatch.StartNew();
            var results = await Task.WhenAll(writers.Select((writer, i) => Task.Run(async () =>
            {
                var (times, failures) = (new List<TimeSpan>(), 0);
                for (var n = 0; clock.Elapsed < Writing; n++)
                {
                    var answer = await writer.Put("saves", $"writer{i}", new { Save = $"save {n}", GoogleID = "GUEST" });
                    times.Add(answer.Took);
                    failures += answer.Succeeded ? 0 : 1;
                }

                return (times, failures);
            })));
            var all = results.SelectMany(result => result.times).ToList();
            return (all.Count, results.Sum(result => result.failures), all);
        }
        finally
        {
            writers.ForEach(writer => writer.Dispose());
        }
    }

    /// <summary>Fighters from addresses of their own are dealt one team by either server, and all report at once, each to the other one.</summary>
    private async Task EveryDealtFightCountsOnce(TestStore store, ServerProcess[] servers)
    {
        using var owner = await new Client(servers[0].Address) { ForwardedFor = "10.2.0.1" }.AsGuest();
        Assert.True((await owner.Put("battles", World.AnnsTeam, World.Team("Ann", World.AnnsRun))).Succeeded);
        var fighters = Enumerable.Range(0, Fighters).Select(i => new Client(servers[i % 2].Address) { ForwardedFor = $"10.3.0.{i + 1}" }).ToList();
        try
        {
            foreach (var fighter in fighters)
            {
                await fighter.AsGuest();
                Assert.True(await ArenaAttacks.DealtTo(fighter, World.AnnsTeam));
            }

            // Each fighter reports to the server that did not deal it the team: the deal is the database's, not the server's.
            var reports = await Task.WhenAll(fighters.Select((fighter, i) => Task.Run(async () =>
            {
                using var other = new Client(servers[(i + 1) % 2].Address, fighter.Token) { ForwardedFor = fighter.ForwardedFor };
                return await other.Patch("battles", World.AnnsTeam, i % 2 == 0 ? new { Wins = 2, Loses = 0 } : (object)new { Wins = 1, Loses = 1 });
            })));
            var again = await fighters[0].Patch("battles", World.AnnsTeam, new { Wins = 2, Loses = 0 });

            var team = JsonNode.Parse(store.Scalar("SELECT body FROM documents WHERE id = $1", World.AnnsTeam)!)!;
            var credits = store.Scalar("SELECT count(*) FROM credits WHERE team = $1", World.AnnsTeam);
            output.WriteLine($"{Fighters} dealt fights reported to two servers at once: {reports.Count(report => report.Succeeded)} accepted, "
                + $"{credits} credits, the team at {team["Wins"]} wins and {team["Loses"]} losses; a second report: {again}");
            Assert.All(reports, report => Assert.True(report.Succeeded, report.ToString()));
            Assert.Equal(HttpStatusCode.Forbidden, again.Status);
            Assert.Equal(($"{Fighters}", 1 + (Fighters / 2), Fighters / 2), (credits, (int)team["Wins"]!, (int)team["Loses"]!));
        }
        finally
        {
            fighters.ForEach(fighter => fighter.Dispose());
        }
    }

    /// <summary>One player's reports of broken saves, and one address's new guests, sent to both servers at once, are counted once.</summary>
    private async Task AllowancesHoldAcrossServers(ServerProcess[] servers)
    {
        var limits = new ServiceLimits();
        using var player = await new Client(servers[0].Address) { ForwardedFor = "10.4.0.1" }.AsGuest();
        var dumps = await Task.WhenAll(Enumerable.Range(0, 4 * limits.CorruptedSavesPerDay).Select(i => Task.Run(async () =>
        {
            using var client = new Client(servers[i % 2].Address, player.Token) { ForwardedFor = player.ForwardedFor };
            return await client.Put("corrupted_saves", $"dump{i}", new { Save = "broken" });
        })));
        var guests = await Task.WhenAll(Enumerable.Range(0, 2 * limits.RegistrationsPerDay).Select(i => Task.Run(async () =>
        {
            using var client = new Client(servers[i % 2].Address) { ForwardedFor = "10.5.0.1" };
            return await client.Send(HttpMethod.Post, "guest");
        })));

        // Identities of one address, each with room for more, store large saves on both servers at once, as many as the servers
        // read at a time from one address: only the address's day counts.
        const int bigSave = 4_000_000;
        var storers = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => new Client(servers[0].Address) { ForwardedFor = "10.6.0.1" }.AsGuest()));
        var writes = storers.SelectMany((storer, who) => Enumerable.Range(0, (int)(limits.StoredBytes / bigSave)).Select(i => (storer, Id: $"GUEST#big{who}.{i}")));
        List<Client.Answer> saves = [];
        foreach (var batch in writes.Chunk(4))
        {
            saves.AddRange(await Task.WhenAll(batch.Select((write, i) => Task.Run(async () =>
            {
                using var client = new Client(servers[i % 2].Address, write.storer.Token) { ForwardedFor = write.storer.ForwardedFor };
                return await client.Put("saves", write.Id, new { Save = new string('x', bigSave), GoogleID = "GUEST" });
            }))));
        }

        Array.ForEach(storers, storer => storer.Dispose());

        output.WriteLine($"{dumps.Length} reports of broken saves by one player over two servers: {dumps.Count(dump => dump.Succeeded)} accepted "
            + $"of {limits.CorruptedSavesPerDay} a day; {guests.Length} new guests from one address: {guests.Count(guest => guest.Succeeded)} "
            + $"of {limits.RegistrationsPerDay} a day; {saves.Count} saves of 4 MB from one address: {saves.Count(save => save.Succeeded)} accepted");
        Assert.Equal(limits.CorruptedSavesPerDay, dumps.Count(dump => dump.Succeeded));
        Assert.Equal(limits.RegistrationsPerDay, guests.Count(guest => guest.Succeeded));
        Assert.Equal((int)(limits.StoredBytesPerAddressPerDay / (bigSave + 1024)), saves.Count(save => save.Succeeded));
        Assert.All(dumps.Concat(guests).Concat(saves).Where(answer => !answer.Succeeded), answer => Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status));
    }

    private static TimeSpan Percentile(List<TimeSpan> times, double share) =>
        times.Order().ElementAt(Math.Max(0, (int)Math.Ceiling(share * times.Count) - 1));
}
