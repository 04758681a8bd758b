/*
 * Copies a SQLite store to PostgreSQL with Store.Migrate and checks what arrives, what is left out
 * and what is refused. The tests fill the source through a back end or by plain SQL, migrate it,
 * and then read the target's tables or send requests to a back end opened on it. Requests go to
 * whichever back end the field holds, so a test that sends them must assign it first and swap it
 * after the move.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Backend.Tests;

/// <summary>An operator moves a SQLite server's players to PostgreSQL: they go on as they were.</summary>
[OnPostgres]
public sealed class MigrationTests : BackendTest, IDisposable
{
    private readonly TestStore file = new(TestStore.Sqlite);
    private readonly TestStore shared = new(TestStore.Postgres);
    private SharedBackend? backend;

    protected override IBackend Peer => backend!;

    /// <summary>
    /// The back end goes first, as it has one of the stores open that are disposed after it.
    /// </summary>
    public void Dispose()
    {
        backend?.Dispose();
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
            // A draw need not contain Ann's team, so each guest draws until it does; without that
            // deal a result would be refused.
            while (!(await Accepted(Draw(2) with { Token = token })).AsArray().Any(team => (string?)team!["battleRef"] == "arena1#ann"))
                continue;
        }

        // Ann's team stands at one win. Eve reports the score she was dealt plus her own fight, 2
        // to 0, which uses up her deal.
        await Accepted(Update("battles", "arena1#ann", new { Wins = 2, Loses = 0 }) with { Token = eve, Origin = "192.0.2.1" });
        string[] tables = ["documents", "accounts", "tokens", "deals", "credits", "counts", "players", "held", "raters"];
        // Counted before the copy and compared after the new back end has opened, so neither the
        // move nor that opening may add or lose a row.
        var before = tables.Select(table => file.Rows($"SELECT * FROM {table}").Count).ToList();
        backend.Dispose();

        // Beside Bob's deal of Ann's team, the deals hold the first deal of each stage of Eve's run and of Bob's.
        Assert.StartsWith($"Copied 2 documents, 1 accounts, 3 tokens, {before[3]} deals, 1 credits, ", Store.Migrate(file.Database, shared.Database).ToString());
        // Eve's deal was spent by her report, so Bob's is the one left with a wins count of zero
        // or more.
        Assert.Equal("1", file.Scalar("SELECT count(*) FROM deals WHERE wins >= 0"));
        backend = Open(shared);
        Assert.Equal(before, tables.Select(table => shared.Rows($"SELECT * FROM {table}").Count));
        await Accepted(SignIn("ann", "Ann's secret"));
        await AssertRefused(401, SignIn("ann", "a guess"));
        // The token dates from before the move, so this needs both the token and the save's link
        // to the account to have been copied.
        Assert.Contains("Ann's", (string?)(await Accepted(LookUp(ann.UserId) with { Token = ann.Token }))["Save"]);
        // Eve has no deal left, and the move must not give her a new one.
        await AssertRefused(403, Update("battles", "arena1#ann", new { Wins = 3, Loses = 0 }) with { Token = eve, Origin = "192.0.2.1" });
        await Accepted(Update("battles", "arena1#ann", new { Wins = 2, Loses = 0 }) with { Token = bob, Origin = "192.0.2.2" });
        // The 1 win at the start, Eve's before the move and Bob's after it make 3, although Bob's
        // report said 2: a report adds one fight rather than replacing the total.
        Assert.Equal(3, (int)(await Accepted(Request.Get("getScores", ("patch", ""))))[0]!["Wins"]!);
    }

    /// <summary>
    /// The files of a server that was stopped by force: its latest writes are still in its log, which is copied with it; and the same
    /// files with the log lost.
    /// </summary>
    [StoreFact]
    public async Task AKilledServersWritesAreCopiedFromItsLogOrTheFileIsRefused()
    {
        backend = Open(file);
        var ann = (string)(await Accepted(new Request(HttpMethod.Post, "guest")))["Token"]!;
        for (var save = 0; save < 30; save++)
            await Accepted(Set("saves", $"GUEST#ann{save}", new { Save = $"save {save}", GoogleID = "GUEST" }) with { Token = ann });
        var killed = Path.Combine(file.Folder, "killed.db");
        // Copied while the back end is still open, because SQLite merges the log into the database
        // and deletes it when the last connection closes. The suffixes stand for the database, its
        // write-ahead log and the log's shared index.
        foreach (var part in (string[])["", "-wal", "-shm"])
            File.Copy(file.Database + part, killed + part);
        Assert.True(new FileInfo(killed + "-wal").Length > 0, "The writes went to the file itself, not to its log.");

        Assert.Empty(Store.Migrate(killed, shared.Database).LeftOut);
        Assert.Equal("30", shared.Scalar("SELECT count(*) FROM documents WHERE collection = 'saves'"));

        // A second target, because the first now holds documents and would itself be a reason to
        // refuse.
        using var other = new TestStore(TestStore.Postgres);
        File.Delete(killed + "-wal");
        Assert.Contains("killed.db-wal", Assert.Throws<InvalidDataException>(() => Store.Migrate(killed, other.Database)).Message);
        Assert.Equal("0", other.Scalar("SELECT count(*) FROM pg_tables WHERE tablename = 'documents'"));
    }

    /// <summary>What PostgreSQL cannot hold is named and left out, and the rest is copied: the escaped text \u0000 among it.</summary>
    [StoreFact]
    public void ADocumentThatCannotBeCopiedIsNamedAndTheOthersAreCopied()
    {
        // Opening and closing a back end creates the tables that the inserts below need.
        Open(file).Dispose();
        var documents = new (string Id, string Body)[]
        {
            ("text", """{"Save":"the text \\u0000 is six characters"}"""),
            ("nul", """{"Save":"a NUL: \u0000"}"""),
            // SQLite also reads the looser JSON5, which PostgreSQL does not.
            ("broken", """{"Save":'1',}"""),
            ("fine", """{"Save":"1"}"""),
        };
        // Plain SQL gets these bodies in, since the back end refuses a NUL in a save. Without
        // pooling, the file is released when the connection is disposed.
        using (var connection = new SqliteConnection($"Data Source={file.Database};Pooling=False"))
        {
            connection.Open();
            foreach (var (id, body) in documents)
            {
                using var insert = new SqliteCommand("INSERT INTO documents (collection, id, body) VALUES ('saves', $1, $2)", connection);
                insert.Parameters.AddWithValue("$1", id);
                insert.Parameters.AddWithValue("$2", body);
                insert.ExecuteNonQuery();
            }
        }

        var migration = Store.Migrate(file.Database, shared.Database);

        Assert.Equal(["saves/nul", "saves/broken"], migration.LeftOut.Select(document => document.Split(':')[0]));
        Assert.StartsWith("Copied 2 documents", migration.Summary);
        Assert.Contains("Left out 2 documents", migration.ToString());
        Assert.Equal(documents[0].Body, shared.Scalar("SELECT body FROM documents WHERE id = 'text'"));

        // The server copies the same, says what it left out, and ends rather than serve.
        using var served = new TestStore(TestStore.Postgres);
        var (exit, output) = ServerProcess.StartRefused("--database", served.Database, "--migrate-from", file.Database);
        Assert.Equal(3, exit);
        Assert.Contains("saves/broken: ", output);
        Assert.Equal("2", served.Scalar("SELECT count(*) FROM documents"));
    }

    [StoreFact]
    public void AnEmptyFileOrOneWithoutDocumentsIsRefused()
    {
        var empty = Path.Combine(file.Folder, "empty.db");
        File.WriteAllBytes(empty, []);
        Open(file).Dispose();
        // SQLite opens a file of zero bytes as a database without tables; the other source has the
        // tables but no documents. Both must fail and leave the target without a table.
        foreach (var source in (string[])[empty, file.Database])
            Assert.Contains("nothing was copied", Assert.Throws<InvalidDataException>(() => Store.Migrate(source, shared.Database)).Message);
        Assert.Equal("0", shared.Scalar("SELECT count(*) FROM pg_tables WHERE tablename = 'documents'"));
    }

    /// <summary>Every player's fights count at once, as an established player's do.</summary>
    private static SharedBackend Open(TestStore store) => new(new ServiceOptions
    {
        DatabasePath = store.Database,
        Rules = Rules,
        Limits = new ServiceLimits { EstablishedAfter = TimeSpan.Zero, BattlesToEstablish = 0, RatersForRating = 0 },
    });
}
