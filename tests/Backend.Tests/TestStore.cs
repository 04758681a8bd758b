using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Backend.Tests;

/// <summary>
/// A store of its own for one test: a SQLite file in a temporary folder, or a new database on the PostgreSQL server that
/// QUORLAN_TEST_POSTGRES names (.ci/postgres starts one). Gone when disposed.
/// </summary>
public sealed class TestStore : IDisposable
{
    public const string Sqlite = "SQLite";
    public const string Postgres = "PostgreSQL";

    private static readonly string? Server = Environment.GetEnvironmentVariable("QUORLAN_TEST_POSTGRES") is { Length: > 0 } server ? server : null;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorlan-store-");
    private readonly string? created;
    private readonly string? server;

    /// <param name="postgres">The PostgreSQL server to create the database on, in place of the one that QUORLAN_TEST_POSTGRES names.</param>
    public TestStore(string store, string? postgres = null)
    {
        Name = store;
        server = postgres ?? Server;
        if (store == Sqlite)
        {
            Database = Path.Combine(folder.FullName, "server.db");
            return;
        }

        if (server == null)
            throw new InvalidOperationException("QUORLAN_TEST_POSTGRES names no PostgreSQL server, and CI needs one.");
        created = $"quorlan_test_{Guid.NewGuid():N}";
        using (var admin = new NpgsqlConnection(server))
        {
            admin.Open();
            using var command = new NpgsqlCommand($"CREATE DATABASE {created}", admin);
            command.ExecuteNonQuery();
        }

        Database = new NpgsqlConnectionStringBuilder(server) { Database = created }.ConnectionString;
    }

    /// <summary>Why the PostgreSQL cases cannot run here, or null. In CI they always run, and fail without a server.</summary>
    public static string? Missing => Server == null && Environment.GetEnvironmentVariable("CI") != "true"
        ? "No PostgreSQL server: set QUORLAN_TEST_POSTGRES to the connection string that `.ci/postgres start FOLDER` prints."
        : null;

    public string Name { get; }

    /// <summary>What --database names: the file's path or the connection string.</summary>
    public string Database { get; }

    public bool IsShared => created != null;

    /// <summary>A folder that lasts as long as the store, for other files of the test.</summary>
    public string Folder => folder.FullName;

    internal Dialect Sql => IsShared ? Dialect.Postgres : Dialect.Sqlite;

    /// <summary>Looks into the store, as only the one who runs the server can. The values stand for $1, $2 and so on.</summary>
    public List<string?[]> Rows(string sql, params object?[] values) => Read(Database, sql, values);

    public string? Scalar(string sql, params object?[] values) => Rows(sql, values) is [var row, ..] ? row[0] : null;

    /// <summary>Changes the store behind the back end's back, as an older server or a damaged disk would have left it.</summary>
    public void Change(string sql, params object?[] values) => Read(Database, sql, values, writes: true);

    /// <summary>The rows of a query of any SQLite file or PostgreSQL database, each column as text or null.</summary>
    public static List<string?[]> Read(string database, string sql, params object?[] values) => Read(database, sql, values, writes: false);

    private static List<string?[]> Read(string database, string sql, object?[] values, bool writes)
    {
        var shared = Backend.Store.IsShared(database);
        using DbConnection connection = shared
            ? new NpgsqlConnection(database)
            : new SqliteConnection($"Data Source={database};Mode={(writes ? "ReadWrite" : "ReadOnly")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            var parameter = command.CreateParameter();
            if (!shared)
                parameter.ParameterName = $"${index + 1}";
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        using var reader = command.ExecuteReader();
        List<string?[]> rows = [];
        while (reader.Read())
        {
            rows.Add([.. Enumerable.Range(0, reader.FieldCount)
                .Select(column => reader.IsDBNull(column) ? null : Convert.ToString(reader.GetValue(column), CultureInfo.InvariantCulture))]);
        }

        return rows;
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        NpgsqlConnection.ClearAllPools();
        if (created != null)
        {
            using var admin = new NpgsqlConnection(server);
            admin.Open();
            using var command = new NpgsqlCommand($"DROP DATABASE IF EXISTS {created} WITH (FORCE)", admin);
            command.ExecuteNonQuery();
        }

        folder.Delete(recursive: true);
    }
}

/// <summary>Marks the fixture whose cases run on PostgreSQL: where there is no server, they are skipped with the reason.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OnPostgresAttribute : Attribute;

/// <summary>A fact of a fixture that runs on either store.</summary>
[XunitTestCaseDiscoverer("Backend.Tests.StoreFactDiscoverer", "Backend.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class StoreFactAttribute : FactAttribute;

/// <summary>A theory of a fixture that runs on either store.</summary>
[XunitTestCaseDiscoverer("Backend.Tests.StoreTheoryDiscoverer", "Backend.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class StoreTheoryAttribute : TheoryAttribute;

internal static class Stores
{
    public static string? Skipped(ITestMethod method) =>
        method.TestClass.Class.ToRuntimeType().IsDefined(typeof(OnPostgresAttribute), inherit: false) ? TestStore.Missing : null;
}

public sealed class StoreFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    private readonly IMessageSink diagnostics = diagnostics;

    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        Stores.Skipped(testMethod) is { } reason
            ? new XunitSkippedDataRowTestCase(diagnostics, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, reason)
            : base.CreateTestCase(discoveryOptions, testMethod, factAttribute);
}

public sealed class StoreTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        Stores.Skipped(testMethod) is { } reason
            ? CreateTestCasesForSkippedDataRow(discoveryOptions, testMethod, theoryAttribute, dataRow, reason)
            : base.CreateTestCasesForDataRow(discoveryOptions, testMethod, theoryAttribute, dataRow);
}

/// <summary>A timed fact on PostgreSQL: it runs with LONG_RUNS=1, and then needs a server.</summary>
public sealed class LongPostgresFactAttribute : FactAttribute
{
    public LongPostgresFactAttribute() => Skip = !LongRuns.Wanted ? "Set LONG_RUNS=1 to run it." : TestStore.Missing;
}
