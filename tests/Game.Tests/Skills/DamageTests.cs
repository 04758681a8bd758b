/*
 * Checks the arithmetic of a single strike and what follows from it: defence, elements, crits,
 * dodges, healing, shields, guardians, executions, predictions and the meters. Give sets up a
 * unit's stats, Buff adds effects, and Strike lands the hero's payload on the foe, after which
 * health or registered damage is compared with a number worked out by hand. Units have 1000
 * health, and registered damage is negative for a loss. The meters record nothing until
 * StartBattle has been called.
 */
namespace GameTests.Skills;

public sealed class DamageTests : DuelTest
{
    private const string AlwaysCrits = "crit_rate_prc:1.5,crit_dmg_prc:0.5";

    /// <summary>
    /// Defence divides damage by 1 + defence / 100, so 100 halves it; ignoring half of it gives 100
    /// / 1.5 = 67, and a reduction of 0.2 then 53. Factors multiply: 100 × 2 for the bonus × (2 -
    /// 0.25) for the crit is 350. Healing does the same, 40 × 2 × 1.5 = 120, without regard to
    /// armor. Shares of health add up: 10% of the current 600 and 5% of the maximum 1000 make 110.
    /// </summary>
    [Theory]
    // Defence
    [InlineData("", "p_atk:20,p_atk_prc:1.5", "physical", "", -170)]
    [InlineData("", "p_atk:100", "physical", "p_def:100,m_def:900", -50)]
    [InlineData("", "p_atk:100,ignorePdef:0.5", "physical", "p_def:100", -67)]
    [InlineData("", "p_atk:100,ignorePdef:0.5", "physical", "p_def:100,dmg_reduction:0.2", -53)]
    [InlineData("", "p_atk:100", "physical", "dmg_reduction:1.5", 0)]
    [InlineData("allDmgMultiply:0.5", "p_atk:100", "physical", "p_def:50", -100)]
    // Elements
    [InlineData("", "p_atk:999,m_atk_prc:1", "magic", "p_def:900,m_def:100", -100)]
    [InlineData("", "m_atk:200", "pure", "m_def:100,protection_fire:1", -100)]
    [InlineData("", "m_atk:200", "fire", "m_def:100,protection_fire:0.5,protection_water:1", -50)]
    [InlineData("", "m_atk:200", "dark", "protection_dark:3", 0)]
    // Critical hits and dodges
    [InlineData(AlwaysCrits, "p_atk:100", "physical", "", -100)]
    [InlineData(AlwaysCrits, "p_atk:100,canCrit:1", "physical", "", -200)]
    [InlineData(AlwaysCrits + ",allDmgMultiply:1", "p_atk:100,canCrit:1", "physical", "critDmg_reduction:0.25", -350)]
    [InlineData("", "p_atk:100", "physical", "evade_prc:0.99", 0)]
    [InlineData("", "p_atk_prc:1", "physical", "evade_prc:0.99", -100)]
    // Healing, and shares of health in hundredths
    [InlineData("heal_amplify_prc:1", "health:40", "physical", "received_heal_prc:0.5,p_def:100", 120)]
    [InlineData(AlwaysCrits, "health:40,canCrit:1", "physical", "", 80)]
    [InlineData("", "health:900", "physical", "", 400)]
    [InlineData("", "health_prc:-10,max_health_prc:-5", "physical", "", -110)]
    public void AFoeWith600HealthEndsUpWithTheHandWorkedChange(string caster, string payload, string element, string target, int change)
    {
        // Starting at 600 of 1000 leaves room in both directions, and shows that healing by 900
        // stops at the maximum after 400.
        Foe.registeredDamage = -400;
        Give(Hero, caster);
        Give(Foe, target);
        Strike(payload, $"element:{(int)Enum.Parse<Projecto.ElementType>(element)}");

        Assert.Equal(600 + change, Foe.health);
    }

