/*
 * Feeds the game saves that hold impossible contents and checks what it mends, what it keeps aside
 * and where the player ends up. Install plays a good save onto the disk and writes a damaged one
 * over it; Open then resets the world on the same folder, so that the next start has to load what
 * lies there. The tables Rows, Misplaced and Shapes pair each damage with what must hold
 * afterwards, and the theories look their rows up by name. Other tests make a board, a battle or a
 * click fail in a running game.
 */
using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text;
using BattleSystem.Hud;
using GameTests.Online;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static GameTests.Shell.StoredGame;
using Values = System.Collections.Immutable.ImmutableDictionary<string, object>;

namespace GameTests.Shell;

/// <summary>
/// Saves of the right shape whose inside names what the game lacks or counts what it could not have counted, each written over
/// a good save and started through the real data folder and loading path.
/// </summary>
public sealed class SaveContentTests : RunTest
{
    /// <summary>
    /// The gold of the good save. Both the damaged save and the version before it hold this amount,
    /// so finding it proves that no new game was begun, but not which of the two was loaded. The
    /// expected log lines tell that.
    /// </summary>
    private const int GoodGold = 1234;
    /// <summary>
    /// Mended and KeptWhole are fragments of log lines, not whole messages; a change to the game's
    /// wording has to be followed here.
    /// </summary>
    private const string Mended = "The save was mended";
    private const string KeptWhole = "is kept whole in";

    /// <summary>What is done to the good save, and what the mended game holds afterwards.</summary>
    private static readonly Dictionary<string, (Func<Values, Values> Damage, Func<bool> Holds)> Rows = new()
    {
        ["a chosen perk that does not exist"] = (
            InGame(game => Dungeon(game)["perks"]![0]!["perkId"] = "perk_nowhere"),
            () => Record.SelectedPerks.Count == 0),
        ["an artifact that does not exist, worn by a hero"] = (
            InGame(game => Dungeon(game)["heroArtifacts"]![0]!["artifactId"] = "NoSuchArtifact"),
            () => Record.HeroArtifacts.Count == 0),
        ["an artifact worn by a hero that is not there"] = (
            InGame(game => Dungeon(game)["heroArtifacts"]![0]!["itemUid"] = 77777),
            () => Record.HeroArtifacts.Count == 0),
        ["an item that does not exist"] = (
            InGame(game => AddItem(game, "Nothing_1", uid: 5000, x: 0, y: 0)),
            () => Record.Items.None(item => item.id == "Nothing_1") && Game.MergeField.items.Count > 0),
        ["two items with one uid"] = (
            InGame(game => AddItem(game, GameData.MergeItemId.Berserker_0, uid: (int)Items(game)[0]["itemUid"]!, x: int.MinValue, y: int.MinValue)),
            () => Record.Items.Select(item => item.itemUid).Distinct().Count() == Record.Items.Count),
        ["uids at the end of their range"] = (
            InGame(game => Dungeon(game)["lastItemUid"] = int.MaxValue),
            () => Record.Items.Max(item => item.itemUid) < Record.Items.Count + 1),
        ["a location that is not in the design data"] = (
            InGame(game => game["locations"]!["atlantis"] = Dungeon(game).DeepClone()),
            () => !Save.Locations.ContainsKey("atlantis") && Save.Locations.ContainsKey(GameData.LocationId.dungeon1)),
        ["a PvE run of a location that was never opened"] = (
            InGame(game => PveRuns(game).Add(new JObject { ["runPreffix"] = "pve3", ["wins"] = 6, ["lives"] = 1 })),
            () => APveManager.instance.curRun.allRuns.None(run => run.runPreffix == "pve3" && run.wins > 0)),
        ["a PvE run of a place that is no PvE location"] = (
            InGame(game => PveRuns(game).Add(new JObject { ["runPreffix"] = "atlantis" })),
            () => APveManager.instance.curRun.allRuns.None(run => run.runPreffix == "atlantis")),
        ["counters beyond what play can reach"] = (
            InGame(game =>
            {
                (Dungeon(game)["gold"], Dungeon(game)["freeItemsValue"], game["musicVolume"], game["playtime"]) = (-40, -3, 7.5, -9);
                // The row's check does not look at the version. It stands here to show that such a
                // number keeps neither the save from loading nor the other counters from being
                // brought into range.
                Dungeon(game)["saveVersion"] = 999;
            }),
            () => (Record.Gold, Record.FreeItemsValue, Save.MusicVolume, Save.Playtime >= 0) == (0, 0, 1f, true)),
        ["unknown and repeated entries in the lists"] = (
            InGame(game =>
            {
                ((JArray)game["discoveredItems"]!).Add("NoSuchItem");
                ((JArray)game["discoveredItems"]!).Add("Gold_1");
                ((JArray)game["discoveredItems"]!).Add("Gold_1");
                ((JArray)Dungeon(game)["lockedPaths"]!).Add(4242);
                ((JArray)Dungeon(game)["zones"]!).Add(Dungeon(game)["zones"]![0]!.DeepClone());
            }),
            () => Save.DiscoveredItems.SequenceEqual(["Gold_1"]) && Record.Zones.Select(zone => zone.Index).Distinct().Count() == Record.Zones.Count),
        ["a current location that does not exist"] = (
            InGame(game => game["currentLocationId"] = "atlantis"),
            () => Save.CurrentLocationId == GameData.LocationId.dungeon1),
        ["an arena run, read alone, with counters that no run reaches"] = (
            Alone(ArenaManager.RunKey, new JObject
            {
                ["runId"] = "abcdefgh",
                ["runPreffix"] = "pve1",
                ["starsRang"] = 99,
                ["lives"] = -3,
                ["wins"] = -5,
                ["savedBg"] = -9,
            }),
            () => Stored<UnoRun>(ArenaManager.RunKey) is { runPreffix: "", starsRang: >= 0 and <= ArenaManager.MAX_RANK, lives: >= 0 and <= 9, wins: >= 0, savedBg: >= -1 }),
        ["PvE runs, read alone, of a place that is none, twice for one place and never opened"] = (
            Alone(APveManager.RunsKey, new JObject
            {
                ["allRuns"] = new JArray(
                    new JObject { ["runPreffix"] = "atlantis" },
                    new JObject { ["runPreffix"] = "pve1", ["lives"] = 2 },
                    new JObject { ["runPreffix"] = "pve1", ["lives"] = 40 },
                    new JObject { ["runPreffix"] = "pve3", ["wins"] = 6 }),
            }),
            () => Stored<AllPveRuns>(APveManager.RunsKey)!.allRuns is var runs && runs.DistinctBy(run => run.runPreffix).Count() == runs.Count
                && runs.All(run => APveManager.IsRunOf(run.runPreffix) && run.lives <= 9 && (run.runPreffix != "pve3" || run.wins == 0))),
        ["PvE runs, read alone, one with its wins as a word"] = (
            Alone(APveManager.RunsKey, new JObject
            {
                ["allRuns"] = new JArray(new JObject { ["runPreffix"] = "pve1", ["wins"] = "many" }, new JObject { ["runPreffix"] = "pve2", ["lives"] = 2 }),
            }),
            () => Stored<AllPveRuns>(APveManager.RunsKey)!.allRuns is [{ runPreffix: "pve1", wins: 0 }, { runPreffix: "pve2", lives: 2 }]),
        ["the arena run stored as a number"] = (
            values => Alone(ArenaManager.RunKey, [])(values).SetItem(ArenaManager.RunKey, 5),
            () => Preferences.GetString(ArenaManager.RunKey) is var run && !run.Contains('5', StringComparison.Ordinal)),
        ["PvE runs, read alone, with a gap in the list"] = (
            Alone(APveManager.RunsKey, new JObject { ["allRuns"] = new JArray(new JObject { ["runPreffix"] = "pve1" }, JValue.CreateNull()) }),
            () => Stored<AllPveRuns>(APveManager.RunsKey)?.allRuns.None(run => run is null) ?? true),
    };

