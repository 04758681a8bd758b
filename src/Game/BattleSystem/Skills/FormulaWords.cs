/*
 * Turns the words of a formula into numbers for one unit, leaving arithmetic text for whoever
 * evaluates it. Substitute walks the Words table from top to bottom, replaces each word that
 * occurs with the unit's current value, and then turns the remaining lower-case words into 1. With
 * an attack of 50, "2*p_atk+foo" becomes "2*50+1". Counts that need the game model or the spawn
 * registry come out as 0 while those do not exist.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace BattleSystem.Skills;

/// <summary>The words that a formula may use, and what they stand for.</summary>
internal static partial class FormulaWords
{
    /// <summary>They are replaced as plain text, so each comes before the words that it contains.</summary>
    private static readonly (string Word, Func<MonsterParams, IFormattable> ValueFor)[] Words =
    [
        ("target_count", unit => unit.targetCount),
        ("metrg", unit => unit.meTarget),
        ("artnum", unit => Model?.GetArtefactsEquippedNum(unit.tags[0]) ?? 0),
        ("artredonum", unit => Model?.GetArtefactsRedoNum(unit) ?? 0),
        ("deathallynum", unit => Registry?.GetAllytDeadCount(unit.tags) ?? 0),
        ("deathenemynum", unit => Registry?.GetAllytDeadCount(unit.enemyTags) ?? 0),
        ("deathnum", _ => Registry?.deads.Count ?? 0),
        ("alynum", unit => Registry?.GetMonCount(unit.allyTags) ?? 0),
        ("enmnum", unit => Registry?.GetMonCount(unit.enemyTags) ?? 0),
        ("p_atk_prc", unit => unit.currentPars.p_atk_prc),
        ("p_atk", unit => unit.attack),
        ("m_atk_prc", unit => unit.currentPars.m_atk_prc),
        ("m_atk", unit => unit.Mattack),
        ("p_def_prc", unit => unit.currentPars.p_def_prc),
        ("p_def", unit => unit.defense),
        ("m_def_prc", unit => unit.currentPars.m_def_prc),
        ("m_def", unit => unit.resistance),
        ("max_health_prc", unit => unit.currentPars.max_health_prc),
        ("max_health", unit => unit.maxHealth),
        ("health_prc", unit => unit.currentPars.health_prc),
        ("health", unit => unit.health),
        ("max_mana_prc", unit => unit.currentPars.max_mana_prc),
        ("max_mana", unit => unit.maxMana),
        ("mana_prc", unit => unit.currentPars.mana_prc),
        ("mana", unit => unit.mana),
        ("shield_prc", unit => unit.currentPars.shield_prc),
        ("shield", unit => unit.currentPars.shield),
        ("crit_rate_prc", unit => unit.currentPars.crit_rate_prc),
        ("crit_dmg_prc", unit => unit.currentPars.crit_dmg_prc),
        ("regen_hp_prc", unit => unit.currentPars.regen_hp_prc),
        ("regen_hp", unit => unit.currentPars.regen_hp),
        ("regen_mp_prc", unit => unit.currentPars.regen_mp_prc),
        ("regen_mp", unit => unit.currentPars.regen_mp),
        ("heal_amplify_prc", unit => unit.currentPars.heal_amplify_prc),
        ("atk_speed_prc", unit => unit.currentPars.atk_speed_prc),
    ];

    /// <summary>
    /// Looked up at each use, so a model that is created or destroyed later is noticed.
    /// </summary>
    private static SimulationGameModel? Model => SimulationGameModel.instance.OrNull();

    private static MonsterSpawn? Registry => MonsterSpawn.instance.OrNull();

    /// <summary>Any other word in lower case counts as 1.</summary>
    public static string Substitute(MonsterParams unit, string formula)
    {
        // Keep this order when adding words. If p_atk came before p_atk_prc, an attack of 50 would
        // turn "p_atk_prc" into "50_prc", and the last step would make that "50_1".
        foreach (var (word, valueFor) in Words)
        {
            // The value is worked out only for words that occur. The invariant culture keeps a
            // point as the decimal sign whatever the player's language.
            if (formula.Contains(word))
                formula = formula.Replace(word, valueFor(unit).ToString(null, CultureInfo.InvariantCulture));
        }

        // Text of fewer than two characters skips the last step, so a single letter is returned as
        // it is.
        return formula.Length < 2 ? formula : LowerCaseWord().Replace(formula, "1");
    }

    /// <summary>
    /// Matches runs of a to z alone. Digits, underscores and capitals are left standing, so
    /// "foo_bar" becomes "1_1".
    /// </summary>
    [GeneratedRegex("[a-z]+")]
    private static partial Regex LowerCaseWord();
}
