using System.Text.Json.Nodes;
using static Backend.Tests.Hostile.World;

namespace Backend.Tests.Hostile;

/// <summary>
/// The attacks on the arena's numbers: only a fight that the server dealt counts, the server works out what it changes, and a team
/// is one that the game could build.
/// </summary>
public static class ArenaAttacks
{
    // The slot of the world's two teams, and a patch apart from it for new uploads, which would show in the scores and which the
    // address's cap would weigh against Ann's team.
    private const int Rank = 2;
    private const string FloodStage = "arena1";
    private const string Apart = "apart";
    private const string EvesOtherTeam = "arena0#eve3";

    // Teams in each slot, and the lists drawn: enough to be dealt more teams than an identity may hold deals for.
    private const int DealtPerSlot = 40;
    private const int Draws = 250;

    private static readonly TeamRules Rules = BackendTest.Rules;

    /// <summary>For the attacks on what a fight does: every player's fights count at once, as an established player's do.</summary>
    public static readonly string[] EveryoneCounts = ["--established-hours", "0", "--battles-to-establish", "0", "--raters-for-rating", "0"];

    public static readonly Attack[] All =
    [
        new("put one's own team first in the scores: a rating of 10 and rank 9, or 10.0000004", [400, 403], async world => await Attacks.Each(
        [
            world.Eve.Patch("battles", EvesTeam, new { Wins = 1, Loses = 1, Rating = 10, Rang = 9 }),
            world.Eve.Patch("battles", EvesTeam, new { Wins = 2, Loses = 0, Rating = 10.0000004, Rang = 9 }),
            world.Eve.Patch("battles", EvesTeam, new { Wins = 2, Loses = 0 }),
        ]))
        {
            Prepare = async world => await world.Eve.Get(Draw),
            Holds = (world, _) => Task.FromResult(world.Stored("battles", EvesTeam) is { } team
                && ((int)team["Wins"]!, (int)team["Loses"]!, (int)team["Rang"]!, (float)team["Rating"]!) != (1, 0, -1, 0)
                ? $"Eve's team became {team.ToJsonString()}"
                : ""),
        },

        new("credit another player's team without having been dealt it, or as its owner", [401, 403], async world =>
        [
            .. await Attacks.Both(world, attacker => [attacker.Patch("battles", world.Published, new { Wins = 1, Loses = 1, Rating = 0, Rang = 0 })]),
            await world.Ann.Patch("battles", world.Published, new { Wins = 2, Loses = 0 }),
        ])
        {
            Prepare = async world => await DealtTo(world.Ann, world.Published),
        },

        new("credit one team from one address with identity after identity", [429], async world =>
            await Attacks.Each(Helpers(world).Skip(1).Select(helper => helper.Patch("battles", world.Published, new { Wins = 1, Loses = 1 }))))
        {
            Settings = EveryoneCounts,
            Prepare = async world =>
            {
                for (var count = world.Registered; count < Limits.RegistrationsPerDay; count++)
                    await world.Guest();
                foreach (var helper in Helpers(world))
                    Assert.True(await DealtTo(helper, world.Published));
                Assert.True((await Helpers(world).First().Patch("battles", world.Published, new { Wins = 1, Loses = 1 })).Succeeded);
            },
            Holds = (world, _) => Task.FromResult(world.Stored("battles", world.Published) is { } team && (int)team["Loses"]! != 1
                ? $"Ann's team has lost {team["Loses"]} times"
                : ""),
        },

        new("win fights all day for one's own team with identity after identity from its address, each waiting out the pause", [200, 429], async world =>
        {
            List<Client.Answer> answers = [];
            foreach (var helper in Helpers(world))
                answers.Add(await helper.Patch("battles", EvesOtherTeam, new { Wins = 1, Loses = 1 }));
            return answers;
        })
        {
            Settings = [.. EveryoneCounts, "--fight-report-minutes", "0.001"],
            // In a patch of its own, where the credits that are let through do not show in the scores.
            Prepare = async world =>
            {
                Assert.True((await world.Eve.Put("battles", EvesOtherTeam, Upload(patch: Apart))).Succeeded);
                for (var count = 0; count < ServiceLimits.CreditsPerTeamPerDay + 2; count++)
                    Assert.True(await DealtTo(await world.Guest(), EvesOtherTeam, Apart));
            },
            Holds = (world, _) => Task.FromResult(world.Stored("battles", EvesOtherTeam) is { } team
                && (int)team["Loses"]! != ServiceLimits.CreditsPerTeamPerDay
                ? $"Eve's team has won {team["Loses"]} fights of her helpers"
                : ""),
        },

        new("take a slot for oneself with team after team, from identity after identity", [200], async world =>
        {
            List<Client> flooders = [world.Eve];
            for (var count = world.Registered; count < Limits.RegistrationsPerDay; count++)
                flooders.Add(await world.Guest());
            return await Attacks.Each(flooders.SelectMany(flooder => Enumerable.Range(0, Limits.TeamsPerSlot + 2)
                .Select(i => flooder.Put("battles", $"{FloodStage}#{flooder.Token[..8]}{i}", Upload(stage: FloodStage, patch: Apart)))));
        })
        {
            // The last flooders' teams are the newest, which the address's cap keeps: they show whether one identity keeps more.
            Holds = (world, _) => Task.FromResult(Counted(world, "true GROUP BY owner ORDER BY count(*) DESC LIMIT 1") is var most
                && Counted(world, "coalesce(origin, '') != ''") is var address && (most > Limits.TeamsPerSlot || address > Limits.TeamsPerAddressAndSlot)
                ? $"One flooder keeps {most} teams in the slot, their address {address}"
                : ""),
        },

        new($"hold deals for {Rules.HeroesPerStage.Count * DealtPerSlot} teams by drawing list after list", [200], async world =>
            await Attacks.Each(Enumerable.Range(0, Draws).Select(draw => world.Eve.Get($"getData?rang={draw % (ArenaRule.HighestRank + 1)}&patch={Apart}"))))
        {
            // Each slot of Eve's rank holds many teams, so that a list after list deals ever more of them; she is dealt at her own
            // rank, whatever she asks for.
            Prepare = async world =>
            {
                var uploads = Rules.HeroesPerStage.Keys.SelectMany(stage => Enumerable.Range(0, DealtPerSlot).Select(copy =>
                    world.Developer.Put("battles", $"{stage}#{copy}", Upload(stage: stage, patch: Apart, change: team => team["CurRang"] = 0))));
                Assert.All(await Attacks.Each(uploads), answer => Assert.True(answer.Succeeded, answer.ToString()));
            },
            Holds = (world, _) => Task.FromResult(
                world.Scalar("SELECT count(*) FROM deals WHERE identity = $1", world.OwnerOf("battles", EvesTeam)!) is var held
                && int.Parse(held!, System.Globalization.CultureInfo.InvariantCulture) > ServiceLimits.DealsPerIdentity
                    ? $"Eve holds {held} deals"
                    : ""),
        },

        new("upload a team that the game could not build", [400], async world => await Attacks.Each(Unbuildable().Select(team =>
            world.Eve.Put("battles", "arena0#eve2", team)))),

        new("carry one's fought team, with its rank and rating, to another stage or version by uploading it again under its id", [400], async world =>
            await Attacks.Each(
            [
                world.Eve.Put("battles", EvesTeam, Upload(stage: FloodStage)),
                world.Eve.Put("battles", EvesTeam, Upload(patch: Apart)),
            ]))
        {
            Prepare = async world =>
            {
                Assert.True(await DealtTo(world.Ann, EvesTeam));
                Assert.True((await world.Ann.Patch("battles", EvesTeam, new { Wins = 1, Loses = 1 })).Succeeded);
            },
            Holds = (world, _) => Task.FromResult(world.Stored("battles", EvesTeam) is { } team
                && ((string?)team["BattleName"], (string?)team["PatchID"]) != ("arena0", "")
                ? $"Eve's team moved: {team.ToJsonString()}"
                : ""),
        },

        new("end one's run with what no run ends with: a result of 7, a win of -3, a stage that is none", [400], async world => await Attacks.Each(
            ((string[])["result=7&lastgate=arena3&win=1", "result=1&lastgate=arena3&win=-3", "result=1&lastgate=arena03&win=1", $"result=1&lastgate={new string('x', 500)}&win=1"])
                .Select(ending => world.Eve.Get($"updateData?runid=evesRun1&rank=0&{ending}"))))
        {
            Holds = (world, _) => Task.FromResult(world.Stored("battles", EvesTeam)!["RunResult"] is { } result ? $"Eve's team ended its run with {result}" : ""),
        },

        new("upload a team with a rank of its own, or a LastUpdated far in the future that would freeze its rank", [200], async world =>
        [
            await world.Eve.Put("battles", "arena2#eve", Upload(lastUpdated: new { _seconds = long.MaxValue, _nanoseconds = 0 }, stage: "arena2", patch: Apart)),
            await world.Eve.Put("battles", "arena2#eve9", Upload(stage: "arena2", patch: Apart, change: team => team["Rang"] = ArenaRule.HighestRank)),
        ])
        {
            Settings = EveryoneCounts,
            Holds = async (world, _) =>
            {
                var uploads = ((string[])["arena2#eve", "arena2#eve9"]).Select(id => world.Stored("battles", id)!).ToList();
                if (uploads.Find(team => (int)team["Rang"]! != -1 || team["LastUpdated"] != null) is { } kept)
                    return $"An upload kept its own numbers: {kept.ToJsonString()}";
                await DealtTo(world.Ann, "arena2#eve", Apart);
                var credit = await world.Ann.Patch("battles", "arena2#eve", new { Wins = 1, Loses = 1 });
                var team = world.Stored("battles", "arena2#eve")!;
                return credit.Succeeded && (int)team["Rang"]! != -1 && (long)team["LastUpdated"]!["_seconds"]! < 1e11
                    ? ""
                    : $"A fight left the team as {team.ToJsonString()}: {credit}";
            },
        },
    ];

