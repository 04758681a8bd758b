using System.Collections.Immutable;
using CurrentGame.Save;
using Newtonsoft.Json.Linq;

namespace SaveStress;

/// <summary>Damages the inside of a save as a bad disk, a bad tool or a bad version could, and says what it did.</summary>
internal sealed class Mutator(Random random)
{
    private static readonly string[] TopKeys = [SaveController.GameKey, SaveController.AnalyticsKey, "saveVersionInt", "speed", "run", "allpve_run"];

    /// <summary>What a board's copied items may take as text: 100,000 items of a good save take less.</summary>
    private const long MostCopiedText = 16 << 20;

    /// <summary>What a game record that holds no game can look like.</summary>
    private static readonly string[] EmptyGames = ["", "{}", "null", "\"\"", "\"{}\"", "[]", "{\"gold\":0}"];

    public (ImmutableDictionary<string, object> Values, string Change) Mutate(ImmutableDictionary<string, object> good)
    {
        var game = JObject.Parse((string)good[SaveController.GameKey]);
        var values = good;
        var changes = new List<string>();
        string? emptied = null;
        twice.Clear();
        for (var count = random.Next(1, 4); count > 0; count--)
        {
            switch (random.Next(42))
            {
                case 0:
                    changes.Add(Replace(game, KindSwaps));
                    break;
                case 1:
                    changes.Add(Replace(game, OutOfRange, token => token.Type is JTokenType.Integer or JTokenType.Float));
                    break;
                case 2:
                    changes.Add(Remove(game));
                    break;
                case 3:
                    changes.Add(Replace(game, [JValue.CreateNull()]));
                    break;
                case 4:
                    changes.Add(CutRecord(game));
                    break;
                case 5:
                    changes.Add(AddUnknown(game));
                    break;
                case 6:
                    var version = 37 + random.Next(1000);
                    values = values.SetItem("saveVersionInt", version);
                    changes.Add($"saveVersionInt {version}");
                    break;
                case 7:
                    var key = TopKeys[random.Next(TopKeys.Length)];
                    object[] others = [5, "text", 1L << 40, -1];
                    var other = others[random.Next(others.Length)];
                    values = values.SetItem(key, other);
                    changes.Add($"{key} as {other}");
                    break;
                case >= 8 and <= 13:
                    changes.Add(SwapId(game));
                    break;
                case >= 14 and <= 17:
                    changes.Add(Replace(game, Limits, token => token.Type == JTokenType.Integer));
                    break;
                case 18 or 19:
                    changes.Add(Repeat(game));
                    break;
                case 20:
                    changes.Add(Grow(game));
                    break;
                case 21:
                    emptied = EmptyGames[random.Next(EmptyGames.Length)];
                    changes.Add($"game record emptied to {emptied}");
                    break;
                case 24 or 25:
                    (values, var alone) = RunAlone(game, values);
                    changes.Add(alone);
                    break;
                case 26:
                    changes.Add(Time(game));
                    break;
                case 27:
                    changes.Add(Stories(game));
                    break;
                case 28 or 29:
                    changes.Add(Misplace(game));
                    break;
                case 30 or 31:
                    changes.Add(Rename(game));
                    break;
                case 32 or 33:
                    changes.Add(Twice(game));
                    break;
                case 34:
                    changes.Add(EmptyLists(game));
                    break;
                case 35 or 36:
                    changes.Add(MoveFar(game));
                    break;
                case 37:
                    changes.Add(Multiply(game));
                    break;
                case 38:
                    changes.Add(AllAtExtremes(game));
                    break;
                case 39:
                    changes.Add(Nest(game));
                    break;
                case 40:
                    changes.Add(OtherDocument(game, values));
                    break;
                case 41:
                    changes.Add(Fold(game));
                    break;
                default:
                    changes.Add(Replace(game, KindSwaps, token => token.Type is not (JTokenType.Object or JTokenType.Array)));
                    break;
            }
        }

        if (values.GetValueOrDefault(SaveController.GameKey) is string)
        {
            var text = emptied ?? Written(game);
            if (emptied is null && random.Next(12) == 0)
            {
                var length = random.Next(text.Length);
                text = text[..length];
                changes.Add($"game record cut at {length}");
            }

            values = values.SetItem(SaveController.GameKey, text);
        }

        return (values, string.Join("; ", changes));
    }

