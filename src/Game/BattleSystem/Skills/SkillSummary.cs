/*
 * Builds its texts from short fragments joined end to end, many of which come out empty when their
 * field holds nothing worth telling. GetSkillGeneratedDescr makes the full description: it reads
 * the suffixes, looks up the record, joins delivery, explosion and stats, then calls itself for
 * the skills cast on death. The list of names already described is passed down through those
 * calls, and is what ends a chain that loops. GetPars also serves alone, for stats given by the
 * caller. ParseDuration and ParseTarget are separate, shorter wordings that the full description
 * does not use.
 */
using static System.FormattableString;
using static BattleSystem.Units.Projecto;

namespace BattleSystem.Skills;

/// <summary>Spells out what a skill's record does, for whoever edits the table. Players never see these texts.</summary>
public static class SkillSummary
{
    /// <summary>
    /// Stands inside a skill's name. DescribeSuffixes reports its presence, so it must see the name
    /// before the placeholder is cut out.
    /// </summary>
    private const string LevelPlaceholder = "{mon_lvl}";

    private const string StackingNote =
        "(its Artefact (ART_ preffix) or its Perk (PERK_ preffix) so it has MAX_STACK 1000, UNIQ_INST (manyInst) each and ProjSpd 10000) ";

    /// <param name="skl">A skill's name, with any suffixes.</param>
    /// <param name="already">The skills that have been described, and are only referred to.</param>
    /// <param name="sklR">The bare name.</param>
    public static string GetSkillGeneratedDescr(string skl, List<string>? already, out string sklR)
    {
        // The parts are the name, the scale in percent, atk_num, the delay in time and the delay
        // in rounds. "fire{mon_lvl}#50#0#2" is thus skill "fire" at 50%, with no atk_num text and
        // a delay in time of 2.
        var parts = skl.Split('#');
        var text = parts.Length > 1 ? DescribeSuffixes(parts) : "";
        // Only a name with suffixes loses the placeholder; one without "#" is looked up exactly as
        // given.
        sklR = parts.Length > 1 ? parts[0].Replace(LevelPlaceholder, "") : skl;
        // A skill described before and one that the table lacks both end as the bare name in
        // braces, such as "{fire}". The suffix text still precedes it, because it belongs to this
        // mention and not to the skill.
        if (already?.Contains(sklR) == true || DatabaseItems.Instance.GetCurrentSkillFull(sklR) is not { } skill)
            return $"{text}{{{sklR}}}";

        text += DescribeDelivery(skill) + DescribeExplosion(skill.projectile) + GetPars(skill, skill.projectile.pars);
        (already ??= []).Add(sklR);
        // The skill's own name is in the list before this loop starts, so a skill that casts
        // itself on death, directly or through others, gets a reference instead of endless
        // recursion. If the caller passed null, the new list serves this call and those below it,
        // but the caller never sees it.
        foreach (var next in skill.projectile.castOnDeath)
        {
            text += "Cast on death: " + GetSkillGeneratedDescr(next, already, out var described);
            already.Add(described);
        }

        return text;
    }

    /// <summary>
    /// Timing and element come from the skill's own payload, the stats from the argument, so the
    /// two may differ in source. Instant wins over passive, and passive over the tick and duration.
    /// Only the part from the dashes on is put in lower case, formulas included.
    /// </summary>
    public static string GetPars(Skillo ss, FullPars pars)
    {
        var payload = ss.projectile;
        var head = payload.instant ? "INSTA APPLY "
            : ss.passive ? "APPLY PASSIVELY "
            : Invariant($"APPLY EVERY {payload.everyTick} FOR DURATION {payload.duration}");
        return head + $" --- {string.Concat(DescribeStats(pars))}element type{payload.element}".ToLowerInvariant();
    }

    /// <summary>
    /// Empty unless both numbers are above 0. The casts cut fractions off: a tick of 2.7 reads as 2
    /// seconds, where GetPars prints 2.7.
    /// </summary>
    public static string ParseDuration(Skillo skl) => If(
        skl.projectile is { everyTick: > 0, duration: > 0 },
        $" every {(int)skl.projectile.everyTick} seconds for {(int)skl.projectile.duration} seconds");

