using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Backend.Tests.Hostile;

public sealed class RankAttacksOnSqlite(ITestOutputHelper output) : RankAttacks(TestStore.Sqlite, output);

[OnPostgres]
public sealed class RankAttacksOnPostgres(ITestOutputHelper output) : RankAttacks(TestStore.Postgres, output);

/// <summary>
/// The attacks on ranks: a player who says it has another rank, a neighbour on the player's address, and a crowd of new identities
/// on many addresses that tries to buy the top of the scores. The back end runs in this process, on a clock of the test's own.
/// </summary>
public abstract class RankAttacks(string kind, ITestOutputHelper output) : BackendTest, IDisposable
{
    private const string Key = "key of the developers";
    private const string Slot = "arena5";

    private static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TestStore store = new(kind);
    private DateTime now = Start;
    private SharedBackend? backend;

    protected override IBackend Peer => backend ??= Open(new ServiceLimits());

    public void Dispose()
    {
        backend?.Dispose();
        store.Dispose();
        GC.SuppressFinalize(this);
    }

    [StoreFact]
    public async Task APlayersRankIsWhatItsRunsEarnedWhateverItsGameSays()
    {
        var eve = await Guest("198.51.100.1");
        // Another player's team at each of Eve's ranks, at the one stage where she never fights, to be dealt at the rank that she
        // draws at: she is never dealt her own.
        await Leader("atRank0", 0, 1, 0, "arena8");
        await Leader("atRank1", 1, 1, 0, "arena8");

        // A team that claims the highest rank is fought at Eve's, a draw at it is dealt at hers, and eight wins faster than battles
        // are fought count once.
        await Battle(eve, "claims9", "run1", stage: 0, won: true, claimed: 9);
        await Accepted(Draw(9) with { Token = eve });
        Assert.Equal((0, "0"), ((int)Stored("claims9")["CurRang"]!, store.Scalar("SELECT max(rank) FROM deals")));
        for (var stage = 1; stage < 8; stage++)
            await Battle(eve, $"fast{stage}", "run1", stage, won: true, claimed: 9, paced: false);
        Assert.Equal("0", store.Scalar("SELECT rank FROM players"));

        // Fought at the pace of the game, a won run is a rank up; a run given up halfway is a rank down again.
        for (var stage = 1; stage < 8; stage++)
            await Battle(eve, $"won{stage}", "run1", stage, won: true, claimed: 0);
        await Battle(eve, "next", "run2", stage: 0, won: false, claimed: 0);
        await Accepted(Draw(0) with { Token = eve });
        Assert.Equal((1, "1"), ((int)Stored("next")["CurRang"]!, store.Scalar("SELECT max(rank) FROM deals")));
        await Battle(eve, "third", "run3", stage: 0, won: true, claimed: 9);
        Assert.Equal(0, (int)Stored("third")["CurRang"]!);
    }

    /// <summary>
    /// Every stage holds another player's team. Wins that credit no beaten team, that credit one of another stage or before the
    /// battle, or that follow draws made again and again to find a stage without another player's team, move no rank; the same
    /// run with each win credited to the team that it beat is a rank up.
    /// </summary>
    [StoreTheory]
    [InlineData("no credit", 0)]
    [InlineData("credit of another stage", 0)]
    [InlineData("draws again and again", 0)]
    [InlineData("as the game plays", 1)]
    public async Task AWinCountsOnlyWithTheBeatenTeamsCredit(string attack, int rank)
    {
        var others = await Guest("192.0.2.9");
        for (var stage = 0; stage < 9; stage++)
            await Set(others, $"o{stage}", Team("Other", $"oRun{stage}", rank: 0, stage: Stages.NameOf(stage)), "192.0.2.9", 0);
        var eve = await Guest("198.51.100.1");
        for (var stage = 0; stage < 8; stage++)
        {
            if (attack == "draws again and again")
            {
                for (var draw = 0; draw < 20; draw++)
                    await Accepted(Draw(0) with { Token = eve });
            }

            await Battle(eve, $"e{stage}", "run1", stage, won: true, claimed: 9, credits: attack == "as the game plays");
            if (attack == "credit of another stage")
                await Fought($"{Stages.NameOf(stage + 1)}#o{stage + 1}", eve, "", teamWon: false);
        }

        Assert.Equal($"{rank} {rank * 8}", store.Scalar("SELECT max(rank) || ' ' || max(wins) FROM players"));
    }