    /// <summary>
    /// Takes a run out of the game record, so that it is read from its own key alone, and damages it there as the other
    /// mutations damage the record: an id swapped, a counter at its limit, an entry repeated or a gap.
    /// </summary>
    private (ImmutableDictionary<string, object>, string) RunAlone(JObject game, ImmutableDictionary<string, object> values)
    {
        var (property, key) = random.Next(2) == 0 ? ("run", "run") : ("pveRun", "allpve_run");
        if (game[property] is not JObject run)
            return (values, $"no {property} to read alone");
        game.Remove(property);
        var change = random.Next(4) switch
        {
            0 => SwapId(run),
            1 => Replace(run, Limits, token => token.Type == JTokenType.Integer),
            2 => Repeat(run),
            _ => Replace(run, [JValue.CreateNull(), "text", -1, new JObject()]),
        };
        return (values.SetItem(key, run.ToString(Newtonsoft.Json.Formatting.None)), $"{key} read alone, {change}");
    }

    /// <summary>Moments far from now, and counts of seconds that no clock reaches.</summary>
    private string Time(JObject game)
    {
        JToken[] moments = ["9999-12-31T23:59:59.9999999Z", "0001-01-01T00:00:00", "2999-01-01T00:00:00Z", "1970-01-01T00:00:00Z"];
        JToken[] seconds = [long.MaxValue, long.MinValue, -1, 0, 253402300799L * 1000];
        switch (random.Next(3))
        {
            case 0:
                var moment = moments[random.Next(moments.Length)];
                game["saveTime"] = moment.DeepClone();
                return $"saveTime = {moment}";
            case 1:
                JToken[] played = [1e300, double.MaxValue, 1e15, 0];
                var playtime = played[random.Next(played.Length)];
                game["playtime"] = playtime.DeepClone();
                return $"playtime = {playtime}";
            default:
                var stamps = game.Descendants().OfType<JProperty>().Where(property => property.Name == "_seconds").ToList();
                if (stamps.Count == 0)
                    return "no time stamp";
                var stamp = stamps[random.Next(stamps.Count)];
                stamp.Value = seconds[random.Next(seconds.Length)].DeepClone();
                return $"{stamp.Path} = {stamp.Value}";
        }
    }

    /// <summary>The stories out of their order, every one of them seen, or the last one seen first.</summary>
    private string Stories(JObject game)
    {
        var stories = game["revealedStories"] as JArray ?? [];
        game["revealedStories"] = stories;
        switch (random.Next(3))
        {
            case 0:
                var shuffled = stories.OrderBy(_ => random.Next()).ToList();
                stories.Clear();
                shuffled.ForEach(stories.Add);
                return "revealedStories shuffled";
            case 1:
                foreach (var id in CurrentGame.Data.GameData.DialogSpheres.Select(story => story.Id).Reverse())
                    stories.Add(id);
                return "every story revealed, from the last";
            default:
                stories.Insert(0, "final");
                return "the final story revealed first";
        }
    }

