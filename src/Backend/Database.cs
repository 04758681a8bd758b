using System.Collections.Concurrent;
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

    // Readers that wait for the next read keep their statements; more than this at once are opened for the moment only.
    private const int IdleReadersKept = 32;

    private readonly SqliteConnection writer;
    private readonly Statements written;
    private readonly string readers;
    private readonly ConcurrentBag<Statements> idleReaders = [];
    private readonly SemaphoreSlim writing = new(1, 1);
    private int writingThread = -1;
    private SqliteTransaction? transaction;

    public Database(string path)
    {
        var shared = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 30 };
        writer = new SqliteConnection(shared.ConnectionString);
        written = new Statements(writer);
        readers = new SqliteConnectionStringBuilder(shared.ConnectionString) { Mode = SqliteOpenMode.ReadOnly }.ConnectionString;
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
            written.Dispose();
            throw;
        }
    }

    /// <summary>Runs the writes one at a time, in one transaction each. A caller who has gone is not waited for.</summary>
    /// <param name="durable">
    /// False for a write that may be lost to a power cut, as long as the file stays whole: its commit does not wait for the disk,
    /// and the next durable one takes it there.
    /// </param>
    public async Task<T> Writing<T>(Func<T> write, CancellationToken cancel, bool durable = true)
    {
        await writing.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            if (!durable)
                Execute("PRAGMA synchronous = NORMAL");
            using var begun = transaction = writer.BeginTransaction();
            writingThread = Environment.CurrentManagedThreadId;
            var result = write();
            begun.Commit();
            return result;
        }
        finally
        {
            (writingThread, transaction) = (-1, null);
            if (!durable)
                Execute("PRAGMA synchronous = FULL");
            writing.Release();
        }
    }

    /// <summary>Only inside <see cref="Writing"/>. The values stand for $1, $2 and so on.</summary>
    public int Execute(string sql, params object?[] values) => written.Prepared(sql, values, transaction).ExecuteNonQuery();

    /// <summary>The rows of a query whose columns are all texts, or null. Inside a write, they include what it has written.</summary>
    public List<string?[]> Rows(string sql, params object?[] values)
    {
        if (writingThread == Environment.CurrentManagedThreadId)
            return Read(written.Prepared(sql, values, transaction));

        var reader = idleReaders.TryTake(out var idle) ? idle : Statements.Opened(readers);
        List<string?[]> rows;
        try
        {
            rows = Read(reader.Prepared(sql, values));
        }
        catch
        {
            reader.Dispose();
            throw;
        }

        if (idleReaders.Count < IdleReadersKept)
            idleReaders.Add(reader);
        else
            reader.Dispose();
        return rows;
    }

    public void Dispose()
    {
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        written.Dispose();
        writing.Dispose();
    }

    private static List<string?[]> Read(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        List<string?[]> rows = [];
        while (reader.Read())
        {
            var row = new string?[reader.FieldCount];
            for (var column = 0; column < row.Length; column++)
                row[column] = reader.IsDBNull(column) ? null : reader.GetString(column);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>A connection, with the statements that it has run before: a draw runs the same few queries again and again.</summary>
    private sealed class Statements : IDisposable
    {
        // Queries are written in the code, so they are few; the bound keeps a mistake from growing without end.
        private const int Kept = 64;

        private readonly SqliteConnection connection;
        private readonly Dictionary<string, SqliteCommand> prepared = [];

        public Statements(SqliteConnection connection) => this.connection = connection;

        public static Statements Opened(string connectionString)
        {
            var connection = new SqliteConnection(connectionString);
            connection.Open();
            return new Statements(connection);
        }

        /// <summary>A query is parsed once: after that, only its values change.</summary>
        public SqliteCommand Prepared(string sql, object?[] values, SqliteTransaction? transaction = null)
        {
            if (prepared.TryGetValue(sql, out var command) && command.Parameters.Count == values.Length)
            {
                command.Transaction = transaction;
                foreach (var (index, value) in values.Index())
                    command.Parameters[index].Value = value ?? DBNull.Value;
                return command;
            }

            if (prepared.Count >= Kept)
                Forget();
            command?.Dispose();
            prepared[sql] = command = new SqliteCommand(sql, connection, transaction);
            foreach (var (index, value) in values.Index())
                command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
            return command;
        }

        public void Dispose()
        {
            Forget();
            connection.Dispose();
        }

        private void Forget()
        {
            foreach (var command in prepared.Values)
                command.Dispose();
            prepared.Clear();
        }
    }
}