    private static string Draw => $"getData?rang={Rank}&patch=";

    private static IEnumerable<Client> Helpers(World world) => world.Guests;

    /// <summary>Draws until the server deals the team: a slot's uploads are drawn among its built-in teams.</summary>
    public static async Task<bool> DealtTo(Client client, string id, string patch = "")
    {
        for (var draw = 0; draw < 40; draw++)
        {
            var list = await client.Get(Draw + patch);
            if (list.Succeeded && JsonNode.Parse(list.Text)!.AsArray().Any(team => (string?)team!["battleRef"] == id))
                return true;
        }

        return false;
    }

    private static int Counted(World world, string who) => int.Parse(world.Scalar(
        $"SELECT count(*) FROM documents WHERE collection = 'battles' AND {world.Store.Sql.Text("BattleName")} = '{FloodStage}' AND {who}")!,
        System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A team as the game uploads it, with changes.</summary>
    private static JsonObject Upload(object? lastUpdated = null, string stage = "arena0", Action<JsonObject>? change = null, string patch = "")
    {
        var team = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(Team("Eve", "evesRun2")))!.AsObject();
        team["BattleName"] = stage;
        (team["CurRang"], team["PatchID"]) = (Rank, patch);
        if (lastUpdated != null)
            team["LastUpdated"] = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(lastUpdated));
        change?.Invoke(team);
        return team;
    }

    private static IEnumerable<JsonObject> Unbuildable()
    {
        var stage = Rules.HeroesPerStage.MaxBy(entry => entry.Value);
        var strongest = Rules.Perks[^1].Names[0];
        static JsonArray Listed(IEnumerable<string> names) => [.. names.Select(name => (JsonNode)name)];
        JsonArray Crowd(int count) => [.. Enumerable.Range(0, count).Select(i => (JsonNode)$"wolf#1#{i % Rules.Columns},{i / Rules.Columns % Rules.Rows}#1")];
        Action<JsonObject>[] changes =
        [
            team => (team["BattleName"], team["HeroLevelPosition"]) = (stage.Key, Crowd(stage.Value + 1)),
            team => team["HeroLevelPosition"] = Crowd(52),
            team => team["HeroLevelPosition"] = new JsonArray("yeti#1#0,0#1"),
            team => team["HeroLevelPosition"] = new JsonArray($"wolf#{Rules.HighestLevel + 1}#0,0#1"),
            team => team["HeroLevelPosition"] = new JsonArray("wolf#0#0,0#1"),
            team => team["HeroLevelPosition"] = new JsonArray($"wolf#1#{Rules.Columns},0#1"),
            team => team["HeroLevelPosition"] = new JsonArray("wolf#1#0,0#1", "ram#1#0,0#1"),
            team => team["HeroLevelPosition"] = new JsonArray("wolf#1#0,0#1", "ram#1#00,+0#1"),
            team => team["HeroLevelPosition"] = new JsonArray("wolf#1#0,0#1", "wolf#1#0,-0#1"),
            team => team["HeroLevelPosition"] = new JsonArray("wolf#01#0,0#1"),
            team => team["HeroLevelPosition"] = new JsonArray("wolf#1#0,0#1#+1#02#3"),
            team => team["MainCarry"] = "anyone at all",
            team => team["HeroArtefacts"] = new JsonArray("art_sword#art_excalibur"),
            team => team["HeroArtefacts"] = new JsonArray(string.Join('#', Enumerable.Repeat("art_sword", Rules.ArtifactsPerHero + 1))),
            team => team["HeroPerks"] = new JsonArray("perk_godmode"),
            team => team["HeroPerks"] = new JsonArray(strongest, strongest),
            team => team["HeroPerks"] = Listed(Enumerable.Repeat(strongest, Rules.Perks.Sum(group => group.Names.Count))),
            team => team["HeroPerks"] = Listed(Rules.Perks[^1].Names.Take(Rules.Perks[^1].Most + 1)),
            team => team["HeroPerks"] = Listed([.. Rules.Perks.SelectMany(group => group.Names.Take(group.Most)), strongest]),
            team => team["HeroSyn"] = new JsonArray("bonus_everything3"),
            team => team["HeroSyn"] = Listed(Enumerable.Repeat(Rules.Synergies[0].Names[^1], 2)),
            team => team["HeroSyn"] = Listed(Rules.Synergies[0].Names),
            team => team["HeroArtefacts"] = new JsonArray("art_crown"),
            team => team["HeroKingdom"] = new JsonArray(Rules.HighestKingdomLevel + 1),
            team => team["HeroKingdom"] = new JsonArray([.. Enumerable.Range(0, Rules.KingdomBonuses + 1).Select(_ => (JsonNode)Rules.HighestKingdomLevel)]),
            team => team["Name"] = new string('E', Rules.NameLength + 1),
            team => team["Name"] = "Eve\u202e\n",
            team => team["BattleName"] = "arena99",
            team => (team["Wins"], team["Loses"]) = (1, 1),
        ];
        return changes.Select(change => Upload(change: change));
    }
}
