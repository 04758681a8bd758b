/*
 * Feeds the game opponents from replies that are broken, absent, late or out of range, and checks
 * that a gate still leads to a battle. The tests work at three levels: TeamCodec turning records
 * into teams and back, the built-in pool in ArenaManager.rndBattles, and whole visits or the
 * highscores window behind a server set with UseServer. That server is a function from request to
 * reply, in which null stands for no answer. A reply that cannot be read ends in a battle against
 * Nature, while a readable list with an unusable team ends in one against a team from the pool.
 */
namespace GameTests.Online;

/// <summary>Opponents from a back end that is down, silent or hostile.</summary>
public sealed class OpponentTests : RunTest
{
    /// <summary>A team that this game could not have built is fought as one of its own teams of the same stage.</summary>
    private const string BuiltIn = "a built-in team";

    /// <summary>
    /// The unit's position is written column first. Both cases keep the row and flip the column: 7
    /// - 3 = 4 in row 4, and 6 - 3 = 3 in row 5, where the row is one cell shorter. The second case
    /// also shows that the last three fields may be left out.
    /// </summary>
    [Theory]
    [InlineData("ram#2#3,4#1#0#1#2", 4, 4)]
    [InlineData("ram#2#3,5#1", 5, 3)]
    public void ATeamIsMirroredOntoTheOtherHalf(string unit, int row, int column)
    {
        StartGame();
        var team = TeamCodec.Decode(new Counter1 { HeroLevelPosition = [unit], HeroArtefacts = ["art_a#x#art_b"] })!;

        Assert.Equal([("ram", 2, new Vector2(row, column), 1)], team.heroLevelPosition);
        // The middle entry is dropped, and the two around it keep their order.
        Assert.Equal(["art_a", "art_b"], team.heroArtefacts[0]);
    }

    /// <summary>Start-up reads the pool on another thread; one read later, of another text, reads it where it is asked for.</summary>
    [Fact]
    public void ThePoolEndsAtItsFirstLineThatIsNoTeam()
    {
        var team = Wire.Lines(Content.Text("Online/Opponents")!)[0];
        // The third line is a good team again, yet only one is loaded: reading stops at the bad
        // line and does not skip it.
        Content.Replace("Online/Opponents", $"{team}\nnot a team\n{team}");
        StartGame();
        Assert.Equal(1, ExpectError("end at a line that is no record: not a team"));
        Assert.Single(ArenaManager.rndBattles);

        BackEndOffline.Load($"{team}\n{{\"Name\":");
        Assert.Equal(1, ExpectError("no record: {\"Name\":"));
        // Load adds to the pool: the one team from start-up and the one before the cut-off record
        // make two.
        Assert.Equal(2, ArenaManager.rndBattles.Count);
    }

    [Fact]
    public void ARecordThatCannotBeFieldedIsNoOpponent()
    {
        StartGame();
        // The first row breaks the form: nothing at all, a missing last field, a star count that
        // is no number, a position with one coordinate. The second keeps the form but names a cell
        // off the board, a star count out of range or an unknown hero. 7,1 fails because odd rows
        // end at column 6.
        string[] units =
        [
            null!, "", "ram#1#0,0", "ram#x#0,0#1", "ram#1#0#1",
            "ram#1#8,0#1", "ram#1#7,1#1", "ram#1#0,7#1", "ram#1#0,-1#1", "ram#9#0,0#1", "yeti#1#0,0#1",
        ];
        // Each bad unit stands behind an ordinary one, so a single bad unit must cost the whole
        // team and not just itself.
        Assert.All(units, unit => Assert.Null(TeamCodec.Decode(new Counter1 { HeroLevelPosition = ["wolf#1#1,1#1", unit] })));
    }

