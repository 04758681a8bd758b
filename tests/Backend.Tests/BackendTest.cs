using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Tests;

/// <summary>Short forms of the requests, for whichever back end a test talks to.</summary>
public abstract class BackendTest
{
    protected abstract IBackend Peer { get; }

    protected static Request Set(string collection, string id, object document) =>
        Request.ForDocument(HttpMethod.Put, collection, id, document as string ?? JsonSerializer.Serialize(document));

    protected static Request Update(string collection, string id, object changes) =>
        Set(collection, id, changes) with { Method = HttpMethod.Patch };

    protected static Request SignIn(string name, string secret) =>
        new(HttpMethod.Post, "signIn", JsonSerializer.Serialize(new { Name = name, Secret = secret }));

    protected static Request LookUp(string accountId) => Request.Get("getLatestPosts", ("googleid", accountId));

    protected static Request AllBattles() => Request.Get("documents", ("collection", "battles"));

    protected async Task<JsonNode> Accepted(Request request)
    {
        var reply = await Peer.Send(request);
        Assert.True(reply.Succeeded, $"{request}: {reply}");
        return JsonNode.Parse(reply.Text)!;
    }

    protected async Task AssertRefused(int status, Request request) =>
        Assert.Equal($"{request}: {status}", $"{request}: {(int)(await Peer.Send(request)).Status}");
}
