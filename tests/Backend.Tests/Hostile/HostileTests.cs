using System.Net;

namespace Backend.Tests.Hostile;

public sealed class HostileTestsOnSqlite() : HostileTests(TestStore.Sqlite);

/// <summary>
/// Beside the other tests, which take turns: the servers that it starts are of their own, and it nearly doubles the time of the
/// project's tests when it waits for them.
/// </summary>
[OnPostgres]
[Collection("Attacks on PostgreSQL")]
public sealed class HostileTestsOnPostgres() : HostileTests(TestStore.Postgres);

/// <summary>Every attack of <see cref="Attacks"/>, each on a server and a store of its own, of each kind.</summary>
public abstract class HostileTests(string store)
{
    public static TheoryData<string> Names => [.. Attacks.All.Select(attack => attack.Name)];

    [StoreTheory]
    [MemberData(nameof(Names))]
    public async Task NothingGetsThrough(string name)
    {
        var attack = Attacks.Named(name);
        using var world = await World.Start(store, attack.Settings, attack.Database);
        if (attack.Prepare != null)
            await attack.Prepare(world);
        var before = await world.Snapshot();

        var answers = (await attack.Attempt(world)).ToList();

        Assert.NotEmpty(answers);
        var through = answers.FindAll(answer => !attack.Refusals.Contains((int)answer.Status)
            || (answer.Status == HttpStatusCode.TooManyRequests && answer.RetryAfter is not { TotalSeconds: > 0 }));
        Assert.True(through.Count == 0, $"Answered {string.Join(", ", through)}; only {string.Join(", ", attack.Refusals)} may be.");
        Assert.Equal(before, await world.Snapshot());
        Assert.Equal("", attack.Holds == null ? "" : await attack.Holds(world, answers));
        Assert.Equal("", world.Server.Errors);
    }
}

/// <summary>A setting that the server cannot use stops it at once, with one line that names it.</summary>
public sealed class StartTests
{
    [Theory]
    [InlineData("--fight-report-minutes", "Infinity")]
    [InlineData("--stored-megabytes", "9000000000000")]
    [InlineData("--stored-megabytes-per-address", "1048577")]
    [InlineData("--requests-per-minute", "-1")]
    [InlineData("--requests-per-address-per-minute", "2e6")]
    [InlineData("--registrations-per-day", "1.5")]
    [InlineData("--hashing-threads", "NaN")]
    [InlineData("--token-idle-days", "1e400")]
    [InlineData("--trusted-proxy", "proxy.example")]
    [InlineData("--listen", "nowhere")]
    [InlineData("--pool", "/nowhere/Opponents.txt")]
    [InlineData("--stored-megabyte", "5")]
    [InlineData("--migrate-from", "/nowhere/server.db")]
    public void ASettingThatCannotBeUsedStopsTheStart(string name, string value)
    {
        var (exitCode, output) = ServerProcess.StartRefused(name, value);
        Assert.Equal((2, 1), (exitCode, output.Split('\n').Length));
        Assert.Contains(name, output);
    }
}
