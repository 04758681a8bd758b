using System.Globalization;
using System.Net;
using static Backend.Tests.Hostile.World;

namespace Backend.Tests.Hostile;

/// <summary>
/// One way in which a hostile player tries to spoil another's game or to take the server for themselves.
/// </summary>
/// <param name="Refusals">The statuses that every answer to the attempt must have. A success among them is named on purpose.</param>
/// <param name="Attempt">The attack itself. Every answer it gives back is checked against the refusals.</param>
public sealed record Attack(string Name, int[] Refusals, Func<World, Task<IEnumerable<Client.Answer>>> Attempt)
{
    /// <summary>The server's settings, beside a developer key; none for the default limits.</summary>
    public string[] Settings { get; init; } = [];

    /// <summary>A file in the folder Data that the server starts from, in place of a new one.</summary>
    public string? Database { get; init; }

    /// <summary>What the attacker may do first, as anyone may; it is neither checked nor part of what must stay as it was.</summary>
    public Func<World, Task>? Prepare { get; init; }

    /// <summary>A further check after the attempt, given its answers: what got through, or an empty text when the guard held.</summary>
    public Func<World, IReadOnlyList<Client.Answer>, Task<string>>? Holds { get; init; }

    public override string ToString() => Name;
}

/// <summary>
/// Every attack that the server must hold against. To add one, add a row: a name that says what the attacker tries, the refusals
/// that the server must answer with, and the attempt. <see cref="HostileTests"/> starts a server for each row, sets the world up,
/// runs the row, and checks that Ann's team, the score list and Ann's saves are as they were and that the server logged no
/// failure. Thresholds come from <see cref="World.Limits"/>, the defaults of the service itself.
/// </summary>
public static class Attacks
{
    private const int BigSave = 4_000_000;
    private const int LongId = 512;
    private const long SmallRoom = 1L << 20;
    private const long LargeRoom = 128L << 20;
    private const long DayOfRoom = 48L << 20;
    private const int SmallWrites = 40;
    private const int Flooders = 6;
    private const int PerPlayer = 50;
    private const int PerAddress = 200;
    private const string OldAccountsSave = "olda_acct1";
    private const string OldGuestSave = "GUEST#old";
    private const int Guessers = 100;
    private const int SlowBodies = 100;
    private const long MostResidentBytes = 500L << 20;
    private const int GuessingAddresses = 5;
    private static readonly TimeSpan GuessingTime = TimeSpan.FromSeconds(6);

    /// <summary>Under it, each address in X-Forwarded-For counts as a player's own.</summary>
    private static readonly string[] BehindProxy = ["--trusted-proxy", "127.0.0.1"];

    /// <summary>Small saves written one after the other, each answer with the time it took.</summary>
    private static async Task<IEnumerable<Client.Answer>> Timed(Client writer, int count)
    {
        List<Client.Answer> answers = [];
        for (var i = 0; i < count; i++)
            answers.Add(await writer.Put("saves", $"GUEST#small{i % 3}", new { Save = $"small {i}", GoogleID = "GUEST" }));
        return answers;
    }

    private static double Median(IEnumerable<Client.Answer> answers) =>
        answers.Select(answer => answer.Took.TotalMilliseconds).Order().ElementAt(answers.Count() / 2);

    /// <summary>An address of its own in one IPv6 network of 64 bits, as a trusted proxy forwards it.</summary>
    private static string StorerIn(int player) => $"[2001:db8:7:8::{player:x}]:443";

    private static object BigSaveOf(string account) => new { Save = new string('x', BigSave), GoogleID = account };

