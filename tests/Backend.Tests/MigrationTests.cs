using System.Text.Json;

namespace Backend.Tests;

/// <summary>An operator moves a SQLite server's players to PostgreSQL: they go on as they were.</summary>
[OnPostgres]
public sealed class MigrationTests : BackendTest, IDisposable
{
    private readonly TestStore file = new(TestStore.Sqlite);
    private readonly TestStore shared = new(TestStore.Postgres);
    private SharedBackend backend = null!;

    protected override IBackend Peer => backend;

    public void Dispose()
    {
        backend.Dispose();
        file.Dispose();
        shared.Dispose();
    }

    [StoreFact]
    public async Task TokensSecretsDealsAndCountsCarryOver()
    {
        backend = Open(file);
        var ann = (await Accepted(SignIn("ann", "Ann's secret"))).Deserialize<Account>()!;
        await Accepted(Set("battles", "arena1#ann", Team()) with { Token = ann.Token });
        await Accepted(Set("saves", "anns", new { Save = "Ann's", GoogleID = ann.UserId }) with { Token = ann.Token });
        var (eve, bob) = ((string)(await Accepted(new Request(HttpMethod.Post, "guest")))["Token"]!, (string)(await Accepted(new Request(HttpMethod.Post, "guest")))["Token"]!);
        foreach (var token in (string[])[eve, bob])
        {
            while (!(await Accepted(Draw(2) with { Token = token })).AsArray().Any(team => (string?)team!["battleRef"] == "arena1#ann"))
                continue;
        }

        await Accepted(Update("battles", "arena1#ann", new { Wins = 2, Loses = 0 }) with { Token = eve, Origin = "192.0.2.1" });
        string[] tables = ["documents", "accounts", "tokens", "deals", "credits", "counts", "players", "held", "raters"];
        var before = tables.Select(table => file.Rows($"SELECT * FROM {table}").Count).ToList();
        backend.Dispose();

        Assert.StartsWith("Copied 2 documents, 1 accounts, 3 tokens, 1 deals, 1 credits, ", Store.Migrate(file.Database, shared.Database));
        backend = Open(shared);
        Assert.Equal(before, tables.Select(table => shared.Rows($"SELECT * FROM {table}").Count));
        await Accepted(SignIn("ann", "Ann's secret"));
        await AssertRefused(401, SignIn("ann", "a guess"));
        Assert.Contains("Ann's", (string?)(await Accepted(LookUp(ann.UserId) with { Token = ann.Token }))["Save"]);
        await AssertRefused(403, Update("battles", "arena1#ann", new { Wins = 3, Loses = 0 }) with { Token = eve, Origin = "192.0.2.1" });
        await Accepted(Update("battles", "arena1#ann", new { Wins = 2, Loses = 0 }) with { Token = bob, Origin = "192.0.2.2" });
        Assert.Equal(3, (int)(await Accepted(Request.Get("getScores", ("patch", ""))))[0]!["Wins"]!);
    }

    /// <summary>Every player's fights count at once, as an established player's do.</summary>
    private static SharedBackend Open(TestStore store) => new(new ServiceOptions
    {
        DatabasePath = store.Database,
        Rules = Rules,
        Limits = new ServiceLimits { EstablishedAfter = TimeSpan.Zero, BattlesToEstablish = 0, RatersForRating = 0 },
    });
}
