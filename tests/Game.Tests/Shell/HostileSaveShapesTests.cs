using System.Runtime.InteropServices;
using CurrentGame.Save.Repair;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static GameTests.Shell.StoredGame;

namespace GameTests.Shell;

/// <summary>
/// Saves that no version of the game could have written, in shapes beyond the out-of-range values: records of the wrong
/// kind, keys that only look like the real ones, numbers written as text or past any range. Each is written over a good save
/// and started twice through the real folder; the player must reach the kingdom and the dungeon with their gold.
/// </summary>
public sealed class HostileSaveShapesTests : GameTest
{
    private const int GoodGold = 1234;

    private const string Unreadable = "is unreadable";
    private const string Mended = "The save was mended";
    private const string KeptWhole = "is kept whole in";

    /// <summary>What is done to the stored game, and what errors.log must say about it.</summary>
    private static readonly Dictionary<string, (Func<string, string> Damage, string Logged)> Rows = new()
    {
        ["the dungeon's record an array"] = (InGame(game => Locations(game)[GameData.LocationId.dungeon1] = new JArray(1, 2)), "holds a list where a record belongs"),
        ["the dungeon's record a string"] = (InGame(game => Locations(game)[GameData.LocationId.dungeon1] = "dungeon"), "holds \"dungeon\" where a record belongs"),
        ["the dungeon's record a number"] = (InGame(game => Locations(game)[GameData.LocationId.dungeon1] = 7), "holds 7 where a record belongs"),
        ["the dungeon's items an object"] = (InGame(game => Dungeon(game)["items"] = new JObject { ["a"] = 1 }), "items holds a record where a list belongs"),
        ["the kingdom under a key with a zero-width space"] = (
            InGame(game => Rename(Locations(game), GameData.LocationId.kingdom, "king\u200bdom\u2060")), "is read as \"kingdom\""),
        ["the kingdom under a key with a Cyrillic o"] = (InGame(game => Rename(Locations(game), GameData.LocationId.kingdom, "kingd\u043em")), Unreadable),
        ["the kingdom under \"kingdom\" and an empty \"Kingdom\""] = (
            InGame(game => Locations(game)["Kingdom"] = new JObject { ["locationId"] = "kingdom", ["items"] = new JArray() }), "are both records of"),
        ["a purse as a float past any int"] = (InGame(game => Dungeon(game)["gold"] = 1e20), "gold holds 1E+20 where a whole number belongs"),
        ["a negative count of free items"] = (InGame(game => Dungeon(game)["freeItemsValue"] = int.MinValue), "freeItemsValue was -2147483648"),
        ["an item's uid as a fraction"] = (InGame(game => Items(game)[0]!["itemUid"] = 1.5), "was taken"),
        ["every item's uid there twice, the first made up"] = (
            text => text.Replace("\"itemUid\":", "\"itemUid\":-5,\"itemUid\":", StringComparison.Ordinal), "\"itemUid\" was there 2 times"),
        ["a 1 MB item name"] = (InGame(game => Items(game).Add(new JObject { ["id"] = new string('x', 1 << 20), ["itemUid"] = 6000 })), "dropped: the item"),
        ["10,000 made-up locations"] = (InGame(game =>
        {
            foreach (var index in Enumerable.Range(0, 10_000))
                Locations(game)[$"place{index}"] = new JObject { ["locationId"] = $"place{index}" };
        }), "there is no such location"),
        ["the game record the dungeon's record instead"] = (InGame(game =>
        {
            var dungeon = Dungeon(game);
            game.RemoveAll();
            foreach (var entry in dungeon.Properties().ToList())
                game.Add(new JProperty(entry.Name, entry.Value));
        }), Unreadable),
        ["a location key that climbs out of the kept folder"] = (InGame(game => Locations(game)["../../x"] = Dungeon(game).DeepClone()), "there is no such location"),
        ["a location key of 300 letters and a device name"] = (
            InGame(game => Locations(game)[new string('k', 300) + ":con"] = Dungeon(game).DeepClone()), "there is no such location"),
    };

    /// <summary>What stands where the kept folder belongs, made before the game starts; and what errors.log must say.</summary>
    private static readonly Dictionary<string, (Action<string> Make, string Logged)> KeptFolders = new()
    {
        ["a file"] = (kept => File.WriteAllText(kept, "not a folder"), "so what the save held is kept whole in"),
        ["a link to a folder of the player's own files"] = (kept =>
        {
            var own = Directory.CreateDirectory(kept + "-own").FullName;
            foreach (var index in Enumerable.Range(0, KeptAside.MostFiles + 5))
                File.WriteAllText(Path.Combine(own, $"notes-{index}.json"), "{}");
            Directory.CreateSymbolicLink(kept, own);
        }, KeptWhole),
    };

