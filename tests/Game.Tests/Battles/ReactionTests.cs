/*
 * Casts skills on a small fixed board of golems and checks their side effects: kill skills,
 * answers to hits, marks, taunts, traps, left-behind objects and a summon. xUnit builds a new
 * instance for each test, so the constructor lays out a fresh board with the battle already
 * started. A typical test defines its skills, attaches passive buffs, sets registeredDamage to
 * bring a unit near death, then casts through the helpers at the bottom. Those let simulated time
 * run after the cast, so the assertions read the settled result.
 */
namespace GameTests.Battles;

/// <summary>What hits and payloads set off besides a change of health.</summary>
public sealed class ReactionTests : FightTest
{
    private readonly MonsterParams hero;
    private readonly MonsterParams ally;
    private readonly MonsterParams near;
    private readonly MonsterParams second;
    private readonly MonsterParams far;

    public ReactionTests()
    {
        LoadBattleScene();
        // The tests rely on these distances: near touches hero, second stands two cells from hero
        // but beside near, and ally and far are out of reach of both.
        Prepare([Unit("golem", 2, 2), Unit("golem", 0, 6)], [Unit("golem", 3, 2), Unit("golem", 4, 2), Unit("golem", 7, 6)]);
        (hero, ally, near, second, far) = (On(2, 2), On(0, 6), On(3, 2), On(4, 2), On(7, 6));
        // Disarmed before the battle starts, so the damage and tallies read later come from the
        // tests' own casts and not from the golems' turns.
        Registry.Units.ToList().ForEach(Disarm);
        StartBattle();
    }

    [Fact]
    public void OneCastFiresItsKillSkillsOnceHoweverManyItKills()
    {
        DefineTally("gloat");
        // Two sources name the skill: this buff and the payload's castOnMainKill. With two
        // victims, 2 tallies mean one for each source, where one per kill would give 4. Damage is
        // stored as a negative number, so 1 - maxHealth leaves one point of health.
        hero.buffs.Add(new Projecto { passive = true, castOnKill = ["gloat"] });
        (near.registeredDamage, second.registeredDamage) = (1 - near.maxHealth, 1 - second.maxHealth);

        Cast(hero, "", """{"find":2,"findRange":1,"instant":true,"applyAsDamage":true,"castOnMainKill":["gloat"],"pars":{"health":-10}}""");

        Assert.True(near.L_dead && second.L_dead);
        Assert.Equal(2, Tally(hero));
    }

    [Fact]
    public void TwoCastsOfOneSkillInFlightFireTheirKillSkillsEach()
    {
        DefineTally("gloat");
        (near.registeredDamage, second.registeredDamage) = (1 - near.maxHealth, 1 - second.maxHealth);
        var volley = Define(
            "volley", """ "projSpd":2 """,
            """{"find":2,"findRange":0,"instant":true,"applyAsDamage":true,"castOnKill":["gloat"],"pars":{"health":-10}}""");

        // No time passes between the two calls, so both projectiles are in the air together and
        // each kill must be credited to its own cast.
        Assert.True(Executor.ExecuteSkill(hero, volley, trg: near).reso && Executor.ExecuteSkill(hero, volley, trg: second).reso);
        Run(3);

        Assert.True(near.L_dead && second.L_dead);
        Assert.Equal(2, Tally(hero));
    }

    [Fact]
    public void ThresholdsOfHealthFireOnceEachAndAnswersToHitsKeepTheirCooldown()
    {
        DefineTally("flinch");
        Define("riposte", """ "coolDown":1000 """);
        hero.buffs.Add(new Projecto { passive = true, castOnHPloss = ["50,flinch", "25,flinch", "5,flinch"] });
        hero.buffs.Add(new Projecto { passive = true, castOnReceiveDmg = ["riposte"] });
        // This leaves 20 percent of health. The first hit finds the hero under both 50 and 25,
        // which gives 2 tallies; the second hit repeats neither, and 5 is not reached. The long
        // cooldown lets riposte answer only once, hence -10.
        hero.registeredDamage = -hero.maxHealth * 4 / 5;

        Cast(near);
        Cast(near);

        Assert.Equal((2, -10), (Tally(hero), near.registeredDamage));
    }

    [Fact]
    public void AUnitThatItsLastBlowHealsStillFalls()
    {
        Define("spite", """ "projSpd":10000 """, """{"find":2,"findRange":0,"instant":true,"applyAsDamage":true,"pars":{"health":-50}}""");
        // The death skill heals its caster through lifesteal after the fatal hit, and that must
        // not bring the unit back or list it twice among the dead.
        hero.buffs.Add(new Projecto { passive = true, castOnDeath = ["spite"], pars = { lifesteal_prc = 1 } });
        hero.registeredDamage = 1 - hero.maxHealth;

        Cast(near);

        Assert.False(hero.Owner.Exists());
        Assert.Single(Registry.deads);
    }