    /// <summary>
    /// An item where its kind does not belong: carried to another place's board, put on the cell of an item of another kind,
    /// or given the part of another kind (a chest's loot on a hero, a hero's values on a chest).
    /// </summary>
    private string Misplace(JObject game)
    {
        var boards = game["locations"]?.Children<JProperty>().Select(location => location.Value["items"]).OfType<JArray>().ToList() ?? [];
        var items = boards.SelectMany(board => board.Children<JObject>()).ToList();
        if (items.Count < 2)
            return "nothing to misplace";
        var item = items[random.Next(items.Count)];
        var other = items[random.Next(items.Count)];
        switch (random.Next(3))
        {
            case 0:
                var copy = (JObject)item.DeepClone();
                var board = boards[random.Next(boards.Count)];
                copy["itemUid"] = 100000 + random.Next(1000);
                board.Add(copy);
                return $"{item.Path} ({item["id"]}) copied to {board.Path}";
            case 1:
                item["_position"] = other["_position"]?.DeepClone();
                return $"{item.Path} ({item["id"]}) moved onto the cell of {other.Path} ({other["id"]})";
            default:
                string[] parts = ["_chest", "_hero", "_trashChest"];
                var part = parts[random.Next(parts.Length)];
                item[part] = part switch
                {
                    "_chest" => new JObject { ["_chestLoot"] = new JArray("Gold_1", "Gold_2"), ["_chestLootIndex"] = 1 },
                    "_hero" => new JObject { ["_attackBuff"] = 3.5 },
                    _ => new JObject { ["_undoItemIds"] = new JArray("Gold_1") },
                };
                return $"{item.Path} ({item["id"]}) given a {part} part";
        }
    }

    /// <summary>Entries that the text holds twice: written right after the entry that they repeat, or right before it.</summary>
    private readonly List<(JProperty Original, JToken Other, bool Before)> twice = [];

    /// <summary>A key in another case or with spaces in it, most often a location's, as a tool that rewrote the save might.</summary>
    private string Rename(JObject game)
    {
        var locations = game["locations"] as JObject;
        var target = random.Next(2) == 0 && locations is { Count: > 0 }
            ? locations.Properties().ElementAt(random.Next(locations.Count))
            : Pick(game.Descendants().OfType<JProperty>().Where(property => property.Parent is JObject parent && parent.Count < 40));
        if (target is null || target.Parent is not JObject parent)
            return "no key to rename";
        string[] spellings =
        [
            char.ToUpperInvariant(target.Name[0]) + target.Name[1..], target.Name.ToUpperInvariant(), $" {target.Name}", $"{target.Name} ",
            target.Name.Length > 2 ? $"{target.Name[..2]} {target.Name[2..]}" : $"{target.Name}\t",
        ];
        var name = spellings[random.Next(spellings.Length)];
        if (parent.ContainsKey(name))
            return $"{target.Path} has a key \"{name}\" already";
        var path = target.Path;
        target.Replace(new JProperty(name, target.Value));
        return $"{path} renamed \"{name}\"";
    }

    /// <summary>An entry that the text holds a second time, with other content: an emptied copy, or one damaged apart from the first.</summary>
    private string Twice(JObject game)
    {
        var target = random.Next(3) == 0
            ? game.Property("locations")
            : Pick(game.Descendants().OfType<JProperty>().Where(property => property.Value is JObject or JArray || random.Next(4) == 0));
        if (target is null)
            return "no entry to repeat";
        var other = target.Value.DeepClone();
        var change = "an exact copy";
        switch (other)
        {
            case JObject record when random.Next(2) == 0:
                foreach (var list in record.Descendants().OfType<JArray>().ToList())
                    list.RemoveAll();
                change = "a copy with every list emptied";
                break;
            case JContainer container when container.HasValues:
                change = $"a copy where {SwapId(container)}";
                break;
            case JValue:
                other = Limits[random.Next(Limits.Length)];
                change = $"{other}";
                break;
        }

        var before = random.Next(2) == 0;
        twice.Add((target, other, before));
        return $"{target.Path} there twice, {(before ? "first" : "then")} as {change}";
    }

