using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using CurrentGame.Save.Repair;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CurrentGame.Save;

/// <summary>
/// The one way from stored text to a game: the shape of the document, then what it refers to and counts, against the design
/// data that the caller hands in. Start-up reads the save once, while the store decides which file to load, and hands that
/// reading to <see cref="LoadGame"/>.
/// </summary>
public sealed partial class SaveController
{
    /// <summary>Keys under which the game keeps records or downloaded tables, which may grow large.</summary>
    private static readonly HashSet<string> RecordKeys =
        [GameKey, AnalyticsKey, "run", "pve_run", "allpve_run", "sss", .. ConfigLoader.admMapping.Values];

    /// <summary>Far above all the settings and marks that the game stores outside its records, together.</summary>
    private const long LargestOtherEntries = 64 << 10;

    /// <summary>Reads a save document and hooks its tree. Only its shape is checked: this is the form for a document to look at.</summary>
    /// <exception cref="InvalidDataException">The text is no save document.</exception>
    public static MergeGameModel ReadRoot(string json) => ReadRoot(json, [], []);

    /// <param name="repairs">Gets a line for each key that was there twice, or in another spelling, and each value given up.</param>
    /// <param name="losses">Gets each value that could not be read, with the entry that held it.</param>
    private static MergeGameModel ReadRoot(string json, List<string> repairs, List<JsonSalvage.Loss> losses)
    {
        try
        {
            var tree = SaveTree.Read(json, repairs);
            if (Readable(tree) is not { } root)
            {
                losses.AddRange(Salvage(tree, repairs));
                root = Readable(tree) ?? throw new JsonException("It holds what no record of the game can be read from.");
            }

            root.Initialize();
            return root;
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The saved game cannot be read: {exception.Message}", exception);
        }
    }

