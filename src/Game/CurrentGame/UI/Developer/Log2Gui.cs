/*
 * Keeps the latest log lines in a queue and redraws them all at each new one. It listens only
 * while enabled, and hands each entry to the main thread, where the queue and the label are
 * touched.
 */
namespace CurrentGame.UI.Developer;

/// <summary>Shows on screen the latest of what was logged while it was on.</summary>
public sealed class Log2Gui : Component
{
    /// <summary>
    /// Counts queue entries, not messages: an exception takes two, so 20 entries hold at most 10
    /// exceptions.
    /// </summary>
    private const int MaxEntries = 20;

    public Label txt = null!;

    private readonly Queue<string> myLogQueue = new();

    public static void Toggle()
    {
        // Inactive objects are searched too, or a console once switched off could not be found to
        // switch on again.
        if (Scene.Find<Log2Gui>(includeInactive: true) is { } console)
            console.Owner.Active = !console.Owner.Active;
    }

    protected override void OnEnable() => Log.Message += HandleLog;

    protected override void OnDisable() => Log.Message -= HandleLog;

    /// <summary>Any thread may log.</summary>
    private void HandleLog(LogEntry entry) => MainThread.Post(() => Append(entry));

    private void Append(LogEntry entry)
    {
        // A stack trace alone makes an entry an exception, whatever its level.
        var isException = entry.StackTrace.Length > 0;
        var type = isException ? "Exception" : entry.Level == LogLevel.Info ? "Log" : entry.Level.ToString();
        myLogQueue.Enqueue($"[{type}] : {entry.Text}\n");
        if (isException)
            myLogQueue.Enqueue($"<color=red>{entry.StackTrace}</color>\n");
        while (myLogQueue.Count > MaxEntries)
            myLogQueue.Dequeue();
        txt.Text = string.Concat(myLogQueue);
    }
}