    [Fact]
    public void BenchedHeroesAreNotUploadedButTheirArtefactsHaveValue()
    {
        StartGame();
        var (artefact, hero) = (GameData.Artifacts.First(), GameData.Heroes.First(row => row.Stars == 3));
        // The last number of a unit tells whether it is fielded: the wolf, with 0, is on the
        // bench. The artefact lists go by the units' order, so the first list is the wolf's.
        var team = new UnoTeam
        {
            heroLevelPosition = [("wolf", 1, Vector2.Zero, 0), (hero.HeroId, 3, new Vector2(2, 5), 1)],
            heroArtefacts = [[artefact.ArtifactId], [artefact.ArtifactId, "art_unknown"]],
        };

        var record = TeamCodec.Encode(team);
        // Only the fielded hero and its own list are written. Its position goes out as it stands,
        // 2,5, since the flip to the other half belongs to Decode. An unknown artefact is written
        // too.
        Assert.Equal([$"{hero.HeroId}#3#2,5#1#0#0#0", $"{artefact.ArtifactId}#art_unknown"], [.. record.HeroLevelPosition, .. record.HeroArtefacts]);
        Assert.Equal(hero.HeroId, record.MainCarry);
        // The wolf adds nothing, but its artefact counts beside the hero's, hence twice. The
        // unknown artefact is worth nothing.
        Assert.Equal(GameData.MergeItems.Find(hero.Id)!.Value + 2 * GameData.MergeItems.Find(artefact.Id)!.Value, ValueCalculator.CalculateValue(team));
    }

    /// <summary>
    /// The first two replies cannot be read at all: one is no JSON, the other has a number too
    /// large for its field. The rest can be read, but hold a team with an unknown hero, the same
    /// perk twice, or two units on one cell among other bad values.
    /// </summary>
    [Theory]
    [InlineData("<html>", "Nature")]
    [InlineData("""[{"BattleName":"arena0","Wins":99999999999999999999999}]""", "Nature")]
    [InlineData("""[null,{"BattleName":"arena0","HeroLevelPosition":["yeti#1#0,0#1"]}]""", BuiltIn)]
    [InlineData("""[{"BattleName":"arena0","Name":"Stacker","HeroPerks":["perk_giants","perk_giants"],"HeroLevelPosition":["wolf#1#0,3#1"]}]""", BuiltIn)]
    [InlineData(
        """
        [{"BattleName":"arena0","Name":"<size=900>Eve","Ava":"../x","ObstaclID":"nowhere","HeroKingdom":[-5],"HeroPerks":[null,"perk_none"],
          "HeroArtefacts":[null,"art_none#art_hp{x:#art_hp{health:NaN}"],"HeroLevelPosition":["ram#1#7,0#1","ram#1#7,0#1","wolf#1#0,0#0"]}]
        """,
        BuiltIn)]
    public void WhateverTheServerSaysAGateLeadsToABattle(string reply, string opponent)
    {
        UseServer(_ => new(reply));
        StartGame();
        foreach (var board in (string[])[GameData.LocationId.arena, "pve1"])
        {
            Visit(board);
            Fight("W");
        }

        Assert.Equal((1, 1), (Arena.DISPLAY_WINS, Pve.DISPLAY_WINS));
        // Which built-in team is drawn is not fixed, so the name only has to be one from the pool.
        if (opponent == BuiltIn)
            Assert.All((string[])[Arena.btlOp, Pve.btlOp], name => Assert.Contains(name, ArenaManager.rndBattles.Select(team => team.Name)));
        else
            Assert.Equal((opponent, opponent), (Arena.btlOp, Pve.btlOp));
    }

    [Fact]
    public void AServerThatNeverAnswersHoldsNothingUp()
    {
        // Unlike a failure, this gives the game nothing to react to: the battle has to start while
        // the request is still open.
        UseServer(_ => null);
        StartGame();
        SkipIntroductions();
        Enter(GameData.LocationId.arena);
        Fight("W");

        Assert.Equal(("Nature", 1), (Arena.btlOp, Arena.curRun.wins));
    }