    private static MergeGameModel? Readable(JToken tree)
    {
        try
        {
            var root = FullJson.Read<MergeGameModel>(tree);
            return root is not null && JsonShape.FindFault(root) is null ? root : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// One value of the wrong kind is damage of the entry that holds it, a location, an item, a hero's artifact or a setting,
    /// and not of the whole save: that entry is mended or left out, and kept aside as it was. The map of boards is the one
    /// entry that holds them all, so a save without one is no save to go on from.
    /// </summary>
    private static IReadOnlyList<JsonSalvage.Loss> Salvage(JToken tree, List<string> repairs)
    {
        var losses = JsonSalvage.Mend(tree, typeof(MergeGameModel));
        if (losses.FirstOrDefault(loss => loss.Entry == "locations") is { } boards)
            throw new JsonException($"The entry {boards.Place} {boards.Why}.");
        repairs.AddRange(losses.Take(MostLinesOfLosses).Select(Line));
        if (losses.Count > MostLinesOfLosses)
            repairs.Add($"{losses.Count - MostLinesOfLosses} more values could not be read, and went the same way");
        return losses;
    }

    private static string Line(JsonSalvage.Loss loss) =>
        $"{loss.Place} {loss.Why}; {(loss.LeftOut ? "it is left out" : "it takes the value that it starts with")}";

    /// <summary>How many boards' items were left out because they could not be read: they count as lost to the mending.</summary>
    private static int ItemsLeftOut(IEnumerable<JsonSalvage.Loss> losses) => losses.Count(loss => loss.LeftOut && BoardItem().IsMatch(loss.Place));

    [GeneratedRegex(@"^locations\.[^\[]+\.items\[\d+\]$")]
    private static partial Regex BoardItem();

    /// <summary>Reads a save document as the game will play it: its shape, then its content, which may be mended in place.</summary>
    /// <exception cref="InvalidDataException">The text is no save document, or what it holds cannot be played.</exception>
    public static CheckedGame ReadGame(string json, SaveDesign design) => ReadGame(json, () => design);

    /// <param name="design">Asked for once the document's shape is read.</param>
    private static CheckedGame ReadGame(string json, Func<SaveDesign> design)
    {
        List<string> repairs = [];
        List<JsonSalvage.Loss> losses = [];
        var root = ReadRoot(json, repairs, losses);
        repairs.AddRange(CheckContent(root, design(), ItemsLeftOut(losses)));
        return new CheckedGame(json, root, repairs)
        {
            Originals = repairs.Count > 0 ? [(GameKey, json)] : [],
            Entries = Entries(GameKey, losses),
        };
    }

    /// <summary>
    /// Reads stored preferences as the start-up will, so that a file which the game could not start from is set aside before
    /// anything builds on it. It needs nothing but its arguments, so it may run on any thread.
    /// </summary>
    /// <param name="design">
    /// What the save is checked against, asked for once the save's shape is read: a design that is still being read, as at
    /// start-up, is read meanwhile.
    /// </param>
    /// <returns>The values without the entries that are not carried forward, and the game read from them, for start-up to play.</returns>
    /// <exception cref="NewerVersionException">A newer version of the game wrote them.</exception>
    /// <exception cref="NothingSavedException">They hold no game, or one with nothing in it.</exception>
    /// <exception cref="InvalidDataException">An entry is of the wrong kind, or the game cannot be read from them.</exception>
    public static (ImmutableDictionary<string, object> Values, CheckedGame Game) CheckStored(
        ImmutableDictionary<string, object> values, Func<SaveDesign> design)
    {
        // The version is written again at every start, so one of another kind tells nothing, and costs nothing.
        if (values.GetValueOrDefault(VersionKey) is int version and > (int)FixManager.wipeSaveVersion)
            throw new NewerVersionException($"save version {version}, while this one reads up to {(int)FixManager.wipeSaveVersion}");

        var repeats = values.Where(entry => entry.Key.Contains(PreferenceRepeats.Mark, StringComparison.Ordinal)).ToList();
        values = values.RemoveRange(repeats.Select(entry => entry.Key));
        Entry<string>(values, GameKey);
        values = WithoutOversizeEntries(values);
        var text = Entry<string>(values, GameKey) ?? "";
        if (HoldsNoGame(text))
            throw new NothingSavedException("it holds no saved game", values);

        var game = ReadGame(text, design);
        if (IsBlank(game.Root))
            throw new NothingSavedException("its saved game holds nothing", values);
        List<string> repairs = [.. game.Repairs];
        List<DamagedEntry> entries = [.. game.Entries];
        var checkedValues = CheckRunKeys(values, game.Root, design(), repairs, entries);
        var changedRuns = ((string[])[ArenaManager.RunKey, APveManager.RunsKey])
            .Where(key => !Equals(values.GetValueOrDefault(key), checkedValues.GetValueOrDefault(key)))
            .Select(key => (key, Convert.ToString(values[key], CultureInfo.InvariantCulture) ?? ""));
        foreach (var (key, _) in repeats)
            repairs.Add($"\"{key[..key.IndexOf(PreferenceRepeats.Mark, StringComparison.Ordinal)]}\" was stored more than once; the value with the most in it is played");
        var repeated = repeats.Select(entry => (entry.Key, entry.Value as string ?? Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? ""));
        return (checkedValues, game with { Repairs = repairs, Originals = [.. game.Originals, .. changedRuns, .. repeated], Entries = entries });
    }

    /// <summary>A line in the log for each value given up is plenty; a document of thousands of them says the rest in one.</summary>
    private const int MostLinesOfLosses = 40;

    private static IReadOnlyList<DamagedEntry> Entries(string key, IEnumerable<JsonSalvage.Loss> losses) =>
        [.. losses.GroupBy(loss => loss.Entry).Select(entry => new DamagedEntry($"{key}.{entry.Key}", Line(entry.First()), entry.First().Stored))];

    private static bool HoldsNoGame(string text) => text.Trim() is "" or "null";

    /// <summary>
    /// A game that has nothing of its own: what reading an empty document, one of only unknown keys, or another record of the
    /// game's in the place of the game gives. A game that was played was saved at a time, with its boards.
    /// </summary>
    private static bool IsBlank(MergeGameModel root) => root.Locations.Count == 0 && root.saveTime == default;

    /// <summary>
    /// The game rewrites every entry at each save, so entries that grew far past anything the game stores would grow each file
    /// with them, up to a size that can no longer be read back. Entries that the game keeps records in are kept whole, as their
    /// readers judge them; of the others, settings and marks that take a few bytes each, the largest are dropped until they
    /// take no more, as written, than all of them ever could.
    /// </summary>
    private static ImmutableDictionary<string, object> WithoutOversizeEntries(ImmutableDictionary<string, object> values)
    {
        var others = values.Where(entry => !RecordKeys.Contains(entry.Key))
            .Select(entry => (entry.Key, Size: WrittenSize(entry.Key) + (entry.Value is string text ? WrittenSize(text) : sizeof(int) * 3)))
            .OrderByDescending(entry => entry.Size).ThenBy(entry => entry.Key, StringComparer.Ordinal)
            .ToList();
        var left = others.Sum(entry => entry.Size);
        List<string> dropped = [];
        foreach (var (key, size) in others.TakeWhile(_ => left > LargestOtherEntries))
        {
            dropped.Add(key);
            left -= size;
        }

        if (dropped.Count == 0)
            return values;
        var named = string.Join(", ", dropped.Take(3).Select(key => $"\"{key}\""));
        var more = dropped.Count > 3 ? $" and {dropped.Count - 3} more" : "";
        Log.Error($"The save's entries {named}{more} would take {others.Sum(entry => entry.Size) - left} bytes as written, far more than "
            + "the game stores outside its records. They are not kept.");
        return values.RemoveRange(dropped);
    }

    private static long WrittenSize(string text) => Encoding.UTF8.GetByteCount(JsonConvert.ToString(text));

    private static T? Entry<T>(ImmutableDictionary<string, object> values, string key) => values.GetValueOrDefault(key) switch
    {
        null => default,
        T value => value,
        var other => throw new InvalidDataException($"\"{key}\" holds {other.GetType().Name} where {typeof(T).Name} belongs"),
    };

    /// <summary>
    /// Losing this record only means asking for consent again, so a broken one does not keep the player from the game: it
    /// starts anew, as "not yet asked", and the rest of the save loads.
    /// </summary>
    private static FirebaseSaveModel ReadAnalytics()
    {
        try
        {
            var analytics = FullJson.Read<FirebaseSaveModel>(Preferences.GetString(AnalyticsKey)) ?? new FirebaseSaveModel();
            if (JsonShape.FindFault(analytics) is { } fault)
                throw new JsonException($"The entry {fault.TrimStart('.')}.");
            return analytics;
        }
        catch (JsonException exception)
        {
            Log.Error($"The consent record cannot be read, and starts anew as not yet asked: {exception.Message}");
            return new FirebaseSaveModel();
        }
    }
}

/// <summary>A save game read from its text, with what had to be mended in it to be played.</summary>
public sealed record CheckedGame(string Text, MergeGameModel Root, IReadOnlyList<string> Repairs)
{
    /// <summary>The stored entries, by key, as they were before they were mended: they are kept aside when the game is played.</summary>
    public IReadOnlyList<(string Key, string Text)> Originals { get; init; } = [];

    /// <summary>The entries that held values which could not be read, each once, as they were stored: they are kept aside too.</summary>
    public IReadOnlyList<DamagedEntry> Entries { get; init; } = [];
}

/// <summary>An entry of a stored record that held a value which could not be read.</summary>
/// <param name="Place">Where the entry stands, beginning with the stored key, such as "gameModel.locations.kingdom".</param>
/// <param name="Why">What was wrong with the first of its values, and what became of it.</param>
/// <param name="Stored">The entry as it was stored.</param>
public sealed record DamagedEntry(string Place, string Why, string Stored);
