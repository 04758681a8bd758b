using Microsoft.Data.Sqlite;

namespace Backend;

/// <summary>
/// The SQLite file. One connection writes, and only inside <see cref="Writing"/>; reads take connections of their own and run beside
/// it. A statement has reached the disk by the time it returns.
/// </summary>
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
            name TEXT PRIMARY KEY, id TEXT NOT NULL UNIQUE, salt TEXT NOT NULL, secret_hash TEXT NOT NULL, name_key TEXT);
        CREATE TABLE IF NOT EXISTS tokens (token_hash TEXT PRIMARY KEY, owner TEXT NOT NULL, created INTEGER NOT NULL,
            used INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS tokens_by_owner ON tokens (owner);
        CREATE TABLE IF NOT EXISTS deals (
            identity TEXT NOT NULL, team TEXT NOT NULL, rank INTEGER NOT NULL, wins INTEGER NOT NULL, loses INTEGER NOT NULL,
            dealt INTEGER NOT NULL, PRIMARY KEY (identity, team));
        CREATE INDEX IF NOT EXISTS deals_by_time ON deals (dealt);
        CREATE TABLE IF NOT EXISTS credits (team TEXT NOT NULL, reporter TEXT NOT NULL, origin TEXT NOT NULL, credited INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS credits_by_team ON credits (team, credited);
        """;

    // Files from before documents had owners lack the column; their documents go to whoever writes them first.
    private const string Owners = "ALTER TABLE documents ADD COLUMN owner TEXT";
    private const string OwnersIndex = "CREATE INDEX IF NOT EXISTS by_owner ON documents (owner)";

    // Teams are drawn from a random point of their slot, and the highscores from the top, so that neither reads a whole slot.
    private const string DrawIndexes = """
        CREATE INDEX IF NOT EXISTS by_slot ON documents (
            collection, body ->> 'PatchID', body ->> 'BattleName', iif(body ->> 'Rang' = -1, body ->> 'CurRang', body ->> 'Rang'),
            coalesce(body ->> 'Rando', 0));
        CREATE INDEX IF NOT EXISTS by_score ON documents (
            collection, body ->> 'PatchID', body ->> 'Rating', (body ->> 'Wins') - (body ->> 'Loses'));
        CREATE INDEX IF NOT EXISTS by_uploader ON documents (collection, owner, body ->> 'PatchID', body ->> 'BattleName', body ->> 'CurRang');
        CREATE INDEX IF NOT EXISTS by_upload_origin ON documents (
            collection, origin, body ->> 'PatchID', body ->> 'BattleName', body ->> 'CurRang');
        """;

    // And from before teams kept the address that uploaded them.
    private const string Origins = "ALTER TABLE documents ADD COLUMN origin TEXT";

    private readonly SqliteConnection writer;
    private readonly string readers;
    private readonly SemaphoreSlim writing = new(1, 1);
    private int writingThread = -1;
    private SqliteTransaction? transaction;

    public Database(string path)
    {
        var shared = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 30 };
        writer = new SqliteConnection(shared.ConnectionString);
        readers = new SqliteConnectionStringBuilder(shared.ConnectionString) { Pooling = true, Mode = SqliteOpenMode.ReadOnly }.ConnectionString;
        try
        {
            writer.Open();
            Execute(Schema);
            if (!Rows("SELECT name FROM pragma_table_info('documents')").Exists(column => column[0] == "owner"))
                Execute(Owners);
            if (!Rows("SELECT name FROM pragma_table_info('documents')").Exists(column => column[0] == "origin"))
                Execute(Origins);
            Execute(OwnersIndex);
            Accounts.Upgrade(this);
            Execute(DrawIndexes);
        }
        catch (SqliteException)
        {
            writer.Dispose();
            throw;
        }
    }

    /// <summary>Runs the writes one at a time, in one transaction each. A caller who has gone is not waited for.</summary>
    public async Task<T> Writing<T>(Func<T> write, CancellationToken cancel)
    {
        await writing.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            using var begun = transaction = writer.BeginTransaction();
            writingThread = Environment.CurrentManagedThreadId;
            var result = write();
            begun.Commit();
            return result;
        }
        finally
        {
            (writingThread, transaction) = (-1, null);
            writing.Release();
        }
    }

    /// <summary>Only inside <see cref="Writing"/>. The values stand for $1, $2 and so on.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Command(writer, sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The rows of a query whose columns are all texts, or null. Inside a write, they include what it has written.</summary>
    public List<string?[]> Rows(string sql, params object?[] values)
    {
        var inWrite = writingThread == Environment.CurrentManagedThreadId;
        using var connection = inWrite ? null : new SqliteConnection(readers);
        connection?.Open();
        using var command = Command(connection ?? writer, sql, values);
        using var reader = command.ExecuteReader();
        List<string?[]> rows = [];
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(column => reader.IsDBNull(column) ? null : reader.GetString(column))]);
        return rows;
    }

    public void Dispose()
    {
        SqliteConnection.ClearPool(new SqliteConnection(readers));
        writer.Dispose();
        writing.Dispose();
    }

    private SqliteCommand Command(SqliteConnection connection, string sql, object?[] values)
    {
        var command = new SqliteCommand(sql, connection, connection == writer ? transaction : null);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