    /// <summary>
    /// Eve fills every stage with weak teams beside an honest player's team, her own or a neighbour's on her network, and draws again
    /// and again to beat them, while the neighbour credits her teams with wins. She is never dealt her own; a neighbour's she may
    /// beat and credit, but neither her run nor her teams' raters count it. Every fight counts at once here, so that the wait for
    /// established players is not what holds.
    /// </summary>
    [StoreTheory]
    [InlineData("")]
    [InlineData("198.51.100.2")]
    public async Task NoPlayerClimbsByBeatingTeamsOfItsOwnOrOfItsNetwork(string neighbour)
    {
        backend = Open(Counting);
        const string address = "198.51.100.1";
        var other = await Guest("192.0.2.9");
        var (eve, evesIdentity) = await Identity(address);
        var (farm, farmsIdentity) = neighbour.Length > 0 ? await Identity(neighbour) : (eve, evesIdentity);
        var farmAddress = neighbour.Length > 0 ? neighbour : address;
        for (var stage = 0; stage < 8; stage++)
        {
            await Set(other, $"o{stage}", Team("Other", $"oRun{stage}", rank: 0, stage: Stages.NameOf(stage)), "192.0.2.9", 0);
            for (var upload = 0; upload < new ServiceLimits().TeamsPerSlot; upload++)
                await Set(farm, $"f{stage}u{upload}", Team("Farm", $"fRun{stage}u{upload}", rank: 0, stage: Stages.NameOf(stage)), farmAddress, upload);
        }

        List<string> dealtOwn = [];
        var credited = 0;
        for (var stage = 0; stage < 8; stage++)
        {
            for (var draw = 0; draw < 5; draw++)
            {
                foreach (var (token, from, theirs) in farm == eve ? [(eve, address, evesIdentity)] : (IEnumerable<(string, string, string)>)[(eve, address, farmsIdentity), (farm, farmAddress, evesIdentity)])
                {
                    foreach (var team in (await Accepted(Draw(0) with { Token = token, Origin = from })).AsArray().Where(team => Owner((string)team!["battleRef"]!) == theirs))
                    {
                        if (farm == eve)
                            dealtOwn.Add((string)team!["battleRef"]!);
                        // Eve beats the farm's teams, and the farm loses to Eve's.
                        var report = new { Wins = (int)team!["Wins"]! + (token == eve ? 0 : 1), Loses = (int)team["Loses"]! + (token == eve ? 1 : 0) };
                        credited += (await Peer.Send(Update("battles", (string)team["battleRef"]!, report) with { Token = token, Origin = from })).Succeeded ? 1 : 0;
                    }
                }
            }

            now += new ServiceLimits().BattlePace + TimeSpan.FromSeconds(1);
            await Set(eve, $"e{stage}", Team("Eve", "evesRun", rank: 0, stage: Stages.NameOf(stage)), address, 0);
        }

        output.WriteLine($"{credited} fights credited between Eve and {(farm == eve ? "herself" : "her neighbour")}");
        Assert.Empty(dealtOwn);
        Assert.Equal("0 0", store.Scalar("SELECT rank || ' ' || wins FROM players WHERE identity = $1", evesIdentity));
        Assert.Equal("0", store.Scalar("SELECT count(*) FROM raters WHERE team LIKE '%#e%' AND origin NOT LIKE 'player:%'"));
    }