    /// <summary>
    /// The caster's crit is certain in each case, so the result depends on the name: a basic attack
    /// crits by itself, an ultimate needs canUltCrit, and another skill needs canAnyCrit.
    /// </summary>
    [Theory]
    [InlineData("basic_trial", "", 200)]
    [InlineData("ult_trial", "", 100)]
    [InlineData("ult_trial", ",canUltCrit:1", 200)]
    [InlineData("trial", ",canAnyCrit:1", 200)]
    public void TheSkillsNameDecidesWhetherItCanCrit(string skill, string switches, int damage)
    {
        Give(Hero, AlwaysCrits + switches);
        Strike("p_atk:100", skill: skill);

        Assert.Equal(-damage, Foe.registeredDamage);
    }

    [Fact]
    public void ShieldsAbsorbInOrderBreakAtZeroAndGrowFromOverhealing()
    {
        var (first, second) = (Buff(Foe, "visualTags:['shield'],pars:{shield:30}"), Buff(Foe, "visualTags:['shield'],pars:{shield:50}"));
        Strike("p_atk:60");
        Step();
        // The 60 use up the first shield's 30 and take 30 of the second's 50, leaving 20. Health
        // is untouched, though the message still shows the full 60.
        Assert.Equal((0, 20, 1000, "-60"), (first.pars.shield, Foe.shield, Foe.health, Assert.Single(Messages)));
        Assert.Equal([second], Foe.buffs);

        // The foe is at full health, so all 70 are surplus and join the remaining 20.
        Strike("health:70", "healShield:true");
        Assert.Equal((90, 1000), (Foe.shield, Foe.health));
    }

    /// <summary>
    /// Lifesteal of caster and payload add up, 0.25 + 0.25 of 100. It is taken from the whole hit,
    /// 300 of 3000, although the foe has just 1000 health. The reflected 40 are halved by the
    /// caster's own defence.
    /// </summary>
    [Theory]
    [InlineData("lifesteal_prc:0.25", "p_atk:100,lifesteal_prc:0.25", 50)]
    [InlineData("lifesteal_prc:0.1", "p_atk:3000", 300)]
    [InlineData("hit_heal:7", "p_atk:100", 7)]
    [InlineData("p_def:100", "p_atk:100,reflect_prc:0.4", -20)]
    public void AHitHealsOrHurtsItsCaster(string caster, string payload, int change)
    {
        Hero.registeredDamage = -500;
        Give(Hero, caster);
        Strike(payload, skill: "basic_trial");

        Assert.Equal(500 + change, Hero.health);
    }

    [Fact]
    public void ALivingGuardianTakesDamageWithItsOwnDefenceButNoHealing()
    {
        Foe.registeredDamage = -100;
        Give(Comrade, "p_def:100");
        Buff(Foe, "visualTags:['guard']", Comrade);
        Strike("p_atk:100");
        Strike("health:30");
        Strike("p_atk:10", "ignoreGuard:true");
        // Comrade took the first hit, halved to 50 by his defence. The foe went from 900 to 930 by
        // the healing, and to 920 by the strike that ignores guards.
        Assert.Equal((920, 950), (Foe.health, Comrade.health));

        Comrade.L_dead = true;
        Strike("p_atk:100");
        Assert.Equal(820, Foe.health);
    }

    /// <summary>
    /// The limit is 20% of 1000. A hit of 750 leaves 250 and spares the foe; 850 leaves 150, and
    /// the foe is executed with 200 on the meter. A hit of 1500 kills by itself and is metered at
    /// 1000, without the surplus.
    /// </summary>
    [Theory]
    [InlineData(750, 250, 750)]
    [InlineData(850, 0, 200)]
    [InlineData(1500, 0, 1000)]
    public void AFoeLeftBelowTheThresholdIsExecuted(int damage, int left, int dealt)
    {
        StartBattle();
        Buff(Hero, "passive:true,hpThreshold:0.2");
        Strike($"p_atk:{damage}");
        Run(0.2f);

        Assert.Equal((left, left == 0, Hero), (Math.Max(0, Foe.health), Foe.L_dead, Foe.lastFromDmg));
        Assert.Equal(dealt, Meters.battleStats[Hero.curId].damageDealt);
    }

