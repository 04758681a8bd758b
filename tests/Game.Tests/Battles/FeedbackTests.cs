/*
 * Checks what the player sees of a fight: floating numbers, health panels, deaths, buff effects,
 * icons, loot and the spotlight. Most tests call BeginStandOff, which starts a battle and halts
 * its rounds, then change a unit's damage or buffs by hand and step a few frames until the display
 * reacts. Others prepare a battle without starting it, or fight it to the end, where the phase or
 * the clean-up matters. Finished effects are looked for under the display, the unit or the garbage
 * root.
 */
namespace GameTests.Battles;

public sealed class FeedbackTests : FightTest
{
    private static HealthSystem Display => HealthSystem.instance;

    /// <summary>
    /// Disabled texts are left out, so a number that is present but not shown does not count.
    /// </summary>
    private static List<string> Numbers => [.. Display.Owner.GetAllInChildren<WorldText>().Where(text => text.Enabled).Select(text => text.Text)];

    /// <summary>
    /// A recorded blow takes precedence over the change in health and is cut at four digits: 15000
    /// reads "-9999" although only 25 health was lost. With nothing recorded, the change itself is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(-25, 0, false, "-25")]
    [InlineData(25, 0, false, "+25")]
    [InlineData(-25, 15000, false, "-9999")]
    [InlineData(-40, 0, true, "-40 CRIT!")]
    public void AChangeOfHealthFloatsUpOnce(int change, int recorded, bool critical, string expected)
    {
        var unit = BeginStandOff();
        (unit.lastDmg, unit.wasCrit) = (recorded, critical);
        unit.registeredDamage += change;

        Step(2);
        Assert.Equal([expected], Numbers);
        // The record and the critical mark are used up by the number, so they cannot colour the
        // next one.
        Assert.Equal((0, false), (unit.lastDmg, unit.wasCrit));
        Run(2.1f);
        Assert.Empty(Display.Owner.Children);
    }

    [Fact]
    public void AHitsNumberRisesFromAboveTheBarOnTheSideAwayFromTheAttacker()
    {
        var (victim, attacker) = (BeginStandOff(), Heroes[0]);
        victim.lastFromDmg = attacker;
        victim.registeredDamage -= 25;

        Step(2);
        var number = Assert.Single(Display.Owner.GetAllInChildren<Fader>());
        // The sign makes the check below independent of which side the attacker stands on: it is 1
        // when the victim is to the right and -1 when it is to the left.
        var away = MathF.Sign(victim.Owner.Position.X - attacker.Owner.Position.X);
        Assert.NotEqual(0, away);
        Assert.True((number.Owner.Position.X - victim.Owner.Position.X) * away > 0.2f);
        Assert.True(number.Owner.Position.Y > victim.Owner.Position.Y + Display.globalDlt.Y);
    }

    [Fact]
    public void ANumberThatFollowsTooSoonWaitsAndHiddenOnesStayHidden()
    {
        var unit = BeginStandOff(rules => rules.showAllyUnitsDmg = false);
        // Three changes are reported in the same frame. The first shows at once, the second on the
        // same unit waits for the gathering time, and the ally's is suppressed by the rule set
        // above.
        Display.HealthChanged(100, 90, unit.Owner, 0);
        Display.HealthChanged(90, 70, unit.Owner, 0);
        Display.HealthChanged(100, 95, Heroes[0].Owner, 0);

        Assert.Equal(["-10"], Numbers);
        Run(Display.dtHeathGather + 0.1f);
        // The ally's -5 is still missing after the wait, so it was dropped and not merely delayed.
        Assert.Equal(["-10", "-20"], Numbers);
    }

    [Fact]
    public void LossesOnEitherSideKeepTheNumbersColourAndHealsTurnGreen()
    {
        var enemy = BeginStandOff();
        var plain = Display.dmgPrefab.Require<WorldText>().Color;
        (enemy.registeredDamage, Heroes[0].registeredDamage, Enemies[1].registeredDamage) = (-10, -10, 5);

        Step(2);
        // Ordinal sorting puts "+" before "-", which fixes the order of the expected list
        // whichever unit's number was created first.
        var shown = Display.Owner.GetAllInChildren<WorldText>().OrderBy(text => text.Text, StringComparer.Ordinal).Select(text => (text.Text, text.Color));
        Assert.Equal([("+5", Color.Green), ("-10", plain), ("-10", plain)], shown);
    }

