using System.Globalization;
using System.Numerics;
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
