using Npgsql;

namespace Backend.Tests;

/// <summary>How --database tells a PostgreSQL database from a file, and reads either form of its settings.</summary>
public sealed class StoreTests
{
    [Theory]
    [InlineData("Host=db.example;Database=quorlan;Username=q", "db.example", 5432, "quorlan", "q", null)]
    [InlineData("postgres://q:p%40ss%3Bx@db.example:6543/quor%20lan", "db.example", 6543, "quor lan", "q", "p@ss;x")]
    [InlineData("postgresql://db.example/quorlan", "db.example", 5432, "quorlan", null, null)]
    public void AConnectionStringOrAnAddressNamesTheSameDatabase(string setting, string host, int port, string database, string? user, string? secret)
    {
        Assert.True(Store.IsShared(setting));
        var read = new NpgsqlConnectionStringBuilder(Dialect.PostgresSettings(setting));
        Assert.Equal((host, port, database, user, secret), (read.Host, read.Port, read.Database, read.Username, read.Password));
    }

    [Theory]
    [InlineData("server.db")]
    [InlineData("/srv/quorlan/postgres.db")]
    [InlineData("Hosting=1.db")]
    public void AnythingElseIsAFile(string setting) => Assert.False(Store.IsShared(setting));
}
