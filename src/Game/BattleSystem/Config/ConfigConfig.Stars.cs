/*
 * Turns the stars spent on a unit's stats into stat values. The unit's labels pick a class, the
 * class picks six stats, and class name plus stat name is the key of a curve in allStats, indexed
 * by star count. GetMeParsByCount takes a whole upgrade block along that path, reaching its fields
 * by name through reflection. OnCreate fills the curves, so a lookup before it throws.
 */
using System.Reflection;

namespace BattleSystem.Config;

public sealed partial class ConfigConfig
{
    private const int LastComparedStar = 4;

    private static readonly Dictionary<string, IReadOnlyList<string>> StarStats = new()
    {
        ["Tank"] = StarStatsWith("reflect_prc"),
        ["Mag"] = StarStatsWith("shield"),
        ["Killer"] = StarStatsWith("lifesteal_prc"),
    };

    /// <summary>
    /// Must stay below StarStats: static fields are initialized in textual order, and StarSteps
    /// reads that dictionary.
    /// </summary>
    public static readonly Dictionary<string, List<float>> tank_pubs = StarSteps("Tank");
    public static readonly Dictionary<string, List<float>> mag_pubs = StarSteps("Mag");
    public static readonly Dictionary<string, List<float>> killer_pubs = StarSteps("Killer");

    /// <summary>
    /// Holds only the public float fields of FullPars, so any other name makes the block accessors
    /// throw KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, FieldInfo> StatFields = typeof(FullPars)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(field => field.FieldType == typeof(float))
        .ToDictionary(field => field.Name);

    /// <summary>The six stats on which the unit can spend stars.</summary>
    public static IReadOnlyList<string> GetMeStats(MonsterParams unit) => StarStats[ClassOf(unit)];

    /// <summary>What that many stars in a stat are worth to the unit.</summary>
    public static float GetMeValByCount(float cnt, string parName, MonsterParams unit)
    {
        var unitClass = ClassOf(unit);
        // The cast to uint turns a negative count into a huge one, so one comparison rejects both
        // ends; fractions are cut, so 2.9 stars read entry 2.
        return allStats.TryGetValue(unitClass + parName, out var curve) && (uint)(int)cnt < curve.Count
            ? curve[(int)cnt]
            : throw new InvalidDataException($"Table {unitClass} has no value for {(int)cnt} stars of {parName}");
    }

    /// <summary>What the next star would add.</summary>
    public static float GetMeDiffValByCount(float cnt, string parName, MonsterParams unit) =>
        GetMeValByCount(MathF.Min(cnt + 1, LastComparedStar), parName, unit) - GetMeValByCount(cnt, parName, unit);

    /// <summary>A copy of an upgrade block, with its star counts turned into stat values.</summary>
    public static FullPars GetMeParsByCount(FullPars b, MonsterParams unit)
    {
        // Counts are read from b and values written to the clone, so the caller's block keeps its
        // counts.
        var values = b.Clone();
        foreach (var stat in GetMeStats(unit))
            SetMeStarsStat(stat, values, GetMeValByCount(GetMeStarsStat(stat, b), stat, unit));
        return values;
    }

    public static float GetMeStarsStat(string parName, FullPars block) => (float)StatFields[parName].GetValue(block)!;

    public static void SetMeStarsStat(string parName, FullPars block, float val) => StatFields[parName].SetValue(block, val);

    public static void IncMeStarsStat(string parName, FullPars block) => SetMeStarsStat(parName, block, GetMeStarsStat(parName, block) + 1);

    /// <summary>A stat that the item gives; 0 for a name that is none.</summary>
    public static float GetMeStarsStat(string parName, Itemo item) => parName switch
    {
        nameof(FullPars.token1) => item.pars.token1,
        nameof(FullPars.antiToken1) => item.pars.antiToken1,
        nameof(FullPars.level) or nameof(FullPars.copyNum) => 0,
        _ => StatFields.ContainsKey(parName) ? GetMeStarsStat(parName, item.pars) : 0,
    };

    /// <summary>
    /// Tank wins when a unit has both labels, and a unit with neither counts as Killer.
    /// </summary>
    private static string ClassOf(MonsterParams unit) =>
        unit.labels.Contains("Tank") ? "Tank" : unit.labels.Contains("Mag") ? "Mag" : "Killer";

    private static string[] StarStatsWith(string classStat) =>
        ["initiative", "crit_rate_prc", "crit_dmg_prc", "evade_prc", "p_def", classStat];

    /// <summary>
    /// Each stat gets a list of its own, so changing one leaves the others alone.
    /// </summary>
    private static Dictionary<string, List<float>> StarSteps(string unitClass) =>
        StarStats[unitClass].ToDictionary(stat => stat, List<float> (_) => [1, 2, 3, 4, 5]);
}
