using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Backend.Tests.Hostile;

/// <summary>
/// A server of its own, in a process of its own, on a store of its own and the loopback, with two players on it: Ann, who plays fair
/// and has a team, a guest save and an account with a save of its own, and Eve, a guest with a team, who attacks.
/// </summary>
public sealed class World : IDisposable
{
    public const string AnnsTeam = "arena0#ann";
    public const string AnnsGuestSave = "GUEST#ann_Linu_x64_AbCdEfGh";
    public const string AnnsSave = "ann_Linu_x64_HgFeDcBa";
    public const string AnnsRun = "annsRun1";
    public const string AnnsName = "ann";
    public const string AnnsSecret = "Ann's own secret";
    public const string EvesTeam = "arena0#eve";

    /// <summary>The limits that the server runs with when an attack names no settings of its own.</summary>
    public static readonly ServiceLimits Limits = new();

    private readonly List<Client> clients = [];

    private World(TestStore store, ServerProcess server, string key)
    {
        Store = store;
        Server = server;
        Developer = Open(new Client(server.Address) { DeveloperKey = key });
        Ann = Open(new Client(server.Address));
        Eve = Open(new Client(server.Address));
        Nobody = Open(new Client(server.Address));
    }

    public ServerProcess Server { get; }

    /// <summary>The server's file or database.</summary>
    public TestStore Store { get; }

    public Client Developer { get; }

    public Client Ann { get; }

    public Client Eve { get; }

    /// <summary>Sends no token.</summary>
    public Client Nobody { get; }

    public Account AnnsAccount { get; private set; } = null!;

    /// <summary>The id under which the score list shows Ann's team to everyone.</summary>
    public string Published { get; private set; } = "";

    /// <summary>Further players that an attack's preparation brings, for the attack itself.</summary>
    public List<Client> Crowd { get; } = [];

    /// <summary>New guests and accounts that the world registered from the loopback as it was set up.</summary>
    public int Registered { get; private set; }

    /// <param name="store">Which store the server keeps its data in.</param>
    /// <param name="database">
    /// A SQLite file in the folder Data to start from, in place of a new one: a PostgreSQL server starts from a copy of it, as an
    /// operator who moves to PostgreSQL would.
    /// </param>
    /// <param name="postgres">The PostgreSQL server for a PostgreSQL store, in place of the tests' shared one.</param>
    public static async Task<World> Start(string store, string[] settings, string? database = null, string? postgres = null)
    {
        var key = RandomNumberGenerator.GetHexString(32);
        // Every player of the world speaks from the loopback, many at once: an attack bounds the connections of one address itself.
        string[] arguments = ["--developer-key", key, "--connections-per-address", "4096", .. settings];
        var stored = new TestStore(store, postgres);
        var file = database == null ? null : Path.Combine(AppContext.BaseDirectory, "Data", database);
        if (file != null && !stored.IsShared)
            File.Copy(file, stored.Database);
        else if (file != null)
            arguments = ["--migrate-from", file, .. arguments];
        ServerProcess server;
        try
        {
            server = ServerProcess.Serving(stored.Database, arguments);
        }
        catch
        {
            stored.Dispose();
            throw;
        }

        var world = new World(stored, server, key);
        try
        {
            await world.SetUp();
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    /// <summary>A client of its own, closed with the world.</summary>
    public Client Open(Client client)
    {
        clients.Add(client);
        return client;
    }

    /// <summary>A new guest, from the given address as a trusted proxy would name it, or from the loopback itself.</summary>
    public async Task<Client> Guest(string forwardedFor = "")
    {
        var guest = await Open(new Client(Server.Address) { ForwardedFor = forwardedFor }).AsGuest();
        Guests.Add(guest);
        return guest;
    }

    /// <summary>Those that <see cref="Guest"/> made, in order.</summary>
    public List<Client> Guests { get; } = [];

    /// <summary>
    /// What no attack may change: the documents of Ann and those that nobody owns, the score list, and what Ann's account finds as
    /// its save.
    /// </summary>
    public async Task<string> Snapshot()
    {
        var lines = Store.Rows(
                "SELECT collection, id, owner, body FROM documents WHERE owner IS NULL OR owner = $1 ORDER BY collection, id", AnnsAccount.UserId)
            .ConvertAll(row => string.Join(' ', row.Select(column => column ?? "-")));
        lines.Add($"scores {(await Ann.Get("getScores?patch=")).Text}");
        lines.Add($"Ann's save {(await Ann.Get($"getLatestPosts?googleid={AnnsAccount.UserId}")).Text}");
        return string.Join('\n', lines);
    }

    /// <summary>A document as the file holds it, or null.</summary>
    public JsonObject? Stored(string collection, string id) =>
        Scalar("SELECT body FROM documents WHERE collection = $1 AND id = $2", collection, id) is { } body
            ? JsonNode.Parse(body)!.AsObject()
            : null;

    /// <summary>What the documents of an identity take in the file.</summary>
    public long BytesOf(string owner) => long.Parse(
        Scalar($"SELECT coalesce(sum({Store.Sql.Bytes}), 0) FROM documents WHERE owner = $1", owner) ?? "0",
        CultureInfo.InvariantCulture);

    /// <summary>The owner of a document, as the file holds it.</summary>
    public string? OwnerOf(string collection, string id) =>
        Scalar("SELECT owner FROM documents WHERE collection = $1 AND id = $2", collection, id);

    /// <summary>Looks into the server's store, as only the one who runs the server can.</summary>
    public string? Scalar(string sql, params object[] values) => Store.Scalar(sql, values);

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Server.Dispose();
        Store.Dispose();
    }

    public static object Team(string name, string run, double rating = 0, int wins = 1) => new
    {
        BattleName = "arena0",
        PatchID = "",
        Name = name,
        Wins = wins,
        Loses = 0,
        Rang = -1,
        CurRang = 2,
        RunID = run,
        Rating = rating,
        HeroLevelPosition = (string[])["ram#1#0,0#1"],
        Timestamp = new { _serverTime = true },
    };

    private async Task SetUp()
    {
        await Ann.AsGuest();
        await Eve.AsGuest();
        Registered = 2;
        await Accepted(Ann.Put("battles", AnnsTeam, Team("Ann", AnnsRun)));
        await Accepted(Ann.Put("saves", AnnsGuestSave, new { Save = "Ann's guest save", GoogleID = "GUEST", Dref = AnnsGuestSave }));
        AnnsAccount = await Ann.SignIn(AnnsName, AnnsSecret);
        Registered++;
        await Accepted(Ann.Put("saves", AnnsSave, new { Save = "Ann's save", GoogleID = AnnsAccount.UserId, Dref = AnnsSave }));
        await Accepted(Eve.Put("battles", EvesTeam, Team("Eve", "evesRun1")));
        Published = (string?)JsonNode.Parse((await Eve.Get("getScores?patch=")).Text)!.AsArray()
            .First(team => (string?)team!["Name"] == "Ann")!["battleRef"] ?? "";
    }

    private static async Task Accepted(Task<Client.Answer> sending)
    {
        var answer = await sending;
        Assert.True(answer.Succeeded, $"Setting up: {answer}");
    }
}
