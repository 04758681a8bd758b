using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Tests;

/// <summary>Short forms of the requests, for whichever back end a test talks to.</summary>
public abstract class BackendTest
{
    /// <summary>The game's own, as the server reads them.</summary>
    public static readonly TeamRules Rules = TeamRules.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "TeamRules.json")));

    protected abstract IBackend Peer { get; }

    /// <summary>A team as the game uploads it after a won fight: two heroes, one of them armed, and a perk.</summary>
    protected static JsonObject Team(string name = "Ann", string run = "run", string patch = "", int rank = 2, string stage = "arena1") => new()
    {
        ["BattleName"] = stage,
        ["PatchID"] = patch,
        ["Name"] = name,
        ["Wins"] = 1,
        ["Loses"] = 0,
        ["Rang"] = -1,
        ["CurRang"] = rank,
        ["RunID"] = run,
        ["HeroLevelPosition"] = new JsonArray("wolf#2#0,3#1#0#1#2", "ram#1#1,3#1#1#0#2"),
        ["HeroArtefacts"] = new JsonArray("art_sword#art_helm", ""),
        ["HeroPerks"] = new JsonArray("perk_vigor"),
        ["HeroKingdom"] = new JsonArray(),
        ["HeroSyn"] = new JsonArray(),
        ["MainCarry"] = "wolf",
        ["Timestamp"] = Timestamps.ServerTime,
    };

    protected static Request Draw(int rank, string patch = "") => Request.Get("getData", ("rang", rank), ("patch", patch));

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