    [Fact]
    public void ThePanelStandsUprightAndShowsHealthBesideShield()
    {
        var unit = BeginStandOff();
        (unit.iniPars.health, unit.iniPars.max_health, unit.iniPars.shield) = (500, 500, 100);
        unit.RecalcParams();
        // The panel made at the start is removed at once, so the lookups below find the new one.
        unit.Owner.GetInChildren<Tracko>()!.Owner.DestroyNow();
        // Mirrors the unit before its panel is added; the panel must undo this, or its text would
        // read backwards.
        unit.SetFlipScale(-1);

        Display.AddHealth(unit.Owner, Display.globalDlt);
        var panel = unit.Owner.GetInChildren<Tracko>()!;
        Assert.Equal("500", panel.Owner.Require<GBind>().GetBind("bar0")!.GetText3D("health")!.Text);
        Step(2);

        Assert.True(panel.Owner.WorldScale is { X: > 0, Y: > 0 });
        // Health and shield share the bar, so 500 of 600 fills five sixths of it. Dividing by the
        // world scale turns the measured width back into the bar's own units.
        Assert.Equal(Tracko.BarLength * 500 / 600, panel.P_old.hp_fill!.Bounds.Width / panel.Owner.WorldScale.X, 0.01f);
        var lines = panel.Owner.Require<GBind>().GetSceneObject("lines")!;
        Assert.Equal([0.5f, 1], lines.Where(line => line.Active).Select(line => line.LocalPosition.X));
    }

    [Fact]
    public void BarsOfFightersCloseTogetherStandApartAndSettleBackWhenTheyPart()
    {
        var (lower, upper) = (BeginStandOff(), Enemies[1]);
        var bars = (lower: lower.Owner.GetInChildren<Tracko>()!.Owner, upper: upper.Owner.GetInChildren<Tracko>()!.Owner);
        float Rise(MonsterParams unit, SceneObject bar) => bar.Position.Y - unit.Owner.Position.Y;
        // The height of each bar above its fighter is noted before they meet and serves as the
        // reference for both later checks.
        var resting = (Rise(lower, bars.lower), Rise(upper, bars.upper));
        var home = upper.Owner.Position;

        // The second fighter is put slightly above the first, so its bar is the one that has to
        // give way while the lower bar keeps its place.
        upper.Owner.Position = lower.Owner.Position + new Vector3(0.3f, 0.1f, 0);
        Run(1);
        Assert.Equal(resting.Item1, Rise(lower, bars.lower), 0.001f);
        var gap = bars.upper.Position.Y - bars.lower.Position.Y;
        // The bars must be at least 0.4 of their scaled height unit apart, while the next check
        // limits how far the upper one may drift from its fighter.
        Assert.True(gap >= 0.4f * MathF.Abs(bars.upper.WorldScale.Y), $"the bars stand {gap} apart");
        Assert.True(Rise(upper, bars.upper) - resting.Item2 < 0.5f, "the bar stays over its fighter");

        upper.Owner.Position = home;
        Run(1);
        // Compared without a tolerance: the bars must return exactly to rest and not merely come
        // close.
        Assert.Equal(resting, (Rise(lower, bars.lower), Rise(upper, bars.upper)));
    }