    [Fact]
    public void WithoutAServerThePoolServesCopiesAndOutsideTextsStayInsideTheirValue()
    {
        UseServer(_ => new("", 503));
        StartGame();
        // The text tries to end its own value and add a second rang. Escaped, it stays inside
        // patch, so the request below still asks for rang=0.
        SetMeta("patch_ver", 0, "1&rang=9#/");
        // Written out before the visits and compared after them, so a run that changed the pool's
        // teams in place, instead of copies, would show.
        var pool = SimpleJson.Write(ArenaManager.rndBattles);
        Visit(GameData.LocationId.arena);
        Visit("pve4");

        Assert.Equal((15, 9), (Arena.runBattles.main.Count, Pve.allRunBattles.Single().runBattles.main.Count));
        Assert.Equal(pool, SimpleJson.Write(ArenaManager.rndBattles));
        Assert.StartsWith("GET /getData?rang=0&patch=1%26rang%3D9%23%2F ", Requests.First(request => request.StartsWith("GET /getData", StringComparison.Ordinal)));
    }

    [Fact]
    public void HighscoresKeepTheBackEndsOrderAndSurviveBadEntries()
    {
        // Bad entries are mixed in between good ones: null and the team with 1 win in 2 battles
        // get no row, while ranks 40 and -1 get a row without a picture. 55% (11 of 20) stays
        // ahead of 90%, so the window does not sort again.
        var reply = """
            [{"Name":"55","Rang":3,"Wins":11,"Loses":9,"HeroLevelPosition":["bad","ram#2#0,0#1"]}, null, {"Name":"even","Rang":9,"Wins":1,"Loses":1},
             {"Name":"90","Rang":3,"Wins":9,"Loses":1}, {"Name":"beyond","Rang":40,"Wins":1}, {"Rang":-1,"Wins":1}]
            """;
        UseServer(_ => new(reply));
        StartGame();
        ConfigLoader.Instance.arenaRangs[3].rangName = "rank_small";
        ResourceHolder.instance.arenaRanks.Add("rank_small", () => Sprite.Paint("rank_small", new Vector2(300, 200), _ => { }));
        var window = Window<HighscoresWindow>();
        window.SetData();
        Settle();

        var rows = window.scoresHolder.Children.Where(row => row.Active).ToList();
        Assert.Equal(["55%", "90%", "100%", "100%"], rows.Select(row => row.FindChild("score")!.Require<Label>().Text));
        Assert.Equal([true, true, false, false], rows.Select(row => row.FindChild("rank")!.Require<Image>().Sprite != null));
        Assert.Equal([0.5f, 0.5f, 1, 1], rows.Select(row => row.FindChild("rank")!.LocalScale.X));
        // The unit "bad" is passed over and ram alone fills a slot, so here a bad unit does not
        // cost the whole team.
        Assert.Single(rows[0].FindChild("heroes")!.Children, slot => slot.Active);
        // The fourth listed team came without a name and is given one from the arena's own names.
        Assert.Contains(window.highscores.main[3].Name, Arena.rndNames);

        // The server's function reads this variable at each request, so the new text is what the
        // second SetData receives. As it cannot be read, the window stays at loading.
        reply = "<html>";
        window.SetData();
        Settle();
        Assert.True(window.loading.Active);
    }

    /// <summary>The rules that the back end rates teams by are the ones that the window lists them by: changed there, the window follows.</summary>
    [Theory]
    [InlineData(0.5, new[] { "75", "90" }, 4.75f)]
    [InlineData(0.8, new[] { "90" }, 0f)]
    public void TheWindowListsWhatTheArenasRuleShows(double leastWinRate, string[] shown, float ratingOfThreeQuarters)
    {
        UseServer(_ => new("""[{"Name":"75","Rang":4,"Wins":3,"Loses":1}, {"Name":"90","Rang":2,"Wins":9,"Loses":1}]"""));
        StartGame();
        // Replaced after the start, which makes the client, and before SetData, which fills the
        // window.
        BackendClient.instance.rules = Templates.Online.OnlineTemplates.Rules with { LeastWinRate = leastWinRate };
        var window = Window<HighscoresWindow>();
        window.SetData();
        Settle();

        Assert.Equal(shown, window.scoresHolder.Children.Where(row => row.Active).Select(row => row.FindChild("score")!.Require<Label>().Text.TrimEnd('%')));
        // 6 wins and 2 losses make 0.75. Above a least rate of 0.5 that is added to rank 4 and
        // gives 4.75; below 0.8 the rating is 0.
        Assert.Equal(ratingOfThreeQuarters, BackendClient.instance.Arena.Rating(6, 2, 4));
    }
}