    /// <summary>Every list of a place's record, or of the whole game, left empty.</summary>
    private string EmptyLists(JObject game)
    {
        var locations = game["locations"]?.Children<JProperty>().ToList() ?? [];
        var record = random.Next(3) > 0 && locations.Count > 0 && locations[random.Next(locations.Count)].Value is JContainer place ? place : game;
        var lists = record.DescendantsAndSelf().OfType<JArray>().ToList();
        lists.ForEach(list => list.RemoveAll());
        return $"{lists.Count} lists of {(record == game ? "the game" : record.Path)} emptied";
    }

    /// <summary>Items on cells far off any board, or on cells of another place's board.</summary>
    private string MoveFar(JObject game)
    {
        var boards = game["locations"]?.Children<JProperty>().Select(location => location.Value["items"]).OfType<JArray>().ToList() ?? [];
        var items = boards.SelectMany(board => board.Children<JObject>()).ToList();
        if (items.Count == 0)
            return "no item to move";
        (int X, int Y)[] far = [(int.MaxValue, int.MaxValue), (-int.MaxValue, 5), (100000, -100000), (int.MinValue + 1, 0), (-1, -1)];
        var moved = new List<string>();
        for (var count = random.Next(1, 6); count > 0; count--)
        {
            var item = items[random.Next(items.Count)];
            var foreign = items[random.Next(items.Count)];
            var (x, y) = far[random.Next(far.Length)];

            // Another damage may have left the foreign position as no pair of whole numbers: it is copied as it stands.
            var position = random.Next(2) == 0 ? new JObject { ["x"] = x, ["y"] = y } : foreign["_position"]?.DeepClone() ?? new JObject { ["x"] = 0, ["y"] = 0 };
            item["_position"] = position;
            moved.Add($"{item.Path} ({item["id"]}) to {position.ToString(Newtonsoft.Json.Formatting.None)}");
        }

        return string.Join(", ", moved);
    }

    /// <summary>A board's items a thousand times over, up to a hundred thousand: what a tool gone wrong writes.</summary>
    private string Multiply(JObject game)
    {
        var boards = game["locations"]?.Children<JProperty>().Select(location => location.Value["items"]).OfType<JArray>().Where(board => board.Count > 0).ToList() ?? [];
        if (boards.Count == 0)
            return "no items to multiply";
        var board = boards[random.Next(boards.Count)];
        var originals = board.Children<JObject>().ToList();

        // Items that another damage grew to megabytes come along only as far as a large save's text, or the case would
        // spend its time here.
        var lengths = originals.Select(item => item.ToString(Newtonsoft.Json.Formatting.None).Length).ToList();
        var copies = Math.Min(originals.Count * 999, 100_000 - originals.Count);
        for (long index = 0, written = 0; index < copies && (written += lengths[(int)(index % originals.Count)]) <= MostCopiedText; index++)
            board.Add(originals[(int)(index % originals.Count)].DeepClone());
        return $"{board.Path} multiplied from {originals.Count} to {board.Count} items";
    }

    /// <summary>Every number of the game, or of one of its records, at the same end of its range, as no play could leave them.</summary>
    private string AllAtExtremes(JObject game)
    {
        JContainer record = random.Next(2) == 0 ? game : Pick(game.Descendants().OfType<JObject>()) ?? game;
        var high = random.Next(2) == 0;
        var numbers = record.Descendants().OfType<JValue>().Where(token => token.Type is JTokenType.Integer or JTokenType.Float).ToList();
        foreach (var number in numbers)
            number.Value = number.Type == JTokenType.Integer ? (object)(high ? int.MaxValue : int.MinValue) : high ? float.MaxValue : -float.MaxValue;
        return $"{numbers.Count} numbers of {(record == game ? "the game" : record.Path)} at their {(high ? "largest" : "smallest")}";
    }

