using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CurrentGame.Save.Repair;

/// <summary>
/// Reads a save document into a tree before its records are made from it, and settles what a record cannot hold twice. The
/// game reads a record's keys without regard to case, and never writes a key with spaces in it: keys that differ only so
/// name one entry. Where an entry is there more than once, the one with more in it stays, or of two numbers the larger, as
/// the one the player would want; a plain reader would silently take the last. Each such choice is a repair.
/// </summary>
public static partial class SaveTree
{
    /// <summary>As deep as the game's own documents go, with room to spare; deeper is no save.</summary>
    internal const int DeepestLevel = 64;

    /// <summary>
    /// Far more entries than any list or record of a save that the game wrote: its largest board has 529 cells, a hero wears
    /// a few artifacts, and its tables hold a few hundred ids. What lies beyond is passed over unread, so that a list of
    /// millions costs little more than the reading of its text; the save as it was is kept aside whole with the other repairs.
    /// </summary>
    public const int MostEntries = 4_096;

    /// <summary>
    /// A board holds no more items than it has cells, and none of the game's boards has this many (its largest has 529): of a
    /// board's list of items, no more are read. A list of other entries may grow with the design, and keeps the wider bound.
    /// </summary>
    public const int MostItemsOnABoard = 1_024;

    /// <summary>Objects keyed by ids rather than by the names of a record's members: their keys keep their case.</summary>
    private static readonly HashSet<string> Maps = ["locations", "allPurchasedItemsCount"];

