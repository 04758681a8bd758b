namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log. Only an exception has a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string StackTrace = "");

/// <summary>The game's log. It keeps nothing itself: the host, the crash log and tests listen to <see cref="Message"/>.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Message;

    /// <summary>Entries below this level are dropped.</summary>
    public static LogLevel Threshold { get; set; }

    public static void Info(string text) => Write(new LogEntry(LogLevel.Info, text));

    public static void Warning(string text) => Write(new LogEntry(LogLevel.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    internal static void Reset()
    {
        Message = null;
        Threshold = LogLevel.Info;
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= Threshold)
            Message?.Invoke(entry);
    }
}
