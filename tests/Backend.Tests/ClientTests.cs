using System.Net;

namespace Backend.Tests;

/// <summary>One player's line to a back end: an identity before the first write, and no call that holds up the rest.</summary>
public sealed class ClientTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorlan-client-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task AWriteBringsAGuestIdentityThatABackEndWhichDoesNotKnowItReplaces()
    {
        string first;
        using (var player = Open("one.db"))
        {
            await player.Send(Request.Get("getScores", ("patch", "")));
            Assert.Equal("", player.Token);
            Assert.True((await player.Send(Request.ForDocument(HttpMethod.Put, "saves", "GUEST#a", """{"GoogleID":"GUEST"}"""))).Succeeded);
            first = player.Token;
            Assert.True((await player.Send(Request.ForDocument(HttpMethod.Patch, "saves", "GUEST#a", """{"Save":"1"}"""))).Succeeded);
            Assert.Equal(first, player.Token);
        }

        using var elsewhere = Open("other.db");
        elsewhere.Token = first;
        Assert.True((await elsewhere.Send(Request.ForDocument(HttpMethod.Put, "saves", "GUEST#a", """{"GoogleID":"GUEST"}"""))).Succeeded);
        Assert.NotEqual(first, elsewhere.Token);
        Assert.Matches("^[0-9A-F]{32}$", elsewhere.Token);
    }

    [Fact]
    public async Task AnAccountsTokenThatTheBackEndNoLongerKnowsStopsTheWritesAndIsNeverSwappedForAGuests()
    {
        var signIn = new Request(HttpMethod.Post, QueuedBackend.SignInFunction, """{"Name":"ann","Secret":"open sesame"}""");
        string token;
        using (var player = Open("one.db"))
        {
            Assert.True((await player.Send(signIn)).Succeeded);
            (token, var isAccounts) = (player.Token, player.TokenIsAccounts);
            Assert.True(isAccounts);
        }

        using var elsewhere = Open("other.db");
        (elsewhere.Token, elsewhere.TokenIsAccounts) = (token, true);
        var write = Request.ForDocument(HttpMethod.Put, "saves", "GUEST#a", """{"GoogleID":"GUEST"}""");
        Assert.Equal(HttpStatusCode.Unauthorized, (await elsewhere.Send(write)).Status);
        Assert.Equal((true, token), (elsewhere.SignInNeeded, elsewhere.Token));
        Assert.Equal(QueuedBackend.SignInAgain, (await elsewhere.Send(write)).Text);
        Assert.True((await elsewhere.Send(Request.Get("getScores", ("patch", "")))).Succeeded);

        Assert.True((await elsewhere.Send(signIn)).Succeeded);
        Assert.False(elsewhere.SignInNeeded);
        Assert.True((await elsewhere.Send(write)).Succeeded);
    }

    [Fact]
    public async Task ACallThatGetsNoAnswerTimesOutAndTheNextGoesOn()
    {
        using var server = new LoopbackServer(head => head.Contains("getScores") ? null : new("[]", MediaType: "application/json"));
        using var player = new RemoteBackend(server.Address, TimeSpan.FromSeconds(0.3));
        var silent = player.Send(Request.Get("getScores", ("patch", "")));
        var next = await player.Send(Request.Get("getData", ("rang", 0), ("patch", "")));

        Assert.Equal((HttpStatusCode.GatewayTimeout, "[]"), ((await silent).Status, next.Text));
    }

    private LocalBackend Open(string file) => new(new ServiceOptions { DatabasePath = Path.Combine(folder.FullName, file), Rules = BackendTest.Rules });
}
