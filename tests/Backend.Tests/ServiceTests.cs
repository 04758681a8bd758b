/*
 * Tests how opponents are drawn, run reports applied and saves looked up, on a LocalBackend inside
 * the test process that trusts its callers. The constructor gives it a small pool of teams, a
 * seeded random source and a clock that stands still, so that outcomes can be foreseen. The
 * derived classes choose the store.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class ServiceOnSqlite() : ServiceTests(TestStore.Sqlite);

[OnPostgres]
public sealed class ServiceOnPostgres() : ServiceTests(TestStore.Postgres);

public abstract class ServiceTests : BackendTest, IDisposable
{
    /// <summary>
    /// One team per line. Arena4 offers a wolf and a ram, arena7 just a ram, and arena2 two rams at
    /// rank 0; the PvE tests below depend on exactly that.
    /// </summary>
    private const string Pool = """
        {"BattleName":"arena0","Rang":2,"Name":"Pooled"}
        {"BattleName":"arena4","Rang":2,"Name":"Led","MainCarry":"wolf"}
        {"BattleName":"arena4","Rang":2,"Name":"Other","MainCarry":"ram"}
        {"BattleName":"arena7","Rang":4,"Name":"Last","MainCarry":"ram"}
        {"BattleName":"arena2","Rang":0,"Name":"Twin","MainCarry":"ram"}
        {"BattleName":"arena2","Rang":0,"Name":"Other twin","MainCarry":"ram"}
        """;

    private readonly TestStore store;

    /// <summary>
    /// The store is created inside the initializer because its path is needed there, and the field
    /// keeps it for Dispose.
    /// </summary>
    protected ServiceTests(string kind) => Peer = new LocalBackend(new ServiceOptions
    {
        DatabasePath = (store = new TestStore(kind)).Database,
        Rules = Rules,
        Pool = Pool,
        TrustsCallers = true,
        Random = new Random(1),
        Clock = () => DateTime.UnixEpoch.AddSeconds(90.5),
    });

    protected override IBackend Peer { get; }

    public void Dispose()
    {
        Peer.Dispose();
        store.Dispose();
        GC.SuppressFinalize(this);
    }

    [StoreFact]
    public async Task OpponentsComeFromThePoolAndFromUploadsOfThatPatchAndRank()
    {
        // The draws below ask for rank 2 of patch 1, so one upload fits, one has the wrong rank
        // and one the wrong patch.
        foreach (var (id, patch, rank) in (IEnumerable<(string, string, int)>)[("new", "1", 2), ("higher", "1", 3), ("old patch", "0", 2)])
            await Accepted(Set("battles", id, Team(patch: patch, rank: rank, stage: "arena0")));

        Dictionary<string, JsonNode> drawn = [];
        // Each draw adds one candidate, so it takes many to see both the pool's team and the
        // upload.
        for (var i = 0; i < 40; i++)
        {
            var first = (await Accepted(Draw(2, "1")))[0]!;
            drawn[(string)first["battleRef"]!] = first;
        }

        Assert.Equal(["", "new"], drawn.Keys.Order());
        var published = drawn["new"].AsObject();
        // The clock's 90.5 seconds are published as the whole 90.
        Assert.Equal(
            (-1, 0f, 90L, false),
            ((int)published["Rang"]!, (float)published["Rating"]!, (long)published["Timestamp"]!["_seconds"]!, published.ContainsKey("SaveRef")));
        Assert.InRange((double)published["Rando"]!, 0, 1);
    }

    [StoreFact]
    public async Task APveListPrefersItsCarryAndTakesOthersWhereThereIsNone()
    {
        for (var i = 0; i < 10; i++)
        {
            var teams = await Accepted(Request.Get("pveData", ("rang", 2), ("patch", ""), ("arena", 5), ("carry", "wolf")));
            // Arena4 has a wolf, so Led must come and never Other; arena7 has none, so its ram
            // Last is taken.
            Assert.Equal(["Led", "Last"], teams.AsArray().Select(team => (string?)team!["Name"]));
        }
    }

    [StoreFact]
    public async Task AStageThatAPveListNamesTwiceGivesTwoDifferentTeams()
    {
        for (var i = 0; i < 10; i++)
        {
            var teams = await Accepted(Request.Get("pveData", ("rang", 0), ("patch", ""), ("arena", 1), ("carry", "ram")));
            // Sorted, since the twins may come in either order.
            Assert.Equal(["Other twin", "Twin"], teams.AsArray().Select(team => (string?)team!["Name"]).Order(StringComparer.Ordinal));
        }
    }

    [StoreFact]
    public async Task ARunReportMarksEveryTeamOfThatRunAndNoOther()
    {
        // This id would break a URL or an SQL text that it was pasted into unescaped.
        const string id = "a#b, c/../d&id=x'; --";
        await Accepted(Set("battles", id, Team(run: "r")));
        await Accepted(Set("battles", "other", Team(run: "s")));
        await Accepted(Request.Get("updateData", ("runid", "r"), ("rank", 0), ("result", 1), ("lastgate", "arena8"), ("win", 1)));

        var all = await Accepted(AllBattles());
        Assert.Equal((1, "arena8", 1), ((int)all[id]!["RunResult"]!, (string?)all[id]!["GateEnd"], (int)all[id]!["WinRun"]!));
        Assert.False(all["other"]!.AsObject().ContainsKey("RunResult"));
    }

    [StoreFact]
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

        // The first save was written last, so the newest is judged by the latest write, not by
        // creation.
        Assert.Equal("3", (string?)(await Accepted(LookUp(ann.UserId) with { Token = ann.Token }))["Save"]);
        Assert.False((await Peer.Send(LookUp("GUEST"))).Succeeded);
    }
}