    /// <summary>
    /// Kinds without a wording here, such as those that seek a place, give an empty string.
    /// DescribeDelivery prints the enum's own name instead.
    /// </summary>
    public static string ParseTarget(TargetType find) => find switch
    {
        TargetType.all => "to all in range",
        TargetType.allies => "to all allies in range",
        TargetType.enemies => "to all enemies in range",
        TargetType.first_ally => "to ally in range",
        TargetType.first_ally_not_me => "to ally other than caster in range",
        TargetType.first_enemy => "to enemy in range",
        TargetType.self => "to the caster",
        TargetType.all_not_me => "to all except caster",
        TargetType.powerful_ally => "to the strongest ally in range (atk)",
        TargetType.powerful_enemy => "to the strongest enemy in range (atk)",
        TargetType.weak_ally => "to the weakest ally in range (hp ratio)",
        TargetType.weak_enemy => "to the weakest enemy in range (hp ration)",
        TargetType.random_ally => "to the random ally in range",
        TargetType.lowhp_enemy => "to the random enemy low hp in range",
        TargetType.lowhp_ally => "to the random ally low hp in range",
        TargetType.random_enemy => "to the random enemy in range",
        _ => "",
    };

    /// <summary>
    /// Taking a FormattableString lets numbers be written with a decimal point in any culture. The
    /// values in the braces are evaluated even when the condition is false, so they must be valid
    /// to read in either case.
    /// </summary>
    private static string If(bool applies, FormattableString text) => applies ? Invariant(text) : "";

    /// <summary>
    /// A formula takes precedence over the number, even a number of 0; without one, 0 gives
    /// nothing. So 12.5 gives "ATTACK 12.5", and 12.5 with the formula "x*2" gives "ATTACK x*2". No
    /// formula means an empty string: null would pass the test and leave the bare label.
    /// </summary>
    private static string Piece(string label, float value, string formula = "") =>
        formula != "" ? label + formula : If(value != 0, $"{label}{value}");

    /// <summary>
    /// Needs at least two parts, since the scale is read without a length check.
    /// </summary>
    private static string DescribeSuffixes(string[] parts)
    {
        return " With params "
            + If(parts[1] != "100", $" scaled to {parts[1]}%")
            + Suffix(2, ", if atk_num is ") + Suffix(3, " with delay in time ") + Suffix(4, " with delay in rounds ")
            + If(parts[0].Contains(LevelPlaceholder), $"skil differs from monster level");

        // Trailing suffixes may be missing. The comparison is on text, so "0" is left out but
        // "0.0" is printed.
        string Suffix(int index, string label) => index < parts.Length && parts[index] != "0" ? label + parts[index] : "";
    }

    /// <summary>
    /// The prefixes count anywhere in the name, not just at its start.
    /// </summary>
    private static string DescribeDelivery(Skillo skill) => string.Concat(
        If(
            skill.skillName.Contains(SimulationGameModel.ArtefactPrefix) || skill.skillName.Contains(SimulationGameModel.PerkPrefix),
            $"{StackingNote}"),
        Invariant($"Fires {skill.projNum} projectile, finding {skill.targetType} sorting by {skill.targetSort}"),
        Invariant($" in range {skill.range} proj speed is {skill.projSpd}"),
        If(skill.hasLabel != "", $" having label {skill.hasLabel}"),
        If(skill.resetFollowTarget, $", resets follow target. "),
        If(skill.secondType != TargetType.all, $" after that getting {skill.secondType} sorting by {skill.secondTargetSort}"),
        If(skill.teleportSelf, $" teleport self here "),
        If(skill.selfAsProjectile, $" travel self here "),
        If(skill.penetrate, $" it penetrates targets to apply effect"));

    /// <summary>
    /// "Sorting by distance" is fixed wording, not read from the record.
    /// </summary>
    private static string DescribeExplosion(Projecto payload) => string.Concat(
        Invariant($" after that it explodes Finding {payload.find} sorting by distance in range {payload.findRange}"),
        If(payload.visualTags.Contains("reset"), $"Also reset skills cd"),
        If(payload.visualTags.Contains("cleanse"), $"Also clears debuffs"),
        If(payload.denyDeath, $"Avoids death and leaves with 1 hp one time"));

