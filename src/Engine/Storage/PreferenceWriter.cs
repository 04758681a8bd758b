using System.Collections.Immutable;

namespace Engine.Storage;

/// <summary>Writes the newest preferences off the main thread, and keeps trying while the disk refuses.</summary>
internal sealed class PreferenceWriter : IDisposable
{
    private static readonly TimeSpan GatherTime = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan RetryTime = TimeSpan.FromMilliseconds(500);

    private readonly PreferenceFile file;
    private readonly Thread thread;
    private readonly Lock writing = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly ManualResetEventSlim closing = new();
    private ImmutableDictionary<string, object>? unwritten;
    private ImmutableDictionary<string, object> latest;
    private bool failing;

    /// <param name="loaded">What the file held, which is written again at the end if the file goes away meanwhile.</param>
    public PreferenceWriter(PreferenceFile file, ImmutableDictionary<string, object> loaded)
    {
        this.file = file;
        latest = loaded;
        thread = new Thread(Run) { Name = "Preferences", IsBackground = true };
        thread.Start();
    }

    public void WriteSoon(ImmutableDictionary<string, object> values)
    {
        Volatile.Write(ref latest, values);
        Volatile.Write(ref unwritten, values);
        wake.Set();
    }

    public void Flush()
    {
        var (remade, problem) = TryWrite();
        if (remade != null)
        {
            StorageNotices.Post(remade.Notice);
            Log.Error(remade.Message);
        }

        if (problem != null)
            Log.Error(problem.Message);
    }

    public void Dispose()
    {
        closing.Set();
        wake.Set();
        thread.Join();

        // With nothing changed since the last write there is nothing to write, unless the save went from the disk meanwhile.
        if (file.IsGone)
            Interlocked.CompareExchange(ref unwritten, latest, null);
        Flush();
        wake.Dispose();
        closing.Dispose();
    }

    private void Run()
    {
        while (wake.WaitOne() && !closing.Wait(failing ? RetryTime : GatherTime))
        {
            var (remade, problem) = TryWrite();
            if (remade != null)
            {
                StorageNotices.Post(remade.Notice);
                MainThread.Post(() => Log.Error(remade.Message));
            }

            if (problem != null && !failing)
            {
                StorageNotices.Post(problem.Shown);
                MainThread.Post(() => Log.Error(problem.Message));
            }
            else if (problem == null && failing && remade == null)
            {
                StorageNotices.Post(StorageNotice.SavingAgain);
                MainThread.Post(() => Log.Warning($"Saving to {file.Path} works again."));
            }

            failing = problem != null;

            // Values too large to write stay too large: only the next change can bring a write that fits.
            if (failing && problem!.Notice != StorageNotice.SaveTooLarge)
                wake.Set();
        }
    }

    /// <returns>What had to be made again before the write, and what went wrong, each null when nothing did.</returns>
    private (Remade? Remade, Problem? Problem) TryWrite()
    {
        lock (writing)
        {
            if (Volatile.Read(ref unwritten) is not { } values)
                return (null, null);

            try
            {
                var remade = file.Write(values);
                Interlocked.CompareExchange(ref unwritten, null, values);
                return (remade, null);
            }
            catch (Exception exception) when (DataFolder.IsDiskTrouble(exception))
            {
                var kept = File.Exists(file.Path);
                var kind = DataFolder.TroubleKind(exception);
                var consequence = kind == StorageNotice.FolderTaken ? "this copy saves nothing more"
                    : kept ? "the last good save is kept" : "no save is on disk now";
                return (null, new Problem(kind, !kept, $"Could not save to {file.Path}; {consequence}: {exception.Message}"));
            }
        }
    }

    /// <param name="NothingKept">No earlier save stands on disk, so the player's progress is only in the running game.</param>
    private sealed record Problem(StorageNotice Notice, bool NothingKept, string Message)
    {
        /// <summary>What the player is told: every notice of trouble but one says that the last save is kept.</summary>
        public StorageNotice Shown => NothingKept && Notice != StorageNotice.FolderTaken ? StorageNotice.NothingSavedOnDisk : Notice;
    }
}
