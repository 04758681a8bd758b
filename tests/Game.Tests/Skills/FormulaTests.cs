/*
 * Checks the formulas that skills carry as text, from plain arithmetic up to the descriptions
 * shown for a skill. Evaluation is tried first on bare sums, then through ApplyParams on a
 * payload, through RecalcParams on a buffed unit, and through the text replacement. The expected
 * values rest on the round stats of the duel, chiefly 100 attack and 200 magic.
 */
namespace GameTests.Skills;

public sealed class FormulaTests : DuelTest
{
    [Fact]
    public void ArithmeticKeepsWholeNumbersWholeAndRejectsAllElse()
    {
        (string Text, float Value)[] sums =
        [
            ("1 + 2*3", 7), ("(1+2)*3", 9), ("8-3-2", 3), ("2*-3", -6), ("5--3", 8), ("-7/2", -3), ("7/2*2.0", 6), ("7/2.0", 3.5f),
            ("1E-05*2", 2E-05f), (".5", 0.5f), ("3000000000*2/1000000000", 6),
        ];
        // Each of these must give null instead of an exception. 9223372036854775807 is the largest
        // 64-bit integer, so adding 1 overflows; 1E+39 is beyond the range of a float; and the
        // long run of brackets would exhaust the stack of a parser that recursed without a limit.
        string[] rejected =
        [
            "", " ", "B1", "1_1", "(1", "1)", "()", "1 2", "1+", "1.2.3", "1/0", "1.0/0", "1E+39", "NaN", "9223372036854775807+1",
            new string('(', 100_000),
        ];

        // Two whole operands divide as whole numbers, rounding towards zero: -7/2 is -3, and
        // 7/2*2.0 is 3*2.0 = 6. One decimal operand is enough for 7/2.0 to give 3.5.
        Assert.All(sums, sum => Assert.Equal(sum.Value, Arithmetic.Evaluate(sum.Text)));
        Assert.All(rejected, text => Assert.Null(Arithmetic.Evaluate(text)));
    }

    /// <summary>
    /// Power scales the result: 100*2 at power 0.5 gives 100. The last argument of ApplyParams is
    /// the target count, so 0.25*8 + 3*10 = 32. The caster counts among its allies: 1*10 plus two
    /// enemies is 12.
    /// </summary>
    [Theory]
    [InlineData("p_atk*2", 0.5f, 100)]
    [InlineData("p_atk/3", 1, 33)]
    [InlineData("max_health-health+health_prc", 1, 400)]
    [InlineData("crit_rate_prc*8+target_count*10", 1, 32)]
    [InlineData("alynum*10+enmnum+deathnum+artnum", 1, 12)]
    [InlineData("bonus*2", 1, 2)]
    public void AFormulaReadsTheCastersValues(string formula, float power, float value)
    {
        Hero.registeredDamage = -400;
        Give(Hero, "crit_rate_prc:0.25");
        // The result replaces the 5 that the stat held before; it is not added to it.
        var payload = new Projecto { pars = { shield = 5, shield_eval = formula } };
        Executor.ApplyParams(Hero, payload, false, power, 3);

        Assert.Equal(value, payload.pars.shield);
    }

    [Fact]
    public void ABadFormulaIsReportedOnceAndLeavesItsStat()
    {
        // Names are case-sensitive, so Bonus fails where bonus works. The failed formula leaves
        // the plain 7, giving 100+7 attack, while its neighbour still yields 200/4 = 50 defense.
        Buff(Hero, "runtime:true,pars:{p_atk:7,p_atk_eval:'Bonus*2',p_def_eval:'m_atk/4'}");
        Hero.RecalcParams();

        Assert.Equal((107, 50, 1), (Hero.attack, Hero.defense, ExpectError("Bonus*2")));
    }

    [Fact]
    public void AUnitWithoutStatsCanBearAFormula()
    {
        // With an empty stat block p_atk reads as 0, so the formula gives 0+4.
        Hero.iniPars = new FullPars();
        Hero.RecalcParams();
        Buff(Hero, "runtime:true,pars:{p_def_eval:'p_atk+4'}");

        Assert.Equal(4, Hero.defense);
    }

    [Fact]
    public void BuffsAmplifyTheSkillThatTheyName()
    {
        var ultimate = Hero.UltimateSlot!.skillName;
        // This buff is itself put through ApplyParams first, so that {mon_ult} can stand for the
        // name of the hero's ultimate.
        Executor.ApplyParams(Hero, Buff(Hero, "addToEffect:'{mon_ult}',pars:{shield:1}"), false, 1, 1);
        Buff(Hero, $"addToEffectX:'{ultimate}',pars:{{shield:10}}");
        Buff(Hero, $"addOtherX:['{ultimate}'],pars:{{shield:100,bonusBasicPhys:12}}");
        var payload = new Projecto { refSkil = new Skillo { skillName = ultimate } };
        Executor.ApplyParams(Hero, payload, isBasic: true, 1, 1);

        // The shield is 1+10 from the two addToEffect buffs. The addOtherX buff gives its
        // bonusBasicPhys of 12 to p_atk, as isBasic is true, but its shield of 100 stays out.
        Assert.Equal((11, 12), (payload.pars.shield, payload.pars.p_atk));
    }

    [Fact]
    public void DescriptionsShowTheValuesOfTheirFormulas()
    {
        // Whole results show no decimals and others show two. A formula that can't be evaluated
        // keeps its braces, and an unclosed brace is left as it stands.
        Assert.Equal("150, {1/0}, 33.30 {p_atk", Executor.GetMeTextReplaced(Hero, "{p_atk*1.5}, {1/0}, {p_atk*0.333} {p_atk"));
        Assert.Equal("", Executor.GetSkillDescription(UnoSkill.Named("unknown")));
    }

    [Fact]
    public void ASummaryOnlyRefersToASkillThatItHasDescribed()
    {
        // The skill names itself in castOnDeath, so a summary that described each linked skill in
        // full would never end; the second mention is only {echo}.
        Define("echo", payload: """{"instant":true,"castOnDeath":["echo"],"pars":{"p_atk":10}}""");
        var summary = SkillSummary.GetSkillGeneratedDescr("echo#150#2#0#1", null, out _);

        Assert.StartsWith(" With params  scaled to 150%, if atk_num is 2 with delay in rounds 1Fires 1 projectile", summary);
        Assert.EndsWith("INSTA APPLY  --- attack 10element typephysicalCast on death: {echo}", summary);
    }
}
