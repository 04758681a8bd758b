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
    private bool failing;

    public PreferenceWriter(PreferenceFile file)
    {
        this.file = file;
        thread = new Thread(Run) { Name = "Preferences", IsBackground = true };
        thread.Start();
    }

    public void WriteSoon(ImmutableDictionary<string, object> values)
    {
        Volatile.Write(ref unwritten, values);
        wake.Set();
    }

    public void Flush()
    {
        if (TryWrite() is { } problem)
            Log.Error(problem.Message);
    }

    public void Dispose()
    {
        closing.Set();
        wake.Set();
        thread.Join();
        Flush();
        wake.Dispose();
        closing.Dispose();
    }

    private void Run()
    {
        while (wake.WaitOne() && !closing.Wait(failing ? RetryTime : GatherTime))
        {
            var problem = TryWrite();
            if (problem != null && !failing)
            {
                StorageNotices.Post(problem.Notice);
                MainThread.Post(() => Log.Error(problem.Message));
            }
            else if (problem == null && failing)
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

    /// <returns>What went wrong, or null.</returns>
    private Problem? TryWrite()
    {
        lock (writing)
        {
            if (Volatile.Read(ref unwritten) is not { } values)
                return null;

            try
            {
                file.Write(values);
                Interlocked.CompareExchange(ref unwritten, null, values);
                return null;
            }
            catch (Exception exception) when (DataFolder.IsDiskTrouble(exception))
            {
                return new Problem(
                    DataFolder.TroubleKind(exception),
                    $"Could not save to {file.Path}; the last good save is kept: {exception.Message}");
            }
        }
    }

    private sealed record Problem(StorageNotice Notice, string Message);
}
