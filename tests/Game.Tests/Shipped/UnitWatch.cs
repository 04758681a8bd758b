/*
 * Records what happens to a unit by comparing its state between calls of Look. The owner creates a
 * watch once the unit is ready, calls Look every frame, and afterwards reads the lists or asks
 * Gained. Gains are measured against the plain stats passed in, not against the first look. The
 * order of the stat table matters, because AnyStat becomes a regular expression that takes the
 * first name that fits: "Attack Speed" has to precede "Attack".
 */
namespace GameTests.Shipped;

/// <summary>Everything that was seen to happen to one unit, frame by frame.</summary>
internal sealed class UnitWatch(MonsterParams unit, Dictionary<string, float> plainStats)
{
    /// <summary>The stats by the names that descriptions give them, with fractions as percentages.</summary>
    private static readonly Dictionary<string, Func<MonsterParams, float>> Stats = new()
    {
        ["Health"] = unit => unit.maxHealth,
        ["Attack Speed"] = unit => unit.AtkSpeed,
        ["Attack"] = unit => unit.attack,
        ["Power"] = unit => unit.Mattack,
        ["Armor"] = unit => unit.defense,
        ["Resistance"] = unit => unit.resistance,
        ["starting Mana"] = unit => unit.currentPars.mana,
        ["Crit Chance"] = unit => 100 * unit.currentPars.crit_rate_prc,
        ["Crit Damage"] = unit => 100 * unit.currentPars.crit_dmg_prc,
        ["Dodge"] = unit => 100 * unit.evade,
        ["Lifesteal"] = unit => 100 * unit.currentPars.lifesteal_prc,
        ["Mana gain"] = unit => 100 * unit.currentPars.regen_mp_prc,
        ["healing done"] = unit => 100 * unit.currentPars.heal_amplify_prc,
        ["healing received"] = unit => 100 * unit.currentPars.received_heal_prc,
        ["damage reduction"] = unit => 100 * unit.currentPars.dmg_reduction,
        ["damage"] = unit => 100 * unit.currentPars.allDmgMultiply,
    };

    private readonly HashSet<(string Stat, float Value)> statsSeen = [];
    private readonly Int2 start = unit.Cell;
    /// <summary>
    /// Shield starts at 0 whatever the unit has, so a shield granted before the first look is
    /// recorded as gained.
    /// </summary>
    private (int Health, int Shield, int Mana) last = (unit.health, 0, unit.mana);

    /// <summary>A regular expression for any stat's name.</summary>
    public static string AnyStat => string.Join('|', Stats.Keys);

    public MonsterParams Unit => unit;

    /// <summary>Each loss of health as it was before the unit's armor.</summary>
    public List<float> Hits { get; } = [];

    public List<int> Heals { get; } = [];

    public List<int> Shields { get; } = [];

    public List<int> ManaLosses { get; } = [];

    public HashSet<string> Tags { get; } = [];

    public bool Moved => unit.Cell != start;

    public static Dictionary<string, float> StatsOf(MonsterParams unit) => Stats.ToDictionary(stat => stat.Key, stat => stat.Value(unit));

    /// <summary>
    /// One frame with the right value is enough, so a bonus that has since run out still counts.
    /// </summary>
    public bool Gained(string stat, int amount) => statsSeen.Any(seen => seen.Stat == stat && MathF.Abs(Gain(seen) - amount) < 1);

    public void Look()
    {
        // Changes are net between two looks: two hits in the same frame become one entry, and a
        // heal can hide a hit.
        var now = (Health: unit.health, Shield: (int)unit.buffs.Sum(buff => buff.pars.shield), Mana: unit.mana);
        // Undoes the armor's reduction, so the hit can be compared with the share in the text: a
        // loss of 50 at 100 armor is recorded as 100.
        if (now.Health < last.Health)
            Hits.Add((last.Health - now.Health) * (100 + unit.defense) / 100f);
        if (now.Health > last.Health)
            Heals.Add(now.Health - last.Health);
        if (now.Shield > last.Shield)
            Shields.Add(now.Shield - last.Shield);
        if (now.Mana < last.Mana)
            ManaLosses.Add(last.Mana - now.Mana);
        last = now;
        statsSeen.UnionWith(Stats.Select(stat => (stat.Key, stat.Value(unit))));
        Tags.UnionWith(unit.buffs.SelectMany(buff => buff.visualTags));
    }

    public override string ToString() =>
        $"{unit.monName}: hits {string.Join(' ', Hits)}, heals {string.Join(' ', Heals)}, shields {string.Join(' ', Shields)}, "
        + $"stats {string.Join(' ', statsSeen.Where(seen => Gain(seen) != 0).Select(seen => (seen.Stat, Gain(seen))))}";

    /// <summary>
    /// These four are promised as percentages of the plain value, the rest as differences. Attack
    /// from 50 to 60 is a gain of 20, and Armor from 20 to 55 one of 35.
    /// </summary>
    private float Gain((string Stat, float Value) seen) => seen.Stat is "Health" or "Attack" or "Power" or "Attack Speed"
        ? 100 * (seen.Value / plainStats[seen.Stat] - 1)
        : seen.Value - plainStats[seen.Stat];
}