    [Fact]
    public void AScreenPanelShowsTheHealthThatIsLeft()
    {
        LoadBattleScene();
        // Both switches are set before the units are fielded, so their panels are created in the
        // flat form.
        Display.use3Dfish = Display.use3Dhealth = false;
        Prepare([], [Unit("goblin", 5, 3)]);

        // Leaves 7 health whatever the maximum: with 100 this would be a damage of -93.
        Enemies[0].registeredDamage = 7 - Enemies[0].maxHealth;
        Step();

        Assert.Equal("7", Display.Owner.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void AUnitDiesOnlyOnceAndItsFallLeavesNothingBehind()
    {
        var unit = BeginStandOff();
        unit.Owner.Add<Deatho>();
        Step();

        unit.registeredDamage = -unit.maxHealth;
        // The unit has already lost all its health when its death is also called for directly, so
        // two causes meet; only one entry may appear among the dead.
        unit.Owner.Require<CombatIdler>().DoDeath();
        Step(3);

        Assert.Single(Registry.deads);
        // The fallen body is a separate object under the garbage root and plays "Dead" until it is
        // removed.
        Assert.Equal("Dead", DungeonLegend.instance.garbageRoot.FindChild("Fallen")?.Require<Animator>().Current?.Name);
        Run(2.1f);
        Assert.False(unit.Owner.Exists());
        Assert.Empty(DungeonLegend.instance.garbageRoot.Children);
    }

    [Fact]
    public void ADungeonDeathWithoutAHeroStillDropsItsBag()
    {
        var unit = BeginStandOff();
        // Turns off the pure simulation, so the death takes the dungeon's course and leaves a bag.
        Executor.onlySimulation = false;

        unit.registeredDamage = -unit.maxHealth;
        unit.Owner.Require<CombatIdler>().DoDeath();
        Step(3);

        Assert.False(unit.Owner.Exists());
        // The bag lies under the garbage root and so outlives the unit that dropped it.
        Assert.NotEmpty(DungeonLegend.instance.garbageRoot.GetInChildren<Inventary>()!.items);
    }

    [Fact]
    public void AnEffectOutlastsItsBuffsUntilARoundHasPassed()
    {
        var unit = BeginStandOff();
        var visuals = unit.Owner.Require<BuffVisualController>();
        unit.buffs.Add(new Projecto { visualTags = ["burn"] });
        unit.buffs.Add(new Projecto { visualTags = ["burn", "haste"] });
        // Two buffs with the same tag share one effect, and the second tag of a buff shows none.
        Assert.Equal(["burn(Clone)"], Shown());

        unit.buffs.Clear();
        Assert.Equal(["burn(Clone)"], Shown());
        // The effect has survived the loss of its buffs, and moving the clock on by one round is
        // what ends it.
        TimeManager.instance.AddForceTime(1);
        Assert.Empty(Shown());

        // Refreshes the effects and steps a frame before reading, so objects marked for removal
        // are gone from the list.
        IEnumerable<string> Shown()
        {
            visuals.RecalcBuffVisuals();
            Step();
            return unit.Owner.FindChild("BuffVisual")!.Select(effect => effect.Name);
        }
    }

    [Fact]
    public void DuringPlacementAnEffectGoesWithItsLastBuff()
    {
        LoadBattleScene();
        Prepare([], [Unit("goblin", 5, 3)]);
        var (unit, poison) = (Enemies[0], new Projecto { visualTags = ["poison"] });
        var visuals = unit.Owner.Require<BuffVisualController>();
        unit.buffs.AddRange([poison, new Projecto { visualTags = ["poison"] }]);
        visuals.RecalcBuffVisuals();

        // One of the two poison buffs remains, so the effect keeps its index 0; removing the last
        // gives -1 at once, since no battle has started and no round has to pass.
        unit.buffs.RemoveAt(1);
        visuals.RecalcBuffVisuals();
        Step();
        Assert.Equal(0, visuals.Contains("poison"));
        unit.buffs.Remove(poison);
        visuals.RecalcBuffVisuals();
        Step();
        Assert.Equal(-1, visuals.Contains("poison"));
    }

    [Fact]
    public void AnIconRowGrowsInRowsOfEqualIconsAndHidesWhatIsNoLongerListed()
    {
        var unit = BeginStandOff();
        Display.ShowArtefactBuffs(unit.Owner, [.. Enumerable.Range(0, 7).Select(index => ($"art_unknown{index}", 0))]);

        var row = unit.Owner.FindChild("kebuff")!;
        var grid = row.Require<SpriteGrid>();
        var (origin, pitch) = (row.Children[0].Position, 1.5f * grid.sz);
        Assert.All(Enumerable.Range(0, 7), index =>
        {
            var icon = row.Children[index];
            // The remainder gives the column and the quotient the row, so the icon whose index
            // equals perRow starts the second row at the first column.
            var expected = origin + pitch * new Vector3(index % grid.perRow, index / grid.perRow, 0);
            Assert.True(Vector3.Distance(expected, icon.Position) < 1e-4f, $"{index}: {icon.Position}");
            Assert.Equal(grid.sz * grid.hz, icon.Require<SpriteRenderer>().Bounds.Width, 1e-4f);
            // An artefact without a known icon shows its name as text.
            Assert.Equal($"art_unknown{index}", icon.Children[0].Require<WorldText>().Text);
        });

        Display.ShowArtefactBuffs(unit.Owner, [("art_unknown0", 0)]);
        // A shorter list switches the surplus icons off but keeps them in the row.
        Assert.Equal([true, false, false], row.Children.Take(3).Select(icon => icon.Active));
    }

    [Fact]
    public void AGuardChainReachesItsGuardianUntilTheGuardianFalls()
    {
        var (guarded, guardian) = (BeginStandOff(), Enemies[1]);
        guarded.buffs.Add(new Projecto { visualTags = ["guard"], who = guardian });
        guarded.Owner.Require<BuffVisualController>().RecalcBuffVisuals();
        Step(2);

        var guard = guarded.Owner.GetInChildren<GuardVisual>()!;
        // The far end of the chain is the point 2 along its own x axis; in world terms it has to
        // meet the guardian 0.8 above its position.
        var end = guard.effChain!.Children[0].ToWorld(2 * Vector3.UnitX) - guardian.Owner.Position;
        // The negative scale confirms that the guarded unit is mirrored, the case in which a chain
        // placed in local space would point the wrong way.
        Assert.True(guarded.Owner.LocalScale.X < 0 && Vector2.Distance(end.Xy(), new Vector2(0, 0.8f)) < 0.01f, $"{end}");

        guardian.L_dead = true;
        Step(2);
        Assert.False(guard.eff.Exists() || guard.effChain.Exists() || guard.effOther.Exists());
    }

    [Fact]
    public void EveryTagOfAShippedInstantSkillPlaysOnceAndLeavesTheUnitAsItWas()
    {
        var unit = BeginStandOff();
        var (children, colour) = (unit.Owner.Children.Count, unit.Owner.Require<SpriteRenderer>().Color);
        // Takes the first tag of each instant skill and adds the controller's own tags; Union
        // drops duplicates, so each tag is played once and should add exactly one child.
        var tags = DatabaseItems.Instance.allSkills.Where(skill => skill.projectile.instant)
            .SelectMany(skill => skill.projectile.visualTags.Take(1)).Union(BuffVisualController.Tags).ToList();

        tags.ForEach(unit.Owner.Require<BuffVisualController>().ApplyInstaVisual);
        Assert.Equal(children + tags.Count, unit.Owner.Children.Count);
        Run(2.1f);

        Assert.Equal((children, colour), (unit.Owner.Children.Count, unit.Owner.Require<SpriteRenderer>().Color));
    }

    [Fact]
    public void TossedLootHangsInAPauseAndThenFadesAway()
    {
        var (unit, collected) = (BeginStandOff(), 0);
        UtilsControl.Instance.DroppyLoot(unit.Owner, "set1", items => collected = items.Count);
        var icon = DungeonLegend.instance.garbageRoot.Children[^1];
        // The items are handed over during the call itself, before a frame has passed.
        Assert.NotEqual(0, collected);

        Step(5);
        (Time.Scale, var place) = (0, icon.Position);
        // Frames go by while the time scale is zero, so an icon that moved per frame and not by
        // scaled time would be caught here.
        Step(5);
        Assert.Equal(place, icon.Position);

        Time.Scale = 1;
        RunUntil(() => !icon.Exists(), limit: 5);
    }

    [Fact]
    public void TheSpotlightPassesWhileTheBattleGoesOn()
    {
        var (caster, began) = (BeginStandOff().Owner, Time.Now);
        UtilsControl.Instance.DoUlt(caster);
        Assert.Equal(1, caster.Require<Renderer>().SortingOrder);

        RunUntil(() => !UtilsControl.Instance.inUlt, limit: 2);
        // The spotlight lasts 0.6 of game time, which shows that the clock ran on during it.
        Assert.Equal(0.6f, Time.Now - began, 0.025f);

        Assert.Equal((0, 0f), (caster.Require<Renderer>().SortingOrder, UtilsControl.Instance.fadePanel.Require<Renderer>().MaterialColor.A));
    }

    [Fact]
    public void BattlesLeaveNoObjectsBehind()
    {
        LoadBattleScene();
        List<int> counts = [];
        for (var battle = 0; battle < 3; battle++)
        {
            Prepare(
                [Unit("paladin", 2, 3, 1, "art_amulet"), Unit("sentinel", 0, 3), Unit("elder", 0, 1)],
                [Unit("ripper", 5, 3), Unit("sorcerer", 7, 2), Unit("frog", 6, 5)]);
            Fight();
            // Leaves time for bodies, numbers and effects to finish before the field is cleaned
            // and the objects are counted.
            Run(12);
            DungeonLegend.instance.CleanBattlefield();
            Step();
            counts.Add(Scene.Roots.Sum(root => root.SelfAndDescendants().Count()));
        }

        // The counts are compared with each other and not with a fixed number, so a leak shows as
        // growth from one battle to the next.
        Assert.Single(counts.Distinct());
    }

    /// <summary>Starts a battle that stands still, and gives one of its enemies.</summary>
    private static MonsterParams BeginStandOff(Action<GameMode>? changeRules = null)
    {
        LoadBattleScene(changeRules);
        Prepare([Unit("wolf", 1, 3)], [Unit("goblin", 5, 3), Unit("goblin", 5, 1)]);
        // Disarming comes before the start so that no blow is struck in the first frames; the
        // rounds can be halted only once the battle has begun.
        Registry.Units.ToList().ForEach(Disarm);
        StartBattle();
        Rounds.StopRounds();
        Rounds.inSingle = true;
        Step(3);
        return Enemies[0];
    }
}
