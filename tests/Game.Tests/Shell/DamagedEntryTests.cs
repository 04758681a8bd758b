using CurrentGame.Save.Repair;
using GameTests.Online;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static GameTests.Shell.StoredGame;
using Values = System.Collections.Immutable.ImmutableDictionary<string, object>;

namespace GameTests.Shell;

/// <summary>
/// A value of the wrong kind at every depth of a rich save: each costs the entry that holds it and nothing more. The rest of
/// the save loads as the good one did, and the entry is found as it was stored in the kept folder, named by the notice.
/// </summary>
public sealed class DamagedEntryTests : RunTest
{
    private const int GoodGold = 1234;

    /// <summary>What becomes of the damaged entry: it is mended in place, left out, or was added by the damage and left out.</summary>
    public enum Fate
    {
        Mended,
        LeftOut,
        Added,
    }

    /// <summary>What is done to the stored game, the entry that holds the damage, and what becomes of that entry.</summary>
    private static readonly Dictionary<string, (Action<JObject> Damage, Func<JObject, JToken?> Entry, Fate Fate)> Rows = new()
    {
        ["the gold past any number"] = (game => game["gold"] = 1e308, game => game["gold"], Fate.Mended),
        ["the gold as a word"] = (game => game["gold"] = "plenty", game => game["gold"], Fate.Mended),
        ["a race beyond the choices"] = (game => game["startingRace"] = 9, game => game["startingRace"], Fate.Mended),
        ["the help record a list"] = (game => game["helpModel"] = new JArray(1), game => game["helpModel"], Fate.Mended),
        ["a music volume as a word"] = (game => game["musicVolume"] = "loud", game => game["musicVolume"], Fate.Mended),
        ["the beginner phase as a record"] = (game => game["secondDungeonComplete"] = new JObject(), game => game["secondDungeonComplete"], Fate.Mended),
        ["a discovered item as a record"] = (game => ((JArray)game["discoveredItems"]!).Add(new JObject()), game => game["discoveredItems"]!.Last, Fate.Added),
        ["a story list as a number"] = (game => game["revealedStories"] = 4, game => game["revealedStories"], Fate.Mended),
        ["the arena run with lives as a list"] = (
            game => game["run"] = new JObject { ["runId"] = "abcdefgh", ["lives"] = new JArray() }, game => game["run"], Fate.Mended),
        ["a PvE run's wins past any int"] = (game => PveRun(game)["wins"] = 1e20, PveRun, Fate.Mended),
        ["a location's purse past any number"] = (game => Dungeon(game)["gold"] = 1e308, Dungeon, Fate.Mended),
        ["a location's items as a record"] = (game => Dungeon(game)["items"] = new JObject { ["a"] = 1 }, Dungeon, Fate.Mended),
        ["a location as null"] = (game => Locations(game)[GameData.LocationId.dungeon1] = null, game => Locations(game)[GameData.LocationId.dungeon1], Fate.LeftOut),
        ["a location's next uid past any int"] = (game => Dungeon(game)["lastItemUid"] = 1e10, Dungeon, Fate.Mended),
        ["a location's id as a list"] = (game => Dungeon(game)["locationId"] = new JArray(), Dungeon, Fate.Mended),
        ["the kingdom's layout version as a word"] = (game => Kingdom(game)["saveVersion"] = "new", Kingdom, Fate.Mended),
        ["a zone's lock as a word"] = (game => Dungeon(game)["zones"]![0]!["unlocked"] = "maybe", game => Dungeon(game)["zones"]![0], Fate.Mended),
        ["a perk's zone as a record"] = (game => Dungeon(game)["perks"]![0]!["zoneIndex"] = new JObject(), game => Dungeon(game)["perks"]![0], Fate.Mended),
        ["an item's cell as a word"] = (game => Coin(game)["_position"] = "here", Coin, Fate.Mended),
        ["an item's uid as a list"] = (game => Coin(game)["itemUid"] = new JArray(true), Coin, Fate.Mended),
        ["an item's uid as true"] = (game => Coin(game)["itemUid"] = true, Coin, Fate.Mended),
        ["an item's id as a record"] = (game => Coin(game)["id"] = new JObject(), Coin, Fate.LeftOut),
        ["a hole in the item list"] = (game => Items(game).Add(JValue.CreateNull()), game => Items(game).Last, Fate.Added),
        ["a hero's part as a number"] = (game => Hero(game)["_hero"] = 5, Hero, Fate.Mended),
        ["a hero's buff as a word"] = (game => Hero(game)["_hero"] = new JObject { ["_hpBuff"] = "strong" }, Hero, Fate.Mended),
        ["an artifact's hero as a record"] = (
            game => ((JArray)Dungeon(game)["heroArtifacts"]!).Add(new JObject { ["itemUid"] = new JObject(), ["artifactId"] = "HpArtifact" }),
            game => Dungeon(game)["heroArtifacts"]!.Last, Fate.Added),
        ["a location's shops as a number"] = (game => Dungeon(game)["shopsModel"] = 5, Dungeon, Fate.Mended),
    };

