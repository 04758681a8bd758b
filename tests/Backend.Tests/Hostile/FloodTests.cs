using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Backend.Tests.Hostile;

/// <summary>
/// Drawing opponents while one slot holds a flood of large teams: what a draw costs must not grow with the slot. Timed, and heavy on
/// the machine, so it runs only when asked for, best in Release: <c>LONG_RUNS=1 dotnet test -c Release --filter FloodTests</c>.
/// </summary>
public sealed class FloodTests(ITestOutputHelper output)
{
    private const int Teams = 10_000;
    private const int TeamBytes = 15_000;
    private const int Drawers = 20;
    private const int DrawsEach = 100;
    private const int DrawsAlone = 300;
    private const int Warming = 1000;
    private const string Patch = "1.0";
    private const long MostResidentBytes = 500L << 20;
    private static readonly TimeSpan Quick = TimeSpan.FromMilliseconds(50);

    [LongFact]
    public async Task DrawingFromAFloodedSlotStaysQuickAndSmall()
    {
        using var world = await World.Start(TestStore.Sqlite, ["--requests-per-minute", "0", "--requests-per-address-per-minute", "0", "--registrations-per-day", "0"]);
        Flood(world.Store.Database);
        var drawers = new List<Client>();
        for (var i = 0; i < Drawers; i++)
            drawers.Add(await world.Guest());

        for (var i = 0; i < Warming; i++)
            await Draws(drawers[i % Drawers], 1);
        var (scoresCpu, scores) = await Measured(world, () => Scores(world.Nobody));
        output.WriteLine($"getScores alone: {Describe(scores)}, {scoresCpu / scores.Count:0.00} ms of the server's processor each");
        var (aloneCpu, alone) = await Measured(world, async () => await Draws(drawers[0], DrawsAlone));
        output.WriteLine($"getData alone: {Describe(alone)}, {aloneCpu / alone.Count:0.00} ms of the server's processor each");
        var (crowdCpu, crowd) = await Measured(world, async () =>
            (await Task.WhenAll(drawers.Select(drawer => Task.Run(() => Draws(drawer, DrawsEach))))).SelectMany(times => times).ToList());
        output.WriteLine($"getData by {Drawers} clients at once: {Describe(crowd)}, {crowdCpu / crowd.Count:0.00} ms of the server's processor each");
        var resident = Resident(world.Server.ProcessId);
        var load = $"load average {File.ReadAllText("/proc/loadavg").Trim()} on {Environment.ProcessorCount} processors";
        output.WriteLine($"server resident {resident.Now >> 20} MB, at most {resident.Peak >> 20} MB; {load}");

        Assert.True(resident.Peak < MostResidentBytes, $"{resident.Peak >> 20} MB resident");
        Assert.True(Percentile(alone, 0.99) < Quick, $"{Describe(alone)}; {load}");
        Assert.True(Percentile(crowd, 0.99) < Quick, $"{Describe(crowd)}; {load}");
        Assert.Equal("", world.Server.Errors);
    }

    /// <summary>Written into the file beside the running server, in one go, as uploads from many players would have left them.</summary>
    private static void Flood(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var insert = new SqliteCommand(
            "INSERT INTO documents (collection, id, body, owner, origin) VALUES ('battles', $1, $2, $3, $4)", connection, transaction);
        var (id, body, owner, origin) = (insert.Parameters.Add("$1", SqliteType.Text), insert.Parameters.Add("$2", SqliteType.Text),
            insert.Parameters.Add("$3", SqliteType.Text), insert.Parameters.Add("$4", SqliteType.Text));
        var random = new Random(26);
        for (var i = 0; i < Teams; i++)
        {
            (id.Value, owner.Value, origin.Value) = ($"arena0#flood{i}", $"flooder{i}", $"10.0.{i / 250}.{i % 250}");
            body.Value = JsonSerializer.Serialize(new
            {
                BattleName = "arena0",
                PatchID = Patch,
                Name = $"Flood {i}",
                Wins = 1,
                Loses = 0,
                Rang = -1,
                CurRang = 0,
                Rating = 0,
                RunID = $"run{i}",
                Rando = random.NextDouble(),
                HeroLevelPosition = (string[])["wolf#1#0,0#1"],
                HeroSyn = Enumerable.Repeat("bonus_elf1", TeamBytes / 13).ToArray(),
            });
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private static async Task<List<TimeSpan>> Scores(Client client)
    {
        List<TimeSpan> times = [];
        for (var i = 0; i < 100; i++)
            times.Add((await client.Get($"getScores?patch={Patch}")).Took);
        return times;
    }

    private static async Task<List<TimeSpan>> Draws(Client client, int count)
    {
        List<TimeSpan> times = [];
        for (var i = 0; i < count; i++)
        {
            var answer = await client.Get($"getData?rang=0&patch={Patch}");
            Assert.True(answer.Succeeded, answer.ToString());
            times.Add(answer.Took);
        }

        return times;
    }

    /// <summary>The times, and the milliseconds of processor time that the server spent meanwhile.</summary>
    private static async Task<(double Cpu, List<TimeSpan> Times)> Measured(World world, Func<Task<List<TimeSpan>>> run)
    {
        var before = ProcessorMilliseconds(world.Server.ProcessId);
        var times = await run();
        return (ProcessorMilliseconds(world.Server.ProcessId) - before, times);
    }

    private static double ProcessorMilliseconds(int process)
    {
        using var found = Process.GetProcessById(process);
        return found.TotalProcessorTime.TotalMilliseconds;
    }

    public static (long Now, long Peak) Resident(int process)
    {
        var status = File.ReadAllLines($"/proc/{process}/status");
        long Field(string name) => long.Parse(
            status.First(line => line.StartsWith(name, StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            CultureInfo.InvariantCulture) * 1024;
        return (Field("VmRSS:"), Field("VmHWM:"));
    }

    private static TimeSpan Percentile(List<TimeSpan> times, double share) =>
        times.Order().ElementAt(Math.Max(0, (int)Math.Ceiling(share * times.Count) - 1));

    private static string Describe(List<TimeSpan> times) =>
        $"{times.Count} draws, median {Percentile(times, 0.5).TotalMilliseconds:0.0} ms, 99th percentile {Percentile(times, 0.99).TotalMilliseconds:0.0} ms";
}