    /// <summary>Cells are the board's to judge: an item that cannot stand where it was saved waits for a free place, and stays.</summary>
    private static readonly Dictionary<string, Action<JObject>> Misplaced = new()
    {
        ["an item on a cell that the board lacks"] = game => AddItem(game, GameData.MergeItemId.Gold_2, uid: 5000, x: -400, y: 9000),
        ["two items on one cell"] = game =>
        {
            // The added item takes over the x and y of the first saved one, so that two items
            // claim one cell, while its uid 5000 lets the test find it again wherever the board
            // puts it.
            var first = Items(game)[0]!;
            AddItem(game, GameData.MergeItemId.Gold_2, uid: 5000, x: (int)first["_position"]!["x"]!, y: (int)first["_position"]!["y"]!);
        },
    };

    /// <summary>
    /// Saves whose records are out of shape rather than out of range, each over a good save with a kingdom: what is done to the
    /// stored text, the board to look at, what must hold there, and what errors.log must say.
    /// </summary>
    private static readonly Dictionary<string, (Func<string, string> Damage, string Board, Func<int, bool> Holds, string[] Logged)> Shapes = new()
    {
        ["the kingdom's layout version at -1"] = (
            Text(game => Kingdom(game)["saveVersion"] = -1), GameData.LocationId.kingdom, items => Record.Items.Count == items,
            ["saveVersion was -1, which no version wrote"]),
        ["the kingdom's layout version at 0"] = (
            Text(game => Kingdom(game)["saveVersion"] = 0), GameData.LocationId.kingdom, items => Record.Items.Count == items,
            ["saveVersion was 0, which no version wrote"]),
        ["the kingdom filed under \"Kingdom\""] = (
            Text(game => Rename((JObject)game["locations"]!, GameData.LocationId.kingdom, "Kingdom")), GameData.LocationId.kingdom,
            items => Record.Items.Count == items, ["is the record of \"kingdom\""]),
        ["a second, empty kingdom in the same object"] = (
            text => text.Replace("\"locations\":{", "\"locations\":{\"kingdom\":{\"locationId\":\"kingdom\",\"items\":[]},", StringComparison.Ordinal),
            GameData.LocationId.kingdom, items => Record.Items.Count == items, ["was there 2 times"]),
        ["the kingdom's items emptied"] = (
            Text(game => Kingdom(game)["items"] = new JArray()), GameData.LocationId.kingdom,
            _ => Game.MergeField.items.Any(item => item.Is(GameData.MergeItemType.baseEntrance)) && Game.MergeField.items.Any(item => item.Is(GameData.MergeItemType.dungeon)),
            ["lacked what its map places"]),
        ["the kingdom's way to the camp taken out, its dungeon entrance kept"] = (
            Text(game => ((JArray)Kingdom(game)["items"]!).First(item => ((string)item["id"]!).StartsWith("BaseEntrance", StringComparison.Ordinal)).Remove()),
            GameData.LocationId.kingdom, items => Record.Items.Count == items, ["lacked what its map places"]),
        ["a coin listed first under a hero's uid"] = (
            Text(game =>
            {
                // The hero wears the artifact of the good save, and the artifact refers to its
                // bearer by uid alone. That makes a shared uid a question of who keeps the
                // artifact.
                var hero = Items(game).First(item => ((string)item["id"]!).StartsWith("Berserker", StringComparison.Ordinal));
                // The coin goes in front of the hero, so that a rule of "first in the list keeps
                // the uid" would hand the artifact to a coin. The row's check wants the one item
                // with the artifact's uid to be a Berserker still.
                Items(game).AddFirst(new JObject { ["id"] = GameData.MergeItemId.Gold_2, ["itemUid"] = hero["itemUid"], ["_position"] = new JObject { ["x"] = int.MinValue, ["y"] = int.MinValue } });
            }),
            GameData.LocationId.dungeon1,
            _ => Record.HeroArtifacts.Count == 1 && Record.Items.Single(item => item.itemUid == Record.HeroArtifacts[0].itemUid).id.StartsWith("Berserker", StringComparison.Ordinal),
            ["of \"Gold_2\" was taken", "lastItemUid was"]),
        ["a hero far off the board, an item on a cell of another board"] = (
            Text(game =>
            {
                // The hero must come back onto a tile that is open on this board, because the
                // check compares the position of each hero with AvailableTiles.
                Items(game).First(item => ((string)item["id"]!).StartsWith("Berserker", StringComparison.Ordinal))["_position"] = new JObject { ["x"] = int.MaxValue, ["y"] = int.MaxValue };
                // One more than int.MinValue, so this is a real position far to the side and
                // differs from the int.MinValue pair that other rows give to their added items.
                Items(game)[0]!["_position"] = new JObject { ["x"] = -int.MaxValue, ["y"] = 5 };
            }),
            GameData.LocationId.dungeon1,
            _ => Game.MergeField.items.Where(item => item.Is(GameData.MergeItemType.hero)).All(item => Game.MergeField.zonesController.AvailableTiles.Contains(item.position)),
            ["were saved where they cannot stand"]),
        ["five thousand coins on one board"] = (
            Text(game =>
            {
                // The uids run from 90000 to 94999 and share the cell 3, 3. They outnumber the
                // tiles by far, so the record has to be cut to at most one item for each tile, and
                // the hero's artifact must survive the cut.
                foreach (var uid in Enumerable.Range(90000, 5000))
                    AddItem(game, GameData.MergeItemId.Gold_1, uid, x: 3, y: 3);
            }),
            GameData.LocationId.dungeon1, _ => Record.Items.Count <= Game.MergeField.zonesController.Tiles.Count && Record.HeroArtifacts.Count == 1,
            [KeptWhole, "items held", "lastItemUid was", "were saved where they cannot stand"]),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a folder of its
    /// own and no save reaches another case.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    /// <summary>
    /// Only the name of a row goes through xUnit, where it shows as the argument of the case. The
    /// delegates stay in the table, and a row added there becomes a case with nothing else to
    /// register.
    /// </summary>
    public static TheoryData<string> Cases => [.. Rows.Keys];

    public static TheoryData<string> Places => [.. Misplaced.Keys];

    /// <summary>
    /// These rows have their own theory because they damage the stored text, where the ones in Rows
    /// work on the whole set of stored values.
    /// </summary>
    public static TheoryData<string> ShapeCases => [.. Shapes.Keys];

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnEntryThatTheGameLacksIsLeftOutAndTheRestOfTheProgressKept(string row)
    {
        var (damage, holds) = Rows[row];
        Install(damage);

        // Taken before the game starts, since loading replaces the damaged values with mended
        // ones. AssertKept needs them as they were.
        var damaged = Preferences.Snapshot();
        Open();
        StartGame();
        // These two lines show that the damaged save was mended and used. Gold alone would not,
        // because falling back to the version before it gives the same amount.
        ExpectError(Mended);
        ExpectError(KeptWhole);
        Step();
        Assert.True(Game.UIManager.IsElementActive("BasePopup"));
        // The popup has to name the folder of kept records, so that the player can find what was
        // left out.
        Assert.Contains(KeptAside.FolderName, Game.UIManager.GetElement<BasePopup>("BasePopup").text!.Text);
        AssertKept(damaged);
        Game.UIManager.HideElement("BasePopup");
        SkipIntroductions();
        // The checks of many rows read Record, which belongs to the board being played, so the
        // dungeon must be entered before they run.
        Enter(GameData.LocationId.dungeon1);
        // The name of the row is the failure message, as a predicate that returns false says
        // nothing by itself.
        Assert.True(holds(), row);
        Assert.Equal((GoodGold, GameData.LocationId.dungeon1), (Save.Gold, Game.LocationController.CurrentLocation.Id));

        // The second start reads the folder as the first one left it, with no damage put in
        // between. What was mended must therefore have been stored, and not only corrected in
        // memory.
        Open();
        StartGame();
        SkipIntroductions();
        Enter(GameData.LocationId.dungeon1);
        Assert.True(holds(), row);
        Assert.Equal(GoodGold, Save.Gold);
    }

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void ARecordOutOfShapeLeavesAPlayableBoardAndKeepsWhatItHeld(string row)
    {
        var (damage, board, holds, logged) = Shapes[row];
        // Install counts the items before the damage is done, so the checks compare the loaded
        // board with the good save. The damage works on text because one row needs the same key
        // twice in an object, which a JObject cannot hold.
        var items = Install(values => values.SetItem(SaveController.GameKey, damage((string)values[SaveController.GameKey])), board);
        // Still the damaged text, because Install ends by storing it and no game has read it yet.
        var stored = Preferences.GetString(SaveController.GameKey);

        // The first start mends and reports; the second shows that the board holds when it is
        // loaded from what the first one wrote.
        for (var start = 0; start < 2; start++)
        {
            Open();
            StartGame();
            SkipIntroductions();
            Enter(board);
            Assert.True(holds(items), $"{row}: {string.Join(", ", Game.MergeField.items.Select(item => item.id).Distinct())}");
            Assert.Equal((GoodGold, board), (Save.Gold, Game.LocationController.CurrentLocation.Id));
            // The log lines and the kept file belong to the mending, which the first start has
            // done, so the second is judged by its board alone.
            if (start > 0)
                continue;
            foreach (var line in logged)
                ExpectError(line);
            // Rows whose only trouble is items without a place or pieces missing from the map need
            // no kept copy, and stop here. The five thousand coins stop here too, but have
            // KeptWhole among their own lines. The rows on the layout version, the misnamed or
            // doubled kingdom and the shared uid go on to the file.
            if (!logged.Any(line => line.Contains("cannot stand", StringComparison.Ordinal) || line.Contains("map places", StringComparison.Ordinal)))
                ExpectError(KeptWhole);
            else
                continue;
            // Each kept file is a JSON object with what was set aside under "record".
            var kept = Directory.GetFiles(Path.Combine(folder, KeptAside.FolderName)).Select(file => JObject.Parse(File.ReadAllText(file))["record"]!);
            // The kept record must be the whole damaged game. It is compared as parsed JSON, so
            // spacing and the order of properties make no difference.
            Assert.Contains(kept, record => JToken.DeepEquals(record, JToken.Parse(stored)));
        }
    }

    /// <summary>The store holds each key once; a file that holds the game twice plays the richer one and keeps the other.</summary>
    [Fact]
    public void AGameStoredTwicePlaysTheRicherOneAndKeepsTheOther()
    {
        // No damage at all: this only puts the good save on disk, to be rewritten by hand below.
        Install(values => values);
        var values = Preferences.Snapshot();
        var poor = FullJson.Write(new MergeGameModel());
        // The file is put together as text because a dictionary cannot hold the game's key twice.
        // The poor game goes last, where a reader that lets the last of two equal keys win would
        // choose it, so the gold checked below shows a real choice.
        var body = "\n{" + string.Join(",", values.Select(entry => $"{JsonConvert.ToString(entry.Key)}:{JsonConvert.SerializeObject(entry.Value)}"))
            + $",{JsonConvert.ToString(SaveController.GameKey)}:{JsonConvert.ToString(poor)}}}";
        var bytes = Encoding.UTF8.GetBytes(body);
        Runtime.Reset();
        // The file is the SHA-256 of the body as 64 lowercase hex digits, followed by the body.
        // The line break that opens the body is part of what is hashed, so it must be in the bytes
        // before the hash is taken.
        File.WriteAllBytes(Path.Combine(folder, "preferences.dat"), [.. Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(bytes))), .. bytes]);