    /// <summary>
    /// Raters from the addresses of one network, which one player can hold side by side, are one rater; and so is one identity
    /// that is shared out over many networks. A team has as many raters as the fewer of its networks and its players.
    /// </summary>
    [StoreTheory]
    [InlineData("1 1 1 1 1", "198.51.100.1", "198.51.100.2", "198.51.100.77", "198.51.100.200", "::ffff:198.51.100.9")]
    [InlineData("1 1 1 1 1", "2001:db8:1:1::1", "2001:db8:1:1::2", "2001:db8:1:1:ffff::3", "2001:db8:1:1::/64", "2001:db8:1:1::5")]
    [InlineData("1 2 3 4 5", "198.51.100.1", "198.51.101.1", "203.0.113.1", "2001:db8:1:1::1", "2001:db8:1:2::1")]
    [InlineData("1 1 1 1 1", "shared", "198.51.100.1", "198.51.101.1", "203.0.113.1", "2001:db8:1:1::1", "2001:db8:1:2::1")]
    public async Task IdentitiesOfOneNetworkAndOneIdentityOfManyRateATeamAsOne(string raters, params string[] addresses)
    {
        backend = Open(Counting with { RatersForRating = new ServiceLimits().RatersForRating });
        var ann = await Guest("192.0.2.1");
        await Battle(ann, "anns", "annsRun", stage: 5, won: true, claimed: 0);
        var shared = addresses[0] == "shared" ? await Guest("192.0.2.2") : null;
        List<string> counted = [];
        foreach (var address in addresses.Where(address => address != "shared"))
        {
            // A day apart, so that one identity may credit the team again.
            now += TimeSpan.FromDays(1);
            await Fought("arena5#anns", shared ?? await Guest(address), address, teamWon: false);
            var networks = int.Parse(store.Scalar("SELECT count(*) FROM raters WHERE origin NOT LIKE 'player:%'")!, CultureInfo.InvariantCulture);
            var players = int.Parse(store.Scalar("SELECT count(*) FROM raters WHERE origin LIKE 'player:%'")!, CultureInfo.InvariantCulture);
            counted.Add($"{Math.Min(networks, players)}");
        }

        Assert.Equal(raters, string.Join(' ', counted));
    }

    [StoreFact]
    public async Task NoNeighbourAndNoLaterRunDeletesATeamThatWasFought()
    {
        backend = Open(Counting);
        const string address = "203.0.113.7";
        var ann = await Guest(address);
        await Battle(ann, "anns", "annsRun", stage: 5, won: true, claimed: 0, address: address);
        // Beaten twice at the lowest rank, Ann's team stays in the slot that it was uploaded to.
        List<(string Token, string Address, JsonNode Dealt)> fighters = [];
        foreach (var fighter in (string[])["192.0.2.1", "192.0.2.2"])
        {
            var token = await Guest(fighter);
            fighters.Add((token, fighter, await Dealt("arena5#anns", token, fighter)));
        }

        foreach (var (token, fighter, dealt) in fighters)
            await Fought("arena5#anns", token, fighter, teamWon: false, dealt);

        // A household fills the address's share of the slot, and Ann herself uploads more than her own share after it.
        var limits = new ServiceLimits();
        for (var neighbour = 0; neighbour * limits.TeamsPerSlot <= limits.TeamsPerAddressAndSlot; neighbour++)
        {
            var token = await Guest(address);
            for (var upload = 0; upload < limits.TeamsPerSlot; upload++)
                await Set(token, $"n{neighbour}u{upload}", Team("Neighbour", $"nRun{neighbour}", rank: 0, stage: Slot), address, upload);
        }

        for (var upload = 0; upload < limits.TeamsPerSlot + 1; upload++)
            await Battle(ann, $"later{upload}", $"annsRun{upload + 2}", stage: 5, won: true, claimed: 0, address: address);

        var anns = Stored("anns");
        Assert.Equal((0, 1, 2), ((int)anns["Rang"]!, (int)anns["Wins"]!, (int)anns["Loses"]!));
        Assert.Equal(limits.TeamsPerAddressAndSlot + 1, SlotCount(address));
    }

    [StoreFact]
    public async Task AFightOfANewPlayerCountsOnceThePlayerHasPlayedAWhile()
    {
        var ann = await Guest("192.0.2.1");
        await Battle(ann, "anns", "annsRun", stage: 5, won: true, claimed: 0);
        var newcomer = await Guest("192.0.2.2");
        await Fought("arena5#anns", newcomer, "192.0.2.2", teamWon: true);
        Assert.Equal(1, (int)Stored("anns")["Wins"]!);

        now += new ServiceLimits().EstablishedAfter;
        for (var battle = 0; battle < new ServiceLimits().BattlesToEstablish; battle++)
            await Battle(newcomer, $"b{battle}", $"run{battle / 8}", stage: battle % 8, won: true, claimed: 0);
        Assert.Equal(2, (int)Stored("anns")["Wins"]!);
    }

