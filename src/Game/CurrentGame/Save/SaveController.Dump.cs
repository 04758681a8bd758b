/*
 * Exports a fixed set of stored preferences as indented JSON and writes such JSON back, with one
 * key table driving both directions.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CurrentGame.Save;

public sealed partial class SaveController
{
    /// <summary>
    /// The flag picks the integer or string accessor, so it must match how the key is stored.
    /// </summary>
    private static readonly (string Key, bool IsNumber)[] DumpEntries =
    [
        (VersionKey, true), ("allpve_run", false), (GameKey, false), (AnalyticsKey, false), ("conf_ini", false), ("tutor_lose", true),
        ("run", false), ("sss", false), ("save_fb", false), ("speed", true), ("press_speed", true), ("version", false),
    ];

    /// <summary>The stored values that support needs to look into a broken save.</summary>
    public static string GetDump() =>
        new JObject(DumpEntries.Select(entry =>
            new JProperty(entry.Key, entry.IsNumber ? Preferences.GetInt(entry.Key) : (object)Preferences.GetString(entry.Key))))
            .ToString(Formatting.Indented);

    /// <summary>
    /// Replaces stored values only; the game in memory stays until LoadGame reads them.
    /// </summary>
    public static void LoadDump(string json)
    {
        // Malformed text throws here, before any preference is overwritten.
        var dump = JObject.Parse(json);
        foreach (var (key, isNumber) in DumpEntries)
        {
            // A number absent from the dump is stored as 0.
            if (isNumber)
                Preferences.SetInt(key, dump.Value<int>(key));
            else
                Preferences.SetString(key, dump.Value<string>(key));
        }

        Preferences.Flush();
    }
}
