using System.Globalization;

namespace Engine.Storage;

/// <summary>Appends every logged error, and the exception that ends the process, to a file that a player can send in.</summary>
internal sealed class CrashLog : IDisposable
{
    private const long LargestFile = 1 << 20;

    private readonly string path;
    private readonly Lock writing = new();
    private LogEntry last;
    private bool onStandardError;

    /// <param name="earlier">Errors logged before there was a folder to write them to, such as a damaged settings file.</param>
    public CrashLog(string path, IEnumerable<LogEntry> earlier)
    {
        this.path = path;
        foreach (var entry in earlier)
            Write(entry);
        Log.Message += Write;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    public void Dispose()
    {
        Log.Message -= Write;
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
    }

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) =>
        Write(new LogEntry(LogLevel.Error, "The game crashed.", crash.ExceptionObject.ToString() ?? ""));

    private void Write(LogEntry entry)
    {
        lock (writing)
        {
            // An error that repeats every frame is written once, and once more into a log made anew after the folder went.
            if (entry.Level != LogLevel.Error || (entry == last && File.Exists(path)))
                return;

            last = entry;
            var time = Clock.UtcNow.ToString("u", CultureInfo.InvariantCulture);
            Append($"{time} {entry.Text}\n{entry.StackTrace}".TrimEnd() + "\n");
        }
    }

    private void Append(string text)
    {
        try
        {
            // Appending to a pipe would wait for a reader for good, and stop the game with it.
            if (FileKind.NotAFile(path) is { } other)
            {
                var aside = DataFolder.SetAside(path);
                if (FileKind.NotAFile(path) != null)
                    throw new IOException($"it is {other}, not a file, and {aside}");
                text = $"{path} was {other}, not a file. It is {aside}.\n{text}";
            }

            if (new FileInfo(path) is { Exists: true, Length: > LargestFile })
                File.Move(path, path + ".previous", overwrite: true);
            File.AppendAllText(path, text);
            onStandardError = false;
        }
        catch (Exception exception) when (DataFolder.IsDiskTrouble(exception))
        {
            // The error must go somewhere a player or a developer can find it.
            if (!onStandardError)
                Console.Error.WriteLine($"Could not write to {path} ({exception.Message}), so errors go to standard error until it works again.");
            onStandardError = true;
            Console.Error.Write(text);
        }
    }
}
