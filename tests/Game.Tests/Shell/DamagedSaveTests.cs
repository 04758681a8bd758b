/*
 * Starts the game on a good save, damages what is stored, starts again from the same folder and
 * checks what survives. Most tests go through Preferences: flush the good state, restore a changed
 * snapshot, flush again, so the store itself writes the damaged file. The test with oversized
 * entries edits the file's text instead and must compute the checksum itself. Open stands for a
 * restart, so a value asserted after it has come from disk.
 */
using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using static GameTests.Shell.StoredGame;

namespace GameTests.Shell;

/// <summary>Hand-made save files with a correct checksum, started through the real data folder.</summary>
public sealed class DamagedSaveTests : GameTest
{
    /// <summary>
    /// Each function gets all the stored values, not only the game record, and its key doubles as
    /// the theory's case name, so a new entry here is a new test case. The cut to 500 characters
    /// needs a longer record, or the range throws.
    /// </summary>
    private static readonly Dictionary<string, Func<ImmutableDictionary<string, object>, ImmutableDictionary<string, object>>> Damage = new()
    {
        ["locations as a number"] = InGame(game => game["locations"] = 5),
        ["the game record cut in half"] = values => values.SetItem(SaveController.GameKey, ((string)values[SaveController.GameKey])[..500]),
        ["the game record as a number"] = values => values.SetItem(SaveController.GameKey, 5),
        ["a newer version"] = values => values.SetItem("saveVersionInt", 37),
        ["nothing at all"] = values => values.Clear(),
        ["no game record"] = values => values.Remove(SaveController.GameKey),
        ["an empty game record"] = values => values.SetItem(SaveController.GameKey, ""),
        ["a game record of null"] = values => values.SetItem(SaveController.GameKey, "null"),
        ["a game record with nothing in it"] = values => values.SetItem(SaveController.GameKey, "{}"),
        ["a game record of unknown keys"] = values => values.SetItem(SaveController.GameKey, "{\"cash\": 5}"),
    };

    private readonly string folder = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    private string SaveFile => Path.Combine(folder, "preferences.dat");

    public static TheoryData<string> Shapes => [.. Damage.Keys];

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ASaveThatTheGameCannotStartFromIsSetAsideAndTheOneBeforeItLoaded(string shape)
    {
        // A newer version's file must stay in place byte for byte, while any other damaged file
        // moves to ".unreadable-1".
        var newer = shape == "a newer version";
        Open();
        StartOnBoard();
        Save.Gold = 1234;
        Step();
        // This flush puts the good save on disk, so that the damaged write after it leaves an
        // older version holding 1234 to fall back on.
        Preferences.Flush();
        Preferences.Restore(Damage[shape](Preferences.Snapshot()));
        Preferences.Flush();
        var damaged = File.ReadAllBytes(SaveFile);

        Open();
        StartGame();
        Step();

        Assert.Equal(1234, Save.Gold);
        ExpectError(newer ? "saved by a newer version" : "preferences.dat is unreadable");
        Assert.True(Game.UIManager.IsElementActive("BasePopup"));
        // Tells the two outcomes apart on the next start: after ordinary damage the 1300 is
        // stored, but beside a newer version's file nothing is written, so 1234 comes back.
        Save.Gold = 1300;
        Step();
        Open();
        Assert.Equal(newer ? 1234 : 1300, SaveController.ReadRoot(Preferences.GetString(SaveController.GameKey)).Gold);
        Assert.Equal(damaged, File.ReadAllBytes(newer ? SaveFile : SaveFile + ".unreadable-1"));
        if (newer)
            ExpectError("saved by a newer version");
    }

    [Theory]
    [InlineData("{\"ccpaAccepted\": tru")]
    [InlineData("{\"eventsQueue\": null, \"ccpaAccepted\": true}")]
    [InlineData("[]")]
    [InlineData(5)]
    public void ABrokenConsentRecordIsAskedAgainAndTheRestOfTheSaveLoads(object record)
    {
        Open();
        StartOnBoard();
        Save.Gold = 1234;
        Step();
        Preferences.Flush();
        // Only the consent record is replaced; the game record keeps its 1234, which shows that
        // one bad entry does not cost the rest.
        Preferences.Restore(Preferences.Snapshot().SetItem(SaveController.AnalyticsKey, record));
        Preferences.Flush();

        Open();
        LoadScene();
        RunUntil(() => Game.FirebaseSaveModel != null);

        Assert.Equal((1234, false), (Save.Gold, Game.FirebaseSaveModel.CCPAAccepted));
        Assert.False(File.Exists(SaveFile + ".unreadable-1"));
        if (record is string)
            ExpectError("consent record cannot be read");
    }

    [Theory]
    [InlineData("one array of a million numbers")]
    [InlineData("many texts of control characters, each six times as long when written")]
    public void EntriesOutsideTheRecordsFarLargerThanTheGameWritesAreDroppedAndTheSaveLoads(string shape)
    {
        Open();
        StartOnBoard();
        Save.Gold = 1234;
        Step();
        Preferences.Flush();
        var junk = shape.StartsWith("one", StringComparison.Ordinal)
            ? "\"junk\": [" + string.Join(',', Enumerable.Repeat(0, 1_200_000)) + "],"
            : string.Concat(Enumerable.Range(0, 200).Select(number => $"\"junk{number}\": \"{new string('\u0001', 30_000)}\","));
        // The file opens with the SHA-256 of the rest as 64 hex digits. They are cut off, the junk
        // goes in right after the opening brace with a trailing comma to join the old entries, and
        // the new hash covers the leading line break too.
        var text = File.ReadAllText(SaveFile)[64..];
        var body = "\n{" + junk + text[(text.IndexOf('{') + 1)..];
        File.WriteAllText(SaveFile, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body))) + body);

        Open();
        StartOnBoard();
        Save.Gold = 1300;
        Step();
        Open();

        ExpectError("far more than the game stores outside its records");
        Assert.Equal(1300, SaveController.ReadRoot(Preferences.GetString(SaveController.GameKey)).Gold);
        Assert.DoesNotContain(Preferences.Snapshot().Keys, key => key.StartsWith("junk", StringComparison.Ordinal));
        Assert.False(File.Exists(SaveFile + ".unreadable-1"));
        // Under 1 MiB, the rewritten file cannot still hold the junk.
        Assert.InRange(new FileInfo(SaveFile).Length, 1, 1 << 20);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(3)]
    public void AZoomLevelThatTheCameraLacksOpensTheBoardAtTheDefaultOne(int level)
    {
        Open();
        StartOnBoard();
        Save.Gold = 1234;
        Step();
        Preferences.Flush();
        // InGame returns a function over the stored values, applied at once to the snapshot. Both
        // levels must come back as 1, with the gold untouched.
        Preferences.Restore(InGame(game => game["locations"]!["dungeon1"]!["CameraZoomLevel"] = level)(Preferences.Snapshot()));
        Preferences.Flush();

        Open();
        StartOnBoard();
        Step();

        Assert.Equal((1234, 1), (Save.Gold, Game.LocationController.LocationModel.CameraZoomLevel));
    }

    private void Open()
    {
        // The world is reset before the folder is opened, so nothing held in memory can pass for
        // loaded data.
        ResetWorld();
        OpenFolder(folder);
    }
}
