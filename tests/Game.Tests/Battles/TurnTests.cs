/*
 * Checks how turns and rounds proceed: who acts first, how many attacks a speed buys, and what a
 * death, a stun, a wind-up or a broken skill does to the flow. Most tests call Duel, which pits a
 * one-skill hero against a disarmed neighbour, so damage on the enemy measures the hero alone.
 * They then adjust stats or buffs, advance with PlayRounds and read counters such as atkN, useNum
 * and roundNum. Where a test has to act between the start and the first round, it calls
 * StartBattle itself.
 */
namespace GameTests.Battles;

public sealed class TurnTests : FightTest
{
    public TurnTests() => LoadBattleScene();

    [Fact]
    public void TheFastestActsFirstAndEqualsGoByTheirCells()
    {
        Prepare([Unit("goblin", 0, 0), Unit("goblin", 0, 6), Unit("goblin", 1, 3)], [Unit("goblin", 7, 0), Unit("goblin", 7, 6)]);
        Heroes[0].iniPars.atk_spd += 1;
        // The raised base speed takes effect only once the working parameters are recalculated
        // from iniPars.
        Heroes[0].RecalcParams();
        // Tuples compare by X first and then Y, so among equals the enemy at (7, 6) precedes (7,
        // 0), and both precede the heroes in columns 1 and 0.
        List<MonsterParams> expected =
            [Heroes[0], .. Registry.Units.Except([Heroes[0]]).OrderByDescending(unit => (unit.Cell.X, unit.Cell.Y))];
        List<MonsterParams?> acting = [];
        StartBattle();
        // The acting unit is sampled before each step until the first round is over. Frames with
        // no acting unit give null, which OfType drops, and Distinct keeps the order of first
        // appearance.
        for (; Model.roundNum < 1; Step())
            acting.Add(Rounds.curMa);

        Assert.Equal(expected, acting.OfType<MonsterParams>().Distinct());
    }

