using System.Collections.Immutable;

namespace Engine.Storage;

/// <summary>
/// The key-value store that holds the player's options and whole save. It lives in memory, and also on disk once a
/// <see cref="DataFolder"/> is open. Reading a key as the wrong kind gives the fallback.
/// </summary>
/// <remarks>
/// A folder's file is loaded and checked on another thread, while the window opens: the game's check reads the whole save.
/// The first use of the store waits for it, and nothing is written before it is in, so a file that fails the check is set
/// aside before anything could replace it.
/// </remarks>
public static class Preferences
{
    private static readonly Lock Settling = new();
    private static readonly Early<ImmutableDictionary<string, object>> Loading = new();
    private static ImmutableDictionary<string, object> values = ImmutableDictionary<string, object>.Empty;
    private static PreferenceFile? loadingFrom;
    private static PreferenceWriter? writer;
    private static bool changed;

    static Preferences() => Runtime.OnReset(() =>
    {
        Detach();
        values = values.Clear();
    });

    /// <summary>Whether the folder's file is in, so that using the store waits for nothing.</summary>
    public static bool IsLoaded => Volatile.Read(ref loadingFrom) is null || Loading.IsDone;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public static void SetString(string key, string? value) => Become(Values.SetItem(key, value ?? ""));

    public static void SetInt(string key, int value) => Become(Values.SetItem(key, value));

    public static void DeleteKey(string key) => Become(Values.Remove(key));

    public static void DeleteAll() => Become(Values.Clear());

    private static ImmutableDictionary<string, object> Values
    {
        get
        {
            Settle();
            return values;
        }
    }

    /// <summary>Writes to disk before returning. Without it a change gets there within a fraction of a second.</summary>
    public static void Flush()
    {
        Settle();
        HandToWriter();
        writer?.Flush();
    }

    /// <summary>Everything stored, for <see cref="Restore"/>: how a test restarts the game and keeps its save.</summary>
    public static ImmutableDictionary<string, object> Snapshot() => Values;

    public static void Restore(ImmutableDictionary<string, object> snapshot)
    {
        Settle();
        Become(snapshot);
    }

    /// <summary>Begins loading the file on another thread; the store takes it at its first use.</summary>
    internal static void Attach(PreferenceFile file)
    {
        Loading.Begin(file.Load, file);
        Volatile.Write(ref loadingFrom, file);
    }

    /// <summary>A file still being loaded is waited for: its loading may set a damaged file aside, which must not be cut short.</summary>
    internal static void Detach()
    {
        Settle();
        HandToWriter();
        writer?.Dispose();
        writer = null;
    }

    private static void Settle()
    {
        if (Volatile.Read(ref loadingFrom) is null)
            return;

        lock (Settling)
        {
            if (loadingFrom is not { } file)
                return;
            values = Loading.Take(file.Load, file);
            writer = new PreferenceWriter(file, values);
            Volatile.Write(ref loadingFrom, null);
        }
    }

    private static void Become(ImmutableDictionary<string, object> next)
    {
        if (next == values)
            return;

        values = next;
        if (changed || writer == null)
            return;

        // Waiting for the next frame makes the keys that one frame changes reach the disk together or not at all.
        changed = true;
        MainThread.Post(HandToWriter);
    }

    private static void HandToWriter()
    {
        if (changed)
            writer?.WriteSoon(values);
        changed = false;
    }
}