    /// <summary>Lists and records longer than anything the game writes, as a tool gone wrong could write them, near the largest file the store reads.</summary>
    private static readonly Dictionary<string, Func<string, string>> HugeRows = new()
    {
        ["400,000 coins in the kingdom"] = Huge(game => (JObject)Locations(game)[GameData.LocationId.kingdom]!, "items", index =>
            $"{{\"id\":\"Gold_1\",\"itemUid\":{10_000 + index},\"_position\":{{\"x\":{index % 40},\"y\":{index / 40 % 40}}}}}"),
        ["400,000 made-up locations"] = Huge(game => game, "locations", index =>
            $"\"place{index}\":{{\"locationId\":\"place{index}\"}}"),
    };

    private readonly string folder = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    public static TheoryData<string> Cases => [.. Rows.Keys];

    public static TheoryData<string> HugeCases => [.. HugeRows.Keys];

    public static TheoryData<string> Folders => [.. KeptFolders.Keys];

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AHostileShapeLeavesPlayableBoardsAndTheGold(string row)
    {
        var (damage, logged) = Rows[row];
        Install(damage);

        for (var start = 0; start < 2; start++)
        {
            Logged.Clear();
            StartAndVisit();
            if (start == 0)
                ExpectRepairs(logged);
            AssertNoErrors();
        }

        var kept = Path.Combine(folder, KeptAside.FolderName);
        var outside = Directory.GetParent(folder)!.FullName;
        Assert.True(!Directory.Exists(kept) || Directory.GetFileSystemEntries(kept).All(file => Path.GetDirectoryName(file) == kept));
        Assert.Empty(Directory.GetFileSystemEntries(outside, "x"));
        Assert.All(Directory.GetDirectories(folder), directory => Assert.Equal(kept, directory));
    }

    /// <summary>
    /// A list of hundreds of thousands costs no more than the reading of its text: the game is on its boards in about the time
    /// a good save takes, the boards hold what they can, and the save as it was is kept whole. Reading every entry took
    /// tens of seconds and gigabytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(HugeCases))]
    public void AHugeListIsPassedOverAtLoadAndTheBoardsStayPlayable(string row)
    {
        Install(HugeRows[row]);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        ResetWorld();
        OpenFolder(folder);
        _ = Preferences.Snapshot();
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"The check of the save took {clock.Elapsed}.");

        StartAndVisit();
        ExpectError("far more than the game ever writes");
        foreach (var repair in (string[])[Mended + ":", KeptWhole, "were saved where they cannot stand", "lacked what its map places"])
        {
            if (Logged.Any(entry => entry.Level == LogLevel.Error && entry.Text.Contains(repair, StringComparison.Ordinal)))
                ExpectError(repair);
        }