    [Fact]
    public void TheTraceWritesEachUnitsRowBeforeItsColumn()
    {
        Prepare([Unit("goblin", 1, 4)], [Unit("goblin", 6, 2)]);

        Assert.Equal((new Vector2(1, 4), new Vector2(6, 2)), (Heroes[0].actPos, Enemies[0].actPos));
        // Positions are held as column and row but written as row|column: (1, 4) becomes 4|1 and
        // (6, 2) becomes 2|6. The pattern below accepts the two units in either order.
        Assert.EndsWith("#4|1", Model.GetMonLog(Heroes[0]));
        Assert.Matches(@"^\d+(\w.*#(4\|1|2\|6)){2}---null$", Model.GetCurrentBattle());
    }

    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 5)]
    [InlineData(2f, 9)]
    public void AttackSpeedIsSavedUpForAttacks(float attackSpeed, int attacksInFiveRounds)
    {
        var (hero, _) = Duel(Define("basic_tap"));
        hero.iniPars.atk_spd = attackSpeed;
        hero.RecalcParams();
        PlayRounds(5);

        // The counts are not simply speed times five: 0.5 gives 3 where the product is 2.5, and 2
        // gives 9 where it is 10.
        Assert.Equal(attacksInFiveRounds, hero.Get<CombatIdler>()!.atkN);
    }

    [Fact]
    public void AUnitThatDiesOfItsOwnAttackActsNoMoreAndTheRoundGoesOn()
    {
        Prepare([Unit("golem", 2, 3), Unit("golem", 0, 0)], [Unit("golem", 3, 3, 3)]);
        var hero = Heroes.Single(unit => unit.Cell.X == 2);
        hero.skills = [Define("basic_doom", payload: """{"find":6,"instant":true,"applyAsDamage":true,"pars":{"health":-99999}}""")];
        // Speed for several attacks, so a useNum of 1 shows that death cut the turn short. The
        // second hero keeps the side alive, so the battle can reach round 2.
        hero.curAtkSpd = 5;
        PlayRounds(2);

        Assert.True(hero.L_dead);
        Assert.Equal((1, 2), (hero.skills[0].useNum, Model.roundNum));
    }

    [Fact]
    public void AUnitThatDashesAndThenAttacksEndsUpOnItsCell()
    {
        Prepare([Unit("ripper", 0, 0)], [Unit("golem", 5, 4, 3)]);
        var hero = Heroes[0];
        Disarm(Enemies[0]);
        // Full mana makes the ultimate ready, so one turn holds both the dash and a normal attack;
        // the object must then stand exactly on its logical cell.
        hero.AddMana(hero.maxMana, "test");

        PlayRounds(1);

        Assert.Equal((1, 1), (hero.Get<CombatIdler>()!.ultN, hero.Get<CombatIdler>()!.atkN));
        Assert.Equal(CombatIdler.StandingPoint(hero.actPos), hero.Owner.Position);
    }

    [Fact]
    public void AnAimedShotThatHitsNobodyDoesNotHoldTheRoundForEver()
    {
        Duel(Define("basic_tap"));
        Model.curMode.alliesAngle = true;

        PlayRounds(1);

        Assert.True(NothingFlies);
    }

    [Fact]
    public void AnUnknownSkillIsReportedOnceATurnAndTheBattleGoesOn()
    {
        Duel(UnoSkill.Named("nonsense"));
        PlayRounds(2);

        // Two rounds give the hero two turns, hence two reports.
        Assert.Equal(2, ExpectError("SKILL NOT FOUND: nonsense 1 - golem"));
    }

    [Fact]
    public void ABadFormulaIsReportedAndTheBattleGoesOn()
    {
        Duel(Define("basic_bad", payload: """{"find":2,"instant":true,"applyAsDamage":true,"pars":{"p_atk_eval":"(1+"}}"""));
        PlayRounds(1);

        Assert.Equal(1, ExpectError("(1+"));
        AssertFieldAtRest();
    }

    [Fact]
    public void AWindUpSurvivesTheChecksAndFires()
    {
        var (hero, enemy) = Duel(Define("slow_blast", """ "castTime":1 """));
        StartBattle();
        // Asking for the next move here, before a round has run, must not disturb the wind-up: the
        // hit still has to land within the next three rounds.
        Assert.Equal(CombatIdler.OtherSkill, hero.Get<CombatIdler>()!.CheckNextMove());
        Assert.Equal("", hero.saveCast.skillName);

        PlayRounds(3);
        Assert.True(enemy.registeredDamage < 0);
    }

    [Theory]
    [InlineData("silence")]
    [InlineData("stun")]
    [InlineData("frozen")]
    public void ASilencedStunnedOrFrozenUnitLosesItsTurnsAndItsWindUp(string tag)
    {
        var (hero, enemy) = Duel(Define("basic_tap"));
        hero.buffs.Add(new Projecto { passive = true, visualTags = ["cast"] });
        hero.buffs.Add(new Projecto { passive = true, visualTags = [tag] });
        PlayRounds(2);

        Assert.Equal(0, enemy.registeredDamage);
        // Losing the turn also strips the "cast" buff that marks a wind-up, while the disabling
        // buff itself stays.
        Assert.Equal([tag], hero.buffs.SelectMany(buff => buff.visualTags));
    }

    [Fact]
    public void ADeathIsDeniedOnceUnlessItIsForced()
    {
        var (hero, enemy) = Duel(Define("basic_tap"));
        StartBattle();
        hero.buffs.Add(new Projecto { denyDeath = true, passive = true, castOnDeath = ["basic_tap"] });
        enemy.buffs.Add(new Projecto { denyDeath = true, passive = true });

        // The denied death leaves 1 health and uses up the denial, yet castOnDeath still fires,
        // which is why something is in flight.
        hero.Get<CombatIdler>()!.DoDeath();
        Assert.Equal((false, 1), (hero.L_dead, hero.health));
        Assert.False(NothingFlies);
        // Force overrides the enemy's denial. The enemy has to fall first: the battle is then won,
        // and the hero's own death afterwards does not change the result.
        enemy.Get<CombatIdler>()!.DoDeath(force: true);
        hero.Get<CombatIdler>()!.DoDeath();
        Assert.Equal((true, MainStates.BattleStates.player_win), (hero.L_dead, State));
    }

    [Theory]
    [InlineData("castOnEveryRound", "0,ping", 6)]
    [InlineData("castOnEveryRound", "3,ping", 2)]
    [InlineData("castOnEveryRound", "ping", 0)]
    [InlineData("castOnNround", "2,ping", 1)]
    [InlineData("castOnNonUlt", "ping#100#3", 2)]
    [InlineData("castOnNround", "1,ping#100#1#0#2", 1)]
    public void BuffsCastOnTheirEvents(string hook, string entry, int castsInSixRounds)
    {
        var (hero, enemy) = Duel(Define("basic_feint", payload: """{"find":2,"instant":true}"""));
        Define("ping");
        hero.iniPars.atk_spd = 1;
        hero.RecalcParams();
        // Built from JSON because the hook is a property name known only at run time. With
        // "3,ping" the skill fires in 2 of 6 rounds, and an entry without a number before the
        // comma does not fire on castOnEveryRound.
        hero.buffs.Add(SimpleJson.Read<Projecto>($$"""{"passive":true,"{{hook}}":["{{entry}}"]}""")!);
        PlayRounds(6);

        // The feint deals no damage, so the enemy's loss divided by 10 is the number of pings.
        Assert.Equal(-10 * castsInSixRounds, enemy.registeredDamage);
    }

    /// <summary>A hero with that one skill, beside an enemy that sits the battle out.</summary>
    private static (MonsterParams Hero, MonsterParams Enemy) Duel(UnoSkill skill)
    {
        Prepare([Unit("golem", 2, 3)], [Unit("golem", 3, 3)]);
        Heroes[0].skills = [skill];
        Disarm(Enemies[0]);
        return (Heroes[0], Enemies[0]);
    }
}
