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
        var run = new FormulaRun(this, who, payload, mult);
        run.EvaluateAttack();
        run.EvaluateDefence();
        run.EvaluateLife();
        run.EvaluateMana();
        run.EvaluateShieldAndCrits();
        run.EvaluateRegeneration();
        run.EvaluateModifiers();
    }

    private void ReportBadFormula(string formula, Projecto payload)
    {
        if (badFormulas.Add(formula))
            Log.Error($"The formula \"{formula}\" of the skill \"{payload.refSkil?.skillName}\" cannot be worked out.");
    }

    /// <summary>The formulas of one payload, worked out for one unit and scaled by the cast's power.</summary>
    private readonly struct FormulaRun(SkillExecutor executor, MonsterParams who, Projecto payload, float mult)
    {
        private FullPars P => payload.pars;

        public void EvaluateAttack()
        {
            Evaluate(P.p_atk_prc_eval, ref P.p_atk_prc);
            Evaluate(P.p_atk_eval, ref P.p_atk);
            Evaluate(P.m_atk_prc_eval, ref P.m_atk_prc);
            Evaluate(P.m_atk_eval, ref P.m_atk);
        }

        public void EvaluateDefence()
        {
            Evaluate(P.p_def_prc_eval, ref P.p_def_prc);
            Evaluate(P.p_def_eval, ref P.p_def);
            Evaluate(P.m_def_prc_eval, ref P.m_def_prc);
            Evaluate(P.m_def_eval, ref P.m_def);
        }

        public void EvaluateLife()
        {
            Evaluate(P.health_eval, ref P.health);
            Evaluate(P.health_prc_eval, ref P.health_prc);
            Evaluate(P.max_health_eval, ref P.max_health);
        }

        public void EvaluateMana()
        {
            Evaluate(P.mana_prc_eval, ref P.mana_prc);
            Evaluate(P.max_mana_eval, ref P.max_mana);
            Evaluate(P.mana_eval, ref P.mana);
        }

        public void EvaluateShieldAndCrits()
        {
            Evaluate(P.shield_prc_eval, ref P.shield_prc);
            Evaluate(P.shield_eval, ref P.shield);
            Evaluate(P.crit_rate_prc_eval, ref P.crit_rate_prc);
            Evaluate(P.crit_dmg_prc_eval, ref P.crit_dmg_prc);
        }

        public void EvaluateRegeneration()
        {
            Evaluate(P.regen_hp_prc_eval, ref P.regen_hp_prc);
            Evaluate(P.regen_hp_eval, ref P.regen_hp);
            Evaluate(P.regen_mp_prc_eval, ref P.regen_mp_prc);
            Evaluate(P.regen_mp_eval, ref P.regen_mp);
        }

        public void EvaluateModifiers()
        {
            Evaluate(P.heal_amplify_prc_eval, ref P.heal_amplify_prc);
            Evaluate(P.atk_speed_prc_eval, ref P.atk_speed_prc);
            Evaluate(P.evade_prc_eval, ref P.evade_prc);
            Evaluate(P.dmg_reduction_eval, ref P.dmg_reduction);
            Evaluate(P.allDmgMultiply_eval, ref P.allDmgMultiply);
            Evaluate(P.hit_heal_prc_eval, ref P.hit_heal);
            Evaluate(P.bonusBasicMagEval, ref P.bonusBasicMag);
        }

        /// <summary>A rejected formula leaves its stat as it was.</summary>
        private void Evaluate(string? formula, ref float stat)
        {
            if (string.IsNullOrEmpty(formula))
                return;
            if (Arithmetic.Evaluate(executor.GetMePods(who, formula)) is { } value)
                stat = value * mult;
            else
                executor.ReportBadFormula(formula, payload);
        }
    }
}