        Open();
        StartGame();
        ExpectError(KeptWhole);
        ExpectError("was stored more than once");
        Assert.Equal(GoodGold, Save.Gold);
        var kept = Directory.GetFiles(Path.Combine(folder, KeptAside.FolderName)).Select(file => JObject.Parse(File.ReadAllText(file))["record"]!);
        // The game that was not chosen must be among the kept files, so that the choice loses
        // nothing.
        Assert.Contains(kept, record => JToken.DeepEquals(record, JToken.Parse(poor)));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void AnItemThatCannotStandWhereItWasSavedIsKept(string row)
    {
        Install(InGame(game =>
        {
            Misplaced[row](game);
            // Moves the counter past the added uid 5000, so that the case is about the cell and
            // not about a counter that lags behind its items.
            Dungeon(game)["lastItemUid"] = 5001;
        }));

        for (var start = 0; start < 2; start++)
        {
            Open();
            StartGame();
            SkipIntroductions();
            Enter(GameData.LocationId.dungeon1);
            Assert.Equal((GoodGold, GameData.LocationId.dungeon1), (Save.Gold, Game.LocationController.CurrentLocation.Id));
            Assert.Contains(Record.Items, item => item.itemUid == 5000);
            // Being in the record is not enough: the item must also stand on the board, on a tile
            // that is open.
            Assert.Contains(Game.MergeField.items, item => item.itemUid == 5000 && Game.MergeField.zonesController.AvailableTiles.Contains(item.position));
            // The count is part of the expected text. With two items on one cell, just one of them
            // moves and the other keeps its place. Only the first start has to move anything.
            if (start == 0)
                ExpectError("were saved where they cannot stand; 1 went to free cells");
        }
    }