    /// <exception cref="JsonException">The text is no JSON document.</exception>
    public static JToken Read(string json, List<string> repairs)
    {
        var surplus = Surplus.Cut(json, DeepestLevel);
        using var reader = new JsonTextReader(new StringReader(surplus?.Text ?? json))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            MaxDepth = DeepestLevel,
        };
        if (!reader.Read())
            throw new JsonException("The document is empty.");
        var tree = new TreeReader(reader, repairs, surplus?.Passed).ReadValue("", isMap: false, Part.Game);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonException($"Text follows the document, at position {reader.LinePosition}.");
        }

        return tree;
    }

    /// <summary>How much a record holds: its values, counted down to the last.</summary>
    public static int Weight(JToken token) => token switch
    {
        JContainer container => 1 + container.Children().Sum(Weight),
        _ => 1,
    };

    /// <summary>Reads the tree from a document, the whole or the one without the surplus that <see cref="Surplus"/> cut out.</summary>
    /// <param name="cutOut">How many entries were cut out of each list or record, by the order in which they begin.</param>
    private sealed class TreeReader(JsonTextReader reader, List<string> repairs, IReadOnlyDictionary<int, int>? cutOut)
    {
        private int containers;

        public JToken ReadValue(string path, bool isMap, Part part)
        {
            while (reader.TokenType == JsonToken.Comment)
                Next(reader);
            switch (reader.TokenType)
            {
                case JsonToken.StartObject:
                    return ReadObject(path, isMap, part);
                case JsonToken.StartArray:
                    var array = new JArray();
                    var passed = PassedBefore();
                    for (Next(reader); reader.TokenType != JsonToken.EndArray; Next(reader))
                    {
                        if (reader.TokenType == JsonToken.Comment)
                            continue;
                        if (array.Count < MostEntriesOf(part))
                            array.Add(ReadValue($"{path}[{array.Count}]", isMap: false, Part.Other));
                        else
                            PassOver(reader, ref passed);
                    }

                    Passed(path, array.Count, passed, repairs);
                    return array;
                default:
                    return JToken.ReadFrom(reader);
            }
        }

        private JObject ReadObject(string path, bool isMap, Part part)
        {
            List<(string Name, JToken Value)> entries = [];
            var passed = PassedBefore();
            for (Next(reader); reader.TokenType != JsonToken.EndObject; Next(reader))
            {
                if (reader.TokenType == JsonToken.Comment)
                    continue;
                var name = (string)reader.Value!;
                Next(reader);
                var where = path.Length == 0 ? name : $"{path}.{name}";
                if (entries.Count < MostEntriesOf(part))
                    entries.Add((name, ReadValue(where, !isMap && Maps.Contains(name), Within(part, name))));
                else
                    PassOver(reader, ref passed);
            }

            Passed(path, entries.Count, passed, repairs);

            var result = new JObject();
            foreach (var group in entries.GroupBy(entry => Canonical(entry.Name, isMap)))
            {
                var kept = group.Count() == 1 ? group.First() : Choose(group.ToList(), path, repairs);
                var name = Spaceless(kept.Name);
                if (name != kept.Name && group.Count() == 1)
                    repairs.Add($"{Place(path, kept.Name)} is read as \"{name}\"");
                result[name] = kept.Value;
            }

            return result;
        }

        /// <summary>Counts the list or record that begins here, and says how many of its entries were cut out before reading.</summary>
        private int PassedBefore() => cutOut?.GetValueOrDefault(containers++) ?? 0;
    }

    /// <summary>Where a list or record stands, as far as it bears on how many of its entries are read.</summary>
    internal enum Part
    {
        Other,
        Game,
        Boards,
        Board,
        BoardItems,
    }

    /// <summary>
    /// What the entry under the key is, by its name as it stands. A name spelt otherwise is read with the wider bound; the
    /// repairs then bound it as any other.
    /// </summary>
    private static Part Within(Part record, ReadOnlySpan<char> key) => record switch
    {
        Part.Game when key.SequenceEqual("locations") => Part.Boards,
        Part.Boards => Part.Board,
        Part.Board when key.SequenceEqual("items") => Part.BoardItems,
        _ => Part.Other,
    };

    private static int MostEntriesOf(Part part) => part == Part.BoardItems ? MostItemsOnABoard : MostEntries;

    private static (string Name, JToken Value) Choose(List<(string Name, JToken Value)> entries, string path, List<string> repairs)
    {
        var kept = entries.Aggregate((best, next) => Richer(next.Value, best.Value) ? next : best);
        var names = string.Join(", ", entries.Select(entry => $"\"{entry.Name}\""));
        repairs.Add($"{Place(path, kept.Name)} was there {entries.Count} times ({names}); the one with the most in it stays, "
            + $"{Weight(kept.Value)} values against {string.Join(", ", entries.Where(entry => entry != kept).Select(entry => Weight(entry.Value)))}");
        return kept;
    }

    /// <summary>A record with more in it, or the larger number; otherwise the later one, as any reader takes.</summary>
    private static bool Richer(JToken next, JToken best) => (next, best) switch
    {
        (JValue { Type: JTokenType.Integer or JTokenType.Float } a, JValue { Type: JTokenType.Integer or JTokenType.Float } b) =>
            a.Value<double>() >= b.Value<double>(),
        _ => Weight(next) >= Weight(best),
    };

    private static string Canonical(string name, bool isMap) =>
        isMap ? Spaceless(name) : Spaceless(name).ToLower(CultureInfo.InvariantCulture);

    /// <summary>The name without its spaces and the marks that show as nothing, such as a zero-width space or a joiner.</summary>
    private static string Spaceless(string name) => name.Any(Unseen) ? new string([.. name.Where(letter => !Unseen(letter))]) : name;

    private static bool Unseen(char letter) => char.IsWhiteSpace(letter) || CharUnicodeInfo.GetUnicodeCategory(letter) == UnicodeCategory.Format;

    private static string Place(string path, string name) => path.Length == 0 ? $"\"{name}\"" : $"{path}.\"{name}\"";

    private static void PassOver(JsonTextReader reader, ref int passed)
    {
        while (reader.TokenType == JsonToken.Comment)
            Next(reader);
        reader.Skip();
        passed++;
    }

    private static void Passed(string path, int read, int passed, List<string> repairs)
    {
        if (passed > 0)
        {
            repairs.Add($"{(path.Length == 0 ? "the document" : path)} held {read + passed} entries, far more than the game ever writes; "
                + $"the first {read} are read and the other {passed} left unread");
        }
    }

    private static void Next(JsonTextReader reader)
    {
        if (!reader.Read())
            throw new JsonException("The document ends in the middle.");
    }
}
