using System.Collections.Immutable;

namespace Engine.Storage;

/// <summary>
/// The key-value store that holds the player's options and whole save. It lives in memory, and also on disk once a
/// <see cref="DataFolder"/> is open. Reading a key as the wrong kind gives the fallback.
/// </summary>
public static class Preferences
{
    private static ImmutableDictionary<string, object> values = ImmutableDictionary<string, object>.Empty;
    private static PreferenceWriter? writer;
    private static bool changed;

    static Preferences() => Runtime.OnReset(() =>
    {
        Detach();
        values = values.Clear();
    });

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public static void SetString(string key, string? value) => Become(values.SetItem(key, value ?? ""));

    public static void SetInt(string key, int value) => Become(values.SetItem(key, value));

    public static void DeleteKey(string key) => Become(values.Remove(key));

    public static void DeleteAll() => Become(values.Clear());

    /// <summary>Writes to disk before returning. Without it a change gets there within a fraction of a second.</summary>
    public static void Flush()
    {
        HandToWriter();
        writer?.Flush();
    }

    /// <summary>Everything stored, for <see cref="Restore"/>: how a test restarts the game and keeps its save.</summary>
    public static ImmutableDictionary<string, object> Snapshot() => values;

    public static void Restore(ImmutableDictionary<string, object> snapshot) => Become(snapshot);

    internal static void Attach(PreferenceFile file)
    {
        values = file.Load();
        writer = new PreferenceWriter(file, values);
    }

    internal static void Detach()
    {
        HandToWriter();
        writer?.Dispose();
        writer = null;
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