    /// <summary>The good save, as its file, and the game read from it once started: the same for every row.</summary>
    private static (byte[] File, JObject Loaded)? good;

    private readonly string folder = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    public static TheoryData<string> Cases => [.. Rows.Keys];

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AValueOfTheWrongKindCostsOnlyItsEntryWhichIsKept(string row)
    {
        var (damage, entry, fate) = Rows[row];
        var (file, loaded) = good ??= MakeGoodSave();
        File.WriteAllBytes(Path.Combine(folder, "preferences.dat"), file);
        Open();
        var damaged = InGame(damage)(Preferences.Snapshot());
        Preferences.Restore(damaged);
        Preferences.Flush();

        Open();
        StartGame();
        ExpectError("could not be read as it stood");
        ExpectError("The save was mended");
        ExpectError("is kept whole in");
        Step();
        var notice = Game.UIManager.GetElement<BasePopup>("BasePopup").text!.Text;
        var named = Directory.GetFiles(Path.Combine(folder, KeptAside.FolderName), "*-entry-*").Select(Path.GetFileName).ToList();
        Assert.NotEmpty(named);
        Assert.All(named, name => Assert.Contains(name!, notice, StringComparison.Ordinal));
        var stored = entry(JObject.Parse((string)damaged[SaveController.GameKey]))!;
        var kept = named.Select(name => JObject.Parse(File.ReadAllText(Path.Combine(folder, KeptAside.FolderName, name!)))["record"]!);
        Assert.Contains(kept, record => JToken.DeepEquals(record, stored));

        var before = Without((JObject)loaded.DeepClone(), entry, fate != Fate.Added);
        Assert.Equal(before.ToString(), Without(Played(), entry, fate == Fate.Mended).ToString());

        Game.UIManager.HideElement("BasePopup");
        Visit(GameData.LocationId.dungeon1);
        Step();

        // An item whose cell could not be read stands on the first cell, and moves on if that is not free.
        if (Logged.Any(entry => entry.Text.Contains("saved where they cannot stand", StringComparison.Ordinal)))
            ExpectError("saved where they cannot stand");
        Assert.Contains(Game.MergeField.items, item => item.Is(GameData.MergeItemType.gate));
        Assert.False(Game.LoadingScreenController.InputLocked);
    }

