using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Backend;

/// <summary>
/// The store: a SQLite file, or a PostgreSQL database that several servers share. Writes run inside <see cref="Writing"/>, one
/// transaction each; reads take connections of their own and run beside them. A durable write has reached the disk by the time
/// it returns.
/// </summary>
/// <remarks>
/// On SQLite one connection writes, one write at a time. On PostgreSQL writes run side by side, each on a connection of its own:
/// a write that reads what it then changes locks it first (<see cref="Dialect.ForUpdate"/>, <see cref="Lock"/>), and a write that
/// lost a race with another server is run again.
/// </remarks>
internal sealed class Database : IDisposable
{
    private const int Attempts = 8;

    // Within the time that a game waits for its answer, with room for the write itself.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    // A frozen store or a lock that another server holds is given up after this long, and the write with it.
    public static readonly TimeSpan StatementTime = TimeSpan.FromSeconds(5);

    // Readers that wait for the next read keep their statements and their cache, and the one that waited least goes first; more
    // than this at once are opened for the moment only.
    private const int IdleReadersKept = 32;

    private readonly SqliteConnection? writer;
    private readonly Statements? written;
    private readonly string? readers;
    private readonly ConcurrentStack<Statements> idleReaders = new();
    private readonly NpgsqlDataSource? postgres;
    private readonly NpgsqlDataSource? probing;
    private readonly FairShare writing;
    private readonly AsyncLocal<DbTransaction?> current = new();
    private bool patient;

    public Database(string database)
    {
        Dialect = Dialect.IsPostgres(database) ? Dialect.Postgres : Dialect.Sqlite;

        // A write holds its thread while it waits for another server's lock, so only a few of them wait at once: the others wait
        // here, holding nothing, and the server keeps threads to answer with.
        var writers = Dialect == Dialect.Postgres ? Math.Clamp(Environment.ProcessorCount / 2, 2, 16) : 1;
        writing = new FairShare("writes", writers, LongestWait);
        if (Dialect == Dialect.Postgres)
        {
            postgres = NpgsqlDataSource.Create(Bounded(Dialect.PostgresSettings(database)));
            probing = NpgsqlDataSource.Create(Probing(Dialect.PostgresSettings(database)));
            Watch = new StoreWatch(Probe);
        }
        else
        {
            var shared = new SqliteConnectionStringBuilder { DataSource = database, Pooling = false, DefaultTimeout = (int)StatementTime.TotalSeconds };
            writer = new SqliteConnection(shared.ConnectionString);
            written = new Statements(writer);
            readers = new SqliteConnectionStringBuilder(shared.ConnectionString) { Mode = SqliteOpenMode.ReadOnly }.ConnectionString;
        }

        try
        {
            if (writer != null)
            {
                writer.Open();
                using var settings = writer.CreateCommand();
                settings.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
                settings.ExecuteNonQuery();
            }

            // Bringing a large store up to date may take long, and servers that start together wait for each other.
            patient = true;
            Write(
                () =>
                {
                    Dialect.Upgrade(this);
                    return 0;
                },
                durable: true);
            patient = false;
        }
        catch (DbException)
        {
            Dispose();
            throw;
        }

        Watch?.Start();
    }

    public Dialect Dialect { get; }

    /// <summary>Whether a shared store answers; none for a file, which is on this machine's own disk.</summary>
    public StoreWatch? Watch { get; }

    /// <summary>Runs the write in a transaction of its own; on SQLite one at a time. A caller who has gone is not waited for.</summary>
    /// <param name="durable">
    /// False for a write that may be lost to a power cut, as long as the store stays whole: its commit does not wait for the disk,
    /// and the next durable one takes it there.
    /// </param>
    public Task<T> Writing<T>(Func<T> write, CancellationToken cancel, bool durable = true) => writing.Run(
        () => postgres != null ? Task.Run(() => Write(write, durable, cancel), cancel) : Task.FromResult(Write(write, durable, cancel)),
        cancel);

    /// <summary>Only inside a write: other writes of the same key, on any server, wait until this one has ended.</summary>
    public void Lock(params string[] key)
    {
        if (Dialect.Lock is { } statement)
            Execute(statement, string.Join('\n', key));
    }

    /// <summary>Only inside <see cref="Writing"/>. The values stand for $1, $2 and so on.</summary>
    public int Execute(string sql, params object?[] values)
    {
        var transaction = current.Value!;
        if (written != null)
            return written.Prepared(sql, values, (SqliteTransaction)transaction).ExecuteNonQuery();
        using var command = Shared(transaction.Connection!, transaction, sql, values);
        if (patient)
            command.CommandTimeout = 0;
        return Answered(command.ExecuteNonQuery);
    }

    /// <summary>The rows of a query, each column as text or null. Inside a write, they include what it has written.</summary>
    public List<string?[]> Rows(string sql, params object?[] values)
    {
        if (postgres != null)
            return Values(sql, values).ConvertAll(row => Array.ConvertAll(row, value => value == null ? null : Convert.ToString(value, CultureInfo.InvariantCulture)));
        if (current.Value is SqliteTransaction transaction)
            return Read(written!.Prepared(sql, values, transaction));

        var reader = idleReaders.TryPop(out var idle) ? idle : Statements.Opened(readers!);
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
            idleReaders.Push(reader);
        else
            reader.Dispose();
        return rows;
    }

