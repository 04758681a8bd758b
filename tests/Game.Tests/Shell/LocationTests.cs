/*
 * Plays through location changes, restarts and battles, and compares the live board with the
 * stored record. Field is what stands on the board, Record what is saved of it, and several tests
 * change one and check the other. Transitions and building are spread over frames, so each test
 * steps, runs or awaits before it reads a result.
 */
namespace GameTests.Shell;

public sealed class LocationTests : GameTest
{
    /// <summary>
    /// Looked up on each use, so it follows the game through restarts and changes of location.
    /// </summary>
    private static MergeField Field => Game.MergeField;

    [Fact]
    public void EveryLocationLoadsAndOpensAllItsZones()
    {
        StartOnBoard();
        foreach (var location in GameData.Locations)
        {
            Game.GameController.ToDungeon(location.Id, selectHeroes: false);
            Field.zonesController.zones.ForEach(zone => Field.zonesController.UnlockZone(zone.index));
            Step(2);
            Assert.Empty(Field.FloatingItems);
        }
    }

    [Fact]
    public void ABoardIsBuiltOverSeveralCoveredFramesAndSavedOnlyOnceItStands()
    {
        StartOnBoard();
        Run(1);
        Game.GameController.ToKingdomTransition();

        // A covered frame ends with the kingdom half built, and what is stored meanwhile is the game from before.
        RunUntil(() => Game.LocationController.Building);
        // Taken once building has begun, then compared before every further frame, so a save made
        // from a half-built kingdom would show as a changed text.
        var stored = Preferences.GetString(SaveController.GameKey);
        while (Game.LocationController.Building)
        {
            Assert.Equal(stored, Preferences.GetString(SaveController.GameKey));
            Step(1);
        }

        AwaitTransition();
        var saved = SaveController.ReadRoot(Preferences.GetString(SaveController.GameKey));
        Assert.Equal(GameData.LocationId.kingdom, saved.CurrentLocationId);
        // Comparing the written JSON covers all the stored fields at once, where the two models
        // are different objects.
        Assert.Equal(FullJson.Write(Save.Locations[GameData.LocationId.kingdom]), FullJson.Write(saved.Locations[GameData.LocationId.kingdom]));
    }

    [Fact]
    public void ARestartFindsTheBoardAsItWasLeft()
    {
        StartOnBoard();
        Field.zonesController.UnlockZone(1);
        // The artifact is tied to its hero by itemUid, so the uid is read from the hero on the
        // board.
        Record.AddHeroArtifact(new HeroArtifactModel { itemUid = Hero("Berserker_0").itemUid, artifactId = "AtkArtifact" });
        Record.SetHeroPositions([new() { itemId = "Berserker_0", position = new Int2(1, 4), onField = true }]);
        Game.GameController.Gold = 17;
        Run(5);
        // Written out after the run, so that whatever the running game changes is included, and
        // kept as text because Record is read anew after the restart.
        var before = FullJson.Write(Record);

        RestartGame();
        GameSettings.SkipPopups = true;
        Game.GameController.ToGameFromMenuTransition();
        AwaitTransition();

        Assert.Equal(before, FullJson.Write(Record));
        Assert.Equal(Record.Items.Count, Field.Items.Count);
    }

    [Fact]
    public void ASaveOfAnOlderFixVersionIsRepaired()
    {
        // Stored before the board starts, so the start itself has to load and repair it.
        Preferences.SetString(SaveController.GameKey, File.ReadAllText(Path.Combine(Repository.Root, "tests/Game.Tests/Shell/old-save.json")));

        StartOnBoard();

        Assert.Equal((40, 52), (Save.Gold, Record.OpenFixVersion));
        // Berserker_1 was saved at (2, 2) and must have been moved to a cell in an open zone; the
        // last expected log line names the old cell.
        Assert.True(Field.ZoneAvailable(Hero("Berserker_1").position));
        Assert.Single(Field.Items, item => item.Is(GameData.MergeItemType.gate));
        Assert.DoesNotContain(Record.Items, item => item.id == "NoLongerInTheGame");
        ExpectError("items[2] dropped: the item \"NoLongerInTheGame\" does not exist");
        ExpectError("is kept whole in");
        ExpectError("(Berserker_1 from (2, 2))");
    }

