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
    /// order, accounts with their hashed secrets, tokens, the fights dealt, credited and held, the players' ranks and standing, and the counts of the limits. The file itself
    /// is read from a copy and left as it was. Says what it copied.
    /// </summary>
    public static string Migrate(string file, string database)
    {
        if (!IsShared(database))
            throw new ArgumentException("Only a PostgreSQL database is copied into.");
        if (!File.Exists(file))
            throw new FileNotFoundException($"There is no file {file}.");

        // The copy is brought up to date as the server would bring the file, and the file stays fit for the old server.
        var copy = Path.Combine(Path.GetTempPath(), $"quorlan-migration-{Guid.NewGuid():N}.db");
        try
        {
            using (var source = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ConnectionString))
            using (var target = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ConnectionString))
            {
                source.Open();
                target.Open();
                source.BackupDatabase(target);
            }

            using var old = new Database(copy);
            using var shared = new Database(database);
            return shared.Writing(() => Copy(old, shared), CancellationToken.None).GetAwaiter().GetResult();
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            File.Delete(copy);
        }
    }

    private static string Copy(Database old, Database shared)
    {
        shared.Lock("migration");
        if (Tables.Any(table => shared.Rows($"SELECT 1 FROM {table.Table} LIMIT 1").Count > 0))
            throw new InvalidDataException("The PostgreSQL database holds data already; a file is copied only into an empty one.");

        var copied = new List<string>();
        foreach (var (table, columns, order) in Tables)
        {
            var insert = $"INSERT INTO {table} ({columns}) VALUES ({string.Join(", ", columns.Split(", ").Select((_, index) => $"${index + 1}"))})";
            var rows = old.Values($"SELECT {columns} FROM {table} ORDER BY {order}");
            var left = 0;
            foreach (var row in rows)
            {
                // PostgreSQL cannot read a NUL in JSON, and no game writes one: such a document could only spoil every query.
                if (table == "documents" && row[2] is string body && body.Contains("\\u0000", StringComparison.Ordinal))
                {
                    left++;
                    continue;
                }

                shared.Execute(insert, row);
            }

            copied.Add($"{rows.Count - left} {table}" + (left > 0 ? $" ({left} holding a NUL character left out)" : ""));
        }

        return $"Copied {string.Join(", ", copied)}.";
    }
}
