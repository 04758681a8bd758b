using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class ServiceTests : BackendTest, IDisposable
{
    private const string Pool = """
        {"BattleName":"arena0","Rang":2,"Name":"Pooled"}
        {"BattleName":"arena4","Rang":2,"Name":"Led","MainCarry":"wolf"}
        {"BattleName":"arena4","Rang":2,"Name":"Other","MainCarry":"ram"}
        {"BattleName":"arena7","Rang":4,"Name":"Last","MainCarry":"ram"}
        {"BattleName":"arena2","Rang":0,"Name":"Twin","MainCarry":"ram"}
        {"BattleName":"arena2","Rang":0,"Name":"Other twin","MainCarry":"ram"}
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorlan-backend-");

    public ServiceTests() => Peer = new LocalBackend(new ServiceOptions
    {
        DatabasePath = Path.Combine(folder.FullName, "test.db"),
        Pool = Pool,
        TrustsCallers = true,
        Random = new Random(1),
        Clock = () => DateTime.UnixEpoch.AddSeconds(90.5),
    });

    protected override IBackend Peer { get; }

    public void Dispose()
    {
        Peer.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task OpponentsComeFromThePoolAndFromUploadsOfThatPatchAndRank()
    {
        await Upload("new", "1", rank: -1, uploaderRank: 2);
        await Upload("ranked", "1", rank: 2, uploaderRank: 7);
        await Upload("moved on", "1", rank: 3, uploaderRank: 2);
        await Upload("old patch", "0", rank: 2, uploaderRank: 2);

        Dictionary<string, JsonNode> drawn = [];
        for (var i = 0; i < 40; i++)
        {
            var first = (await Accepted(Request.Get("getData", ("rang", 2), ("patch", "1"))))[0]!;
            drawn[(string)first["battleRef"]!] = first;
        }

        Assert.Equal(["", "new", "ranked"], drawn.Keys.Order());
        Assert.Equal(
            """{"BattleName":"arena0","PatchID":"1","Rang":-1,"CurRang":2,"Timestamp":{"_seconds":90,"_nanoseconds":500000000},"battleRef":"new"}""",
            drawn["new"].ToJsonString());

        Task Upload(string id, string patch, int rank, int uploaderRank) => Accepted(Set("battles", id, new
        {
            BattleName = "arena0",
            PatchID = patch,
            Rang = rank,
            CurRang = uploaderRank,
            SaveRef = "private",
            Timestamp = Timestamps.ServerTime,
            LastUpdated = (object?)null,
        }));
    }

    [Fact]
    public async Task APveListPrefersItsCarryAndTakesOthersWhereThereIsNone()
    {
        for (var i = 0; i < 10; i++)
        {
            var teams = await Accepted(Request.Get("pveData", ("rang", 2), ("patch", ""), ("arena", 5), ("carry", "wolf")));
            Assert.Equal(["Led", "Last"], teams.AsArray().Select(team => (string?)team!["Name"]));
        }
    }

    [Fact]
    public async Task AStageThatAPveListNamesTwiceGivesTwoDifferentTeams()
    {
        for (var i = 0; i < 10; i++)
        {
            var teams = await Accepted(Request.Get("pveData", ("rang", 0), ("patch", ""), ("arena", 1), ("carry", "ram")));
            Assert.Equal(["Other twin", "Twin"], teams.AsArray().Select(team => (string?)team!["Name"]).Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public async Task UpdatesMergeAndARunReportReachesEveryBattleOfThatRun()
    {
        const string id = "a#b, c/../d&id=x'; --";
        await Accepted(Set("battles", id, new { RunID = "r", Wins = 1, Name = "Ann" }));
        await Accepted(Set("battles", "other", new { RunID = "s" }));
        await Accepted(Update("battles", id, new { Wins = 2, Loses = 0 }));
        await AssertRefused(404, Update("battles", "missing", new { Wins = 2, Loses = 0 }));
        await Accepted(Request.Get("updateData", ("runid", "r"), ("rank", 0), ("result", 1), ("lastgate", "arena8"), ("win", 1)));

        var all = await Accepted(AllBattles());
        Assert.Equal("""{"RunID":"r","Wins":2,"Name":"Ann","Loses":0,"RunResult":1,"GateEnd":"arena8","WinRun":1}""", all[id]!.ToJsonString());
        Assert.Equal("""{"RunID":"s"}""", all["other"]!.ToJsonString());
    }

    [Fact]
    public async Task TheScoresAreThePatchsFiftyBestInOrder()
    {
        for (var i = 0; i < 52; i++)
            _ = Peer.Send(Set("battles", $"{i}", new { PatchID = i == 51 ? "other" : "", Wins = 1 }));
        for (var i = 0; i < 52; i++)
            _ = Peer.Send(Update("battles", $"{i}", new { Wins = 2, Loses = 0, Rating = i * 7 % 52 / 8f }));

        var ratings = (await Accepted(Request.Get("getScores", ("patch", "")))).AsArray().Select(team => (int)((float)team!["Rating"]! * 8));
        Assert.Equal(Enumerable.Range(1, 51).Except([51 * 7 % 52]).Reverse(), ratings);
    }

    [Fact]
    public async Task TheLookupGivesAnAccountsNewestSaveAndNeverAGuests()
    {
        var ann = (await Accepted(SignIn("ann", "open sesame"))).Deserialize<Account>()!;
        foreach (var request in (Request[])
                 [
                     Set("saves", "first", new { GoogleID = ann.UserId, Save = "1" }),
                     Set("saves", "second", new { GoogleID = ann.UserId, Save = "2" }),
                     Update("saves", "first", new { Save = "3" }),
                 ])
            await Accepted(request with { Token = ann.Token });
        await Accepted(Set("saves", "guest", new { GoogleID = "GUEST", Save = "4" }));

        Assert.Equal("3", (string?)(await Accepted(LookUp(ann.UserId) with { Token = ann.Token }))["Save"]);
        Assert.False((await Peer.Send(LookUp("GUEST"))).Succeeded);
    }
}
