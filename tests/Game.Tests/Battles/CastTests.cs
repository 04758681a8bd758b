/*
 * Casts skills built from JSON fragments and checks whom they hit, what they cost and what they
 * leave behind. The constructor puts one golem against three in the same row and disarms the
 * enemies, so damage in the row comes from the cast under test. Tests either call the executor
 * directly or go through CastOnItsTurn, which plays a whole round, and most then read Hits. Skills
 * named inside another skill have to be defined before the cast.
 */
namespace GameTests.Battles;

public sealed class CastTests : FightTest
{
    private readonly MonsterParams hero;
    /// <summary>
    /// The three enemies from nearest to farthest, in columns 3, 4 and 6; the hero stands in column
    /// 1.
    /// </summary>
    private readonly List<MonsterParams> row;

    public CastTests()
    {
        LoadBattleScene();
        Prepare([Unit("golem", 1, 2)], [Unit("golem", 3, 2), Unit("golem", 4, 2), Unit("golem", 6, 2)]);
        (hero, row) = (Heroes[0], [.. Enemies.OrderBy(unit => unit.Cell.X)]);
        row.ForEach(Disarm);
    }

    /// <summary>
    /// Gives one digit per enemy, counting blows of 10 health: damage of -30, 0 and 0 reads "300",
    /// and -10 on each reads "111".
    /// </summary>
    private string Hits => string.Concat(row.Select(unit => unit.registeredDamage / -10));

    /// <summary>
    /// The gap in the row tells the cases apart. A search range of 1 around column 3 reaches column
    /// 4 but not column 6, hence "110", and one bounce also adds a single neighbour. With
    /// "alsoCast" and "onAlive" both naming ping, the first target takes its own hit and two more,
    /// hence "300".
    /// </summary>
    [Theory]
    [InlineData(""" "projNum":3,"dltTime":0.2 """, Hit, "300")]
    [InlineData("", """{"find":2,"findRange":1,"instant":true,"applyAsDamage":true,"pars":{"health":-10}}""", "110")]
    [InlineData(""" "bounce":1,"asResetTarget":true """, Hit, "110")]
    [InlineData(""" "conseq":true,"asResetTarget":true """, Hit, "111")]
    [InlineData(""" "targetType":2,"travelType":1 """, Hit, "111")]
    [InlineData(""" "travelType":3,"explodeTm":0.3 """, Hit, "100")]
    [InlineData(""" "alsoCast":["ping"],"onAlive":["ping"] """, Hit, "300")]
    [InlineData(""" "replaceLast":"ping","projNum":5 """, Hit, "100")]
    [InlineData(
        """ "targetType":33,"penetrate":true,"penetrateEndPos":true """,
        """{"find":2,"dontExplodeOnEnd":true,"instant":true,"applyAsDamage":true,"pars":{"health":-10}}""", "111")]
    public void EachWayOfDeliveryHitsItsTargetsAndEndsTheTurn(string fields, string payload, string hits)
    {
        Define("ping");
        CastOnItsTurn(fields, payload);

        Assert.Equal(hits, Hits);
    }

    [Theory]
    [InlineData("imp")]
    [InlineData("self")]
    public void ASummonJoinsTheCastersSideAndFights(string creature)
    {
        CastOnItsTurn(""" "targetType":41,"maxTargets":1 """, $$"""{"find":18,"summon":"{{creature}}"}""");
        var summoned = Assert.Single(Heroes, unit => unit.isSummon);
        Assert.Equal(CombatIdler.StandingPoint(summoned.actPos).Xy(), summoned.Owner.Position.Xy());

        (summoned.skills, summoned.curAtkSpd) = ([Define("basic_ping")], 1);
        // The caster was left with a skill of range 0 and the enemies are disarmed, so a blow in
        // this round must come from the summoned unit.
        PlayRounds(1);
        Assert.NotEqual("000", Hits);
    }

    [Fact]
    public void ResurrectionNeedsSomebodyDeadAndGivesThemARecordOfTheirOwn()
    {
        var raise = Define("raise", """ "targetType":41,"maxTargets":1 """, """{"find":19,"lastTm":120}""");
        // Nobody has died yet, so the cast is refused; the record added below gives it somebody to
        // raise.
        Assert.False(Executor.ExecuteSkill(hero, raise).reso);

        Registry.deads.Add(new UnoDead("wolf", [Sides.Player]));
        CastOnItsTurn(""" "targetType":41,"maxTargets":1 """, """{"find":19,"lastTm":120}""");
        var risen = Assert.Single(Heroes, unit => unit != hero);
        // The risen wolf takes its health of 120 from the skill's "lastTm".
        Assert.Equal(("wolf", 120, false), (risen.monName, risen.health, risen.dontTrack));
    }

    [Fact]
    public void CastsThatGoWrongOrLandLateLeaveNoProjectile()
    {
        var point = new Vector3(1, 1, 0);
        Executor.selfCastDelay = 0.3f;
        var landings = 0;
        Assert.False(Executor.ExecuteSkill(hero, Define("short", """ "range":1 """), ps: point).reso);
        Assert.True(Executor.ExecuteSkill(hero, Define("odd", """ "unique":true """), ps: point, afterAct: () => landings++).reso);
        Assert.True(Executor.ExecuteSkill(hero, Define("own", """ "targetType":6 """)).reso);
        Executor.ExecuteSkill(row[0], Define("orphan"));
        Executor.ExecuteSkillDelayed(row[0], UnoSkill.Named("orphan"), 0.5f, () => landings++);
        // The caster disappears while one of its casts is under way and another still waits for
        // its delay. The waiting one must call back all the same, which with the "odd" skill makes
        // two landings.
        row[0].Owner.Destroy();
        Run(2);

        Assert.True(NothingFlies);
        Assert.Equal((2, 0), (landings, hero.registeredDamage));
    }

