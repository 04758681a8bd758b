using System.Globalization;
using System.Text.RegularExpressions;

namespace BattleSystem.Skills;

public sealed partial class SkillExecutor
{
    internal const string BasicPlaceholder = "{mon_basic}";
    internal const string UltPlaceholder = "{mon_ult}";

    /// <summary>A buff's formula may be worked out many times a round, but is only complained of once.</summary>
    [NotCopied] private readonly HashSet<string> badFormulas = [];

    /// <summary>Works out a payload's formulas for a unit, and adds what the unit's buffs contribute to that skill.</summary>
    /// <param name="who">Whose values the formulas read.</param>
    /// <param name="pp">The payload, which is changed.</param>
    /// <param name="isBasic">It gets the unit's bonuses on basic attacks.</param>
    /// <param name="mult">The factor on its attack values and on every formula.</param>
    /// <param name="targetCount">How many targets the cast has.</param>
    public void ApplyParams(MonsterParams who, Projecto pp, bool isBasic, float mult, int targetCount)
    {
        who.targetCount = targetCount;
        NameAmplifiedSkills(who, pp);
        FullPars.Mult(pp.pars, mult);
        EvaluateFormulas(who, pp, mult);
        AddAmplifiers(who, pp);
        if (!isBasic)
            return;

        pp.pars.p_atk += who.currentPars.bonusBasicPhys;
        pp.pars.m_atk += who.currentPars.bonusBasicMag;
        (pp.pars.token1, pp.pars.antiToken1) = (who.currentPars.token1, who.currentPars.antiToken1);
    }

    /// <summary>A formula with the unit's values in place of its words.</summary>
    public string GetMePods(MonsterParams who, string str)
    {
        if (who.maxHealth == 0)
            who.RecalcParams();
        return FormulaWords.Substitute(who, str);
    }

    /// <summary>A description with the values of the formulas that it has in braces. What is no formula stays as it is.</summary>
    public string GetMeTextReplaced(MonsterParams who, string str) => Braces().Replace(str, group =>
        Arithmetic.Evaluate(GetMePods(who, group.Groups[1].Value)) is { } value
            ? value.ToString(float.IsInteger(value) ? null : "0.00", CultureInfo.InvariantCulture)
            : group.Value);

    [GeneratedRegex("{([^}]*)}")]
    private static partial Regex Braces();

    /// <summary>A buff that amplifies the ultimate also amplifies the skills that the ultimate casts.</summary>
    private static void NameAmplifiedSkills(MonsterParams who, Projecto payload)
    {
        var wanted = payload.addToEffect;
        if (wanted.Contains(BasicPlaceholder) && who.BasicSlot is { } basic)
            payload.addToEffectX = wanted.Replace(BasicPlaceholder, basic.skillName);
        if (wanted.Contains(UltPlaceholder) && who.UltimateSlot is { } ultimate)
        {
            payload.addToEffectX = wanted.Replace(UltPlaceholder, ultimate.skillName);
            payload.addOtherX = [.. DatabaseItems.Instance.FindMe(ultimate.skillName, ultimate.skillLevel, who)?.alsoCast ?? []];
        }

        if (payload.addToEffectX == "")
            payload.addToEffectX = wanted;
    }

    /// <summary>A buff that only names the skill among its others counts as long as no earlier buff has.</summary>
    private static void AddAmplifiers(MonsterParams who, Projecto payload)
    {
        if (payload.refSkil is not { skillName: var name })
            return;

        FullPars? bonus = null;
        foreach (var buff in who.buffs)
        {
            var times = buff.addToEffectX == name ? 1 : bonus is null ? buff.addOtherX.Count(other => other == name) : 0;
            for (var i = 0; i < times; i++)
                bonus = (bonus ?? new FullPars()) + buff.pars;
        }

        if (bonus != null)
            payload.pars += bonus;
    }

    /// <summary>Each formula replaces its stat, in the order of the stat block.</summary>
    private void EvaluateFormulas(MonsterParams who, Projecto payload, float mult)
    {
        foreach (var (formula, stat) in Formulas)
            Evaluate(who, payload, formula(payload.pars), mult, ref stat(payload.pars));
    }

    /// <summary>A rejected formula leaves its stat as it was.</summary>
    private void Evaluate(MonsterParams who, Projecto payload, string? formula, float mult, ref float stat)
    {
        if (string.IsNullOrEmpty(formula))
            return;
        if (Arithmetic.Evaluate(GetMePods(who, formula)) is { } value)
            stat = value * mult;
        else
            ReportBadFormula(formula, payload);
    }

    private void ReportBadFormula(string formula, Projecto payload)
    {
        if (badFormulas.Add(formula))
            Log.Error($"The formula \"{formula}\" of the skill \"{payload.refSkil?.skillName}\" cannot be worked out.");
    }

    /// <summary>A stat of a payload that a formula may set.</summary>
    private delegate ref float FormulaStat(FullPars pars);

    /// <summary>Each formula and the stat that it replaces, in the order of the stat block.</summary>
    private static readonly (Func<FullPars, string?> Formula, FormulaStat Stat)[] Formulas =
    [
        (static p => p.p_atk_prc_eval, static p => ref p.p_atk_prc),
        (static p => p.p_atk_eval, static p => ref p.p_atk),
        (static p => p.m_atk_prc_eval, static p => ref p.m_atk_prc),
        (static p => p.m_atk_eval, static p => ref p.m_atk),
        (static p => p.p_def_prc_eval, static p => ref p.p_def_prc),
        (static p => p.p_def_eval, static p => ref p.p_def),
        (static p => p.m_def_prc_eval, static p => ref p.m_def_prc),
        (static p => p.m_def_eval, static p => ref p.m_def),
        (static p => p.health_eval, static p => ref p.health),
        (static p => p.health_prc_eval, static p => ref p.health_prc),
        (static p => p.max_health_eval, static p => ref p.max_health),
        (static p => p.mana_prc_eval, static p => ref p.mana_prc),
        (static p => p.max_mana_eval, static p => ref p.max_mana),
        (static p => p.mana_eval, static p => ref p.mana),
        (static p => p.shield_prc_eval, static p => ref p.shield_prc),
        (static p => p.shield_eval, static p => ref p.shield),
        (static p => p.crit_rate_prc_eval, static p => ref p.crit_rate_prc),
        (static p => p.crit_dmg_prc_eval, static p => ref p.crit_dmg_prc),
        (static p => p.regen_hp_prc_eval, static p => ref p.regen_hp_prc),
        (static p => p.regen_hp_eval, static p => ref p.regen_hp),
        (static p => p.regen_mp_prc_eval, static p => ref p.regen_mp_prc),
        (static p => p.regen_mp_eval, static p => ref p.regen_mp),
        (static p => p.heal_amplify_prc_eval, static p => ref p.heal_amplify_prc),
        (static p => p.atk_speed_prc_eval, static p => ref p.atk_speed_prc),
        (static p => p.evade_prc_eval, static p => ref p.evade_prc),
        (static p => p.dmg_reduction_eval, static p => ref p.dmg_reduction),
        (static p => p.allDmgMultiply_eval, static p => ref p.allDmgMultiply),
        (static p => p.hit_heal_prc_eval, static p => ref p.hit_heal),
        (static p => p.bonusBasicMagEval, static p => ref p.bonusBasicMag),
    ];
}
