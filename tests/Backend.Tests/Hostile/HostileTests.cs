using System.Net;

namespace Backend.Tests.Hostile;

/// <summary>Every attack of <see cref="Attacks"/>, each on a server of its own.</summary>
public sealed class HostileTests
{
    public static TheoryData<string> Names => [.. Attacks.All.Select(attack => attack.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task NothingGetsThrough(string name)
    {
        var attack = Attacks.Named(name);
        using var world = await World.Start(attack.Settings, attack.Database);
        if (attack.Prepare != null)
            await attack.Prepare(world);
        var before = await world.Snapshot();

        var answers = (await attack.Attempt(world)).ToList();

        Assert.NotEmpty(answers);
        var through = answers.FindAll(answer => !attack.Refusals.Contains((int)answer.Status)
            || (answer.Status == HttpStatusCode.TooManyRequests && answer.RetryAfter is not { TotalSeconds: > 0 }));
        Assert.True(through.Count == 0, $"Answered {string.Join(", ", through)}; only {string.Join(", ", attack.Refusals)} may be.");
        Assert.Equal(before, await world.Snapshot());
        Assert.Equal("", attack.Holds == null ? "" : await attack.Holds(world));
        Assert.Equal("", world.Server.Errors);
    }
}
