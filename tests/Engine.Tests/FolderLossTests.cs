/*
 * Plays through the loss of the data folder while the game runs. The constructor opens the folder;
 * a test saves through Preferences, damages the disk behind the game's back, and lets the next
 * save, frame or Close notice it. The outcome is then read from three places: the notice for the
 * player, the logged error, and the save found after Reopen. The tests on locking use the flock
 * tool as the second copy of the game.
 */
using System.Diagnostics;

namespace Engine.Tests;

/// <summary>What becomes of the save when a cleaner, a synced folder or the player takes the data folder away during play.</summary>
public sealed class FolderLossTests : SceneTest
{
    /// <summary>
    /// Keyed by name so that the theory's data stays plain strings and booleans. Each entry holds
    /// the damage, the notice expected after a further save, and a piece of the message expected in
    /// the log.
    /// </summary>
    private static readonly Dictionary<string, (Action<string> Loss, StorageNotice Notice, string Logged)> Losses = new()
    {
        ["the folder deleted"] = (folder => Directory.Delete(folder, recursive: true), StorageNotice.FolderMadeAgain, "was gone while the game ran"),
        ["the save deleted"] = (folder => File.Delete(Path.Combine(folder, "preferences.dat")), StorageNotice.SaveWrittenAgain, "preferences.dat was gone"),
        ["a file in the folder's place"] = (folder =>
        {
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "someone else's");
        }, StorageNotice.FolderMadeAgain, "A file stood in the place of the data folder"),
        ["the folder deleted and made again by someone"] = (folder =>
        {
            // The folder at the path exists again but is a new, empty one, so looking for the path
            // alone would not reveal the loss.
            Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
        }, StorageNotice.FolderMadeAgain, "was gone while the game ran"),
    };

    /// <summary>
    /// The data folder lies one level down, so that it can be deleted or replaced while its
    /// surroundings stay, and what is moved aside beside it is cleaned up too.
    /// </summary>
    private readonly string parent = Directory.CreateTempSubdirectory("quorlan-test-").FullName;

    public FolderLossTests() => DataFolder.Open(Folder);

    /// <summary>
    /// Four losses, each with and without a later change, make eight cases.
    /// </summary>
    public static IEnumerable<object[]> Cases => Losses.Keys.SelectMany(loss => new[] { new object[] { loss, true }, [loss, false] });

    private string Folder => Path.Combine(parent, "Quorlan");

    private string SaveFile => Path.Combine(Folder, "preferences.dat");

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(parent, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatGoesWhileTheGameRunsIsWrittenAgainAtTheNextChangeOrAtQuit(string loss, bool changedAfter)
    {
        Save("before");
        // The two saves differ, so the final reading can tell the latest state from the one before
        // it.
        Save("played");
        Losses[loss].Loss(Folder);

        if (changedAfter)
        {
            Save("played on");
            Assert.True(StorageNotices.TryTake(out var notice));
            Assert.Equal(Losses[loss].Notice, notice);
        }

        // Without a later change, closing is the first chance to write again, from what is still
        // in memory.
        DataFolder.Close();
        ExpectError(Losses[loss].Logged);
        // The log lies in the folder that was lost, so the message must also reach the log of the
        // folder made again.
        Assert.Contains(Losses[loss].Logged, File.ReadAllText(Path.Combine(Folder, "errors.log")), StringComparison.Ordinal);
        // The stranger's file is moved aside under a new name, not overwritten.
        if (loss == "a file in the folder's place")
            Assert.Equal("someone else's", File.ReadAllText(Folder + ".unreadable-1"));

        Reopen();
        Assert.Equal(changedAfter ? "played on" : "played", Preferences.GetString("save"));
        // An ordinary start from the restored folder has nothing to tell the player.
        Assert.False(StorageNotices.TryTake(out _));
    }

    [Fact]
    public void APreviousVersionThatWasLoadedIsWrittenAtQuitWhenTheFolderWentWithIt()
    {
        Save("older");
        Save("newer");
        // Damaging the newest save makes the reopening fall back on the version before it,
        // 'older'.
        File.WriteAllText(SaveFile, "damaged");
        Reopen();
        Assert.Equal("older", Preferences.GetString("save"));
        ExpectError("preferences.dat is unreadable");

        // Nothing has changed since loading, so a rule of writing only after changes would lose
        // 'older', which now exists in memory alone.
        Directory.Delete(Folder, recursive: true);
        DataFolder.Close();

        ExpectError("was gone while the game ran");
        Reopen();
        Assert.Equal("older", Preferences.GetString("save"));
    }

    [Fact]
    public void AFolderThatGoesTwiceSaysSoInTheLogItIsMadeWithTheSecondTime()
    {
        foreach (var time in new[] { "once", "twice" })
        {
            Save(time);
            Directory.Delete(Folder, recursive: true);
            Save(time + " more");
        }

        // The log of the first loss was deleted with the folder the second time, so this text can
        // only come from the second loss.
        Assert.Contains("was gone while the game ran", File.ReadAllText(Path.Combine(Folder, "errors.log")), StringComparison.Ordinal);
        Assert.Equal(2, ExpectError("was gone while the game ran"));
    }

    [Fact]
    public void AFolderThatCannotBeMadeAgainIsNeverCalledKeptAndIsMadeOnceItCanBe()
    {
        Save("played");
        Directory.Delete(parent, recursive: true);
        // With a file where the parent was, no folder can be created beneath that path.
        File.WriteAllText(parent, "in the way of the folder's parent");

        Preferences.SetString("save", "played on");
        // There is no Flush here: frames are stepped until the failure is reported. TryTake
        // removes what it returns, so any other notice met on the way is passed over.
        Assert.True(SpinWait.SpinUntil(() => { Step(); return StorageNotices.TryTake(out var notice) && notice == StorageNotice.NothingSavedOnDisk; }, TimeSpan.FromSeconds(30)));
        Step();
        ExpectError("no save is on disk now");

        File.Delete(parent);
        // The value is not set again, so the pending 'played on' has to be written by a later
        // attempt, which must create the parent as well as the folder.
        Assert.True(SpinWait.SpinUntil(() => { Step(); return StorageNotices.TryTake(out var notice) && notice == StorageNotice.FolderMadeAgain; }, TimeSpan.FromSeconds(30)));
        Step();
        ExpectError("it is made again");
        Reopen();
        Assert.Equal("played on", Preferences.GetString("save"));
    }

    [Fact]
    public void AFolderThatAnotherCopyClaimedMeanwhileIsLeftToIt()
    {
        Save("this copy's");
        Directory.Delete(Folder, recursive: true);
        // The lock belongs to the directory that was opened, not to its path, so the new directory
        // is free for another process to claim.
        Directory.CreateDirectory(Folder);
        // With --no-fork, flock turns into sleep instead of starting it as a child, so killing
        // this one process also ends the lock.
        using var other = new Process { StartInfo = new("flock", ["--no-fork", Folder, "sleep", "60"]) };
        other.Start();
        try
        {
            // Start returns before flock has taken its lock, so the test has to wait until the
            // claim shows.
            Assert.True(SpinWait.SpinUntil(() => IsLockedByAnother(Folder), TimeSpan.FromSeconds(10)));
            File.WriteAllText(SaveFile, "the other copy's");

            Preferences.SetString("save", "this copy's, played on");
            Assert.True(SpinWait.SpinUntil(() => { Step(); return StorageNotices.TryTake(out var notice) && notice == StorageNotice.FolderTaken; }, TimeSpan.FromSeconds(30)));
            DataFolder.Close();
            ExpectError("this copy saves nothing more: another copy of the game has made the data folder");
            // Neither the change nor the closing may touch a save that now belongs to the other
            // copy.
            Assert.Equal("the other copy's", File.ReadAllText(SaveFile));
        }
        finally
        {
            other.Kill();
            other.WaitForExit();
        }
    }

    [Fact]
    public void OnlyTheSystemsLockKeepsASecondCopyOutAndItEndsWithTheCopyThatHeldIt()
    {
        var link = Path.Combine(parent, "link");
        Directory.CreateSymbolicLink(link, Folder);

        // A file's absence must not open the way: the claim holds without anything named 'lock' in
        // the folder.
        File.Delete(Path.Combine(Folder, "lock"));
        foreach (var path in new[] { Folder, link })
            Assert.StartsWith("Another copy", Refusal(path), StringComparison.Ordinal);
        // Asked once more, to show that the refused attempts did not loosen the first claim when
        // they ended.
        Assert.StartsWith("Another copy", Refusal(Folder), StringComparison.Ordinal);

        // Gives up this copy's claim, so that the next refusal can only come from the other
        // process.
        DataFolder.Close();
        using var other = new Process { StartInfo = new("flock", ["--no-fork", Folder, "sleep", "60"]) };
        other.Start();
        Assert.True(SpinWait.SpinUntil(() => IsLockedByAnother(Folder), TimeSpan.FromSeconds(10)));
        Assert.StartsWith("Another copy", Assert.Throws<StartupException>(() => DataFolder.Open(link)).Message, StringComparison.Ordinal);
        other.Kill();
        other.WaitForExit();
        // Killed without any chance to clean up, the other process still leaves nothing behind
        // that blocks an opening, here through the link.
        DataFolder.Open(link);
    }

    /// <summary>A second copy, as far as the lock goes: a claim of the same folder by another open of it.</summary>
    private static string Refusal(string path)
    {
        // The lock goes with each separate open of the folder, so a second open conflicts even
        // within one process. A claim that does succeed is released on return.
        using var claim = FolderClaim.Take(path);
        return claim == null ? "Another copy holds it" : "taken";
    }

    private static bool IsLockedByAnother(string folder)
    {
        // With --nonblock, flock fails at once if the lock is held; if it is free, it runs 'true'
        // and exits with 0.
        using var probe = Process.Start(new ProcessStartInfo("flock", ["--nonblock", folder, "true"]))!;
        probe.WaitForExit();
        return probe.ExitCode != 0;
    }

    private static void Save(string text)
    {
        Preferences.SetString("save", text);
        // Flushing makes the save reach the disk at a known point, so a test can damage the folder
        // on the next line.
        Preferences.Flush();
    }

    private void Reopen()
    {
        // The world is reset first, so that what is read afterwards comes from the disk and not
        // from the earlier run's memory.
        ResetWorld();
        DataFolder.Open(Folder);
    }
}
