/*
 * Exercises a SharedBackend in the test process, where callers are known by the token they send.
 * It covers ownership, deals and results, limits, tokens, sign-in and data left by older servers.
 * The inherited helpers send through Peer, which opens a back end on first use; a test that needs
 * other limits, another clock or a prepared database sets that up before its first request. What a
 * player may not read back is checked in the store itself, through Stored and Owner.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class SharedBackendOnSqlite() : SharedBackendTests(TestStore.Sqlite);

[OnPostgres]
public sealed class SharedBackendOnPostgres() : SharedBackendTests(TestStore.Postgres);

/// <summary>The back end as players share it: each with an identity of their own, and none of them trusted; on either store.</summary>
public abstract class SharedBackendTests(string kind) : BackendTest, IDisposable
{
    private const string Key = "key of the developers";
    private readonly TestStore store = new(kind);
    private SharedBackend? backend;

    /// <summary>
    /// Opened on first use, so a test can still assign a back end of its own or lay a database file
    /// in place; setting the field to null makes the next request open the store anew.
    /// </summary>
    protected override IBackend Peer => backend ??= Open();

    public void Dispose()
    {
        backend?.Dispose();
        store.Dispose();
        GC.SuppressFinalize(this);
    }

    [StoreFact]
    public async Task NoPlayerCanChangeWhatAnotherOwns()
    {
        var ann = await Guest();
        var eve = await Guest();
        await Accepted(Set("battles", "arena0#ann", Team("Ann", "annsRun")) with { Token = ann });
        await Accepted(Set("saves", "GUEST#ann", new { Save = "Ann's", GoogleID = "GUEST" }) with { Token = ann });
        var annsAccount = await SignedIn("ann", "", ann);

        // Each row holds the answer to Eve and the answer to a caller without a token. Mostly that
        // is 403 for a known player and 401 for an unknown one. A rating of -1e30 is 400 for both,
        // and renaming Ann's team is 403 even without a token.
        foreach (var (byEve, byNobody, request) in (IEnumerable<(int, int, Request)>)
                 [
                     (403, 401, Set("battles", "arena0#ann", Team("Eve", "evesRun"))),
                     (403, 403, Update("battles", "arena0#ann", new { Name = "Eve" })),
                     (403, 401, Update("battles", "arena0#ann", new { Wins = 2, Loses = 0 })),
                     (400, 400, Update("battles", "arena0#ann", new { Wins = 1, Loses = 1, Rating = -1e30 })),
                     (403, 401, Update("saves", "GUEST#ann", new { Save = "Eve's" })),
                     (403, 401, Set("saves", "GUEST#ann", new { Save = "Eve's", GoogleID = "GUEST" })),
                     (403, 401, Request.ForDocument(HttpMethod.Delete, "saves", "GUEST#ann")),
                     (403, 401, Set("saves", "eve", new { Save = "Eve's", GoogleID = annsAccount.UserId })),
                     (401, 401, LookUp(annsAccount.UserId)),
                 ])
        {
            await AssertRefused(byEve, request with { Token = eve });
            await AssertRefused(byNobody, request);
        }

        // Accepted but without effect: RunResult is still missing from Ann's team at the end.
        await Accepted(Request.Get("updateData", ("runid", "annsRun"), ("rank", 0), ("result", 1), ("lastgate", "arena9"), ("win", 1)) with { Token = eve });
        // Deals Ann's team to Eve; without this, the very same result was refused above.
        await Accepted(Draw(2) with { Token = eve });
        // The claimed rank and time are not taken over: the team goes from rank 2 to 3 by its win,
        // and its time stays far below the 9e15 sent.
        await Accepted(Update("battles", "arena0#ann", new { Wins = 2, Loses = 0, Rang = 9, Rating = 9.5, LastUpdated = new { _seconds = 9e15, _nanoseconds = 0 } }) with { Token = eve });
        await AssertRefused(403, Update("battles", "arena0#ann", new { Wins = 3, Loses = 0 }) with { Token = eve });
        // The win took Ann's team to rank 3; Eve asks for that rank, but is dealt at her own.
        await Accepted(Draw(3) with { Token = eve });
        // At rank 2 Eve is no longer dealt Ann's team, so she still has nothing to report on.
        await AssertRefused(403, Update("battles", "arena0#ann", new { Wins = 3, Loses = 0 }) with { Token = eve });

        var team = (await Accepted(AllBattles() with { DeveloperKey = Key }))["arena0#ann"]!;
        Assert.Equal(("Ann", 2, 3, null), ((string?)team["Name"], (int)team["Wins"]!, (int)team["Rang"]!, team["RunResult"]));
        Assert.True((long)team["LastUpdated"]!["_seconds"]! < 1e10);
        Assert.Equal("Ann's", (string?)Stored("saves", "GUEST#ann")?["Save"]);
    }

    /// <summary>Players who fought one team report at the same moment, from threads of their own: every result counts.</summary>
    [StoreFact]
    public async Task ResultsForOneTeamThatCrossEachOtherAllCount()
    {
        // Fewer than the processors, so that every report's thread runs at once.
        var crossing = Math.Clamp(Environment.ProcessorCount - 1, 2, 8);
        await Accepted(Set("battles", "arena1#ann", Team()) with { Token = await Guest() });
        List<(string Token, string Address, bool TeamWon)> players = [];
        for (var i = 0; i < crossing; i++)
            players.Add((await Guest(), $"192.0.2.{i + 1}", i % 2 == 0));
        foreach (var (token, _, _) in players)
        {
            // A result counts just for a team that was dealt, so each player draws until this one
            // comes up.
            while (!(await Accepted(Draw(2) with { Token = token })).AsArray().Any(team => (string?)team!["battleRef"] == "arena1#ann"))
                continue;
        }

        using var start = new Barrier(crossing);
        var reports = await Task.WhenAll(players.Select(player => Task.Run(() =>
        {
            // Holds each thread back until all have arrived, so that the reports are sent
            // together.
            start.SignalAndWait();
            // Each reports the 1 to 0 that was dealt plus their own fight, so as totals the
            // reports contradict each other.
            var report = player.TeamWon ? new { Wins = 2, Loses = 0 } : new { Wins = 1, Loses = 1 };
            return Peer.Send(Update("battles", "arena1#ann", report) with { Token = player.Token, Origin = player.Address });
        })));

        Assert.All(reports, reply => Assert.True(reply.Succeeded, reply.ToString()));
        var team = Stored("battles", "arena1#ann")!;
        // With 8 players, 4 wins and 4 losses are added to the 1 win at the start, giving 5 and 4;
        // with 7, players 0, 2, 4 and 6 report wins, giving 5 and 3. Written over one another, the
        // reports would leave fewer.
        Assert.Equal((1 + ((crossing + 1) / 2), crossing / 2), ((int)team["Wins"]!, (int)team["Loses"]!));
    }

    [StoreFact]
    public async Task NumbersOutsideWhatTheGameUploadsAreRefused()
    {
        var eve = await Guest();
        foreach (var team in (object[])
                 [
                     new { Rating = 3e38 }, new { Rating = 10 }, new { Wins = 1000 }, new { Loses = -1 }, new { Rang = 10 }, new { CurRang = -1 },
                     new { Mmr = 5 }, new { Rando = 2 }, new { Rounds = -1 },
                 ])
            await AssertRefused(400, Set("battles", "arena0#eve", team) with { Token = eve });
        // The team now exists and is Eve's, so the two refusals below are about the numbers and
        // not about rights.
        await Accepted(Set("battles", "arena0#eve", Team("Eve", "run")) with { Token = eve });
        await AssertRefused(400, Update("battles", "arena0#eve", new { Wins = 2, Loses = 0, Rating = 10.5 }) with { Token = eve });
        await AssertRefused(400, Update("battles", "arena0#eve", new { Wins = 2, Loses = 0, Rang = 10 }) with { Token = eve });
    }

    /// <summary>What one store would keep and the other could not is refused by both; what both can keep is kept.</summary>
    [StoreFact]
    public async Task TextsThatEitherStoreCannotKeepAreRefusedAndLongOnesAreKept()
    {
        var eve = await Guest();
        // The 6,000 random digits can hardly be compressed away, so each store has to cope with an
        // account id that is long in earnest.
        var account = new string('7', 3000) + System.Security.Cryptography.RandomNumberGenerator.GetHexString(6000);
        await Accepted(Set("corrupted_saves", "long", new { Save = "dump", GoogleID = account }) with { Token = eve });
        Assert.Equal(account, (string?)Stored("corrupted_saves", "long")?["GoogleID"]);
        // NUL is tried in a value, in a document id, in a property name written as an escape, and
        // in a lookup.
        await AssertRefused(400, Set("saves", "nul", new { Save = "a\0b", GoogleID = "GUEST" }) with { Token = eve });
        await AssertRefused(400, Set("saves", "a\0b", new { Save = "1", GoogleID = "GUEST" }) with { Token = eve });
        await AssertRefused(400, Set("saves", "nul", """{"Save":"1","GoogleID":"GUEST","\u0000":1}""") with { Token = eve });
        await AssertRefused(400, LookUp("a\0b") with { Token = eve });
        // A lone half of a surrogate pair, then a whole pair, in the %u notation: the lookup has
        // to answer both without failing.
        await Accepted(new Request(HttpMethod.Get, "getLatestPosts?googleid=%uD800") with { DeveloperKey = Key });
        await Accepted(new Request(HttpMethod.Get, "getLatestPosts?googleid=%uD83D%uDE00") with { DeveloperKey = Key });
    }

    [StoreFact]
    public async Task SigningInCarriesTheGuestsDocumentsOverAndRetiresTheGuest()
    {
        var guest = await Guest();
        await Accepted(Set("saves", "GUEST#mine", new { Save = "1", GoogleID = "GUEST" }) with { Token = guest });
        var account = await SignedIn("ann", "", guest);
        var again = await SignedIn("ann", "", "");

        // Both sign-ins keep a valid token of their own, and both reach the document that the
        // guest had saved.
        foreach (var token in (string[])[account.Token, again.Token])
            await Accepted(Update("saves", "GUEST#mine", new { Save = token }) with { Token = token });
        await AssertRefused(401, Update("saves", "GUEST#mine", new { Save = "old guest" }) with { Token = guest });
        await AssertRefused(401, SignIn("ann", "wrong"));
    }

    [StoreFact]
    public async Task AFileFromBeforeOwnersServesAsItDidAndOnlyTheAccountThatASaveNamesTakesItOver()
    {
        // A PostgreSQL database gets the file as an operator who moves to it would: copied, with its accounts' old secrets.
        var file = Path.Combine(AppContext.BaseDirectory, "Data", "made-before-owners.db");
        if (store.IsShared)
        {
            Assert.StartsWith("Copied 3 documents, 1 accounts", Backend.Store.Migrate(file, store.Database).ToString());
            const string Documents = "SELECT collection, id, body FROM documents ORDER BY collection, id";
            Assert.Equal(TestStore.Read(file, Documents), store.Rows(Documents));
            Assert.Throws<InvalidDataException>(() => Backend.Store.Migrate(file, store.Database));
        }
        else
        {
            // Must happen before the first request, which opens the back end on this path.
            File.Copy(file, store.Database);
        }

        var scores = await Accepted(Request.Get("getScores", ("patch", "")));
        Assert.Equal(("Old team", "arena0#old"), ((string?)scores[0]!["Name"], (string?)scores[0]!["battleRef"]));
        var (first, second) = (await Guest(), await Guest());
        foreach (var token in (string[])[first, second])
        {
            // Neither save has an owner yet, and a guest cannot become one by writing or deleting.
            await AssertRefused(403, Update("saves", "GUEST#old", new { Save = "taken" }) with { Token = token });
            await AssertRefused(403, Update("saves", "olda_acct1", new { Save = "taken" }) with { Token = token });
            await AssertRefused(403, Request.ForDocument(HttpMethod.Delete, "saves", "olda_acct1") with { Token = token });
        }

        // The account signs in with the secret it had in the old file, and its first write below
        // makes it the owner of the save that names it.
        var old = await SignedIn("olda", "old secret", "");
        Assert.Contains("\"arenaName\":\"Olda\"", (string?)(await Accepted(LookUp(old.UserId) with { Token = old.Token }))["Save"]);
        await Accepted(Update("saves", "olda_acct1", new { Save = "Olda's again" }) with { Token = old.Token });
        await AssertRefused(403, Update("saves", "olda_acct1", new { Save = "taken" }) with { Token = first });
        Assert.Equal(("Olda's again", old.UserId), ((string?)Stored("saves", "olda_acct1")?["Save"], Owner("saves", "olda_acct1")));
        Assert.Equal("{\"old\":1}", (string?)Stored("saves", "GUEST#old")?["Save"]);

        await Accepted(Draw(2) with { Token = first });
        // A team without an owner can still be fought and reported on, but not replaced.
        await Accepted(Update("battles", "arena0#old", new { Wins = 4, Loses = 1 }) with { Token = first });
        await AssertRefused(403, Set("battles", "arena0#old", Team("Taken", "x")) with { Token = first });
    }

    [StoreFact]
    public async Task APlayerWhoUsesUpALimitIsToldWhenToComeBack()
    {
        // Six requests are counted for Ann before the seventh, her second getScores, is refused;
        // the two refused uploads among them count as well. The day's two registrations are Ann's
        // and the next guest's, so neither a third guest nor a new account gets in.
        backend = Open(new ServiceLimits { RequestsPerMinute = 6, RegistrationsPerDay = 2, StoredBytes = 300, CorruptedSavesPerDay = 1 });
        var ann = await Guest();
        await Accepted(Set("corrupted_saves", "ann", new { Save = "dump" }) with { Token = ann });
        await Refused(Set("corrupted_saves", "ann", new { Save = "dump" }) with { Token = ann });
        await Accepted(Set("saves", "a", new { Save = new string('x', 200), GoogleID = "GUEST" }) with { Token = ann });
        // The 200 characters already stored and these 100 exceed 300 bytes with the JSON around
        // them.
        await Refused(Set("saves", "b", new { Save = new string('x', 100), GoogleID = "GUEST" }) with { Token = ann });
        // Replacing a save counts the new size instead of adding to the old: 230 fits where 200
        // and 230 together would not.
        await Accepted(Set("saves", "a", new { Save = new string('x', 230), GoogleID = "GUEST" }) with { Token = ann });
        await Accepted(Request.Get("getScores", ("patch", "")) with { Token = ann });
        await Refused(Request.Get("getScores", ("patch", "")) with { Token = ann });

        await Guest();
        await Refused(new Request(HttpMethod.Post, "guest"));
        await Refused(SignIn("bob", "secret"));

        async Task Refused(Request request)
        {
            var reply = await Peer.Send(request);
            Assert.Equal((HttpStatusCode.TooManyRequests, true), (reply.Status, reply.RetryAfterSeconds > 0));
        }
    }

    [StoreFact]
    public async Task ATokenEndsByDisuseAloneHoweverManyDevicesSignIn()
    {
        var now = DateTime.UnixEpoch.AddYears(56);
        var idle = TimeSpan.FromDays(90);
        // The clock reads the variable at each call, so assigning now moves the server's time.
        backend = Open(new ServiceLimits { TokenIdleTime = idle, SignInsPerAccountPerDay = 12 }, () => now);
        var devices = new List<string>();
        for (var i = 0; i < 12; i++)
            devices.Add((await SignedIn("ann", "", "")).Token);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Peer.Send(SignIn("ann", "a secret"))).Status);
        var save = Set("saves", "s", new { Save = "1", GoogleID = "GUEST" });
        await Accepted(save with { Token = devices[0] });

        // One device plays every month; the others are put away.
        for (var month = 0; month < 4; month++)
        {
            // Steps of 30 days keep the first device inside the 90 idle days, while the second,
            // unused since its sign-in, reaches 120.
            now += TimeSpan.FromDays(30);
            await Accepted(Update("saves", "s", new { Save = $"{month}" }) with { Token = devices[0] });
        }

        await AssertRefused(401, Update("saves", "s", new { Save = "put away" }) with { Token = devices[1] });
        await AssertRefused(401, Request.Get("getData", ("rang", 0), ("patch", "")) with { Token = devices[1] });
        await Accepted(Request.Get("getScores", ("patch", "")) with { Token = devices[1] });
        // Exactly 90 days after the last use already counts as too late.
        now += idle;
        await AssertRefused(401, Update("saves", "s", new { Save = "too late" }) with { Token = devices[0] });
    }

    [StoreFact]
    public async Task AFailureInsideTheBackEndKeepsItsExceptionForTheLog()
    {
        var closed = Open();
        closed.Dispose();
        // The failure comes back as a 503 reply that carries the exception, instead of being
        // thrown at the caller.
        var reply = await closed.Send(new Request(HttpMethod.Post, "guest"));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, true), (reply.Status, reply.Failure?.StackTrace?.Length > 0));
    }

    [StoreFact]
    public async Task SignInsThatWereGivenUpHoldNobodyUp()
    {
        // With one hashing thread sign-ins wait in line, so a crowd of them would delay the one
        // after it unless those given up are dropped.
        backend = Open(new ServiceLimits { HashingThreads = 1 });
        await SignedIn("ann", "", "");
        using var leaving = new CancellationTokenSource(TimeSpan.FromMilliseconds(50));
        // ToList starts all 20 at once; left lazy, they would be sent only when awaited.
        var given = Enumerable.Range(0, 20).Select(i => Peer.Send(SignIn("ann", "a secret") with { Origin = $"10.0.0.{i}" }, leaving.Token)).ToList();

        var clock = Stopwatch.StartNew();
        await Accepted(Request.Get("getScores", ("patch", "")));
        await Accepted(Set("battles", "arena0#ann", Team("Ann", "run")) with { Token = await Guest() });
        var meanwhile = clock.Elapsed;
        await Task.WhenAll(given);
        await SignedIn("ann", "", "");

        Assert.True(meanwhile < TimeSpan.FromSeconds(1), $"A read and a write took {meanwhile} beside the sign-ins.");
        // Up to 5 of the 20 may get through before the 50 milliseconds are over.
        Assert.True(given.Count(reply => reply.Result.Status == HttpStatusCode.RequestTimeout) >= 15);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"The next sign-in came after {clock.Elapsed}.");
    }

    /// <summary>
    /// Accounts as an older server left them: keyed as names were compared then, so that a look-alike of the name would not meet
    /// the key; not keyed at all; and two that are now one name. At the next start each has the key of its name as names are
    /// compared now, so the look-alike reaches its account and cannot be registered beside it, and both of the two still sign in.
    /// </summary>
    [StoreFact]
    public async Task OldAccountsAreFoundByTheirNamesAsNamesAreComparedNow()
    {
        var honest = await SignedIn("Honest", "honest's secret", "");
        await SignedIn("Cat", "cat's secret", "");
        var twin = await SignedIn("Twin", "twins' secret", "");
        backend!.Dispose();
        // Names are keyed anew when a back end opens, so the old one is closed before the rows are
        // changed and the next request opens another.
        backend = null;
        store.Change("UPDATE accounts SET name_key = 'honest as once keyed' WHERE name = 'Honest'");
        store.Change("UPDATE accounts SET name_key = NULL WHERE name = 'Cat'");
        // The copied salt and hash let the same secret open the second twin, whose name has a
        // Cyrillic letter that looks like an i.
        store.Change(
            "INSERT INTO accounts (name, id, salt, secret_hash, name_key) SELECT $1, 'later twin', salt, secret_hash, 'twin as once keyed' FROM accounts WHERE name = 'Twin'",
            "Tw\u0456n");

        Assert.Equal(honest.UserId, (await SignedIn("\u041donest", "honest's secret", "")).UserId);
        // An unknown name would be registered with this secret, so a 401 shows that the look-alike
        // met the existing account.
        await AssertRefused(401, SignIn("H\u043enest", "another secret"));
        await AssertRefused(401, SignIn("\u0421at", "another secret"));
        // Two accounts now share one compared name, and the exact spelling decides which is meant.
        Assert.Equal(twin.UserId, (await SignedIn("Twin", "twins' secret", "")).UserId);
        Assert.Equal("later twin", (await SignedIn("Tw\u0456n", "twins' secret", "")).UserId);
        // Honest, Cat, Twin and the inserted one: no look-alike was registered beside them.
        Assert.Equal("4", store.Scalar("SELECT count(*) FROM accounts"));
    }

    /// <summary>Nobody may read a save by its id, so the test looks into the file.</summary>
    private JsonNode? Stored(string collection, string id) => Column("body", collection, id) is { } body ? JsonNode.Parse(body) : null;

    private string? Owner(string collection, string id) => Column("owner", collection, id);

    /// <summary>
    /// A column name cannot be an SQL parameter, so it is pasted in; the callers pass fixed names.
    /// </summary>
    private string? Column(string column, string collection, string id) =>
        store.Scalar($"SELECT {column} FROM documents WHERE collection = $1 AND id = $2", collection, id);

    /// <summary>Every player's fights count at once, as an established player's do, and every player starts at the rank of the teams here.</summary>
    private SharedBackend Open(ServiceLimits? limits = null, Func<DateTime>? clock = null) => new(new ServiceOptions
    {
        DatabasePath = store.Database,
        Rules = Rules with { FirstRank = 2 },
        DeveloperKey = Key,
        Limits = limits ?? new ServiceLimits { EstablishedAfter = TimeSpan.Zero, BattlesToEstablish = 0, RatersForRating = 0 },
        Clock = clock ?? (() => DateTime.UtcNow),
    });

    private async Task<string> Guest() => (string)(await Accepted(new Request(HttpMethod.Post, "guest")))["Token"]!;

    /// <summary>
    /// The first sign-in under a name registers it, and later ones must repeat its secret; where
    /// the caller gives none, a fixed one is used. A guest's token hands that guest's documents to
    /// the account.
    /// </summary>
    private async Task<Account> SignedIn(string name, string secret, string guest) =>
        (await Accepted(SignIn(name, secret.Length > 0 ? secret : "a secret") with { Token = guest })).Deserialize<Account>()!;
}
