/*
 * Puts pipes, folders, links, devices and unreadable or oversized data where the game keeps its
 * files, and checks that loading and saving go on without losing a good save. Obstructions maps a
 * readable name to the action that creates the obstacle, and the theories pass only the name. A
 * typical test saves twice, replaces one of the two files, reopens the folder and then compares
 * the loaded value, the logged error, the notice and the files left on the disk. Each test case
 * has its own temporary folder, deleted at the end.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests;

/// <summary>What a damaged disk or a hostile player may leave where the save and its neighbours belong.</summary>
public sealed class SaveFileKindTests : SceneTest
{
    /// <summary>
    /// Needed when the tests run as root, whom permission bits do not keep from reading an ordinary
    /// file.
    /// </summary>
    private const string UnopenableOnLinux = "/sys/bus/pci/rescan";

    /// <summary>
    /// Each action expects a free path: making a pipe, a folder or a link fails where something
    /// already exists.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Obstructions = new()
    {
        ["a pipe"] = MakePipe,
        ["a folder"] = file => Directory.CreateDirectory(file),
        ["a link to a pipe"] = file =>
        {
            // The pipe lies beside the link in the test's folder and is deleted along with it.
            MakePipe(file + "-pipe");
            File.CreateSymbolicLink(file, file + "-pipe");
        },
        ["a link to nothing"] = file => File.CreateSymbolicLink(file, file + "-gone"),
        ["an empty file"] = file => File.WriteAllBytes(file, []),
        ["a device"] = file => File.CreateSymbolicLink(file, "/dev/zero"),
    };

    private readonly string folder = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    public SaveFileKindTests() => DataFolder.Open(folder);

    public static TheoryData<string> Kinds => [.. Obstructions.Keys];

    private string SaveFile => Path.Combine(folder, "preferences.dat");

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhatIsNoFileInTheSavesPlaceIsSetAsideUnopenedAndThePreviousOneLoaded(string kind)
    {
        Save("older");
        Save("newer");
        File.Delete(SaveFile);
        Obstructions[kind](SaveFile);

        Reopen();

        Assert.Equal("older", Preferences.GetString("save"));
        ExpectError("preferences.dat is unreadable");
        Assert.True(StorageNotices.TryTake(out var notice) && notice == StorageNotice.SaveSetAside);
        // Folders and pipes count here as well as files, and the link target is asked so that a
        // link counts whatever it points to.
        Assert.True(Path.Exists(SaveFile + ".unreadable-1") || new FileInfo(SaveFile + ".unreadable-1").LinkTarget != null);
        Save("played on");
        Save("and on");
        // Two further saves prove that the obstacle is out of the way and that the pair of current
        // and previous file forms again.
        Assert.Equal(("and on", "played on"), (ReadAll(SaveFile), ReadAll(SaveFile + ".previous")));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void WhatIsNoFileInThePreviousPlaceIsSetAsideSoThatSavingGoesOn(string kind)
    {
        Save("good");
        // File.Delete does nothing when the file is missing, so this holds whether or not one save
        // has already made a .previous.
        File.Delete(SaveFile + ".previous");
        Obstructions[kind](SaveFile + ".previous");

        Reopen();
        Save("played on");

        Assert.Equal(("played on", "good"), (ReadAll(SaveFile), ReadAll(SaveFile + ".previous")));
        ExpectError("preferences.dat.previous is unreadable");
    }

    [Fact]
    public void APipeInThePlaceOfTheSettingsOrTheErrorLogIsSetAsideUnopened()
    {
        var settings = Path.Combine(folder, "settings.json");
        MakePipe(settings);
        MakePipe(DataFolder.PathOf("errors.log"));

        new SettingsReader([new Setting("cheats", "")]).Read(settings, _ => null, []);
        // Opening a pipe that has nobody at its other end can block, so the logger must notice the
        // pipe before it opens the log.
        Log.Error("logged past the pipe");

        ExpectError("settings.json (it is a pipe, not a file)");
        ExpectError("logged past the pipe");
        Assert.Contains("logged past the pipe", File.ReadAllText(DataFolder.PathOf("errors.log")));
        Assert.True(Path.Exists(settings + ".unreadable-1") && Path.Exists(DataFolder.PathOf("errors.log.unreadable-1")));
        Assert.True(StorageNotices.TryTake(out var notice) && notice == StorageNotice.SettingsSetAside);
    }

    [Fact]
    public void ASaveThatCannotBeOpenedIsLeftAsItIsAndNotWrittenOver()
    {
        Assert.True(File.Exists(UnopenableOnLinux) || !OperatingSystem.IsLinux(), $"{UnopenableOnLinux} is the file that not even root may read");
        Save("older");
        Save("newer");
        File.Move(SaveFile, SaveFile + "-kept");
        // Root reads files whatever their mode, and Windows has no Unix modes, so both get a link;
        // other users get a real copy with its permissions taken away.
        if (Environment.UserName == "root" || OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(SaveFile, UnopenableOnLinux);
        }
        else
        {
            File.Copy(SaveFile + "-kept", SaveFile);
            File.SetUnixFileMode(SaveFile, UnixFileMode.None);
        }

        Reopen();
        Assert.Equal("older", Preferences.GetString("save"));
        Save("played on");
        DataFolder.Close();

        ExpectError("preferences.dat cannot be read");
        Assert.True(StorageNotices.TryTake(out var notice) && notice == StorageNotice.SaveReadFailed);
        Assert.False(Path.Exists(SaveFile + ".unreadable-1"));
        // "played on" was flushed and the folder closed, yet .previous still has the older save:
        // nothing is written while the state of the current file is unknown.
        Assert.Equal("older", ReadAll(SaveFile + ".previous"));
        Assert.True(File.Exists(SaveFile) || new FileInfo(SaveFile).LinkTarget != null);
    }

    [Fact]
    public void AFileThatHoldsNothingNeverPushesAnOlderOneOut()
    {
        // The exception carries the values along, so a file without a save can still be loaded
        // when there is no better one.
        PreferenceCheck check = values => values.ContainsKey("save") ? values : throw new NothingSavedException("it holds no save", values);
        Save("good");
        Preferences.DeleteKey("save");
        Preferences.SetInt("speed", 3);
        Preferences.Flush();

        Reopen(check);
        // The speed of 3 belonged to the file that was set aside; the previous version has none,
        // hence 0.
        Assert.Equal(("good", 0), (Preferences.GetString("save"), Preferences.GetInt("speed")));
        ExpectError("preferences.dat is unreadable (it holds no save, while the previous version has one)");

        // The same file is put back with no previous version beside it. Now it is accepted with
        // its speed of 3, and no error is logged.
        File.Delete(SaveFile + ".previous");
        File.Move(SaveFile + ".unreadable-1", SaveFile);
        Reopen(check);
        Assert.Equal(("", 3), (Preferences.GetString("save"), Preferences.GetInt("speed")));
        Save("first");
        Save("second");
        Assert.Equal(("second", "first"), (ReadAll(SaveFile), ReadAll(SaveFile + ".previous")));
        AssertNoErrors();
    }

    [Fact]
    public void ValuesThatWouldGrowPastWhatTheReaderTakesAreNotWritten()
    {
        Save("good");
        var before = File.ReadAllBytes(SaveFile);

        // Each control character takes six bytes once escaped, so the text is well within memory and not within the limit.
        Preferences.SetString("name", new string('\u0001', 12_000_000));
        // 12,000,000 characters at six bytes each make 72,000,000 bytes. The attempt has to end in
        // a notice, with the file on the disk untouched.
        Assert.True(SpinWait.SpinUntil(
            () => { Step(); return StorageNotices.TryTake(out var notice) && notice == StorageNotice.SaveTooLarge; }, TimeSpan.FromSeconds(30)));
        Step();

        ExpectError("more than it may");
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        // Once the large value is gone saving works again, and "good" moves to .previous as usual.
        Preferences.DeleteKey("name");
        Save("smaller");
        Assert.Equal(("smaller", "good"), (ReadAll(SaveFile), ReadAll(SaveFile + ".previous")));
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// C# has no octal literals: 0x1A4 is octal 644, read and write for the owner and read for
    /// others. mkfifo returns 0 on success, so a failure stops the test here.
    /// </summary>
    private static void MakePipe(string file) => Assert.Equal(0, MakeFifo(file, 0x1A4));

    private static void Save(string text)
    {
        Preferences.SetString("save", text);
        Preferences.Flush();
    }

    /// <summary>
    /// Cuts out what stands between the quote after "save": and the next one, and throws if the key
    /// is missing.
    /// </summary>
    private static string ReadAll(string file) => File.ReadAllText(file).Split("\"save\": \"")[1].Split('"')[0];

    private void Reopen(PreferenceCheck? check = null)
    {
        ResetWorld();
        DataFolder.Open(folder, check);
    }
}