    [Fact]
    public void AnExecutionThatCannotKillHappensOnce()
    {
        StartBattle();
        Foe.registeredDamage = -900;
        Give(Foe, "dmg_reduction:1");
        Buff(Hero, "passive:true,hpThreshold:0.2");
        Strike("p_atk:10");
        Run(1);

        // Full damage reduction keeps the foe at 100 health, below the limit for the whole second.
        // A repeated execution would raise the meter above 200.
        Assert.Equal((100, 200), (Foe.health, Meters.battleStats[Hero.curId].damageDealt));
    }

    [Theory]
    [InlineData(1099, false)]
    [InlineData(1100, true)]
    public void APredictionOnlyMarksTheDoomed(int damage, bool doomed)
    {
        StartBattle();
        // The copy is taken before the strike, so equal next numbers at the end prove that the
        // prediction drew none.
        var dice = Cloner.Clone(Executor.BattleRandom);
        Buff(Foe, "pars:{shield:100}");
        Give(Hero, "lifesteal_prc:1");
        Hero.registeredDamage = -500;
        Strike($"p_atk:{damage},mana:20", predict: true);
        Foe.RecalcParams();

        // Health and shield together hold 1100, so 1099 falls one short. Apart from the mark
        // nothing may change: no shield loss, no mana, and no lifesteal for the hero.
        Assert.Equal((doomed, 1000, 100, 0, 500), (Foe.presumablyDead, Foe.health, Foe.shield, Foe.mana, Hero.health));
        Assert.Empty(Messages);
        Assert.Equal(dice.NextDouble(), Executor.BattleRandom.NextDouble());
    }

    [Fact]
    public void EveryHitRollsOnceAndAKillersHitOnceMore()
    {
        var dice = Cloner.Clone(Executor.BattleRandom);
        Strike("health:5");
        dice.NextDouble();
        Buff(Hero, "visualTags:['killer']");
        var expected = 0;
        for (var hit = 0; hit < 20; hit++)
        {
            Strike("p_atk:10");
            dice.NextDouble();
            // The copied dice are drawn in step with the real ones. The second roll of a killer's
            // hit doubles the damage when it exceeds 0.5, so an extra or missing roll would upset
            // the hits that follow.
            expected -= dice.NextDouble() > 0.5 ? 20 : 10;
            Assert.Equal(expected, Foe.registeredDamage);
        }
    }

    [Fact]
    public void CleansingTakesPassingDebuffsOnly()
    {
        Buff(Foe, "pars:{p_atk:-5,p_def:-5}");
        // Taken away along with the plain debuff, since a higher mana maximum counts against its
        // bearer.
        Buff(Foe, "pars:{max_mana:10}");
        Projecto[] kept =
            [Buff(Foe, "pars:{p_atk:5}"), Buff(Foe, "passive:true,pars:{p_atk:-5}"), Buff(Foe, "pars:{m_def:-5}", skill: "art_x")];
        Strike("", "visualTags:['cleanse']");

        Assert.Equal(kept, Foe.buffs);
    }

    [Fact]
    public void TheMetersCountNoOverkillAndCreditSummonsToTheirOwner()
    {
        Strike("p_atk:100");
        Assert.Empty(Meters.battleStats);

        StartBattle();
        Give(Foe, "p_def:100");
        Strike("health:130");
        Strike("p_atk:200");
        var (hero, foe) = (Meters.battleStats[Hero.curId], Meters.battleStats[Foe.curId]);
        // Of the 130 healed just the missing 100 count. The hit of 200 is dealt as 100 after
        // defence, while the foe's own meter has the full 200.
        Assert.Equal((100, 100, 200), (hero.damageDealt, hero.damageHeal, foe.damageShield));

        (Foe.isSummon, Foe.owner) = (true, Comrade);
        Strike("p_atk:5000");
        Assert.Equal((1000, 1000, 100, 900), Meters.GetMaxStat());
        // The foe had 900 health left, so no more than that is metered from the 5000. As a summon
        // it passes the amount to its owner, and its own figure stays at 200.
        Assert.Equal((200, 900), (foe.damageShield, Meters.battleStats[Comrade.curId].damageShield));
        Assert.Equal((0, 2, 3), (Place("golem", "dealt"), Place("golem", "taken"), Place("nobody", "dealt")));

        static int Place(string name, string meter) => Meters.GetPlaceInStat(name, 1, meter);
    }
}