        AssertNoErrors();
        StartAndVisit();
        AssertNoErrors();
        Assert.InRange(Save.Locations.Count, 1, SaveTree.MostEntries);
    }

    /// <summary>
    /// The kept folder is the player's disk too: whatever stands there, the game starts with its progress, says whether the
    /// record was kept, and lets go of nothing but its own kept files.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void WhateverStandsWhereTheKeptFolderBelongsThePlayerGoesOnAndNothingOfTheirsGoes(string row)
    {
        var (make, logged) = KeptFolders[row];
        Install(InGame(game => Locations(game)["atlantis"] = Dungeon(game).DeepClone()));
        var kept = Path.Combine(folder, KeptAside.FolderName);
        make(kept);
        var before = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Where(File.Exists).ToList();

        StartAndVisit();
        ExpectRepairs(logged);
        AssertNoErrors();
        // A write in flight puts the older save under its name anew, which leaves that name empty for a moment.
        Preferences.Flush();
        Assert.All(before, file => Assert.True(File.Exists(file), file));
        var records = Directory.GetFiles(folder, KeptAside.BesidePrefix + "*.json").Concat(Directory.Exists(kept) ? Directory.GetFiles(kept) : []);
        Assert.Contains(records, file => JObject.Parse(File.ReadAllText(file))["record"]?["locations"]?["atlantis"] is JObject);
    }

    /// <summary>A save that cannot be read, with no older one beside it, is set aside whole, and the log does not promise an older one.</summary>
    [Fact]
    public void AnUnreadableSaveWithoutAnOlderOneIsSetAsideAndTheLogSaysSo()
    {
        Install(InGame(game => game["locations"] = new JArray(1e20)));
        File.Delete(Path.Combine(folder, "preferences.dat.previous"));

        ResetWorld();
        OpenFolder(folder);
        StartGame();
        ExpectError("there is no previous version, so the game starts afresh");
        Assert.Contains("1E+20", File.ReadAllText(Path.Combine(folder, "preferences.dat.unreadable-1")), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A pipe or a folder where the game's event log belongs neither stops the game nor takes the event anywhere else.</summary>
    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public async Task AnEventLogThatIsNoFileLeavesTheGameRunning(string what)
    {
        ResetWorld();
        OpenFolder(folder);
        var path = Path.Combine(folder, CurrentGame.Analytics.AnalyticsService.FileName);
        if (what == "a pipe")
            Assert.Equal(0, MakeFifo(path, 0b110_110_110));
        else
            Directory.CreateDirectory(path);

        var send = Task.Run(() => CurrentGame.Analytics.AnalyticsService.Send(new FirebaseEventModel { eventName = "level_start" }));
        Assert.True(await Task.WhenAny(send, Task.Delay(TimeSpan.FromSeconds(10))) == send, "Recording an event waits for a reader of the pipe that never comes.");
        Assert.Contains(Logged, entry => entry.Text.Contains("level_start was not recorded", StringComparison.Ordinal));
    }

    /// <summary>A folder where the lock file belongs is moved aside whole, and the game starts on its save.</summary>
    [Fact]
    public void AFolderUnderTheLockFilesNameDoesNotKeepTheGameOut()
    {
        Install(text => text);
        var mine = Directory.CreateDirectory(Path.Combine(folder, "lock.mine")).FullName;
        File.Delete(Path.Combine(folder, "lock"));
        File.WriteAllText(Path.Combine(mine, "note.txt"), "mine");
        Directory.Move(mine, Path.Combine(folder, "lock"));

        StartAndVisit();
        Assert.True(File.Exists(Path.Combine(folder, "lock")));
        Assert.Single(Directory.GetFiles(folder, "note.txt", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The line that says why, then what every repair logs besides: a damaged file set aside, or the mended record and the
    /// save before it kept whole.
    /// </summary>
    private void ExpectRepairs(string why)
    {
        ExpectError(why);
        if (why == Unreadable)
            return;
        var more = Logged.Where(entry => entry.Level == LogLevel.Error && !entry.Text.Contains(why, StringComparison.Ordinal)).ToList();
        if (more.Any(entry => entry.Text.StartsWith(Mended + ":", StringComparison.Ordinal)))
            ExpectError(Mended + ":");
        if (!why.Contains(KeptWhole, StringComparison.Ordinal))
            ExpectError(KeptWhole);
    }

    /// <summary>Starts from the folder, then goes to the kingdom and the dungeon, which must be whole, with the good gold.</summary>
    private void StartAndVisit()
    {
        ResetWorld();
        OpenFolder(folder);
        StartGame();
        SkipIntroductions();
        Enter(GameData.LocationId.kingdom);
        Assert.Contains(Game.MergeField.items, item => item.Is(GameData.MergeItemType.dungeon));
        Assert.Contains(Game.MergeField.items, item => item.Is(GameData.MergeItemType.baseEntrance));
        Enter(GameData.LocationId.dungeon1);
        Assert.NotEmpty(Game.MergeField.items);
        Assert.Equal(GoodGold, Save.Gold);
    }

    private static void SkipIntroductions()
    {
        GameSettings.SkipPopups = GameSettings.HideHints = Save.SortTutorialComplete = true;
        (Save.ArenaName, Save.ArenaAvatar) = (Save.ArenaName ?? "Tester", "ram1");
        Game.UIManager.HideElement("BasePopup");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    private static Func<string, string> InGame(Action<JObject> change) => text =>
    {
        var game = JObject.Parse(text);
        change(game);
        return game.ToString(Formatting.None);
    };

    /// <summary>The list or record under the name, with that many entries more at its end, each written by the function.</summary>
    private static Func<string, string> Huge(Func<JObject, JObject> owner, string name, Func<int, string> entry) => text =>
    {
        const string Mark = "(the huge entry)";
        var game = JObject.Parse(text);
        var mark = owner(game)[name] is JObject record ? $"\"{Mark}\":0" : $"\"{Mark}\"";
        if (owner(game)[name] is JObject container)
            container[Mark] = 0;
        else
            ((JArray)owner(game)[name]!).Add(Mark);
        var entries = string.Join(',', Enumerable.Range(0, 400_000).Select(entry));
        return game.ToString(Formatting.None).Replace(mark, entries, StringComparison.Ordinal);
    };

    /// <summary>Makes the good save (gold, a hero wearing an artifact, a visited kingdom) and writes the damaged one over it.</summary>
    private void Install(Func<string, string> damage)
    {
        ResetWorld();
        OpenFolder(folder);
        StartOnBoard();
        MakeProgress(GoodGold);
        Enter(GameData.LocationId.kingdom);
        Step();
        Preferences.Flush();
        var values = Preferences.Snapshot();
        Preferences.Restore(values.SetItem(SaveController.GameKey, damage((string)values[SaveController.GameKey])));
        Preferences.Flush();
    }
}