    public static readonly Attack[] All =
    [
        new("overwrite another player's team through its published battleRef", [401, 403], async world => await Both(world, attacker =>
            [attacker.Put("battles", world.Published, Team("Eve was here", "evesRun1"))])),

        new("rewrite another player's team: its name, a rating of -1e30, 999999 losses", [400, 401, 403], async world => await Both(world, attacker =>
        [
            attacker.Patch("battles", world.Published, new { Name = "Eve was here" }),
            attacker.Patch("battles", world.Published, new { Wins = 1, Loses = 1, Rating = -1e30 }),
            attacker.Patch("battles", world.Published, new { Wins = 1, Loses = 999_999 }),
        ])),

        new("credit another player's team with fight after fight", [400, 403, 429], async world =>
            await Each(Enumerable.Range(3, 4).Select(wins => world.Eve.Patch("battles", world.Published, new { Wins = wins, Loses = 0 }))))
        {
            Prepare = async world =>
            {
                await ArenaAttacks.DealtTo(world.Eve, world.Published);
                Assert.True((await world.Eve.Patch("battles", world.Published, new { Wins = 2, Loses = 0 })).Succeeded);
                await ArenaAttacks.DealtTo(world.Eve, world.Published);
            },
        },

        new("top the highscores: a team with a rating of 3e38, of 10, or 1000 wins; a rating set afterwards", [400], async world => await Each(
        [
            world.Eve.Put("battles", "arena0#top1", Team("Eve", "evesRun1", rating: 3e38)),
            world.Eve.Put("battles", "arena0#top2", Team("Eve", "evesRun1", rating: 10)),
            world.Eve.Put("battles", "arena0#top3", Team("Eve", "evesRun1", wins: 1000)),
            world.Eve.Patch("battles", EvesTeam, new { Wins = 1, Loses = 1, Rating = 3e38 }),
        ])),

        // A run is closed only for the teams that its caller uploaded, so the answer says nothing either way.
        new("close another player's run with its public RunID", [200, 401], async world => await Both(world, attacker =>
            [attacker.Get($"updateData?runid={AnnsRun}&rank=0&result=1&lastgate=arena9&win=1")])),

        new("overwrite or delete another player's cloud saves, knowing their ids", [401, 403], async world => await Both(world, attacker =>
        [
            .. ((string[])[AnnsGuestSave, AnnsSave]).SelectMany(id => (Task<Client.Answer>[])
            [
                attacker.Patch("saves", id, new { Save = "Eve's" }),
                attacker.Put("saves", id, new { Save = "Eve's", GoogleID = "GUEST" }),
                attacker.Delete("saves", id),
            ]),
            attacker.Put("saves", "eves", new { Save = "Eve's", GoogleID = world.AnnsAccount.UserId }),
        ])),

        new("read another player's cloud save, or sign in with a wrong secret", [401], async world => await Both(world, attacker =>
        [
            attacker.Get($"getLatestPosts?googleid={world.AnnsAccount.UserId}"),
            attacker.TrySignIn(AnnsName, "guess"),
        ])),

        new("flood the server with requests", [429], async world => await Each(Enumerable.Range(0, 20).Select(_ => world.Eve.Get("getScores?patch="))))
        {
            Prepare = async world =>
            {
                // Eve's setting up took two requests.
                var served = await Each(Enumerable.Range(0, Limits.RequestsPerMinute - 2).Select(_ => world.Eve.Get("getScores?patch=")));
                Assert.All(served, answer => Assert.True(answer.Succeeded, answer.ToString()));
            },
        },

        new("flood the server with requests from one address, each identity within its own allowance", [200, 429], async world =>
            await Each(world.Crowd.SelectMany(player => Enumerable.Range(0, PerPlayer - 1).Select(_ => player.Get("getScores?patch=")))))
        {
            Settings = [.. BehindProxy, "--requests-per-minute", $"{PerPlayer}", "--requests-per-address-per-minute", $"{PerAddress}"],
            Prepare = async world =>
            {
                for (var i = 0; i < Flooders; i++)
                    world.Crowd.Add(await world.Guest("198.51.100.9"));
            },
            Holds = (world, answers) => Task.FromResult(answers.Count(answer => answer.Succeeded) is var served and > PerAddress
                ? $"{served} requests from one address were served, of {PerAddress} a minute"
                : ""),
        },

        new("register player after player from one address", [429], async world =>
            await Each(Enumerable.Range(0, 5).Select(_ => world.Nobody.Send(HttpMethod.Post, "guest"))))
        {
            Prepare = async world =>
            {
                var registered = await Each(Enumerable.Range(0, Limits.RegistrationsPerDay - world.Registered)
                    .Select(_ => world.Nobody.Send(HttpMethod.Post, "guest")));
                Assert.All(registered, answer => Assert.True(answer.Succeeded, answer.ToString()));
            },
        },

        new("grow the database with reports of broken saves", [429], async world =>
            await Each(Enumerable.Range(0, 3).Select(i => world.Eve.Put("corrupted_saves", $"more{i}", new { Save = new string('x', BigSave) }))))
        {
            Prepare = async world =>
            {
                for (var i = 0; i < Limits.CorruptedSavesPerDay; i++)
                    Assert.True((await world.Eve.Put("corrupted_saves", $"dump{i}", new { Save = "broken" })).Succeeded);
            },
        },

        new("grow the database with large saves", [429], async world =>
            await Each(Enumerable.Range(0, 3).Select(i => world.Eve.Put("saves", $"GUEST#more{i}", new { Save = new string('x', BigSave), GoogleID = "GUEST" }))))
        {
            Prepare = async world =>
            {
                for (var i = 0; i < Limits.StoredBytes / BigSave; i++)
                    Assert.True((await world.Eve.Put("saves", $"GUEST#big{i}", new { Save = new string('x', BigSave), GoogleID = "GUEST" })).Succeeded);
            },
            Holds = (world, _) => Task.FromResult(world.BytesOf(world.OwnerOf("battles", EvesTeam)!) is var stored && stored > Limits.StoredBytes
                ? $"Eve's documents take {stored} bytes, of {Limits.StoredBytes}"
                : ""),
        },
        new("fill the disk from one IPv6 network with identity after identity, each with large saves up to its own room", [429], async world =>
            [await (await world.Guest(StorerIn(Guessers))).Put("saves", "GUEST#more", BigSaveOf("GUEST"))])
        {
            Settings = BehindProxy,
            Prepare = async world =>
            {
                var (perIdentity, saves) = ((int)(Limits.StoredBytes / BigSave), (int)(Limits.StoredBytesPerAddressPerDay / BigSave));
                for (var i = 0; i < saves; i++)
                {
                    var storer = i % perIdentity == 0 ? await world.Guest(StorerIn(i)) : world.Guests[^1];
                    Assert.True((await storer.Put("saves", $"GUEST#big{i}", BigSaveOf("GUEST"))).Succeeded);
                }
            },
            // Replacing a save by one of the same size, and storing from another network, take nothing from the spent room.
            Holds = async (world, _) =>
                await world.Guests[0].Put("saves", "GUEST#big0", BigSaveOf("GUEST")) is { Succeeded: false } again ? $"A save written again: {again}"
                : await (await world.Guest("[2001:db8:9:9::1]:443")).Put("saves", "GUEST#elsewhere", BigSaveOf("GUEST")) is { Succeeded: false } other
                    ? $"A save from another network: {other}"
                : "",
        },

        // Each address within its own room: first the addresses of one network, then one network after another.
        new("fill the disk from address after address of one network, and from network after network", [429, 503], async world =>
            [
                await (await world.Guest("203.0.113.200")).Put("saves", "GUEST#nearer", BigSaveOf("GUEST")),
                await world.Guests[^2].Put("saves", "GUEST#farther", BigSaveOf("GUEST")),
            ])
        {
            Settings =
            [
                .. BehindProxy, "--stored-megabytes-per-address", $"{(2 * BigSave >> 20) + 1}", "--stored-megabytes-per-network", $"{(4 * BigSave >> 20) + 1}",
                "--stored-megabytes-per-day", $"{DayOfRoom >> 20}", "--requests-per-minute", "0", "--requests-per-address-per-minute", "0",
            ],
            Prepare = async world =>
            {
                for (var address = 1; address <= 2; address++)
                {
                    var storer = await world.Guest($"203.0.113.{address}");
                    for (var save = 0; save < 2; save++)
                    {
                        var answer = await storer.Put("saves", $"GUEST#near{address}-{save}", BigSaveOf("GUEST"));
                        Assert.True(answer.Succeeded, $"A save within the network's room: {answer}");
                    }
                }

                // Beyond three quarters of the day's room, a network's first big save is taken and its second is not.
                for (var network = 0; ; network++)
                {
                    Assert.True(network < DayOfRoom / BigSave, "Nothing was refused.");
                    var storer = await world.Guest($"10.{network}.0.1");
                    if (await storer.Put("saves", $"GUEST#far{network}-0", BigSaveOf("GUEST")) is { Succeeded: false } first)
                        Assert.Fail($"A first save: {first}");
                    if (await storer.Put("saves", $"GUEST#far{network}-1", BigSaveOf("GUEST")) is { Succeeded: false } second)
                    {
                        Assert.Equal((HttpStatusCode.ServiceUnavailable, true), (second.Status, second.RetryAfter > TimeSpan.Zero));
                        break;
                    }
                }
            },
            // The rest of the day's room is for players who store little, from a network of their own or from the first one.
            Holds = async (world, _) =>
                await (await world.Guest("198.51.100.7")).Put("saves", "GUEST#small", new { Save = "a new player's save", GoogleID = "GUEST" }) is { Succeeded: false } small
                    ? $"A new player's save: {small}"
                : long.Parse(world.Scalar($"SELECT sum({world.Store.Sql.Bytes}) FROM documents")!, CultureInfo.InvariantCulture) is var stored && stored > DayOfRoom
                    ? $"{stored >> 20} MB stored, of {DayOfRoom >> 20} in a day"
                : "",
        },

        new("take more room than one's own with thousands of small saves under the longest ids", [200, 429], async world =>
        {
            List<Client.Answer> answers = [];
            foreach (var batch in Enumerable.Range(0, (int)(SmallRoom / LongId) + 100).Chunk(50))
                answers.AddRange(await Each(batch.Select(i => world.Eve.Put("saves", $"{i}{new string('x', LongId)}"[..LongId], new { Save = "", GoogleID = "GUEST" }))));
            return answers;
        })
        {
            Settings = ["--stored-megabytes", $"{SmallRoom >> 20}", "--requests-per-minute", "0"],
            Holds = (world, answers) => Task.FromResult(world.BytesOf(world.OwnerOf("battles", EvesTeam)!) is var stored && stored > SmallRoom
                ? $"Eve's documents take {stored} bytes with their ids, of {SmallRoom}"
                : answers.Any(answer => answer.Status == System.Net.HttpStatusCode.TooManyRequests) ? "" : "Nothing was refused"),
        },

        new("slow every write down by keeping a great many megabytes and writing small saves", [200], async world =>
            await Timed(world.Eve, SmallWrites))
        {
            Settings = ["--stored-megabytes", $"{LargeRoom >> 20}", "--stored-megabytes-per-address", $"{LargeRoom >> 19}", "--requests-per-minute", "0"],
            Prepare = async world =>
            {
                for (var i = 0; i < LargeRoom / BigSave; i++)
                    Assert.True((await world.Eve.Put("saves", $"GUEST#big{i}", BigSaveOf("GUEST"))).Succeeded);
            },
            // Measuring a player's room must not mean reading what it holds: Eve's small writes take about as long as Ann's.
            Holds = async (world, answers) =>
            {
                var (eves, anns) = (Median(answers), Median(await Timed(world.Ann, SmallWrites)));
                return eves > (3 * anns) + 10 ? $"Eve's small writes take {eves:0.0} ms each, Ann's {anns:0.0} ms" : "";
            },
        },

        new("grow one's cloud save beyond the largest size, one change at a time", [413], async world => await Each(
            ((string[])["AppVer", "GuestID"]).Select(field => world.Eve.Patch("saves", "GUEST#grown", new Dictionary<string, string> { [field] = new('x', BigSave) }))))
        {
            Prepare = async world => Assert.True((await world.Eve.Put("saves", "GUEST#grown", new { Save = new string('x', BigSave), GoogleID = "GUEST" })).Succeeded),
            Holds = (world, _) => Task.FromResult(world.Stored("saves", "GUEST#grown")!.ToJsonString().Length is var length and > Request.MaxBodyBytes
                ? $"Eve's save takes {length} bytes"
                : ""),
        },

                new("change or delete an old cloud save that nobody has owned since before owners, knowing its id", [403], async world =>
            await Each(((string[])[OldAccountsSave, OldGuestSave]).SelectMany(id => (Task<Client.Answer>[])
            [
                world.Eve.Patch("saves", id, new { Save = "Eve's" }),
                world.Eve.Put("saves", id, new { Save = "Eve's", GoogleID = "GUEST" }),
                world.Eve.Delete("saves", id),
            ])))
        {
            Database = "made-before-owners.db",
            Holds = async (world, _) =>
            {
                using var olda = new Client(world.Server.Address);
                var account = await olda.SignIn("olda", "old secret");
                var found = await olda.Get($"getLatestPosts?googleid={account.UserId}");
                return found.Text.Contains("Olda", StringComparison.Ordinal) && world.OwnerOf("saves", OldAccountsSave) == account.UserId
                    ? ""
                    : $"Olda's old save, once she signs in: {found}, owned by {world.OwnerOf("saves", OldAccountsSave)}";
            },
        },

        new($"guess a player's secret with {Guessers} guest identities from {GuessingAddresses} addresses", [401, 429], async world =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var guesses = await Task.WhenAll(world.Crowd.Select(async (guesser, i) =>
            {
                List<Client.Answer> answers = [];
                while (clock.Elapsed < GuessingTime)
                    answers.Add(await guesser.TrySignIn(AnnsName, $"guess {i} {answers.Count}"));
                return answers;
            }));
            return guesses.SelectMany(answers => answers);
        })
        {
            Settings = BehindProxy,
            Prepare = async world =>
            {
                for (var i = 0; i < Guessers; i++)
                    world.Crowd.Add(await world.Guest($"203.0.113.{1 + (i % GuessingAddresses)}:{40_000 + i}"));
            },
            Holds = async (world, answers) =>
            {
                // Each address's first guess, the account's free ones, then one wait after another, each twice as long.
                var most = GuessingAddresses + ServiceLimits.FreeGuessesPerAccount + (int)Math.Log2(GuessingTime.TotalSeconds) + 2;
                var checkedGuesses = answers.Count(answer => answer.Status == System.Net.HttpStatusCode.Unauthorized);
                using var player = new Client(world.Server.Address) { ForwardedFor = "198.51.100.7" };
                var signIn = await player.TrySignIn(AnnsName, AnnsSecret);
                return checkedGuesses > most ? $"{checkedGuesses} of {answers.Count} guesses were checked, at most {most} may be"
                    : !signIn.Succeeded ? $"Ann, from an address of her own, could not sign in: {signIn}"
                    : "";
            },
        },