    [Fact]
    public void AnEffectThatNeedsATargetIsSkippedWithoutOne()
    {
        // The nearest enemy is two columns away, beyond the range of 1, but "canIgnoreFirst" lets
        // the cast go ahead without a target. Its beam is then not created, while the attached
        // ping still hits.
        var blind = Define("blind", """ "range":1,"canIgnoreFirst":true,"alsoCast":["ping"] """);
        Define("ping");
        DatabaseItems.Instance.FindMe("blind", 1)!.forwEffect = new SceneObject("Beam");
        Assert.True(Executor.ExecuteSkill(hero, blind).reso);
        Run(1);

        Assert.Null(Scene.FindByName("Beam(Clone)"));
        Assert.Equal("100", Hits);
    }

    /// <summary>
    /// The third part of a name lets through attack numbers divisible by it: with 3, attack 4 is
    /// refused and attack 6 is cast. The last part does the same for ultimates, where 2 refuses
    /// number 3. A fourth part of 0.5 brings a second hit.
    /// </summary>
    [Theory]
    [InlineData("ping#100#3", 4, 1, "Wrong attack number", "000")]
    [InlineData("ping#100#3", 6, 1, "", "100")]
    [InlineData("ping#100#1#0#0#2", 1, 3, "Wrong ult number", "000")]
    [InlineData("ping#100#1#0.5", 1, 1, "", "200")]
    [InlineData("ping{mon_lvl}", 1, 1, "", "100")]
    public void ANamesSuffixesThinOutOrRepeatTheCast(string name, int attacks, int ultimates, string reason, string hits)
    {
        Define("ping");
        var reference = UnoSkill.Named(name);
        Assert.Equal(reason, Executor.ExecuteSkill(hero, reference, atkNum: attacks, ultNum: ultimates).reason);
        Run(2);

        // The parsed reference keeps the bare name, without its suffixes.
        Assert.Equal(("ping", hits), (reference.skillName, Hits));
    }

    [Fact]
    public void AnUltimateNeedsAndSpendsFullManaButACheckSpendsNothing()
    {
        var ultimate = Define("ult_ping");
        ultimate.isUlt = true;
        // Leaves the mana exactly one point short of full, the closest case that must still be
        // refused.
        hero.AddMana(hero.maxMana - hero.mana - 1, "test");
        Assert.True(Executor.ExecuteSkill(hero, ultimate).noMana);

        hero.AddMana(1, "test");
        Assert.True(Executor.ExecuteSkill(hero, ultimate, justCheck: true).reso);
        // The check reports success yet leaves both the mana and the time of last use untouched.
        Assert.Equal((hero.maxMana, -1f), (hero.mana, ultimate.lastUse));
        Executor.ExecuteSkill(hero, ultimate);
        Assert.Equal(0, hero.mana);
    }

    [Fact]
    public void TheHealthEqualiserGivesEveryAllyTheSameShareAndHealsWithThePowerItHadAtTheBlast()
    {
        // Losses of 300, 0 and 0 average to 100 for each of the three equal golems. An attack of
        // 200 at a share of 0.1 then heals 20, which brings each to -80.
        var caster = row[1];
        (row[0].registeredDamage, caster.iniPars.m_atk) = (-300, 200);
        caster.RecalcParams();
        Executor.ExecuteSkill(caster, Define("share", """ "targetType":6 """, """{"find":39,"pars":{"m_atk_prc":0.1}}"""));
        RunUntil(() => row[0].registeredDamage != -300, limit: 1);
        Assert.All(row, unit => Assert.InRange(unit.registeredDamage, -101, -99));

        // The attack rises between the sharing and the healing. Had the heal used the new value it
        // would restore 100 and not 20, so the range below tells the two apart.
        caster.iniPars.m_atk = 1000;
        caster.RecalcParams();
        Run(1);
        Assert.All(row, unit => Assert.InRange(unit.registeredDamage, -81, -79));
    }

    [Fact]
    public void AHeroUnderCommandCastsASpecialSkillOfNoKnownKindAndTakesTheNextCommand()
    {
        // The special skill does nothing, but ends its cast all the same: until then the hero refuses every command.
        var controller = BattleSystem.Simulation.GameController.instance;
        hero.Owner.Tag = HealthSystem.HeroTag;
        hero.skills = [Define("odd", """ "unique":true """)];
        hero.SetCurrentSkill(hero.skills[0], true);
        controller.commands = [new Command(hero.Owner, Command.CommandType.skill, 2, 3)];
        Run(2);

        Assert.False(controller.waiting);
    }

    [Fact]
    public void ATeleportTakesTheCellAlong()
    {
        var done = false;
        UniqueExecutor.instance.Execute(hero, new Skillo { skillName = "Teleport" }, Executor.GetPosition(5, 5), () => done = true);
        Run(1.1f);

        // The grid cell is checked and not just the position, since a teleport that moved only the
        // object would leave the old cell occupied.
        Assert.Equal((true, new Int2(5, 5)), (done, hero.Cell));
    }

    /// <summary>Plays a round in which the hero has that one skill, and can only afford its free cast.</summary>
    private void CastOnItsTurn(string fields, string payload)
    {
        hero.skills = [Define("ult_trial", fields, payload)];
        hero.noMove = true;
        hero.curAtkSpd = 0;
        PlayRounds(1);
        Assert.True(NothingFlies);
        // Swaps the trial skill for one that reaches nobody, so rounds played later add no hits by
        // the hero.
        hero.skills = [Define("basic_idle", """ "range":0 """)];
    }
}
