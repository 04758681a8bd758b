namespace Engine.Resources;

/// <summary>Reads pictures on another thread, so that the frame which first shows one only has to rasterize it.</summary>
public sealed class ReadAhead : IDisposable
{
    private readonly Thread reader;
    private readonly ManualResetEventSlim mayGoOn = new();
    private volatile bool stopped;

    /// <param name="paths">Pictures and folders of pictures, the most urgent first.</param>
    /// <param name="later">
    /// Pictures and folders read once <paramref name="goOn"/> has completed, or once <see cref="Finish"/> asks for all of them:
    /// those whose reading leaves much behind for the collector, which start-up keeps out of its way.
    /// </param>
    /// <param name="goOn">When the later pictures may be read.</param>
    public ReadAhead(IReadOnlyList<string> paths, IReadOnlyList<string>? later = null, Task? goOn = null)
    {
        goOn?.ContinueWith(_ => mayGoOn.Set(), TaskScheduler.Default);
        if (goOn is null)
            mayGoOn.Set();
        reader = new Thread(() => ReadAll(paths, later ?? [])) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = nameof(ReadAhead) };
        reader.Start();
    }

    /// <summary>Waits until every picture has been read: the benchmark's idle board must not pay for start-up.</summary>
    public void Finish()
    {
        mayGoOn.Set();
        reader.Join();
    }

    /// <summary>Waits for the picture in hand: the process must not end while another thread is drawing.</summary>
    public void Dispose()
    {
        stopped = true;
        mayGoOn.Set();
        reader.Join();
        mayGoOn.Dispose();
    }

    private void ReadAll(IReadOnlyList<string> paths, IReadOnlyList<string> later)
    {
        Read(paths);
        mayGoOn.Wait();
        Read(later);
    }

    private void Read(IReadOnlyList<string> paths)
    {
        foreach (var path in paths.SelectMany(path => Content.List(path).DefaultIfEmpty(path)).TakeWhile(_ => !stopped))
        {
            try
            {
                Content.Sprite(path)?.ReadShapes();
            }
            catch (Exception exception)
            {
                Log.Warning($"Could not read {path} ahead: {exception.Message}");
            }

            // Pictures are read one at a time, and one that the frame is waiting for goes first.
            Thread.Sleep(1);
        }
    }
}
