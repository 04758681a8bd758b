/*
 * Checks the stored form of a save and the moments at which it is written. Some tests work on bare
 * models: they build SampleSave, pass it through FullJson or ReadRoot, and count the calls to the
 * root's Updated event. The others run the game and compare the live Save with the text in
 * Preferences; after a change they take a step first, since that is when the change reaches the
 * store. The rest cover dumps and the swap of starting items by race.
 */
using Newtonsoft.Json.Linq;

namespace GameTests.Shell;

public sealed class SaveTests : GameTest
{
    /// <summary>
    /// Each row names a place in the JSON and the full set of keys there; the empty path is the
    /// root. A key added, dropped or renamed fails the row, because stored saves are read by these
    /// names. Order does not count, as both sides are sorted.
    /// </summary>
    [Theory]
    [InlineData("", "gold locations discoveredItems revealedStories currentLocationId playtime helpModel statBuildings firstLaunch "
        + "initialZoom isReviewShown musicEnabled soundEnabled musicVolume soundVolume sortTutorialComplete secondDungeonComplete "
        + "arenaName arenaAvatar completeHints pvpFromMenu startingRace run curBattles pveRun saveTime")]
    [InlineData("locations.base", "locationId perks availablePerks heroArtifacts heroPositions lockedPaths items zones shopTypesUsed "
        + "itemsUsed shopsModel lastItemUid completed closed initialZoom saveVersion openFixVersion gold trashChestUsed freeItemsValue "
        + "freeItems CameraZoomLevel heroesSpawned")]
    [InlineData("locations.base.items[0]", "id itemUid _position _chest _hero _trashChest _hidden")]
    [InlineData("locations.base.items[0]._position", "x y")]
    [InlineData("locations.base.items[0]._chest", "_chestLoot _chestLootIndex")]
    [InlineData("locations.base.items[0]._hero", "_attackBuff _hpBuff _attackBuffArtifact _hpBuffArtifact")]
    [InlineData("locations.base.items[0]._trashChest", "_undoItemIds")]
    [InlineData("locations.base.zones[0]", "index unlocked")]
    [InlineData("locations.base.perks[0]", "zoneIndex perkId")]
    [InlineData("locations.base.heroArtifacts[0]", "itemUid artifactId")]
    [InlineData("locations.base.heroPositions[0]", "itemId position onField")]
    [InlineData("locations.base.shopsModel.shopModels[0]", "shopType shopItems purchasedItems allPurchasedItems allPurchasedItemsCount itemsOver")]
    public void StoredSavesRelyOnExactlyTheseKeys(string path, string keys)
    {
        var record = (JObject)JObject.Parse(FullJson.Write(SampleSave())).SelectToken(path)!;

        Assert.Equal(keys.Split(' ').Order(), record.Properties().Select(property => property.Name).Order());
    }

    /// <summary>A list or part that the warm-up leaves empty would leave its code to the game's first save.</summary>
    [Fact]
    public void TheWarmUpOfTheWriterFillsEveryListAndPartOfABoardsRecord()
    {
        // The sample is read into a model and written again, so the checks look at what the writer
        // puts out and not at the sample's own text.
        var written = JObject.Parse(FullJson.Write(FullJson.Read<LocationModel>(SaveWarmUp.Sample)));

        Assert.All(written.Descendants().OfType<JArray>(), list => Assert.NotEmpty(list));
        Assert.DoesNotContain(written.Descendants().OfType<JProperty>(), property => property.Value.Type == JTokenType.Null);
    }