    [Fact]
    public void ASaveThatMendingWouldGutCountsAsDamagedAndTheOneBeforeItLoads()
    {
        Install(InGame(game =>
        {
            // Forty items, with uids from 5000 to 5039, whose id the game lacks. One such item is
            // simply left out, as a case in Rows shows; leaving out this many counts as losing the
            // save, and the version before it is loaded.
            foreach (var uid in Enumerable.Range(5000, 40))
                AddItem(game, "Nothing_1", uid, x: 0, y: 0);
        }));

        Open();
        StartGame();
        ExpectError("preferences.dat is unreadable");
        Assert.Equal(GoodGold, Save.Gold);
        // The gold is the same in both versions, so this set-aside file and the log line are what
        // show that the damaged one was refused. It also shows that the file was renamed and not
        // deleted.
        Assert.True(File.Exists(Path.Combine(folder, "preferences.dat.unreadable-1")));
    }

    [Fact]
    public void AFullPurseStaysFullWhenACoinIsUsed()
    {
        Open();
        StartOnBoard(GameData.LocationId.kingdom);
        // The largest int, so that adding the worth of even one coin would wrap round to a
        // negative amount unless the sum is capped.
        Save.Gold = int.MaxValue;
        var board = Game.MergeField;
        var coin = board.CreateItem(GameData.MergeItemId.Gold_2, board.GetNearestEmptyPlace(1, board.zonesController.zones[0].center))!;
        board.UseItem(coin, false);
        board.UseItem(coin, false);
        Step(30);
        Assert.Equal(int.MaxValue, Save.Gold);

        // The full amount must also pass through being written and read, where a check of the
        // range could still refuse it.
        Open();
        StartGame();
        Assert.Equal(int.MaxValue, Save.Gold);
    }