    /// <summary>The rows of a query, each column as the store gives it, or null.</summary>
    public List<object?[]> Values(string sql, params object?[] values)
    {
        var transaction = current.Value;
        DbConnection? opened = null;
        try
        {
            if (transaction == null)
            {
                opened = postgres != null ? postgres.CreateConnection() : new SqliteConnection(readers);
                opened.Open();
            }

            using var command = Shared(transaction?.Connection ?? opened!, transaction, sql, values);
            using var reader = Answered(command.ExecuteReader);
            List<object?[]> rows = [];
            while (reader.Read())
                rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(column => reader.IsDBNull(column) ? null : reader.GetValue(column))]);
            return rows;
        }
        catch (Exception slow) when (transaction == null && Dialect.TookTooLong(slow))
        {
            // Inside a write, the write itself answers so.
            throw new BusyException("The store is slow to answer; try again shortly.", StatementTime);
        }
        finally
        {
            opened?.Dispose();
        }
    }

    public void Dispose()
    {
        Watch?.Dispose();
        while (idleReaders.TryPop(out var reader))
            reader.Dispose();
        written?.Dispose();
        postgres?.Dispose();
        probing?.Dispose();
    }

    /// <summary>Runs a call to the store, and tells the watch when the store answered, be it with an error.</summary>
    private T Answered<T>(Func<T> call)
    {
        try
        {
            var result = call();
            Watch?.Answered();
            return result;
        }
        catch (PostgresException)
        {
            Watch?.Answered();
            throw;
        }
    }

    /// <summary>A question that any live store answers at once; an error of its own, as when it has no connection left, is an answer too.</summary>
    private bool Probe()
    {
        try
        {
            using var connection = probing!.OpenConnection();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT 1";
            command.ExecuteScalar();
            return true;
        }
        catch (PostgresException)
        {
            return true;
        }
        catch (Exception unanswered) when (unanswered is NpgsqlException or TimeoutException or IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            return false;
        }
    }

    private T Write<T>(Func<T> write, bool durable, CancellationToken cancel = default)
    {
        for (var attempt = 1; ; attempt++)
        {
            cancel.ThrowIfCancellationRequested();
            if (!durable && written != null)
                Execute(written, "PRAGMA synchronous = NORMAL");
            try
            {
                if (Attempt(write, durable, attempt) is (true, var result))
                    return result!;
            }
            catch (Exception slow) when (!patient && Dialect.TookTooLong(slow))
            {
                // Opening the connection, a statement, or a lock that another server holds.
                throw new BusyException("The store is slow to answer; try again shortly.", StatementTime);
            }
            finally
            {
                if (!durable && written != null)
                    Execute(written, "PRAGMA synchronous = FULL");
            }

            Thread.Sleep(Random.Shared.Next(1, 5 * attempt));
        }
    }

    /// <summary>One try at a write: false when it lost a race and may run again.</summary>
    private (bool Done, T? Result) Attempt<T>(Func<T> write, bool durable, int attempt)
    {
        using var connection = postgres?.OpenConnection();
        using DbTransaction transaction = connection != null ? connection.BeginTransaction(IsolationLevel.ReadCommitted) : writer!.BeginTransaction();
        current.Value = transaction;
        try
        {
            if (!durable && connection != null)
                Execute("SET LOCAL synchronous_commit = off");
            if (patient && connection != null)
                Execute("SET LOCAL statement_timeout = 0; SET LOCAL lock_timeout = 0");
            var result = write();
            Answered(() =>
            {
                transaction.Commit();
                return 0;
            });
            return (true, result);
        }
        catch (DbException lost) when (attempt < Attempts && Dialect.CanRetry(lost))
        {
            transaction.Rollback();
            return (false, default);
        }
        finally
        {
            current.Value = null;
        }
    }

    /// <summary>
    /// Every connection to PostgreSQL gives up on a statement, a lock or a transaction left open, so that a frozen store or a frozen
    /// server that holds a lock keeps no write of another waiting for long.
    /// </summary>
    private static string Bounded(string settings)
    {
        var milliseconds = (long)StatementTime.TotalMilliseconds;
        var bounded = new NpgsqlConnectionStringBuilder(settings)
        {
            Timeout = (int)StatementTime.TotalSeconds,
            CommandTimeout = (int)StatementTime.TotalSeconds,
            CancellationTimeout = 1000,
        };
        bounded.Options = $"{bounded.Options} -c statement_timeout={milliseconds} -c lock_timeout={milliseconds} -c idle_in_transaction_session_timeout={2 * milliseconds}".Trim();
        return bounded.ConnectionString;
    }

    /// <summary>
    /// The watch's own connection, kept open between probes: a store that is busy takes far longer to open a connection than to
    /// answer on one, and the watch judges by how long a probe has waited, not by the probe giving up. One that waited long is let
    /// go, and the next probe opens a new connection.
    /// </summary>
    private static string Probing(string settings) => new NpgsqlConnectionStringBuilder(settings)
    {
        Timeout = (int)StatementTime.TotalSeconds,
        CommandTimeout = 30,
        CancellationTimeout = -1,
        MaxPoolSize = 1,
    }.ConnectionString;

    private static void Execute(Statements statements, string sql) => statements.Prepared(sql, []).ExecuteNonQuery();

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

    /// <summary>A command on any connection; PostgreSQL takes the values in order, for $1, $2 and so on.</summary>
    private static DbCommand Shared(DbConnection connection, DbTransaction? transaction, string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (index, value) in values.Index())
        {
            var parameter = command.CreateParameter();
            if (connection is SqliteConnection)
                parameter.ParameterName = $"${index + 1}";
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>A SQLite connection, with the statements that it has run before: a draw runs the same few queries again and again.</summary>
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
