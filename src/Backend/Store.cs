using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Backend;

/// <summary>What a host needs to know of the store behind the back end, and the copy of an older server's file into a shared one.</summary>
public static class Store
{
    /// <summary>The tables as they are copied, each in the order that keeps its rows' places: documents keep which is newest.</summary>
    private static readonly (string Table, string Columns, string Order)[] Tables =
    [
        ("documents", "collection, id, body, owner, origin, size", "rowid"),
        ("accounts", "name, id, salt, secret_hash, name_key", "rowid"),
        ("tokens", "token_hash, owner, created, used", "rowid"),
        ("deals", "identity, team, rank, wins, loses, dealt", "rowid"),
        ("credits", "team, reporter, origin, credited", "rowid"),
        ("counts", "kind, caller, number, moment", "rowid"),
        ("players", "identity, rank, run, wins, loses, stage, first_seen, battles, last_battle", "rowid"),
        ("held", "team, reporter, origin, won, rank, credited", "rowid"),
        ("raters", "team, origin, since", "rowid"),
    ];

    /// <summary>
    /// A PostgreSQL database is named by its connection string, Host=...;Database=..., or by a postgres:// address; anything else is
    /// the path of a SQLite file.
    /// </summary>
    public static bool IsShared(string database) => Dialect.IsPostgres(database);

    /// <summary>
    /// Copies everything that a SQLite server kept into a PostgreSQL database that holds nothing yet: documents with their owners and
    /// order, accounts with their hashed secrets, tokens, the fights dealt, credited and held, the players' ranks and standing, and the
    /// counts of the limits. The file is read together with its write-ahead log, from a copy, and left as it was. A document that
    /// PostgreSQL cannot hold is named and left out, and the rest is copied.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// The file is empty or holds no documents, or its log is missing while the file says that it had one: nothing is copied.
    /// </exception>
    public static Migration Migrate(string file, string database)
    {
        if (!IsShared(database))
            throw new ArgumentException("Only a PostgreSQL database is copied into.");
        if (!File.Exists(file))
            throw new FileNotFoundException($"There is no file {file}.");
        if (new FileInfo(file).Length == 0)
            throw new InvalidDataException($"{file} is empty: it is no server's file, and nothing was copied.");
        // A server that was stopped by force leaves writes in its log that the file alone lacks; its index of the log says so.
        if (!File.Exists(file + "-wal") && File.Exists(file + "-shm"))
            throw new InvalidDataException(
                $"{file} has the index of a write-ahead log but not the log, {file}-wal, which holds its latest writes: copy the two together, or stop its server first. Nothing was copied.");

        // The copy, with its log, is brought up to date as the server would bring the file, and the file stays fit for the old server.
        var folder = Directory.CreateTempSubdirectory("quorlan-migration-");
        var copy = Path.Combine(folder.FullName, "source.db");
        try
        {
            File.Copy(file, copy);
            if (File.Exists(file + "-wal"))
                File.Copy(file + "-wal", copy + "-wal");
            Check(copy, file);

            using var old = new Database(copy);
            using var shared = new Database(database);
            return shared.Writing(() => Copy(old, shared), CancellationToken.None).GetAwaiter().GetResult();
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A file that is no database, or that holds no documents, is not taken for an empty server.</summary>
    private static void Check(string copy, string file)
    {
        using var source = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ConnectionString);
        source.Open();
        using var count = source.CreateCommand();
        count.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'documents'";
        if (Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
            throw new InvalidDataException($"{file} holds no documents: it is no server's file, and nothing was copied.");
        count.CommandText = "SELECT count(*) FROM documents";
        if (Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
            throw new InvalidDataException($"{file} holds no documents, and nothing was copied.");
    }

    private static Migration Copy(Database old, Database shared)
    {
        shared.Lock("migration");
        if (Tables.Any(table => shared.Rows($"SELECT 1 FROM {table.Table} LIMIT 1").Count > 0))
            throw new InvalidDataException("The PostgreSQL database holds data already; a file is copied only into an empty one.");

        var copied = new List<string>();
        var leftOut = new List<string>();
        foreach (var (table, columns, order) in Tables)
        {
            var insert = $"INSERT INTO {table} ({columns}) VALUES ({string.Join(", ", columns.Split(", ").Select((_, index) => $"${index + 1}"))})";
            var rows = old.Values($"SELECT {columns} FROM {table} ORDER BY {order}");
            var before = leftOut.Count;
            foreach (var row in rows)
            {
                if (table != "documents")
                    shared.Execute(insert, row);
                else if (Refusal(shared, insert, row) is { } refusal)
                    leftOut.Add($"{row[0]}/{row[1]}: {refusal}");
            }

            copied.Add($"{rows.Count - (leftOut.Count - before)} {table}");
        }

        return new Migration($"Copied {string.Join(", ", copied)}.", leftOut);
    }

    /// <summary>
    /// Copies one document, or says why PostgreSQL would not take it: a body that is not JSON, or that holds a NUL character, which
    /// PostgreSQL's JSON cannot. Each is tried on its own, so that one such document leaves the others to be copied.
    /// </summary>
    private static string? Refusal(Database shared, string insert, object?[] row)
    {
        shared.Execute("SAVEPOINT document");
        try
        {
            shared.Execute(insert, row);
            shared.Execute("RELEASE SAVEPOINT document");
            return null;
        }
        catch (Npgsql.PostgresException refused)
        {
            shared.Execute("ROLLBACK TO SAVEPOINT document");
            return refused.MessageText;
        }
    }
}

/// <summary>What a migration copied, and the documents that it left out, each with the reason.</summary>
public sealed record Migration(string Summary, IReadOnlyList<string> LeftOut)
{
    public override string ToString() => LeftOut.Count == 0
        ? Summary
        : string.Join('\n', [Summary, $"Left out {LeftOut.Count} documents that PostgreSQL cannot hold:", .. LeftOut.Select(document => $"  {document}")]);
}