    [Fact]
    public void APveRunSavedWithALayoutThatDoesNotExistStillReachesItsBattle()
    {
        WinTheFirstPveBattle();
        // Changes only the copy of the run inside the game record, in a snapshot, and puts the
        // result back into the store. The battle won before it is what gives pve1 a run to change.
        Preferences.Restore(InGame(game => PveRuns(game).Single(run => (string)run["runPreffix"]! == "pve1")["savedObs"] = "nowhere")(
            Preferences.Snapshot()));
        Preferences.Flush();

        Open();
        StartGame();
        Visit("pve1");
        EnterGate();
        ExpectError("obstacle layout \"nowhere\"");
        // The run must have been given another layout; if the unknown name stayed, the next battle
        // would meet it again.
        Assert.NotEqual("nowhere", APveManager.instance.currentRun!.savedObs);
    }

    /// <summary>Read from its own key, as a game record without a copy leaves it, and shown as it was read.</summary>
    [Fact]
    public void APveRunSavedWithoutLivesGoesOnAfterABattleWon()
    {
        WinTheFirstPveBattle();
        var game = JObject.Parse(Preferences.GetString(SaveController.GameKey));
        var runs = (JObject)game["pveRun"]!;
        // The lives are set in a parsed copy, which reaches the store only through Alone below.
        // Alone takes the runs out of the game record, so that loading has to read them from their
        // own key.
        runs["allRuns"]!.Single(run => (string)run["runPreffix"]! == "pve1")["lives"] = 0;
        Preferences.Restore(Alone(APveManager.RunsKey, runs)(Preferences.Snapshot()));
        Preferences.Flush();

        Open();
        StartGame();
        ExpectError("lives was 0, and is now 1");
        ExpectError(KeptWhole);
        Step();
        Game.UIManager.HideElement("BasePopup");
        Visit("pve1");
        // One life because 0 was raised to 1, and one win from the battle fought before the save
        // was changed.
        Assert.Equal((1, 1), (APveManager.instance.DISPLAY_LIVES, APveManager.instance.DISPLAY_WINS));
        Fight("W");
        // The win adds to the count, from 1 to 2, and costs no life, so the run is not over and
        // the player is still in pve1.
        Assert.Equal((1, 2), (APveManager.instance.currentRun!.lives, APveManager.instance.currentRun.wins));
        Assert.Equal("pve1", Game.LocationController.CurrentLocation.Id);
    }