    /// <summary>A value of a record made lists or records inside one another, as deep as the reader takes or deeper.</summary>
    private string Nest(JObject game)
    {
        var target = Pick(game.Descendants().OfType<JProperty>()) ?? new JProperty("unknown", 0);
        int[] depths = [8, 40, 62, 63, 64, 500];
        var depth = depths[random.Next(depths.Length)] - target.Ancestors().Count();
        JToken nested = random.Next(2) == 0 ? 7 : "x";
        var asLists = random.Next(2) == 0;
        for (var level = 0; level < depth; level++)
            nested = asLists ? new JArray(nested) : new JObject { [target.Name] = nested };
        if (target.Parent is null)
            game.Add(target);
        target.Value = nested;
        return $"{target.Path} nested {depth} {(asLists ? "lists" : "records")} deep";
    }

    /// <summary>The game record made another document the game writes, whole: valid text, and nothing of a game in it.</summary>
    private string OtherDocument(JObject game, ImmutableDictionary<string, object> values)
    {
        var others = values.Where(entry => entry.Key != SaveController.GameKey && entry.Value is string text && text.TrimStart().StartsWith('{'))
            .Select(entry => (entry.Key, Document: (JToken)JObject.Parse((string)entry.Value)))
            .Concat(game["locations"] is JObject locations ? locations.Properties().Select(location => ($"locations.{location.Name}", location.Value.DeepClone())) : [])
            .ToList();
        if (others.Count == 0 || others[random.Next(others.Count)] is not (var key, JObject other))
            return "no other document";
        game.RemoveAll();
        foreach (var property in other.Properties().ToList())
            game.Add(new JProperty(property.Name, property.Value));
        return $"the game record made the record of {key}";
    }

    /// <summary>A location's record under many keys that differ from its own only in case and spacing, each a copy with less in it.</summary>
    private string Fold(JObject game)
    {
        if (game["locations"] is not JObject { Count: > 0 } locations)
            return "no location to fold";
        var original = locations.Properties().ElementAt(random.Next(locations.Count));
        if (original.Value is not JObject)
            return $"locations.{original.Name} is no record to fold";
        var count = random.Next(2) == 0 ? 50 : 5000;
        for (var index = 1; index <= count; index++)
        {
            var letters = original.Name.Select((letter, at) => ((index >> at) & 1) == 1 ? char.ToUpperInvariant(letter) : letter);
            var name = new string(' ', index >> original.Name.Length) + new string([.. letters]);
            var copy = new JObject();
            foreach (var entry in ((JObject)original.Value).Properties())
                copy[entry.Name] = entry.Value is JArray items && entry.Name == "items" ? new JArray(items.Take(index % 5).Select(item => item.DeepClone())) : entry.Value.DeepClone();

            if (!locations.ContainsKey(name))
                locations[name] = copy;
        }

        return $"locations.{original.Name} under {count} more keys that fold to it";
    }

