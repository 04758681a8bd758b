/*
 * Checks where settings get their values, how mistakes are reported and what happens to a damaged
 * settings file. Read writes the given text to settings.json and runs a SettingsReader over it
 * with a fixed environment and a command line split at spaces; the tests then look at the four
 * Setting fields, which the reader fills in place. The last test covers the links that the game
 * agrees to open.
 */
namespace Engine.Tests;

public sealed class SettingsTests : SceneTest
{
    private readonly Setting target = new("build-target", "", "stove") { Choices = ["steam", "stove"] };
    private readonly Setting cheats = Setting.Switch("cheats", "");
    private readonly Setting folder = new("data-dir", "");
    private readonly Setting link = new("link", "");

    [Fact]
    public void TheCommandLineBeatsTheEnvironmentWhichBeatsTheFile()
    {
        Read("""{"build-target": "Steam", "data-dir": "file", "link": "file", "cheats": false}""", "--cheats --link=a=b");

        // Each value shows one rule: "Steam" takes the spelling of its choice, the environment
        // beats the file, the link is split at its first equals sign only, and a bare switch
        // overrules false.
        Assert.Equal(("steam", "environment", "a=b", true), (target.Value, folder.Value, link.Value, cheats.IsOn));
    }

    /// <summary>
    /// In the third case --cheats is not swallowed as the value of --data-dir, since it is an
    /// option itself.
    /// </summary>
    [Theory]
    [InlineData("{}", "--colour red", "--colour")]
    [InlineData("{}", "stray", "stray")]
    [InlineData("{}", "--data-dir --cheats", "needs a value")]
    [InlineData("{}", "--build-target toaster", "steam, stove")]
    public void AMistakeIsNamed(string file, string arguments, string expected) =>
        Assert.Contains(expected, Assert.Throws<StartupException>(() => Read(file, arguments)).Message);

    [Theory]
    [InlineData("{\"colour\": 1}", "\"colour\" in")]
    [InlineData("{\"cheats\": true, \"build-target\": \"toaster\"}", "steam, stove")]
    [InlineData("[", "settings.json")]
    public void ADamagedFileIsSetAsideAndTheDefaultsUsed(string file, string expected)
    {
        Read(file, "");

        // The second case has a valid "cheats": true, yet it stays off: one bad entry discards the
        // whole file.
        Assert.Equal(("stove", false), (target.Value, cheats.IsOn));
        ExpectError(expected);
        Assert.Equal(file, File.ReadAllText(DataFolder.PathOf("settings.json.unreadable-1")));
        Assert.False(File.Exists(DataFolder.PathOf("settings.json")));
        Assert.True(StorageNotices.TryTake(out var notice) && notice == StorageNotice.SettingsSetAside);
    }

    [Fact]
    public void ADamagedFileFoundBeforeTheDataFolderOpensIsNamedInItsErrorLog()
    {
        var errors = new List<LogEntry>();
        Log.Message += errors.Add;
        Read("[", "");
        // This removes the handler because two delegates for the same method of the same list are
        // equal.
        Log.Message -= errors.Add;
        var folder = Directory.CreateTempSubdirectory("quorlan-settings-").FullName;

        // The errors were logged before this folder was open, so they reach its log only by being
        // handed over.
        DataFolder.Open(folder, earlierErrors: errors);
        DataFolder.Close();

        Assert.Contains("settings.json.unreadable-1", File.ReadAllText(Path.Combine(folder, "errors.log")));
        ExpectError("settings.json");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ALinkCannotStartALocalProgram()
    {
        App.OpenLink("file:///bin/sh");
        App.OpenLink("/bin/sh");
        App.OpenLink("https://example.org/wiki");

        // Only two errors for three calls: the https address is not refused.
        Assert.Equal(2, ExpectError("Not a web address"));
    }

    private void Read(string fileText, string arguments)
    {
        var file = DataFolder.PathOf("settings.json");
        File.WriteAllText(file, fileText);
        // Only two names are answered, so the other settings see no environment. Arguments cannot
        // contain spaces, and an empty string gives none.
        new SettingsReader([target, cheats, folder, link])
            .Read(file, name => name is "QUORLAN_DATA_DIR" or "QUORLAN_LINK" ? "environment" : null, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