    [Fact]
    public void TheStrongestNewcomersFillThePlacesThatLastTimesFightersLeave()
    {
        StartOnBoard();
        Save.UpdateStatsBuildings(["OrcTower_0", "OrcTower_1"]);
        Record.SetPerk(0, "perk_vigor");
        Array.ForEach(["Wolf_0", "Ram_1", "Frog_0", "Deer_0"], id => Field.CreateItem(id, Field.GetNearestEmptyPlace(2, Hero("Berserker_0").position)));
        Record.AddHeroArtifact(new HeroArtifactModel { itemUid = Hero("Frog_0").itemUid, artifactId = "HpArtifact" });
        // Last time's line-up: Wolf_0 fought at (1, 4), while Deer_0 was listed but not on the
        // field. Berserker_0, Ram_1 and Frog_0 are missing from it and so count as newcomers.
        Record.SetHeroPositions([new() { itemId = "Wolf_0", position = new Int2(1, 4), onField = true }, new() { itemId = "Deer_0" }]);

        Game.GameController.ToBattleLocation(GameData.Gates.Last(gate => gate.Location == "dungeon1"));
        Run(1);

        // Wolf_0 keeps its place, and Ram_1 and Frog_0 take the other two ahead of Berserker_0.
        // The order is compared as well, with Wolf_0 last.
        Assert.Equal(["Ram_1", "Frog_0", "Wolf_0"], Record.HeroPositions.Where(hero => hero.onField).Select(hero => hero.itemId));
        var fielded = MonsterSpawn.instance.Units.Where(unit => unit.tags[0] == Sides.Player).ToList();
        Assert.Equal(3, fielded.Count);
        Assert.Contains(fielded, unit => unit.Cell == new Int2(1, 4));
    }

    [Theory]
    [InlineData("dungeon2")]
    [InlineData("pve1")]
    public void HeroesWithoutACellOfTheirOwnStandWhereTheirFormationAsks(string location)
    {
        StartOnBoard(location);
        Game.GameController.ToBattleLocation(GameData.Gates.First(gate => gate.Location == location));
        Run(1);

        var fielded = MonsterSpawn.instance.Units.Where(unit => unit.tags[0] == Sides.Player).ToList();
        // Both formations must be present first, since Assert.All passes on an empty list. The
        // front then stands in column 1 and the back in column 0.
        Assert.Contains(fielded, unit => unit.formation == "formation_front");
        Assert.Contains(fielded, unit => unit.formation == "formation_back");
        Assert.All(fielded.Where(unit => unit.formation == "formation_front"), unit => Assert.Equal(1, unit.Cell.X));
        Assert.All(fielded.Where(unit => unit.formation == "formation_back"), unit => Assert.Equal(0, unit.Cell.X));
    }

    /// <summary>
    /// With no extra heroes the run takes the camp's three without asking. With Wolf_0 and Ram_0
    /// added the choice opens, and no hero is on the field yet.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void ANewOrOutdatedPveRunTakesTheCampsHeroesOrAsksWhichToTake(int extraHeroes, bool asks)
    {
        StartOnBoard("base");
        for (var i = 0; i < extraHeroes; i++)
            Field.CreateItem(i == 0 ? "Wolf_0" : "Ram_0", Common.Grids.AGrid.NullCell);
        // Version -1 is below the current 1, so entering must discard this record and start the
        // run afresh.
        Save.AddLocation("pve1", new LocationModel("pve1") { SaveVersion = -1 });

        Enter("pve1");

        Assert.Equal(asks, Game.GameController.InHeroSelect);
        Assert.Equal(asks ? 0 : 3, Field.Items.Count(item => item.Is(GameData.MergeItemType.hero)));
        ExpectError("older than this version's 1, and starts afresh. What the save held is kept whole in");
    }

    /// <summary>
    /// From a team of three, TeamSize_0 makes four in base and pve1. In the arena the two crowns
    /// make five, and the building adds nothing, or the limit would be six. Only the pve1 team
    /// carries a perk.
    /// </summary>
    [Theory]
    [InlineData("base", 4, 0)]
    [InlineData("pve1", 4, 1)]
    [InlineData("arena", 5, 0)]
    public void BarracksRaiseTheHeroLimitExceptInTheArenaWhereCrownsDo(string location, int limit, int perks)
    {
        StartOnBoard(location);
        Save.UpdateStatsBuildings(["TeamSize_0"]);
        Array.ForEach(["Wolf_0", "GoldCrown", "GoldCrown"], id => Field.CreateItem(id, Common.Grids.AGrid.NullCell));

        Field.BattlesMechanic.StartBattle(Field.Items.First(item => item.Is(GameData.MergeItemType.gate)));
        AwaitTransition();

        Assert.Equal(limit, MainStates.instance.MAX_UNITS);
        Assert.Equal(perks, SimulationGameModel.instance.GetLastTeam(out _, out _)!.heroPerks[0].Count);
    }

    [Fact]
    public void AResetArenaStartsANewRunAndNotTheStoredOne()
    {
        StartOnBoard("arena");
        var arena = ArenaManager.instance;
        (arena.curRun.lives, arena.curRun.wins) = (2, 5);
        // Stores a run unlike a new one, so that a reset which left it behind would show 2 lives
        // and 5 wins instead of 7 and 0.
        arena.SaveRun();

        Game.LocationController.ResetLocation("arena");
        Enter("arena");

        Assert.Equal((7, 0), (arena.curRun.lives, arena.curRun.wins));
    }

    /// <summary>
    /// Single throws unless exactly one item on the board has the id, so this cannot be used once a
    /// second copy of a hero exists.
    /// </summary>
    private static MergeItemView Hero(string id) => Field.Items.Single(item => item.id == id);
}