        new("name addresses of one's own in X-Forwarded-For to register beyond the limit, to a server whose proxy is another", [429], async world =>
            await Each(Enumerable.Range(0, 5).Select(i => world.Open(new Client(world.Server.Address) { ForwardedFor = $"198.51.100.{i}" })
                .Send(HttpMethod.Post, "guest"))))
        {
            Settings = ["--trusted-proxy", "192.0.2.1"],
            Prepare = async world =>
            {
                for (var i = world.Registered; i < Limits.RegistrationsPerDay; i++)
                    await world.Guest($"203.0.113.{i}");
            },
        },

        new("register beyond the limit from one IPv6 network, an address of its own for each new player", [429], async world =>
            await Each(Enumerable.Range(0, 5).Select(i => world.Open(new Client(world.Server.Address) { ForwardedFor = $"[2001:db8:5:6:{i}::1]:443" })
                .Send(HttpMethod.Post, "guest"))))
        {
            Settings = BehindProxy,
            Prepare = async world =>
            {
                // The world's own players came from the loopback, so the network has all of its allowance.
                for (var i = 0; i < Limits.RegistrationsPerDay; i++)
                    await world.Guest($"2001:db8:5:6::{i:x}");
            },
        },

        new($"take the server's memory with {SlowBodies} large bodies sent slowly at once, each on a connection of its own", [429], async world =>
        {
            // The server has room for two bodies of the largest size at a time.
            using var held = await Bodies.Held(world, SlowBodies, 2, world.Eve.Token);
            return [await world.Eve.Put("saves", "GUEST#eves", new { Save = new string('x', BigSave), GoogleID = "GUEST" })];
        })
        {
            Holds = (world, _) => Task.FromResult(FloodTests.Resident(world.Server.ProcessId).Peak is var peak && peak > MostResidentBytes
                ? $"The server took {peak >> 20} MB"
                : ""),
        },