    [Fact]
    public void ABoardThatCannotBeBuiltFromItsRecordStartsAfreshWithTheRecordKeptAndThePlayerLandsInTheKingdom()
    {
        Install(values => values);
        // Read before the game starts, so that the kept file can be compared with the record as it
        // was on disk.
        var stored = (JObject)JObject.Parse(Preferences.GetString(SaveController.GameKey))["locations"]![GameData.LocationId.dungeon1]!;
        Open();
        StartGame();
        SkipIntroductions();
        // With ":data" after the name the failure is put down to the record, and with the bare
        // name to the game itself. It is set after the start, so that only the entry below meets
        // it.
        AppSettings.FailBoard.Value = $"{GameData.LocationId.dungeon1}:data";
        Enter(GameData.LocationId.dungeon1);

        ExpectError(KeptWhole);
        ExpectError("could not be built from the save");
        Assert.Equal(GameData.LocationId.kingdom, Game.LocationController.CurrentLocation.Id);
        // A failed entry must also undo what the transition did: were the input still locked, the
        // player would stand in the kingdom unable to act.
        Assert.False(Game.LoadingScreenController.InputLocked);
        Assert.True(Game.MergeField.Exists() && Game.UIManager.IsElementActive("BasePopup"));
        // The record has to leave the save, or the next visit would try to build the board from
        // the same record again.
        Assert.False(Save.Locations.ContainsKey(GameData.LocationId.dungeon1));
        // Single also checks that the record was kept once, and not once for each attempt.
        var kept = Directory.GetFiles(Path.Combine(folder, KeptAside.FolderName), "*location-dungeon1*").Single();
        Assert.Equal(stored["items"]!.Count(), JObject.Parse(File.ReadAllText(kept))["record"]!["items"]!.Count());

        Open();
        StartGame();
        Assert.Equal((GoodGold, false), (Save.Gold, Save.Locations.ContainsKey(GameData.LocationId.dungeon1)));
        Assert.True(File.Exists(kept));
    }

    /// <summary>A fault of the game's own is no reason to let go of the player's board: the record waits for a game that builds it.</summary>
    [Fact]
    public void ABoardThatTheGameFailsToBuildKeepsItsRecordInTheSave()
    {
        Install(values => values);
        Open();
        StartGame();
        SkipIntroductions();
        // Counted before the failed entry, to be compared after the board has at last been built.
        var items = Save.Locations[GameData.LocationId.dungeon1].Items.Count;
        AppSettings.FailBoard.Value = GameData.LocationId.dungeon1;
        Enter(GameData.LocationId.dungeon1);

        ExpectError("because of a fault in the game, not in the save");
        Assert.Equal(GameData.LocationId.kingdom, Game.LocationController.CurrentLocation.Id);
        Assert.True(Game.MergeField.Exists() && !Game.LoadingScreenController.InputLocked);
        Step();
        Assert.True(Game.UIManager.IsElementActive("BasePopup"));

        // With the fault gone, the same record must build the board with all its items, which
        // shows that the failed entry took nothing from it.
        AppSettings.FailBoard.Value = "";
        Open();
        StartGame();
        SkipIntroductions();
        Enter(GameData.LocationId.dungeon1);
        Assert.Equal((GameData.LocationId.dungeon1, items, GoodGold), (Game.LocationController.CurrentLocation.Id, Record.Items.Count, Save.Gold));
    }

