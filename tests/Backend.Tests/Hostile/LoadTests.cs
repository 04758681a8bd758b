using System.Diagnostics;
using Xunit.Abstractions;

namespace Backend.Tests.Hostile;

/// <summary>How fast the server answers while others sign in, and after clients hang up. Timed, so it runs only when asked for.</summary>
public sealed class LoadTests(ITestOutputHelper output)
{
    private const int Teams = 300;
    private const int Signers = 10;
    private const int Leavers = 50;
    private static readonly TimeSpan SigningTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan HangUpAfter = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan WhileSigning = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan AfterHangUps = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan GuessingTime = TimeSpan.FromMinutes(1);

    [LongFact]
    public async Task ScoresStayQuickWhileOthersSignInAndAfterTheyHangUp()
    {
        // The limits on requests and registrations are lifted, so that the load is not refused; the clients that hang up come from
        // addresses of their own, since one address that starts fifty sign-ins at once is treated as guessing.
        using var world = await World.Start(
            TestStore.Sqlite, ["--requests-per-minute", "0", "--requests-per-address-per-minute", "0", "--registrations-per-day", "0", "--trusted-proxy", "127.0.0.1"]);
        for (var i = 0; i < Teams; i++)
            await world.Developer.Put("battles", $"arena{i % 15}#load{i}", World.Team($"Team {i}", $"run{i}", wins: i % 2));
        var signers = Enumerable.Range(0, Signers).Select(_ => world.Open(new Client(world.Server.Address))).ToList();
        await Task.WhenAll(signers.Select((signer, i) => signer.SignIn($"player{i}", "a secret")));
        var reader = world.Open(new Client(world.Server.Address));
        output.WriteLine($"getScores over {Teams} teams, alone: {Describe(await Scores(reader, () => false, count: 200))}");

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
        output.WriteLine($"getScores while {Signers} clients sign in without pause ({signIns} sign-ins): {Describe(busy)}");
        Assert.True(Percentile(busy, 0.99) < WhileSigning, Describe(busy));

        // A sign-in that the server answers within the wait is no hang-up, and the figure says how many there were.
        var hungUp = 0;
        await Task.WhenAll(Enumerable.Range(0, Leavers).Select(i => Task.Run(async () =>
        {
            using var leaver = new Client(world.Server.Address, timeout: HangUpAfter) { ForwardedFor = $"198.51.100.{1 + i}" };
            try
            {
                await leaver.TrySignIn($"player{i % Signers}", "a secret");
            }
            catch (OperationCanceledException)
            {
                Interlocked.Increment(ref hungUp);
            }
        })));
        var after = await Scores(reader, () => false, count: 200);
        output.WriteLine($"getScores after {hungUp} of {Leavers} clients hung up {HangUpAfter.TotalSeconds} s into a sign-in: {Describe(after)}");
        Assert.True(Percentile(after, 0.99) < AfterHangUps, Describe(after));
        Assert.Equal("", world.Server.Errors);
    }

    /// <summary>
    /// A minute of a hundred guests, from five addresses, guessing one account's secret without pause, while its player signs in
    /// every few seconds from an address of their own.
    /// </summary>
    [LongFact]
    public async Task APlayerSignsInQuicklyWhileStrangersGuessTheSecret()
    {
        using var world = await World.Start(TestStore.Sqlite, ["--trusted-proxy", "127.0.0.1"]);
        var guessers = new List<Client>();
        for (var i = 0; i < 100; i++)
            guessers.Add(await world.Guest($"203.0.113.{1 + (i % 5)}"));
        var player = world.Open(new Client(world.Server.Address) { ForwardedFor = "198.51.100.7" });

        var clock = Stopwatch.StartNew();
        var guessing = guessers.Select(async (guesser, i) =>
        {
            var (tried, checkedGuesses) = (0, 0);
            while (clock.Elapsed < GuessingTime)
            {
                var answer = await guesser.TrySignIn(World.AnnsName, $"guess {i} {tried++}");
                checkedGuesses += answer.Status == System.Net.HttpStatusCode.Unauthorized ? 1 : 0;
            }

            return (tried, checkedGuesses);
        }).ToList();
        List<TimeSpan> signIns = [];
        while (clock.Elapsed < GuessingTime)
        {
            var answer = await player.TrySignIn(World.AnnsName, World.AnnsSecret);
            Assert.True(answer.Succeeded, answer.ToString());
            signIns.Add(answer.Took);
            await Task.Delay(TimeSpan.FromSeconds(3));
        }

        var guessed = await Task.WhenAll(guessing);
        output.WriteLine($"{guessed.Sum(each => each.tried)} guesses in {clock.Elapsed.TotalSeconds:0} s, {guessed.Sum(each => each.checkedGuesses)} of them checked");
        output.WriteLine($"Ann's sign-ins meanwhile: {Describe(signIns)}, longest {signIns.Max().TotalMilliseconds:0} ms");
        Assert.True(Percentile(signIns, 0.5) < TimeSpan.FromSeconds(1), Describe(signIns));
    }

    /// <summary>One request after the other, for as long as asked or for a count, each timed.</summary>
    private static async Task<List<TimeSpan>> Scores(Client reader, Func<bool> goOn, int count = int.MaxValue)
    {
        List<TimeSpan> times = [];
        while (times.Count < count && (count != int.MaxValue || goOn()))
        {
            var answer = await reader.Get("getScores?patch=");
            Assert.True(answer.Succeeded, answer.ToString());
            times.Add(answer.Took);
        }

        return times;
    }

    private static TimeSpan Percentile(List<TimeSpan> times, double share) =>
        times.Order().ElementAt(Math.Max(0, (int)Math.Ceiling(share * times.Count) - 1));

    private static string Describe(List<TimeSpan> times) =>
        $"{times.Count} requests, median {Percentile(times, 0.5).TotalMilliseconds:0.0} ms, 99th percentile {Percentile(times, 0.99).TotalMilliseconds:0.0} ms";
}