    [Fact]
    public void EveryChangeInALoadedTreeReachesTheRootOnceUntilItsLocationIsRemoved()
    {
        // The tree comes from ReadRoot and is not built by hand, so the test covers the links
        // between a record and its root that loading has to set up.
        var root = SaveController.ReadRoot(FullJson.Write(SampleSave()));
        var camp = root.Locations["base"];
        var announcements = 0;
        root.Updated += () => announcements++;
        Action[] changes =
        [
            () => camp.Items[0].position += Int2.One,
            () => camp.Items[0].chest!.chestLootIndex++,
            () => camp.Items[0].trashChest!.undoItemIds = ["Gold_0"],
            () => camp.Zones[0].Unlocked ^= true,
            () => camp.shopsModel.ShopModels[0].ItemsOver = true,
            () => camp.Gold++,
        ];

        Array.ForEach(changes, change => change());
        // Six changes at different depths must give six calls. Fewer would mean a part that is not
        // linked to the root, and more a part that is linked twice.
        Assert.Equal(changes.Length, announcements);

        root.RemoveLocation("base");
        announcements = 0;
        // The same actions now run on a location that the root no longer holds. It can still be
        // changed, but must not cause the save to be written.
        Array.ForEach(changes, change => change());
        Assert.Equal(0, announcements);
    }

    [Fact]
    public void RecordsAnnounceWhatTheSaveMustKeep()
    {
        var root = SampleSave();
        var camp = root.Locations["base"];
        var heard = 0;
        root.Updated += () => heard++;
        (string Change, Action Make, int Heard)[] changes =
        [
            ("same gold", () => root.Gold = 0, 0),
            ("same volume", () => root.MusicVolume = 1, 1),
            ("less play time", () => root.Playtime = -1, 0),
            ("no play time", () => root.Playtime = double.NaN, 0),
            ("more play time", () => root.Playtime = 5, 0),
            ("menu visit without a run", () => root.ToPvpFromMenu = true, 0),
            ("camera zoom", () => camp.CameraZoomLevel = 2, 0),
            ("same free items", () => camp.FreeItems = camp.FreeItems, 0),
            ("new free items", () => camp.FreeItems = [], 1),
        ];

        Assert.All(changes, change =>
        {
            // Set back before each change, so that the number in a row is for that row alone.
            heard = 0;
            change.Make();
            // The name stands on both sides of the comparison only so that a failure shows which
            // change it was.
            Assert.Equal((change.Change, change.Heard), (change.Change, heard));
        });
        // Play time took the value 5 and announced nothing, which is how a running clock avoids a
        // write at each tick.
        Assert.Equal(5, root.Playtime);
        // Here the silence has another cause than with play time: without a run the new value was
        // not taken at all.
        Assert.False(root.ToPvpFromMenu);
    }

    [Fact]
    public void AnIdleBoardWritesNothingAndTheTimePlayedGoesWithTheNextChange()
    {
        StartOnBoard();
        // Lets the writes of the start itself finish, so that the text read next is a steady one
        // to compare with.
        Run(1);
        var stored = Preferences.GetString(SaveController.GameKey);

        Run(30);
        // The time played has grown meanwhile, yet the stored text is the same to the letter.
        Assert.Equal(stored, Preferences.GetString(SaveController.GameKey));
        var played = Save.Playtime;
        Assert.InRange(played, 30, 60);

        Save.Gold++;
        Step();
        // Only the gold was changed, but the write it caused carries the time that had been
        // waiting in memory.
        Assert.Equal(played, SaveController.ReadRoot(Preferences.GetString(SaveController.GameKey)).Playtime);
    }

    /// <summary>The host ends its loop after the frame in which the game asks to quit, and writes what that frame stored.</summary>
    [Theory]
    [InlineData("closing the window")]
    [InlineData("the quit dialog")]
    [InlineData("Escape, then the menu's quit button")]
    public void QuittingAfterAnIdleSpellKeepsTheTimePlayed(string way)
    {
        StartOnBoard();
        // Idle time is not written by itself, so these forty seconds exist only in memory when the
        // game is told to quit.
        Run(40);
        switch (way)
        {
            case "closing the window":
                App.Quit();
                Step();
                break;
            case "the quit dialog":
                Player.Click(Game.MergeUI.optionsButton);
                // The button is clicked only once the window has fully appeared, and the dialog
                // after it is treated the same way.
                RunUntil(() => Scene.Find<OptionsWindow>() is { IsAppeared: true });
                Player.Click(Scene.Find<OptionsWindow>()!.quitButton);
                RunUntil(() => Scene.Find<BaseDialog>() is { IsAppeared: true });
                Player.Click(Scene.Find<BaseDialog>()!.yesButton);
                RunUntil(() => App.QuitRequested);
                break;
            default:
                Player.Press(Key.Escape);
                AwaitTransition();
                Player.Press(Key.Space);
                Run(1);
                Player.Click(Game.MainMenuScreen.exitButton);
                RunUntil(() => App.QuitRequested);
                break;
        }

        Assert.InRange(Save.Playtime, 40, 120);
        // The live value and the stored one must be equal, so not even the last moments before
        // quitting are lost.
        Assert.Equal(Save.Playtime, SaveController.ReadRoot(Preferences.GetString(SaveController.GameKey)).Playtime);
    }

