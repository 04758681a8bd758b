/*
 * Checks that preferences outlive a restart, a damaged file, a failing write and a folder that
 * cannot be used. Each test case works in a temporary folder of its own, which the constructor
 * opens and Dispose deletes. Save stores a text under the key "save" and flushes it; Reopen resets
 * the world and opens the same folder again, so that what follows was read from the disk. Two
 * saves in a row leave the later one in preferences.dat and the earlier one in its .previous
 * neighbour, and the tests of damage depend on that pair.
 */
namespace Engine.Tests;

public sealed class PreferenceTests : SceneTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    public PreferenceTests() => DataFolder.Open(folder);

    private string SaveFile => Path.Combine(folder, "preferences.dat");

    public override void Dispose()
    {
        // The base class cleans up before the folder goes, because Windows can refuse to delete a
        // folder while files in it are open.
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ValuesKeepTheirKindAndTextAcrossARestart()
    {
        // These look like a date, a number and JSON with a line break, or hold nothing, and must
        // come back as the same strings.
        string[] texts = ["2026-01-02T03:04:05Z", "7", "{\"a\":\"Größe\\n\"}\n", ""];
        Array.ForEach(texts, text => Preferences.SetString("key " + text, text));
        Preferences.SetInt("speed", 4);
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");

        Reopen();

        Assert.All(texts, text => Assert.Equal(text, Preferences.GetString("key " + text, "absent")));
        // "key 7" holds the string "7", so asking for it as a number gives the fallback -1 and not
        // 7.
        Assert.Equal((4, -1, false), (Preferences.GetInt("speed"), Preferences.GetInt("key 7", -1), Preferences.HasKey("gone")));
    }

    /// <summary>No version of the game writes a number past 32 bits: it costs its own key, and the rest of the file loads.</summary>
    [Fact]
    public void ANumberPastThirtyTwoBitsCostsOnlyItsKey()
    {
        Save("good");
        // Restore takes values that SetInt could not be given: 1L << 40 is 1099511627776, and the
        // decimal has twenty digits, too many even for 64 bits.
        Preferences.Restore(Preferences.Snapshot().SetItem("speed", 1L << 40).SetItem("far", 99999999999999999999m));
        Preferences.Flush();

        Reopen();

        Assert.Equal(("good", -1, -1), (Preferences.GetString("save"), Preferences.GetInt("speed", -1), Preferences.GetInt("far", -1)));
        Assert.Equal("1099511627776", Preferences.GetString("speed"));
    }

    [Fact]
    public void AChangeReachesTheDiskByItself()
    {
        Preferences.SetString("save", "unasked");
        Step();

        // Nothing was flushed and the wait steps no frames, so the single Step above must be
        // enough to bring the write about.
        AwaitOnDisk("unasked");
    }

    [Fact]
    public void AWriteCutShortLeavesTheLastSave()
    {
        Save("whole");
        // The first 40 bytes of a good file imitate a write that broke off. The range throws if
        // the good file is shorter than that.
        File.WriteAllBytes(SaveFile + ".new", File.ReadAllBytes(SaveFile)[..40]);

        Reopen();
        Assert.Equal("whole", Preferences.GetString("save"));

        Save("later");
        Reopen();
        Assert.Equal("later", Preferences.GetString("save"));
    }

    /// <summary>
    /// The first case keeps length and punctuation, so only the content betrays the damage. The
    /// second loses its closing braces, and the nulls stand for an empty file.
    /// </summary>
    [Theory]
    [InlineData("newer", "nuwer")]
    [InlineData("}", "")]
    [InlineData(null, null)]
    public void ADamagedFileIsSetAsideAndThePreviousOneLoaded(string? part, string? damage)
    {
        Save("older");
        Save("newer");
        var damaged = part == null ? "" : File.ReadAllText(SaveFile).Replace(part, damage);
        File.WriteAllText(SaveFile, damaged);

        Reopen();

        Assert.Equal("older", Preferences.GetString("save"));
        ExpectError("preferences.dat is unreadable");
        Save("afterwards");
        Assert.Equal(damaged, File.ReadAllText(SaveFile + ".unreadable-1"));
        Assert.Contains("is unreadable", File.ReadAllText(DataFolder.PathOf("errors.log")));
    }

    [Theory]
    [InlineData("refused", "preferences.dat is unreadable (refused)")]
    [InlineData("newer", "saved by a newer version")]
    public void AFileThatTheGameCannotUseIsNeverLoadedNorPushesTheLastGoodOneOut(string problem, string logged)
    {
        Save("good");
        Preferences.SetString("save", problem);
        Preferences.Restore(Preferences.Snapshot().SetItem("number", 1));
        Preferences.Flush();
        var written = File.ReadAllBytes(SaveFile);

        // The check also passes judgement on the previous file, whose "good" matches neither case
        // and is returned unchanged.
        Reopen(values =>
        {
            if (values["save"] is "refused")
                throw new InvalidDataException("refused");
            if (values["save"] is "newer")
                throw new NewerVersionException("made later");
            return values;
        });
        Assert.Equal("good", Preferences.GetString("save"));
        ExpectError(logged);
        Save("played on");
        Save("and on");

        // A newer file stays in place, so neither later save reaches the disk and .previous
        // remains "good". A refused file moves aside, so the second save pushes "played on" into
        // .previous.
        var kept = problem == "newer" ? SaveFile : SaveFile + ".unreadable-1";
        Assert.Equal(written, File.ReadAllBytes(kept));
        Assert.Equal(problem == "newer" ? "good" : "played on", ReadAll(SaveFile + ".previous"));
        Assert.True(StorageNotices.TryTake(out var notice));
        Assert.Equal(problem == "newer" ? StorageNotice.NewerSaveKept : StorageNotice.SaveSetAside, notice);
    }

    [Fact]
    public void TheFileIsCheckedBesideTheGameWhichWaitsForTheVerdictBeforeItWritesAnything()
    {
        Save("good");
        Save("refused");
        var written = File.ReadAllBytes(SaveFile);
        using var verdict = new ManualResetEventSlim();
        using var opened = new ManualResetEventSlim();

        // Given after the folder is open, or after a while if opening it waits for the check.
        _ = Task.Run(() =>
        {
            opened.Wait(TimeSpan.FromSeconds(5));
            verdict.Set();
        });
        Reopen(values =>
        {
            verdict.Wait();
            return values["save"] is "refused" ? throw new InvalidDataException("refused") : values;
        });
        // Read before the verdict can be given, so it is false only if opening did not wait for
        // the check. Save below then has to wait, or it would write over the refused file.
        var loadedAtOnce = Preferences.IsLoaded;
        opened.Set();
        Save("played on");

        Assert.False(loadedAtOnce);
        Assert.Equal(written, File.ReadAllBytes(SaveFile + ".unreadable-1"));
        Assert.Equal(("played on", "good"), (ReadAll(SaveFile), ReadAll(SaveFile + ".previous")));
        ExpectError("preferences.dat is unreadable (refused)");
    }

    [Fact]
    public void AFailedWriteIsLoggedAndRetried()
    {
        Save("good");
        // A folder in the place of the .new file makes the write fail until it is deleted.
        var obstruction = Directory.CreateDirectory(SaveFile + ".new");
        Preferences.SetString("save", "delayed");

        Assert.True(SpinWait.SpinUntil(() => { Step(); return Logged.Count > 0; }, TimeSpan.FromSeconds(30)));
        ExpectError("Could not save");
        AwaitOnDisk("good");

        obstruction.Delete();
        // No new value is set and no frame is stepped here, so the retry has to come by itself.
        AwaitOnDisk("delayed");
        Assert.True(SpinWait.SpinUntil(() => StorageNotices.TryTake(out var notice) && notice == StorageNotice.SavingAgain, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AFolderThatIsTakenOrUnusableIsRefused()
    {
        Save("good");
        DataFolder.Close();

        // An exclusive handle on the lock file plays the other running copy; the folder had to be
        // closed first for this handle to be granted.
        using (File.Open(Path.Combine(folder, "lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.StartsWith("Another copy", Assert.Throws<StartupException>(() => DataFolder.Open(folder)).Message);
        Assert.StartsWith("Cannot write", Assert.Throws<StartupException>(() => DataFolder.Open(SaveFile)).Message);

        // No folder is open after the two refusals, so this value must not replace "good" on the
        // disk.
        Save("from the refused copy");
        AwaitOnDisk("good");
    }

    private static void Save(string text)
    {
        Preferences.SetString("save", text);
        Preferences.Flush();
    }

    private void Reopen(PreferenceCheck? check = null)
    {
        ResetWorld();
        DataFolder.Open(folder, check);
    }

    /// <summary>
    /// Takes the text between the quote after "save": and the next quote. It throws if the key is
    /// missing, and a text with an escaped quote would be cut short.
    /// </summary>
    private static string ReadAll(string file) => File.ReadAllText(file).Split("\"save\": \"")[1].Split('"')[0];

    private void AwaitOnDisk(string text) =>
        Assert.True(SpinWait.SpinUntil(() => File.Exists(SaveFile) && ReadSaveFile().Contains(text), TimeSpan.FromSeconds(30)));

    private string ReadSaveFile()
    {
        // Sharing for writing and deletion lets the game replace the file while the test is
        // polling it.
        using var reader = new StreamReader(File.Open(SaveFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
