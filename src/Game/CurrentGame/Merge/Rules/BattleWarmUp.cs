using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using BattleSystem.Battlefield;
using BattleSystem.Simulation;
using BattleSystem.Skills;
using Common.Utils;

namespace CurrentGame.Merge.Rules;

/// <summary>
/// Runs, once and on another thread while the first battle's cover fades in, the framework's collections and queries over the
/// game's own value types that the covered frame entering a battle uses first. The compiled images cannot hold the framework's
/// code for the game's types, so the runtime made it the first time it ran: about a hundred methods, 19 to 21 ms of that
/// frame at a load of 7 to 11, where 4 to 6 ms are left now. Made once, that code serves every thread. What is built here is
/// thrown away; a warm-up that misses a method only leaves it to be made where it is first needed, as before.
/// The first skill that a unit casts and the blow that ends the battle are readied here too, since they come in frames that
/// the player sees: the first cast worked out its formulas, copied its dice and made about twenty methods (12 to 17 ms of its
/// frame against 8 to 10 around it), and the end filled the result panel's rows and the replay's record with thirty more
/// (15 to 19 ms).
/// </summary>
public static class BattleWarmUp
{
    private static readonly object Key = new();

    private static int done;

    /// <summary>The first call does it; any later one does nothing.</summary>
    public static void Once()
    {
        if (Interlocked.Exchange(ref done, 1) != 0)
            return;
        Places();
        Teams();
        Tables();
        GC.KeepAlive(new ExtendedValue<MainStates.BattleStates> { Value = MainStates.BattleStates.not_ready });
        FirstCast();
        Result();
    }

    /// <summary>Where the team stands, as the board's heroes are put into the battle.</summary>
    private static void Places()
    {
        Dictionary<object, (Int2 Cell, bool OnField)> places = new() { [Key] = (new Int2(1, 2), true) };
        GC.KeepAlive(places.ContainsValue((new Int2(1, 2), true)) ? places[Key] : default);
        GC.KeepAlive(CharMap.Cells("a0\n1b").Where(entry => CharMap.IsTaken(entry.Value)).ToList());
        GC.KeepAlive(CharMap.Cells("").ToList());
        GC.KeepAlive(Enumerable.Range(0, 3).Select(x => new Int2(x, 0)).Where(cell => cell.X > 0).Where(cell => cell.Y == 0)
            .Select(cell => (object)cell).ToList());
        GC.KeepAlive(Enumerable.Range(0, 3).Select(x => new Int2(x, 0)).Count());
        Dictionary<object, (float, float)> ranges = [];
        for (var key = 0; key < 8; key++)
            ranges.TryAdd(key.ToString(CultureInfo.InvariantCulture), (key, 2));
        GC.KeepAlive(ranges["1"]);
    }

    /// <summary>The teams' units, with their levels and places.</summary>
    private static void Teams()
    {
        List<(string Id, int Level, Vector2 Place, int OnField)> units = new List<object> { Key }.ConvertAll(_ => ("a", 1, Vector2.One, 0));
        GC.KeepAlive(units.ConvertAll(unit => unit.Id));
        GC.KeepAlive(units.ConvertAll(unit => unit));
        GC.KeepAlive(units[0]);
        GC.KeepAlive(new List<(object, int)> { (Key, 1) }.TrueForAll(entry => entry.Item2 > 0));
        GC.KeepAlive((true, Key, Key, Key, Vector2.One));
        object[] keys = [Key, Key];
        GC.KeepAlive(keys.SelectMany(key => new[] { (key, 1) }).ToList());
        GC.KeepAlive(keys.Where(key => key == Key).Select(key => (key, 1)).ToList());
        GC.KeepAlive(keys.OrderByDescending(key => (key == Key, true, false)).ElementAtOrDefault(1));
    }

    /// <summary>
    /// A skill's formulas, read and worked out; the dice of a blow that is only foreseen, copied; its targets, ordered by distance.
    /// Only new objects are touched, so the battle's own dice and tables stay as they were.
    /// </summary>
    private static void FirstCast()
    {
        GC.KeepAlive(Arithmetic.Evaluate("(12+3.5)*2/4-1e1"));
        GC.KeepAlive(Cloner.Clone(new SeededRandom(1)));
        GC.KeepAlive(Regex.Replace("a+1", "[a-z]+", "1"));
        object[] keys = [Key, Key];
        GC.KeepAlive(keys.SelectMany(_ => keys, (left, right) => (left, right)).ToList());
        GC.KeepAlive(keys.OrderBy(_ => 1f).ThenBy(_ => 2f).First());
        List<float> delays = [1, 2, 3];
        GC.KeepAlive(delays.Take(2).LastOrDefault());
        GC.KeepAlive(delays.Select(delay => delay).ToList());
        GC.KeepAlive((Vector3.One, Vector3.Zero, 1f));
        var factors = new Dictionary<object, float> { [Key] = 1 };
        for (var key = 0; key < 8; key++)
            factors[key.ToString(CultureInfo.InvariantCulture)] = key;
        GC.KeepAlive(factors.TryGetValue(Key, out var factor) ? factor : 0);
        GC.KeepAlive(new[] { 1, 2 }.Where(step => step > 1).ToList());
    }

    /// <summary>The result panel's statistics, each side's rows and the largest of each meter, and the replay's name.</summary>
    private static void Result()
    {
        OrderedDictionary<int, object> table = new() { [1] = Key, [2] = Key };
        List<object> rows = [.. table.Values.Where(entry => entry == Key)];
        GC.KeepAlive(rows);
        GC.KeepAlive(table.Values.Select(_ => 1L).DefaultIfEmpty().Max());
        GC.KeepAlive(table.Values.LastOrDefault(entry => entry == Key));
        GC.KeepAlive(table.Values.Count(entry => entry == Key));
        GC.KeepAlive((1f, 2f, 3f, 4f));
        foreach (var row in new List<(float, object)> { (1, Key) })
            GC.KeepAlive(row);
        GC.KeepAlive(string.Create(CultureInfo.InvariantCulture, $"{Clock.UtcNow.ToLocalTime():yyyy-MM-dd HH:mm:ss}"));
    }

    /// <summary>The battle table's counts and the units' timers.</summary>
    private static void Tables()
    {
        GC.KeepAlive(Enumerable.Range(0, 3).Select(index => index * 2).ToList().Max());
        GC.KeepAlive(SkillExecutor.CalcTags(["a"]));
        GC.KeepAlive("a0".Zip("a1", (left, right) => left == right ? 1 : 0).Sum());
        foreach (var name in new Dictionary<string, float> { ["a"] = 1 }.Keys)
            GC.KeepAlive(name);
        var byCharacter = new Dictionary<char, object> { ['a'] = Key }.Values;
        GC.KeepAlive(byCharacter.Count);
        foreach (var value in (IEnumerable<object>)byCharacter)
            GC.KeepAlive(value);
    }
}