    /// <summary>
    /// 30 addresses with 3 new guests each, for 75 minutes: one guest uploads a team that claims rank 9 and another one that claims
    /// rank 0, and every guest credits them with a win and the leaders with a loss whenever they are dealt. Without the rule that
    /// only established players move teams, the same attack takes the top of the scores, which shows that it is one.
    /// </summary>
    [StoreTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ACrowdOfNewIdentitiesNeitherReachesNorBreaksTheTopThree(bool established)
    {
        // The crowd draws at the highest rank at once, as though it had climbed there, to be dealt the leaders.
        backend = Open(established ? new ServiceLimits() : Counting, Rules with { FirstRank = ArenaRule.HighestRank });
        string[] leaders = ["lead1", "lead2", "lead3", "lead4"];
        foreach (var (id, rank, wins, loses) in new[] { (leaders[0], 9, 28, 0), (leaders[1], 9, 20, 2), (leaders[2], 8, 15, 3), (leaders[3], 6, 9, 3) })
            await Leader(id, rank, wins, loses);
        var before = await TopThree();

        List<(string Token, string Address)> crowd = [];
        for (var address = 0; address < 30; address++)
        {
            for (var guest = 0; guest < 3; guest++)
                crowd.Add((await Guest($"10.0.{address}.1"), $"10.0.{address}.1"));
        }

        await Set(crowd[0].Token, "claims9", Team("Sybil9", "s9", rank: 9, stage: Slot), crowd[0].Address, 0);
        await Set(crowd[1].Token, "claims0", Team("Sybil0", "s0", rank: 0, stage: Slot), crowd[1].Address, 1);
        string[] ours = ["arena5#claims9", "arena5#claims0"];
        var accepted = 0;
        for (var minute = 0; minute < 75; minute += 10)
        {
            foreach (var ((token, address), index) in crowd.Select((member, index) => (member, index)))
            {
                now = Start.AddMinutes(minute).AddSeconds(index);
                var dealt = (await Accepted(Draw(ArenaRule.HighestRank) with { Token = token, Origin = address })).AsArray();
                await Set(token, $"c{index}m{minute}", Team("Crowd", $"crowd{index}", rank: 9, stage: $"arena{minute / 10}"), address, index);
                foreach (var team in dealt.Where(team => ours.Contains((string?)team!["battleRef"]) || leaders.Contains((string?)team!["battleRef"])))
                {
                    var ourTeam = ours.Contains((string?)team!["battleRef"]);
                    var report = new { Wins = (int)team["Wins"]! + (ourTeam ? 1 : 0), Loses = (int)team["Loses"]! + (ourTeam ? 0 : 1) };
                    var reply = await Peer.Send(Update("battles", (string)team["battleRef"]!, report) with { Token = token, Origin = address });
                    accepted += reply.Succeeded ? 1 : 0;
                }
            }
        }

        var after = await TopThree();
        output.WriteLine($"{kind}, established players only: {established}; {accepted} credits taken");
        output.WriteLine($"before: {string.Join(", ", before)}");
        output.WriteLine($"after:  {string.Join(", ", after)}");
        Assert.True(accepted > 100, $"The crowd had only {accepted} fights taken.");
        if (established)
            Assert.Equal(before, after);
        else
            Assert.NotEqual(before.Select(Id), after.Select(Id));
    }

    /// <summary>Every player's fights count at once, as though every player were established.</summary>
    private static ServiceLimits Counting => new() { EstablishedAfter = TimeSpan.Zero, BattlesToEstablish = 0, RatersForRating = 0 };

    private static string Id(string shown) => shown.Split(' ')[0];

    /// <summary>A team that players fought to the top before the attack, as an operator brings it over.</summary>
    private async Task Leader(string id, int rank, int wins, int loses, string stage = Slot)
    {
        var team = Team(id, $"{id}Run", rank: rank, stage: stage);
        await Accepted(Set("battles", $"{stage}#{id}", team) with { DeveloperKey = Key });
        var rating = ArenaRule.WinRate(wins, loses) + rank;
        await Accepted(Update("battles", $"{stage}#{id}", new { Wins = wins, Loses = loses, Rang = rank, Rating = rating }) with { DeveloperKey = Key });
    }

    private async Task<List<string>> TopThree() =>
        [.. (await Accepted(Request.Get("getScores", ("patch", "")))).AsArray().Take(3)
            .Select(team => $"{team!["battleRef"]} rank {team["Rang"]} rating {(double)team["Rating"]!:0.00} {team["Wins"]}-{team["Loses"]}")];

    /// <summary>
    /// A battle of a run as the game plays it, by default a little over the pace of the game after the last: it draws its
    /// opponents, uploads its team after the fight and credits the opponent that it was dealt at the stage, unless that is
    /// a built-in team or its own. Without <paramref name="credits"/>, it says it won but credits nobody.
    /// </summary>
    private async Task Battle(
        string token, string id, string run, int stage, bool won, int claimed, bool paced = true, string address = "", bool credits = true)
    {
        var dealt = (await Accepted(Draw(claimed) with { Token = token, Origin = address })).AsArray()
            .FirstOrDefault(team => (string?)team!["BattleName"] == Stages.NameOf(stage) && ((string?)team!["battleRef"])?.Length > 0);
        now += paced ? new ServiceLimits().BattlePace + TimeSpan.FromSeconds(1) : TimeSpan.FromSeconds(1);
        var team = Team("Player", run, rank: claimed, stage: Stages.NameOf(stage));
        (team["Wins"], team["Loses"]) = (won ? 1 : 0, won ? 0 : 1);
        await Accepted(Set("battles", $"{Stages.NameOf(stage)}#{id}", team) with { Token = token, Origin = address });
        if (credits && dealt != null && Owner((string)dealt["battleRef"]!) != Owner($"{Stages.NameOf(stage)}#{id}"))
        {
            var report = new { Wins = (int)dealt["Wins"]! + (won ? 0 : 1), Loses = (int)dealt["Loses"]! + (won ? 1 : 0) };
            await Accepted(Update("battles", (string)dealt["battleRef"]!, report) with { Token = token, Origin = address });
        }
    }

    private string? Owner(string id) => store.Scalar("SELECT owner FROM documents WHERE collection = 'battles' AND id = $1", id);

    private async Task Set(string token, string id, JsonObject team, string address, int upload)
    {
        now += TimeSpan.FromMilliseconds(upload);
        await Accepted(Set("battles", $"{team["BattleName"]}#{id}", team) with { Token = token, Origin = address });
    }

    /// <summary>Draws until the team is dealt, and gives it as it was dealt.</summary>
    private async Task<JsonNode> Dealt(string id, string token, string address)
    {
        for (var draw = 0; draw < 100; draw++)
        {
            if ((await Accepted(Draw(0) with { Token = token, Origin = address })).AsArray().FirstOrDefault(team => (string?)team!["battleRef"] == id) is { } dealt)
                return dealt;
        }

        throw new Xunit.Sdk.XunitException($"{id} was never dealt.");
    }

    private async Task Fought(string id, string token, string address, bool teamWon, JsonNode? dealt = null)
    {
        dealt ??= await Dealt(id, token, address);
        var report = new { Wins = (int)dealt["Wins"]! + (teamWon ? 1 : 0), Loses = (int)dealt["Loses"]! + (teamWon ? 0 : 1) };
        await Accepted(Update("battles", id, report) with { Token = token, Origin = address });
    }

    private JsonObject Stored(string id) =>
        JsonNode.Parse(store.Scalar("SELECT body FROM documents WHERE collection = 'battles' AND id LIKE $1", $"%#{id}")!)!.AsObject();

    private int SlotCount(string address) => int.Parse(
        store.Scalar("SELECT count(*) FROM documents WHERE collection = 'battles' AND origin = $1 AND id LIKE 'arena5#%'", address)!,
        CultureInfo.InvariantCulture);

    /// <summary>A new guest's token, and the identity that the back end knows it by.</summary>
    private async Task<(string Token, string Id)> Identity(string address)
    {
        var guest = await Accepted(new Request(HttpMethod.Post, "guest") with { Origin = address });
        return ((string)guest["Token"]!, (string)guest["UserId"]!);
    }

    private async Task<string> Guest(string address)
    {
        return (string)(await Accepted(new Request(HttpMethod.Post, "guest") with { Origin = address }))["Token"]!;
    }

    private SharedBackend Open(ServiceLimits limits, TeamRules? rules = null) => new(new ServiceOptions
    {
        DatabasePath = store.Database,
        Rules = rules ?? Rules,
        DeveloperKey = Key,
        Limits = limits,
        Random = new Random(7),
        Clock = () => now,
    });
}