    [Fact]
    public void ALocationCountsLocksCapsArtifactsAndNeverReusesAUid()
    {
        var camp = new LocationModel("base");
        // Four artifacts for the one item with uid 7: the first three are taken and the fourth is
        // refused, which gives true, true, true, false below.
        var worn = Enumerable.Range(0, 4).Select(_ => camp.AddHeroArtifact(new HeroArtifactModel { itemUid = 7 })).ToList();
        // Locked twice and unlocked once, the path stays locked, because locks are counted and not
        // merely switched on and off.
        camp.SetPathLocked(GameData.MergePath.Artifact0, true);
        camp.SetPathLocked(GameData.MergePath.Artifact0, true);
        camp.SetPathLocked(GameData.MergePath.Artifact0, false);
        MergeItemModel[] items = [new() { id = "a" }, new() { id = "b" }, new() { id = "c" }];
        camp.AddItem(items[0]);
        camp.AddItem(items[1]);
        // The items "a" and "b" got the uids 0 and 1. After "b" is gone, "c" gets 2 and not the
        // freed 1, so an old reference can never point to a new item.
        camp.RemoveItem(items[1]);
        camp.AddItem(items[2]);

        Assert.Equal([true, true, true, false], worn);
        Assert.True(camp.IsPathLocked(GameData.MergePath.Artifact0));
        Assert.Equal([0, 2], camp.Items.Select(item => item.itemUid));
    }

    [Fact]
    public void AResetForgetsThePveRunsTooAndNothingIsWrittenAfterIt()
    {
        StartGame();
        Save.Gold = 50;
        APveManager.instance.curRun = new AllPveRuns { allRuns = [new UnoRun { runPreffix = "pve1", lives = 1 }] };
        Step();

        Game.SaveController.ResetSave();
        // Changes the game after the reset. Neither this 7 nor the earlier 50 may be in the store,
        // where the gold must be 0.
        Save.Gold = 7;
        Step();

        var stored = SaveController.ReadRoot(Preferences.GetString(SaveController.GameKey));
        Assert.Equal(0, stored.Gold);
        Assert.Empty(stored.pveRun!.allRuns);
    }

    [Fact]
    public void AFirstStartWritesTheNewGameAtOnceBeforeItsConsentRecordExists()
    {
        LoadScene();
        // Stops as soon as the game's key exists, to look at the very first write.
        RunUntil(() => Preferences.HasKey(SaveController.GameKey));

        var stored = JObject.Parse(Preferences.GetString(SaveController.GameKey));
        Assert.Equal("dungeon1", (string?)stored["currentLocationId"]);
        Assert.Empty((JArray)stored["curBattles"]!["main"]!);
        // The record does not exist yet, so its JSON is the word null. Accepting, further down,
        // has to replace it.
        Assert.Equal("null", Preferences.GetString(SaveController.AnalyticsKey));
        Assert.Equal(36, Preferences.GetInt("saveVersionInt"));

        Game.FirebaseSaveModel.CCPAAccepted = true;
        Step();
        Assert.NotEqual("null", Preferences.GetString(SaveController.AnalyticsKey));
    }