    [Fact]
    public void ABattleThatCannotBeSetUpLeavesThePlayerOnTheBoard()
    {
        Open();
        StartOnBoard();
        Save.Gold = GoodGold;
        var gate = Game.MergeField.items.First(item => item.Is(GameData.MergeItemType.gate));
        // Takes out the levels whose names begin with the dungeon's id, so that the gate leads to
        // a battle with no data to set it up from.
        SimulationGameModel.instance.levels.RemoveAll(level => level.name.StartsWith(GameData.LocationId.dungeon1, StringComparison.Ordinal));
        Game.MergeField.UseItem(gate, false);
        AwaitTransition();

        ExpectError("could not go on from the save here");
        // The failure comes in the middle of a change of screens, so each part is checked: the
        // board is back, the battle is off and the input is free.
        Assert.True(Game.MergeFieldContainer.Active && !Game.Simulation.Active && !Game.LoadingScreenController.InputLocked);
        Assert.Equal((GoodGold, GameData.LocationId.dungeon1), (Save.Gold, Game.LocationController.CurrentLocation.Id));
        Step();
        Assert.True(Game.UIManager.IsElementActive("BasePopup"));
    }

    [Theory]
    [InlineData(":data")]
    [InlineData("")]
    public void WhenNotEvenTheKingdomCanBeBuiltThePlayerLandsInTheMenuAndTheKingdomStays(string fault)
    {
        Install(values => values);
        Open();
        StartGame();
        SkipIntroductions();
        // A first visit without a fault creates the kingdom's record, so that there is something
        // to count and to lose.
        Enter(GameData.LocationId.kingdom);
        var items = Record.Items.Count;
        // The argument makes this "kingdom:data" or "kingdom". The kingdom is where a failed board
        // sends the player, so when it fails itself only the menu is left.
        AppSettings.FailBoard.Value = GameData.LocationId.kingdom + fault;
        Enter(GameData.LocationId.kingdom);

        // Only a failure blamed on the record sets a copy aside and tries the kingdom again, so
        // these two lines belong to the ":data" case.
        if (fault.Length > 0)
        {
            ExpectError(KeptWhole);
            ExpectError("could not be built either");
        }

        ExpectError(fault.Length > 0 ? "could not be built from the save" : "because of a fault in the game");

        Assert.True(Game.MainMenuScreen.Owner.Active && !Game.LoadingScreenController.InputLocked);
        Assert.Equal(GoodGold, Save.Gold);
        Assert.True(Save.Locations.ContainsKey(GameData.LocationId.dungeon1));
        // Unlike the dungeon, whose record is dropped from the save after such a failure, the
        // kingdom stays there with each of its items in both cases.
        Assert.Equal(items, Save.Locations[GameData.LocationId.kingdom].Items.Count);
    }

    [Fact]
    public void AClickThatFailsClosesTheWindowItOpenedAndTellsThePlayer()
    {
        Open();
        StartOnBoard();
        var display = Game.MergeUI;
        // Added behind the button's own handler, so the window is already open when the exception
        // comes and has to be closed again.
        display.optionsButton.Clicked.Add(() => throw new InvalidDataException("nothing to show"));
        Player.Click(display.optionsButton);

        ExpectError("OptionsWindow closed again");
        ExpectError("nothing to show");
        Assert.False(Game.UIManager.IsElementActive("OptionsWindow"));
        Step();
        Assert.True(Game.UIManager.IsElementActive("BasePopup"));
        Game.UIManager.HideElement("BasePopup");
        // A second button must still open its screen, which shows that the failure left the
        // interface usable.
        Player.Click(display.journalButton);
        Assert.True(Game.UIManager.IsElementActive("JournalScreen"));
    }