    /// <summary>The game record as text, with the entries that it holds twice.</summary>
    private string Written(JObject game)
    {
        var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var json = new Newtonsoft.Json.JsonTextWriter(writer))
            Write(game, json);
        twice.Clear();
        return writer.ToString();
    }

    private void Write(JToken token, Newtonsoft.Json.JsonWriter json)
    {
        switch (token)
        {
            case JObject record:
                json.WriteStartObject();
                foreach (var property in record.Properties())
                {
                    foreach (var (_, other, _) in twice.Where(entry => entry.Original == property && entry.Before))
                        WriteProperty(property.Name, other, json);
                    WriteProperty(property.Name, property.Value, json);
                    foreach (var (_, other, _) in twice.Where(entry => entry.Original == property && !entry.Before))
                        WriteProperty(property.Name, other, json);
                }

                json.WriteEndObject();
                break;
            case JArray list:
                json.WriteStartArray();
                foreach (var entry in list)
                    Write(entry, json);
                json.WriteEndArray();
                break;
            default:
                token.WriteTo(json);
                break;
        }
    }

    private void WriteProperty(string name, JToken value, Newtonsoft.Json.JsonWriter json)
    {
        json.WritePropertyName(name);
        Write(value, json);
    }

    /// <summary>Counters at the ends of their range, and one step short of them, where the next gain would wrap.</summary>
    private static JToken[] Limits => [int.MaxValue, int.MaxValue - 1, int.MinValue, -1, -100000];

    /// <summary>Puts an id that no version of the game had in place of a text, most often one that names something.</summary>
    private string SwapId(JContainer game)
    {
        var texts = game.Descendants().OfType<JValue>().Where(token => token.Type == JTokenType.String).ToList();
        if (texts.Count == 0)
            return "no text to swap";
        var target = texts[random.Next(texts.Count)];
        var was = (string?)target.Value;
        target.Value = random.Next(3) == 0 ? "" : $"unknown{random.Next(1000)}_{was}";
        return $"{target.Path}: \"{was}\" swapped for \"{target.Value}\"";
    }

    /// <summary>A list entry twice, as a duplicated item, perk, artifact, zone or run.</summary>
    private string Repeat(JContainer game)
    {
        var target = Pick(game.Descendants().Where(token => token.Parent is JArray));
        if (target is null)
            return "nothing to repeat";
        target.AddAfterSelf(target.DeepClone());
        return $"{target.Path} repeated";
    }

    /// <summary>A record that the game, rewriting it, would make larger than the reader takes: a huge unknown list or name.</summary>
    private string Grow(JObject game)
    {
        const int Length = 3_000_000;
        var record = Pick(game.DescendantsAndSelf().OfType<JObject>()) ?? game;
        if (random.Next(2) == 0)
        {
            record["unknownList"] = new JArray(Enumerable.Repeat(7, Length));
            return $"{record.Path}.unknownList of {Length} entries added";
        }

        var name = Pick(game.Descendants().OfType<JValue>().Where(token => token.Type == JTokenType.String)) ?? (JValue)(game["arenaName"] = "x");
        name.Value = new string('\u0001', Length);
        return $"{name.Path} grown to {Length} control characters";
    }

    private static JToken[] KindSwaps => ["text", 7, 2.5, true, new JObject(), new JArray(), JValue.CreateNull(), new JArray(1, "x")];

    private static JToken[] OutOfRange => [-1, int.MaxValue, int.MinValue, 1L << 40, 1e300, -1e300, 0, 99999999999];

    private string Replace(JContainer game, JToken[] choices, Func<JToken, bool>? fits = null)
    {
        var target = Pick(game.Descendants().Where(token => token.Parent is JProperty or JArray && (fits?.Invoke(token) ?? true)));
        if (target is null)
            return "nothing to change";
        var value = choices[random.Next(choices.Length)].DeepClone();
        var path = target.Path;
        target.Replace(value);
        return $"{path} = {value.ToString(Newtonsoft.Json.Formatting.None)}";
    }

    private string Remove(JObject game)
    {
        var target = Pick(game.Descendants().Where(token => token is JProperty || token.Parent is JArray));
        var path = target?.Path;
        target?.Remove();
        return $"{path} removed";
    }

    private string CutRecord(JObject game)
    {
        var target = Pick(game.Descendants().OfType<JObject>().Where(record => record.Count > 1));
        if (target is null)
            return "nothing to cut";
        foreach (var property in target.Properties().Skip(target.Count / 2).ToList())
            property.Remove();
        return $"{target.Path} cut in half";
    }

    private string AddUnknown(JObject game)
    {
        var target = Pick(game.DescendantsAndSelf().OfType<JObject>()) ?? game;
        target[$"unknown{random.Next(100)}"] = KindSwaps[random.Next(KindSwaps.Length)].DeepClone();
        return $"{target.Path}.unknown added";
    }

    private T? Pick<T>(IEnumerable<T> candidates) where T : class
    {
        var all = candidates.ToList();
        return all.Count == 0 ? null : all[random.Next(all.Count)];
    }
}