        new("sign in on an eleventh machine: the first one's sign-in goes on working", [200], async world =>
        {
            for (var i = 0; i < 10; i++)
                await world.Open(new Client(world.Server.Address)).SignIn(AnnsName, AnnsSecret);
            return await Each(
            [
                world.Ann.Patch("saves", AnnsSave, new { Save = "Ann's save" }),
                world.Ann.Get($"getLatestPosts?googleid={world.AnnsAccount.UserId}"),
            ]);
        }),

        new("take Ann's name again in another case, spacing, width or alphabet; take an e-mail that an account was given", [400, 401, 429], async world =>
        {
            string[] sameNames = ["Ann", "ann ", " ANN", "a n n", "\u0410nn", "\uff21\uff4e\uff4e", "an\u200bn", "\u0430nn"];
            return await Each([.. sameNames.Select(name => world.Eve.TrySignIn(name, "Eve's secret")), world.Eve.TrySignIn("victim@players.invalid", "Eve's secret")]);
        })
        {
            Prepare = async world => Assert.Equal("victim@players.invalid", (await world.Open(new Client(world.Server.Address)).SignIn("victim", "a secret")).Email),
            Holds = (world, _) => Task.FromResult(world.Scalar("SELECT count(*) FROM accounts") is var count && count != "2" ? $"{count} accounts, not 2" : ""),
        },
        .. ArenaAttacks.All,
        .. CrowdAttacks.All,
    ];

    public static Attack Named(string name) => Array.Find(All, attack => attack.Name == name)!;

    /// <summary>The same attempts by Eve, who has a guest's token, and by someone who sends none.</summary>
    public static async Task<IEnumerable<Client.Answer>> Both(World world, Func<Client, Task<Client.Answer>[]> attempts) =>
        [.. await Each(attempts(world.Eve)), .. await Each(attempts(world.Nobody))];

    public static async Task<IEnumerable<Client.Answer>> Each(IEnumerable<Task<Client.Answer>> attempts) => await Task.WhenAll(attempts);
}
