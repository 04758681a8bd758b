using Microsoft.Data.Sqlite;

namespace Backend;

/// <summary>The SQLite file. A statement has reached the disk by the time it returns.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (collection, id));
        CREATE INDEX IF NOT EXISTS by_stage ON documents (collection, body ->> 'PatchID', body ->> 'BattleName');
        CREATE INDEX IF NOT EXISTS by_run ON documents (collection, body ->> 'RunID');
        CREATE INDEX IF NOT EXISTS by_account ON documents (collection, body ->> 'GoogleID');
        CREATE TABLE IF NOT EXISTS accounts (
            name TEXT PRIMARY KEY, id TEXT NOT NULL UNIQUE, salt TEXT NOT NULL, secret_hash TEXT NOT NULL, token_hash TEXT NOT NULL);
        """;

    private readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        try
        {
            connection.Open();
            Execute(Schema);
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The values stand for $1, $2 and so on.</summary>
    public void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>The rows of a query whose columns are all texts.</summary>
    public List<string[]> Rows(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<string[]> rows = [];
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetString)]);
        return rows;
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command;
    }
}
