/*
 * Adds, scales, copies and counts stat blocks. The + operator walks two tables of field accessors,
 * one for floats and one for ints, so a new numeric field joins the sums only when it is listed
 * there. MonsterParams folds equipment, stars, buffs and base stats through it on each
 * recalculation. In upgrade blocks the same fields hold stars: CreateUpgradeByStarsCount hands
 * them out and GetMeStars adds them up again, without level and copyNum, which hold no stars
 * there.
 */
namespace BattleSystem.Units;

public sealed partial class FullPars
{
    /// <summary>
    /// Returns the field itself, not its value, so one table entry can both read the operands and
    /// write the sum.
    /// </summary>
    private delegate ref float Number(FullPars pars);

    private delegate ref int Count(FullPars pars);

    /// <summary>What a sum adds up: every number but the movement speed.</summary>
    private static readonly Number[] SummedNumbers =
    [
        static p => ref p.p_atk,
        static p => ref p.p_atk_prc,
        static p => ref p.m_atk,
        static p => ref p.m_atk_prc,
        static p => ref p.p_def,
        static p => ref p.p_def_prc,
        static p => ref p.m_def,
        static p => ref p.m_def_prc,
        static p => ref p.health,
        static p => ref p.health_prc,
        static p => ref p.max_health,
        static p => ref p.max_health_prc,
        static p => ref p.mana,
        static p => ref p.mana_prc,
        static p => ref p.max_mana,
        static p => ref p.max_mana_prc,
        static p => ref p.shield,
        static p => ref p.shield_prc,
        static p => ref p.crit_rate_prc,
        static p => ref p.crit_dmg_prc,
        static p => ref p.regen_hp,
        static p => ref p.regen_hp_prc,
        static p => ref p.regen_mp,
        static p => ref p.regen_mp_prc,
        static p => ref p.heal_amplify_prc,
        static p => ref p.received_heal_prc,
        static p => ref p.atk_spd,
        static p => ref p.atk_speed_prc,
        static p => ref p.evade_prc,
        static p => ref p.deb_reduce_tm,
        static p => ref p.strength,
        static p => ref p.agility,
        static p => ref p.intelligence,
        static p => ref p.move_speed_prc,
        static p => ref p.protection_fire,
        static p => ref p.protection_water,
        static p => ref p.protection_wood,
        static p => ref p.protection_light,
        static p => ref p.protection_dark,
        static p => ref p.hit_heal,
        static p => ref p.lifesteal_prc,
        static p => ref p.reflect_prc,
        static p => ref p.initiative,
        static p => ref p.heal_amplify,
        static p => ref p.ability_amplify,
        static p => ref p.critDmg_reduction,
        static p => ref p.dmg_reduction,
        static p => ref p.ignoreMdef,
        static p => ref p.ignorePdef,
        static p => ref p.allDmgMultiply,
        static p => ref p.level,
        static p => ref p.copyNum,
        static p => ref p.doubleHit,
        static p => ref p.bonusBasicPhys,
        static p => ref p.bonusBasicMag,
    ];

    /// <summary>
    /// These add up without a cap: two sources with canCrit 1 give 2.
    /// </summary>
    private static readonly Count[] SummedCounts =
    [
        static p => ref p.canCrit,
        static p => ref p.canAnyCrit,
        static p => ref p.canUltCrit,
        static p => ref p.token1,
        static p => ref p.antiToken1,
        static p => ref p.slotAdd,
    ];

    /// <summary>Adds the numbers and joins the labels. The sum has no formulas, and the default movement speed.</summary>
    public static FullPars operator +(FullPars a, FullPars b)
    {
        // A fresh block takes the result, so neither operand changes and an item's own block can
        // be summed again on the next recalculation.
        var sum = new FullPars();
        // Fractions add up instead of compounding: 0.25 and 0.1 make 0.35.
        foreach (var number in SummedNumbers)
            number(sum) = number(a) + number(b);
        foreach (var count in SummedCounts)
            count(sum) = count(a) + count(b);
        sum.labelAdd = JoinLabels(a.labelAdd, b.labelAdd);
        return sum;
    }

    /// <summary>Scales the attack values of the block in place.</summary>
    public static void Mult(FullPars block, float k)
    {
        // Flat values and fractions both scale, formulas do not: with k at 2, p_atk 10 and
        // p_atk_prc 0.25 become 20 and 0.5.
        block.p_atk *= k;
        block.p_atk_prc *= k;
        block.m_atk *= k;
        block.m_atk_prc *= k;
    }

    /// <summary>Spends stars on randomly chosen class stats of the unit.</summary>
    public static void CreateUpgradeByStarsCount(int stars, MonsterParams unit)
    {
        var stats = ConfigConfig.GetMeStats(unit);
        // Each star is drawn by itself, so one stat may take several. With 0 stars nothing is
        // drawn; with more, the unit needs at least one class stat to index.
        for (var i = 0; i < stars; i++)
            ConfigConfig.IncMeStarsStat(stats[Rng.Range(0, stats.Count)], unit.upgradePars);
    }

    /// <summary>
    /// A shallow copy is enough, as the fields are numbers and immutable strings; a list added to
    /// the block would be shared between copies.
    /// </summary>
    public FullPars Clone() => (FullPars)MemberwiseClone();

    /// <summary>The stars of an upgrade block, in which each stat holds the stars spent on it.</summary>
    public int GetMeStars() => (int)(
        p_atk + p_atk_prc + m_atk + m_atk_prc + p_def + p_def_prc + m_def + m_def_prc
        + health + health_prc + max_health + max_health_prc + mana + mana_prc + max_mana + max_mana_prc + shield + shield_prc
        + crit_rate_prc + crit_dmg_prc + regen_hp + regen_hp_prc + regen_mp + regen_mp_prc + heal_amplify_prc + atk_speed_prc + evade_prc
        + strength + agility + intelligence + move_speed_prc
        + protection_fire + protection_water + protection_wood + protection_light + protection_dark
        + lifesteal_prc + reflect_prc + initiative + heal_amplify);

    /// <summary>
    /// The comma goes in only between two non-empty texts: "knight" and "mage" give "knight,mage",
    /// while "" and "mage" give "mage".
    /// </summary>
    private static string JoinLabels(string a, string b) => a.Length > 0 && b.Length > 0 ? $"{a},{b}" : a + b;
}