    [Fact]
    public void AnEmptyStoreDumpsTwelveBlanksAndAForcedFixAppliesToAnyVersion()
    {
        var dump = JObject.Parse(SaveController.GetDump());

        // No game was started, so the dump shows the keys that it covers and not their contents. A
        // key added to the dump changes this count.
        Assert.Equal(12, dump.Count);
        Assert.All(dump.Properties(), entry => Assert.Contains((string?)entry.Value, new[] { "", "0" }));
        GameSettings.ForceFixVersion = true;
        Assert.True(FixManager.IsLesser(FixManager.FixVersion.ArenaAndPve5d1Fix, FixManager.FixVersion.NewPve));
    }

    [Fact]
    public void ADumpBringsTheSaveBack()
    {
        StartGame();
        Save.Gold = 50;
        Step();
        var dump = SaveController.GetDump();

        ResetWorld();
        // The dump has to go in between the reset and the start, because the start is what reads
        // the store.
        SaveController.LoadDump(dump);
        StartGame();

        Assert.Equal(50, Save.Gold);
    }

    /// <summary>
    /// A race swaps only the items of the other side, and the number at the end of the id stays, as
    /// Sentinel_2 to Warcryer_2 shows. Gold and an unselected race change nothing. Each row is also
    /// run backwards.
    /// </summary>
    [Theory]
    [InlineData(StartingRaceHelper.Race.Elves, "Berserker_0", "Bladedancer_0")]
    [InlineData(StartingRaceHelper.Race.Humans, "OrcTowerPart_1", "HumanTowerPart_1")]
    [InlineData(StartingRaceHelper.Race.Humans, "Sentinel_2", "Warcryer_2")]
    [InlineData(StartingRaceHelper.Race.Elves, "Gold_0", "Gold_0")]
    [InlineData(StartingRaceHelper.Race.Unselected, "Berserker_0", "Berserker_0")]
    public void StartingItemsFollowTheChosenRaceAndBack(StartingRaceHelper.Race race, string authored, string given)
    {
        // No game is started here, so there is no current location, and the calls below pass
        // ignoreLocation.
        Game.MergeGameModel = new MergeGameModel { StartingRace = race };

        Assert.Equal(given, StartingRaceHelper.ChangeStartingItemId(authored, ignoreLocation: true));
        Assert.Equal(authored, StartingRaceHelper.RevertStartingItemId(given, ignoreLocation: true));
    }

    [Theory]
    [InlineData(GameData.LocationId.kingdom, "Bladedancer_0")]
    [InlineData(GameData.LocationId.arena, "Berserker_0")]
    [InlineData(GameData.LocationId.pve3, "Berserker_0")]
    public void OnlyTheOpeningBoardsSwapTheRacesItems(string location, string given)
    {
        StartGame(StartingRaceHelper.Race.Elves);
        // Only the current location is set and no board is entered, since the swap depends on
        // nothing more. The kingdom swaps, the arena and pve3 do not, and turning back gives
        // Berserker_0 in all three.
        Game.LocationController.CurrentLocation = GameData.Locations.Find(location)!;

        Assert.Equal(given, StartingRaceHelper.ChangeStartingItemId("Berserker_0"));
        Assert.Equal("Berserker_0", StartingRaceHelper.RevertStartingItemId(given));
    }

    private static MergeGameModel SampleSave()
    {
        var camp = new LocationModel("base");
        // One item carries a chest, a hero and a trash chest at once, so that the keys of each
        // part can be found under items[0].
        camp.AddItem(new MergeItemModel { id = "Chest", chest = new(), hero = new(), trashChest = new() });
        camp.AddZone(new ZoneModel());
        camp.SetPerk(1, "perk_vigor");
        camp.AddHeroArtifact(new HeroArtifactModel());
        camp.SetHeroPositions([new HeroPositionModel()]);
        // Each list that the key test looks into at [0] needs an entry here, or its path would
        // lead to nothing.
        camp.shopsModel.CreateShop(GameData.ShopType.Heroes);
        var root = new MergeGameModel();
        root.AddLocation("base", camp);
        return root;
    }
}
