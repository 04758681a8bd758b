/*
 * Runs the server in a process of its own and talks to it over HTTP through RemoteBackend, with
 * the same tests on SQLite and on PostgreSQL. A test calls Start before it sends anything: that
 * sets both the process and the client, which Dispose then takes for granted. The store lives
 * apart from the process, so a test can kill the server, look at what it left behind, or start it
 * again on the same data.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Backend.Tests;

public sealed class ServerOnSqlite() : ServerTests(TestStore.Sqlite);

[OnPostgres]
public sealed class ServerOnPostgres() : ServerTests(TestStore.Postgres);

/// <summary>The real server, over HTTP, on either store.</summary>
public abstract class ServerTests(string kind) : BackendTest, IDisposable
{
    /// <summary>
    /// A constant, since it also serves as an attribute argument below.
    /// </summary>
    private const string Key = "key of the developers";

    private readonly TestStore store = new(kind);
    private ServerProcess server = null!;
    private RemoteBackend client = null!;

    protected override IBackend Peer => client;

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
        store.Dispose();
        GC.SuppressFinalize(this);
    }

    [StoreFact]
    public async Task MalformedAndOversizedRequestsAreRefusedAndStoreNothing()
    {
        Start("--developer-key", Key);
        // Wrong in different ways: not JSON, not an object, a wrong type, a repeated name, a
        // number beyond the range of a float, an unknown field, or half a surrogate pair.
        string[] bodies =
        [
            "", "{", "[]", "{}", "null", """{"Wins":"many"}""", """{"Wins":1.5}""", """{"Wins":1,"Wins":2}""", """{"Rating":1e99}""",
            """{"Extra":1}""", """{"HeroPerks":[null]}""", """{"Timestamp":5}""", """{"Name":"\ud800"}""",
        ];
        foreach (var body in bodies)
            await AssertRefused(400, Set("battles", "id", body));
        await AssertRefused(400, Set("battles", "", new { Wins = 1 }));
        await AssertRefused(400, Request.Get("getData", ("rang", "high"), ("patch", "")));
        await AssertRefused(404, Set("accounts", "id", new { Wins = 1 }));
        await AssertRefused(404, Request.Get("nothing"));
        await AssertRefused(413, Set("battles", "id", new { Name = new string('x', 20_000) }));
        // The length announced in the head is enough for the refusal; no body has to arrive.
        Assert.Contains(" 413 ", await AnswerToAnnounced(Request.MaxBodyBytes + 1));

        // The refused bodies above were addressed to the battle named id, so an empty list shows
        // that none got through.
        Assert.Empty((await Accepted(AllBattles() with { DeveloperKey = Key })).AsObject());
    }

    [StoreFact]
    public async Task AnAccountsSaveNeedsItsTokenAndNoSecretIsStored()
    {
        Start("--developer-key", Key);
        var ann = (await Accepted(SignIn("ann", "open sesame"))).Deserialize<Account>()!;
        var bob = (await Accepted(SignIn("bob", "swordfish"))).Deserialize<Account>()!;
        await AssertRefused(401, SignIn("ann", "swordfish"));
        await AssertRefused(400, SignIn("", ""));

        // The save has to come before the lookup, which needs one to find. Each is refused without
        // a token and with Bob's, then allowed to Ann and to the developers.
        foreach (var (status, request) in (IEnumerable<(int, Request)>)[(403, Set("saves", "s", new { GoogleID = ann.UserId })), (401, LookUp(ann.UserId))])
        {
            await AssertRefused(status, request);
            await AssertRefused(status, request with { Token = bob.Token });
            await Accepted(request with { Token = ann.Token });
            await Accepted(request with { DeveloperKey = Key });
        }

        await AssertRefused(403, Update("saves", "s", new { GoogleID = bob.UserId }));
        server.Kill();
        // With SQLite the whole folder is searched, so a log beside the database counts too;
        // PostgreSQL gives the rows of the tables concerned.
        var stored = store.IsShared
            ? string.Join('\n', ((string[])["documents", "accounts", "tokens", "counts"]).SelectMany(table => store.Rows($"SELECT * FROM {table}")).SelectMany(row => row))
            : string.Concat(Directory.GetFiles(store.Folder).Select(File.ReadAllText));
        // Shows that the search reaches the stored accounts at all; without it, the two checks
        // below would also pass on no text.
        Assert.Contains(ann.UserId, stored);
        Assert.DoesNotContain("open sesame", stored);
        Assert.DoesNotContain(ann.Token, stored);
    }

    [StoreTheory]
    [InlineData("")]
    [InlineData(Key)]
    public async Task TheDevelopersOperationsNeedAKeyThatTheServerHas(string serversKey)
    {
        Start("--developer-key", serversKey);
        await Accepted(Set("corrupted_saves", "dump", new { Save = "?" }));
        Request[] requests =
        [
            AllBattles(),
            Request.ForDocument(HttpMethod.Delete, "battles", "id"),
            Request.ForDocument(HttpMethod.Get, "corrupted_saves", "dump"),
            .. ((string[])["pve_battles", "stats", "replays"]).Select(collection => Set(collection, "id", new { Any = 1 })),
        ];
        foreach (var request in requests)
        {
            await AssertRefused(403, request);
            await AssertRefused(403, request with { DeveloperKey = "a guess" });
            // This key works just where the server was started with the same one.
            Assert.Equal(serversKey == Key, (await Peer.Send(request with { DeveloperKey = Key })).Succeeded);
        }
    }

    [StoreFact]
    public async Task WhatWasAcknowledgedSurvivesAKill()
    {
        Start();
        // The id and the patch hold characters with a meaning in URLs, so they must come back from
        // the restarted server unchanged.
        await Accepted(Set("battles", "arena0#a/b, ü", Team(patch: "1&x=#")));
        server.Kill();
        Assert.False((await Peer.Send(Request.Get("getScores", ("patch", "")))).Succeeded);

        server.Start();
        client.Dispose();
        client = new RemoteBackend(server.Address);
        Assert.Equal("arena0#a/b, ü", (string?)(await Accepted(Request.Get("getScores", ("patch", "1&x=#"))))[0]!["battleRef"]);
    }

    [StoreFact]
    public async Task ALimitIsASettingAndARefusalSaysWhenToComeBack()
    {
        Start("--requests-per-minute", "2");
        await Accepted(Request.Get("getScores", ("patch", "")));
        await Accepted(Request.Get("getScores", ("patch", "")));
        var refused = await Peer.Send(Request.Get("getScores", ("patch", "")));
        // The limit is counted per minute, so the wait lies between 1 and 60 seconds.
        Assert.Equal((429, true), ((int)refused.Status, refused.RetryAfterSeconds is > 0 and <= 60));
    }

    /// <summary>
    /// The inner assignment sets the server first, whose address the client then needs.
    /// </summary>
    private void Start(params string[] arguments) => client = new RemoteBackend((server = ServerProcess.Serving(store.Database, arguments)).Address);

    /// <summary>Sends only the head: a client that went on to send the body would be cut off before it reads the answer.</summary>
    private async Task<string?> AnswerToAnnounced(int length)
    {
        var address = new Uri(server.Address);
        using var connection = new TcpClient(address.Host, address.Port);
        // The blank line ends the head; the body that Content-Length promises never follows.
        await connection.GetStream().WriteAsync(
            Encoding.ASCII.GetBytes($"PUT /document?collection=saves&id=big HTTP/1.1\r\nHost: test\r\nContent-Length: {length}\r\n\r\n"));
        return await new StreamReader(connection.GetStream()).ReadLineAsync();
    }
}