    /// <summary>
    /// The order here is the order in the text, and a stat without an entry stays unseen.
    /// Thresholds differ: a move speed of 3 is left out while 0 is shown, the tokens appear only
    /// above 1, and the entries tested with "&gt; 0" hide negative values, which Piece would print.
    /// </summary>
    private static string[] DescribeStats(FullPars p) =>
    [
        Piece("ATTACK ", p.p_atk, p.p_atk_eval),
        Piece("ATTACK_PRC ", p.p_atk_prc, p.p_atk_prc_eval),
        Piece("M_ATTACK ", p.m_atk, p.m_atk_eval),
        Piece("M_ATTACK_PRC ", p.m_atk_prc, p.m_atk_prc_eval),
        Piece("P_DEF ", p.p_def, p.p_def_eval),
        Piece("P_DEF_PRC ", p.p_def_prc, p.p_def_prc_eval),
        Piece("M_DEF ", p.m_def, p.m_def_eval),
        Piece("M_DEF_PRC ", p.m_def_prc, p.m_def_prc_eval),
        Piece("HEALTH ", p.health, p.health_eval),
        Piece("HEALTH_PRC ", p.health_prc, p.health_prc_eval),
        Piece("MAX_HEALTH ", p.max_health, p.max_health_eval),
        Piece("MAX_HEALTH_PRC ", p.max_health_prc, p.max_health_prc_eval),
        Piece("MANA ", p.mana, p.mana_eval),
        Piece("MANA_PRC ", p.mana_prc, p.mana_prc_eval),
        Piece("MAX_MANA ", p.max_mana, p.max_mana_eval),
        Piece("MAX_MANA_PRC ", p.max_mana_prc, p.max_mana_prc_eval),
        Piece("SHIELD ", p.shield, p.shield_eval),
        Piece("SHIELD_PRC ", p.shield_prc, p.shield_prc_eval),
        Piece("CRIT_RATE_PRC ", p.crit_rate_prc, p.crit_rate_prc_eval),
        Piece("CRIT_DMG_PRC ", p.crit_dmg_prc, p.crit_dmg_prc_eval),
        Piece("REGEN_HP ", p.regen_hp, p.regen_hp_eval),
        Piece("REGEN_MP ", p.regen_mp, p.regen_mp_eval),
        Piece("REGEN_HP_PRC ", p.regen_hp_prc, p.regen_hp_prc_eval),
        Piece("REGEN_MP_PRC ", p.regen_mp_prc, p.regen_mp_prc_eval),
        Piece("HEAL_AMPLIFY_PRC ", p.heal_amplify_prc, p.heal_amplify_prc_eval),
        Piece("RECEIVED_HEAL_PRC ", p.received_heal_prc),
        Piece("ATTACK_SPD ", p.atk_spd),
        Piece("ATK_SPEED_PRC ", p.atk_speed_prc, p.atk_speed_prc_eval),
        Piece("EVADE_PRC ", p.evade_prc, p.evade_prc_eval),
        Piece("STRENGTH ", p.strength),
        Piece("AGILITY ", p.agility),
        Piece("INTELLIGENCE ", p.intelligence),
        If(p.move_speed != 3, $"MOVE {p.move_speed}"),
        Piece("MOVE_PRC ", p.move_speed_prc),
        Piece("PROTECT_FIRE ", p.protection_fire),
        Piece("PROTECT_WATER ", p.protection_water),
        Piece("PROTECT_WOOD ", p.protection_wood),
        Piece("PROTECT_LIGHT ", p.protection_light),
        Piece("PROTECT_DARK ", p.protection_dark),
        Piece("HIT_HEAL ", p.hit_heal, p.hit_heal_prc_eval),
        Piece("LIFESTEAL_PRC ", p.lifesteal_prc),
        Piece("REFLECT_PRC ", p.reflect_prc),
        Piece("INITIATIVE ", p.initiative),
        Piece("HEAL_AMPLIFY ", p.heal_amplify),
        Piece("ABILITY_AMPLIFY ", p.ability_amplify),
        Piece("CRIT_DMG_REDUCTION ", p.critDmg_reduction),
        Piece("DMG_REDUCTION ", p.dmg_reduction),
        Piece("IGNORE MDEF ", p.ignoreMdef),
        Piece("IGNORE PDEF ", p.ignorePdef),
        Piece("ALL DMG AMPLIFY ", p.allDmgMultiply),
        If(p.canCrit > 0, $"CAN CRIT THIS {true}"),
        If(p.canAnyCrit > 0, $"CAN CRIT ANY {true}"),
        If(p.canUltCrit > 0, $"ULTS CAN CRIT {true}"),
        If(p.doubleHit > 0, $"DOUBLE HIT CHANCE {p.doubleHit}"),
        If(p.bonusBasicPhys > 0, $"BONUS PHYS DMG {p.bonusBasicPhys}"),
        Piece("BONUS MAG DMG ", p.bonusBasicMag, p.bonusBasicMagEval),
        If(p.token1 > 1, $"TOKEN1 {p.token1}"),
        If(p.antiToken1 > 1, $"ANTITOKEN1 {p.antiToken1}"),
    ];
}
