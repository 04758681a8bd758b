using System.Data;
using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Backend;

/// <summary>
/// The store: a SQLite file, or a PostgreSQL database that several servers share. Writes run inside <see cref="Writing"/>, one
/// transaction each; reads take connections of their own and run beside them. A statement has reached the disk by the time its
/// write returns.
/// </summary>
/// <remarks>
/// On SQLite one connection writes, one write at a time. On PostgreSQL writes run side by side, each on a connection of its own:
/// a write that reads what it then changes locks it first (<see cref="Dialect.ForUpdate"/>, <see cref="Lock"/>), and a write that
/// lost a race with another server is run again.
/// </remarks>
internal sealed class Database : IDisposable
{
    private const int Attempts = 8;

    private readonly SqliteConnection? writer;
    private readonly string? readers;
    private readonly NpgsqlDataSource? postgres;
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly AsyncLocal<DbTransaction?> current = new();

    public Database(string database)
    {
        Dialect = Dialect.IsPostgres(database) ? Dialect.Postgres : Dialect.Sqlite;
        if (Dialect == Dialect.Postgres)
        {
            postgres = NpgsqlDataSource.Create(Dialect.PostgresSettings(database));
        }
        else
        {
            var shared = new SqliteConnectionStringBuilder { DataSource = database, Pooling = false, DefaultTimeout = 30 };
            writer = new SqliteConnection(shared.ConnectionString);
            readers = new SqliteConnectionStringBuilder(shared.ConnectionString) { Pooling = true, Mode = SqliteOpenMode.ReadOnly }.ConnectionString;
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

            Write(() =>
            {
                Dialect.Upgrade(this);
                return 0;
            });
        }
        catch (DbException)
        {
            Dispose();
            throw;
        }
    }

    public Dialect Dialect { get; }

    public bool IsShared => postgres != null;

    /// <summary>Runs the write in a transaction of its own; on SQLite one at a time. A caller who has gone is not waited for.</summary>
    public async Task<T> Writing<T>(Func<T> write, CancellationToken cancel)
    {
        if (postgres != null)
            return await Task.Run(() => Write(write, cancel), cancel).ConfigureAwait(false);
        await writing.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            return Write(write, cancel);
        }
        finally
        {
            writing.Release();
        }
    }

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
        using var command = Command(transaction.Connection!, transaction, sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The rows of a query, each column as text or null. Inside a write, they include what it has written.</summary>
    public List<string?[]> Rows(string sql, params object?[] values) => Values(sql, values)
        .ConvertAll(row => Array.ConvertAll(row, value => value == null ? null : Convert.ToString(value, CultureInfo.InvariantCulture)));

    /// <summary>The rows of a query, each column as the store gives it, or null.</summary>
    public List<object?[]> Values(string sql, params object?[] values)
    {
        var transaction = current.Value;
        using var connection = transaction == null ? Reader() : null;
        using var command = Command(transaction?.Connection ?? connection!, transaction, sql, values);
        using var reader = command.ExecuteReader();
        List<object?[]> rows = [];
        while (reader.Read())
            rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(column => reader.IsDBNull(column) ? null : reader.GetValue(column))]);
        return rows;
    }

    public void Dispose()
    {
        if (readers != null)
            SqliteConnection.ClearPool(new SqliteConnection(readers));
        writer?.Dispose();
        postgres?.Dispose();
        writing.Dispose();
    }

    private T Write<T>(Func<T> write, CancellationToken cancel = default)
    {
        for (var attempt = 1; ; attempt++)
        {
            cancel.ThrowIfCancellationRequested();
            using var connection = postgres?.OpenConnection();
            using DbTransaction transaction = connection != null ? connection.BeginTransaction(IsolationLevel.ReadCommitted) : writer!.BeginTransaction();
            current.Value = transaction;
            try
            {
                var result = write();
                transaction.Commit();
                return result;
            }
            catch (DbException lost) when (attempt < Attempts && Dialect.CanRetry(lost))
            {
                transaction.Rollback();
                Thread.Sleep(Random.Shared.Next(1, 5 * attempt));
            }
            finally
            {
                current.Value = null;
            }
        }
    }

    private DbConnection Reader()
    {
        DbConnection connection = postgres != null ? postgres.CreateConnection() : new SqliteConnection(readers);
        connection.Open();
        return connection;
    }

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, object?[] values)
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
}