    /// <summary>
    /// Values that the game never writes, at every place of the rich save in turn, a different one at each: damage inside a
    /// board never costs another board or the purse, and damage outside the boards costs none of them. Only the map of the
    /// boards itself, which holds them all, makes the save unreadable.
    /// </summary>
    [Fact]
    public void NoValueAnywhereCostsAnotherBoard()
    {
        var (file, _) = good ??= MakeGoodSave();
        File.WriteAllBytes(Path.Combine(folder, "preferences.dat"), file);
        Open();
        StartGame();
        var design = SaveDesign.OfLoadedTables();
        var tree = JToken.Parse(Preferences.GetString(SaveController.GameKey));
        var before = Boards(SaveController.ReadGame(tree.ToString(Formatting.None), design).Root);
        JToken[] hostile = ["x", new JObject(), new JArray(), 1e308, true, 2147483648L, new JArray(JValue.CreateNull()), JValue.CreateNull()];
        var places = ((JContainer)tree).Descendants().Where(token => token is not JProperty).Select(token => token.Path).Distinct().ToList();
        Assert.InRange(places.Count, 1000, 100_000);

        foreach (var (place, index) in places.Select((place, index) => (place, index)))
        {
            var damaged = tree.DeepClone();
            var value = hostile[index % hostile.Length];
            damaged.SelectToken(place)!.Replace(value.DeepClone());
            var text = damaged.ToString(Formatting.None);
            if (place == "locations")
            {
                if (value is not JObject)
                    Assert.Throws<InvalidDataException>(() => SaveController.ReadGame(text, design));
                continue;
            }

            var read = SaveController.ReadGame(text, design).Root;
            var board = place.StartsWith("locations.", StringComparison.Ordinal) ? place.Split('.', '[')[1] : null;
            var after = Boards(read);
            Assert.All(before.Where(entry => entry.Key != board), entry => Assert.True(after.GetValueOrDefault(entry.Key) == entry.Value, $"{place} = {value}: {entry.Key}"));
            Assert.True(place == "gold" || read.Gold == GoodGold, $"{place} = {value}: gold {read.Gold}");
        }
    }

    private static Dictionary<string, string> Boards(MergeGameModel root) =>
        root.Locations.ToDictionary(entry => entry.Key, entry => FullJson.Write(entry.Value));

    /// <summary>Gold, a hero wearing an artifact, a chosen perk, a kingdom, and a PvE run with a battle won.</summary>
    private (byte[] File, JObject Loaded) MakeGoodSave()
    {
        Open();
        StartOnBoard();
        MakeProgress(GoodGold);
        Record.SetPerk(0, "perk_vigor");
        Enter(GameData.LocationId.kingdom);
        Visit("pve1");
        Fight("W");
        Enter(GameData.LocationId.kingdom);
        Step();
        Preferences.Flush();
        var file = File.ReadAllBytes(Path.Combine(folder, "preferences.dat"));

        Open();
        StartGame();
        return (file, Played());
    }

    /// <summary>
    /// The game as it is played now, without what changes at every start, and without the boards' next uids, which move on
    /// when an item whose uid could not be read is numbered afresh.
    /// </summary>
    private static JObject Played()
    {
        var game = JObject.Parse(FullJson.Write(Save));
        game.Remove("saveTime");
        game.Remove("playtime");
        foreach (var location in Locations(game).Properties())
            ((JObject)location.Value).Remove("lastItemUid");
        return game;
    }

    private static JObject Without(JObject game, Func<JObject, JToken?> entry, bool remove)
    {
        if (remove && entry(game) is { } token)
            (token.Parent is JProperty member ? member : token).Remove();
        return game;
    }

    private void Open()
    {
        ResetWorld();
        OpenFolder(folder);
    }

    private static JObject Hero(JObject game) => (JObject)Items(game).First(item => ((string)item["id"]!).StartsWith("Berserker", StringComparison.Ordinal));

    /// <summary>The first item that is no hero: found by its place, as its id may be what is damaged.</summary>
    private static JObject Coin(JObject game) =>
        (JObject)Items(game).First(item => item["id"] is not JValue { Value: string id } || !id.StartsWith("Berserker", StringComparison.Ordinal));

    private static JObject PveRun(JObject game) => (JObject)game["pveRun"]!["allRuns"]!.First(run => (string)run["runPreffix"]! == "pve1");
}