    [Fact]
    public void ATauntDrawsTheNeighboursAndAnElusiveUnitShakesItsFollowersOff()
    {
        CastOnSelf(hero, """ "visualTags":["taunt"] """);
        // Only near is adjacent to the taunting hero, so second still follows nobody. Once hero is
        // elusive, ally is the one hero left to follow.
        Assert.Equal((hero, null), (near.followedTarget, second.followedTarget));

        CastOnSelf(hero, """ "visualTags":["elusive"] """);
        Assert.All(Enemies, enemy => Assert.Same(ally, enemy.followedTarget));
    }

    [Fact]
    public void TheManaEqualiserSplitsItsManaAmongTheSide()
    {
        var before = Enemies.ConvertAll(enemy => enemy.mana);

        Cast(near, """ "targetType":6 """, """{"find":40,"instant":true,"pars":{"mana":11}}""");

        // 11 split among three enemies is 3 each in whole numbers, the caster included; the
        // remaining 2 go to nobody.
        Assert.Equal(before.Select(mana => mana + 3), Enemies.Select(enemy => enemy.mana));
    }

    [Fact]
    public void AUnitKeepsOneMarkForEachCaster()
    {
        foreach (var caster in (MonsterParams[])[hero, hero, far])
            Cast(caster, payload: """{"find":34}""", target: near);

        // The hero's second cast adds no second mark, and the marks stay in the order of their
        // casters' first casts.
        Assert.Equal([hero.Owner, far.Owner], near.markeds.Select(mark => mark.who));
        Assert.Equal(1, near.reduktBuffs.debuff_hp);
    }

    [Fact]
    public void AHolderWaitsWhereItWasLeftUntilASkillStartsFromIt()
    {
        ResourceHolder.instance.miscGo["blade"] = new SceneObject("Blade");
        Cast(hero, payload: """{"find":37,"summon":"blade","instant":true,"dontExplodeOnEnd":true}""");
        var blade = Assert.Single(hero.entities);
        // The two positions differ on purpose: actPos records the caster's cell, while the object
        // itself lies where near stands.
        Assert.Equal((hero.actPos, Executor.GetPosition(near)), (blade.Require<HolderInfo>().actPos, blade.Position));

        Cast(hero, """ "useEntity":true """, target: far);

        // Starting a skill from the blade uses it up, and the hit still reaches far, across the
        // board.
        Assert.Equal((false, -10), (blade.Exists(), far.registeredDamage));
    }

    [Fact]
    public void ATrapFiresAtANeighbourUntilItsChargesAreSpent()
    {
        foreach (var trap in (MonsterParams[])[near, far])
        {
            (trap.doNothing, trap.actOnlyByTrigger, trap.skills) = (false, true, [Define("snap")]);
            trap.triggers = [new TriggerCond { find = TriggerTypo.anyone_but_me_by_dist, valInt = 1 }];
        }

        for (var check = 0; check < 2; check++)
        {
            Rounds.CheckTriggers(offline: false);
            Run(1);
        }

        // Two checks give one hit of 10, because near's single charge is spent on the first.
        // Nobody stands beside far, so its charge remains.
        Assert.Equal((0, 1, -10, 0), (near.useCount, far.useCount, hero.registeredDamage, ally.registeredDamage));
    }

    [Fact]
    public void TheSpecialSummonSharesItsCastersSideAndSitsOutItsFirstTurn()
    {
        UniqueExecutor.instance.Execute(hero, new Skillo { skillName = "Summon" }, new Vector3(5.7f, 4.2f, 0), null);

        var summoned = On(5, 4);
        // Same rather than Equal: caster and summon must hold one and the same tags object.
        Assert.Same(hero.tags, summoned.tags);
        Assert.Equal((true, true), (summoned.isSummon, summoned.Get<CombatIdler>()!.skipTurn));
        Assert.Equal(CombatIdler.StandingPoint(summoned.actPos), summoned.Owner.Position);
        Step();
        Assert.True(summoned.health > 0);
    }

    private static MonsterParams On(int x, int y) => Registry.GetMonsterSquare(x, y)!.Require<MonsterParams>();

    /// <summary>A skill that leaves one more buff on its caster at each cast.</summary>
    private static void DefineTally(string name) =>
        Define(name, """ "targetType":6,"manyInst":true """, """{"find":6,"passive":true,"visualTags":["tally"]}""");

    /// <summary>
    /// The counter has no entry before the first tally buff lands, which reads as 0.
    /// </summary>
    private static int Tally(MonsterParams unit) => unit.numViz.GetValueOrDefault("tally");

    /// <summary>
    /// Redefines the skill "trial" on each call, so one test can cast different fields and payloads
    /// in turn. A refused cast fails the test here, before time is run for projectiles and
    /// follow-up skills.
    /// </summary>
    private static void Cast(MonsterParams caster, string fields = "", string payload = Hit, MonsterParams? target = null)
    {
        Assert.True(Executor.ExecuteSkill(caster, Define("trial", fields, payload), trg: target).reso);
        Run(2);
    }

    /// <summary>
    /// Callers pass bare JSON members. In a $$ raw string the double braces insert them, and the
    /// third closing brace is the literal end of the object.
    /// </summary>
    private static void CastOnSelf(MonsterParams caster, string payloadFields) =>
        Cast(caster, """ "targetType":6 """, $$"""{"find":6,"instant":true,"applyAsDamage":true,{{payloadFields}}}""");
}