    /// <summary>
    /// The values lie below, at and above what a speed can be. The last is larger than
    /// int.MaxValue, 2147483647, which is why the parameter is a long.
    /// </summary>
    [Theory]
    [InlineData(-7)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    [InlineData(99999999999L)]
    public void ABattleSpeedThatNoButtonSetsIsTheNormalSpeed(long stored)
    {
        Install(values => values.SetItem(UIBattleChose.SpeedKey, stored is >= int.MinValue and <= int.MaxValue ? (int)stored : stored));
        Open();
        StartGame();
        Visit("pve1");
        EnterGate();
        Decide(win: true);
        // The normal speed is 1, and the store must hold it once a battle has been fought, in
        // place of the value that was put there.
        Assert.Equal((1, GoodGold), (Preferences.GetInt(UIBattleChose.SpeedKey), Save.Gold));
    }

    [Fact]
    public void ASaveVersionOfAnotherKindIsWrittenAgainAndCostsNothing()
    {
        // A word where the store should have a number. The version is written anew, and the gold
        // shows that it was not taken for an old save to be wiped.
        Install(values => values.SetItem("saveVersionInt", "new"));
        Open();
        StartGame();
        Assert.Equal((GoodGold, (int)FixManager.wipeSaveVersion), (Save.Gold, Preferences.GetInt("saveVersionInt")));
    }

    /// <summary>The damaged record that the game mended is found, as it was stored, in a file of the kept folder.</summary>
    private void AssertKept(Values damaged)
    {
        var kept = Directory.GetFiles(Path.Combine(folder, KeptAside.FolderName)).Select(file => JObject.Parse(File.ReadAllText(file))["record"]!);
        // A row may damage the game, the arena run or the PvE runs, so each of the three that is
        // stored counts as a candidate and one match is enough. Convert.ToString is there for the
        // row that stores the run as the number 5, which is no string to cast.
        var records = ((string[])[SaveController.GameKey, ArenaManager.RunKey, APveManager.RunsKey]).Where(damaged.ContainsKey)
            .Select(key => JToken.Parse(Convert.ToString(damaged[key], System.Globalization.CultureInfo.InvariantCulture)!));
        Assert.Contains(kept, record => records.Any(stored => JToken.DeepEquals(record, stored)));
    }

    /// <summary>
    /// Lifts a change of the parsed game to a change of its text, the form in which Shapes
    /// describes damage.
    /// </summary>
    private static Func<string, string> Text(Action<JObject> change) => text =>
    {
        var game = JObject.Parse(text);
        change(game);
        return game.ToString(Formatting.None);
    };

    private static JArray PveRuns(JObject game)
    {
        // Matches a missing entry as well as a JSON null. The new object is attached to the game
        // before its list is returned, so what a caller adds to the list ends up in the save.
        if (game["pveRun"] is not JObject runs)
            game["pveRun"] = runs = new JObject { ["allRuns"] = new JArray() };
        return (JArray)runs["allRuns"]!;
    }

    /// <summary>
    /// Puts the item behind those already there and leaves lastItemUid alone. A case that wants the
    /// counter beyond the new uid has to set it itself.
    /// </summary>
    private static void AddItem(JObject game, string id, int uid, int x, int y) =>
        Items(game).Add(new JObject { ["id"] = id, ["itemUid"] = uid, ["_position"] = new JObject { ["x"] = x, ["y"] = y } });

    /// <summary>The run stored under its own key, as a game record without a copy of its own leaves it to be read.</summary>
    private static Func<Values, Values> Alone(string key, JObject run) => values => InGame(game =>
    {
        // Both copies go, whichever key is being tested, since a copy in the game record would be
        // read in place of the separate one. Removing an entry that is not there does nothing.
        game.Remove("run");
        game.Remove("pveRun");
    })(values).SetItem(key, run.ToString());

    /// <summary>
    /// Reads what is in the store and not the objects in play, so a row that uses it checks what
    /// was written back.
    /// </summary>
    private static T? Stored<T>(string key) where T : class => Wire.Read<T>(Preferences.GetString(key));

    /// <summary>
    /// Makes the good save (gold, a chosen perk, a hero wearing an artifact) and writes the damaged one over it, so that the
    /// good one is the previous version.
    /// </summary>
    /// <param name="visit">A board that the good save has visited too.</param>
    /// <returns>How many items the good save holds on that board.</returns>
    private int Install(Func<ImmutableDictionary<string, object>, ImmutableDictionary<string, object>> damage, string? visit = null)
    {
        Open();
        StartOnBoard();
        // Play makes the save, so the damage starts from a record that the game itself wrote.
        MakeProgress(GoodGold);
        Record.SetPerk(0, "perk_vigor");
        // StartOnBoard already stands in dungeon1, so only another board needs a visit.
        if (visit is not null && visit != GameData.LocationId.dungeon1)
            Enter(visit);
        // Counts on the board that the player is on now, and before any damage, so the number is
        // that of the good save.
        var items = Record.Items.Count;
        Step();
        // Two flushes make two versions on disk. Without this one the damaged save would have no
        // good version behind it, and the test that falls back to it would have nothing to load.
        Preferences.Flush();
        // Goes straight into the store, past the game's own models, which would refuse or correct
        // many of these values.
        Preferences.Restore(damage(Preferences.Snapshot()));
        Preferences.Flush();
        return items;
    }

    /// <summary>A fresh game that has won pve1's first battle, with its run on disk.</summary>
    private void WinTheFirstPveBattle()
    {
        Open();
        StartGame();
        Visit("pve1");
        Fight("W");
        Step();
        // Puts the run on disk, so that the callers change a save that a real battle produced.
        Preferences.Flush();
    }

    private void Open()
    {
        // The world is reset before the folder is opened again. The folder is the same one each
        // time, so progress passes from one start to the next through its files alone.
        ResetWorld();
        OpenFolder(folder);
    }
}
