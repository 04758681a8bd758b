/*
 * Follows a battle from preparation through start, quit, restart and repeat, and checks the enemy
 * spawners and the clock. Each test gets a freshly loaded scene from the constructor. It prepares
 * a battle, drives it through Model, States or EventManager, lets game time pass, and then
 * inspects the state, the unit lists and the scene roots.
 */
namespace GameTests.Battles;

public sealed class LifeCycleTests : BattleTest
{
    public LifeCycleTests() => LoadBattleScene();

    [Fact]
    public void ABattleNeedsAHeroAndAnnouncesItsStartInOrder()
    {
        List<string> heard = [];
        EventManager.USER_PRESS_BATTLE += _ => heard.Add($"pressed {State}");
        EventManager.BATTLE_STARTED += _ => heard.Add($"started {State}");
        Prepare([Unit("wolf", 0, 0) with { OnCard = true }], [Unit("goblin", 3, 3)]);

        // The only hero is still on its card, so the start is refused. The handlers are already
        // attached, and the single pair of entries in heard shows that the refusal announced
        // nothing.
        Model.BattleStart(out var refused);
        States.PlaceMonsterByItem(States.team[0], Vector2.Zero);
        StartBattle();

        Assert.Equal(MainStates.BattleStartResult.NO_UNITS, refused);
        Assert.Equal(["pressed not_ready", "started in_progress"], heard);
        Assert.Equal((780, 1107), (Heroes[0].order, Enemies[0].order));
    }

    [Theory]
    [InlineData(MainStates.BattleStates.nope)]
    [InlineData(MainStates.BattleStates.not_ready)]
    public void QuitAndRestartLeaveNothingOnTheField(MainStates.BattleStates state)
    {
        // The column of 2s puts neutral units on the field, so that clearing has to remove these
        // as well as both teams.
        Prepare([Unit("gunner", 1, 3)], [Unit("troll", 5, 3)], [.. Enumerable.Repeat("00000002", 7)]);
        StartBattle();
        Run(3);

        (state == MainStates.BattleStates.nope ? EventManager.BATTLE_QUIT : EventManager.BATTLE_RESTART)!(new ArgPass());
        // Gives delayed effects of the stopped battle time to appear, which would leave objects in
        // the roots.
        Run(3);

        var field = DungeonLegend.instance;
        Assert.Equal(state, State);
        Assert.Empty(Registry.spawnedMonsters.Concat(field.root).Concat(field.monstersRoot).Concat(field.garbageRoot));
        Assert.DoesNotContain(SkillExecutor.instance.projArray, projectile => projectile.IsLive);
        // Even the first cell is out of bounds, so the grid itself has been dropped too.
        Assert.True(Rounds.OutOfBounds(0, 0));
    }

    [Fact]
    public void ARepeatBeginsFromTheLastPlacement()
    {
        Prepare([Unit("wolf", 0, 0, level: 2) with { OnCard = true }], [Unit("goblin", 5, 3)]);
        States.PlaceMonsterByItem(States.team[0], new Vector2(2, 5));
        // Stores the placement at (2, 5). The repeat must return to it, not to the prepared (0, 0)
        // or to wherever the wolf walked in five seconds.
        States.TeamUpdated();
        StartBattle();
        Run(5);

        Model.RepeatLastBattle();
        Step();

        Assert.Equal([new Vector2(2, 5), new Vector2(5, 3)], Registry.Units.Select(unit => unit.actPos));
        Assert.Equal((MainStates.BattleStates.not_ready, 0, 2), (State, TimeManager.instance.tm, Heroes[0].level));
        Assert.Equal(2, DungeonLegend.instance.monstersRoot.Children.Count);
    }

    [Fact]
    public void ALevelPreparedByNameReplacesTheOneBefore()
    {
        Model.PrepareBattle("dungeon1_battle0");
        var count = Registry.spawnedMonsters.Count;

        Model.RepeatLastBattle();

        // An equal count shows that the repeat replaced the units instead of adding a second set.
        Assert.Equal(count, Registry.spawnedMonsters.Count);
        Assert.NotEmpty(Heroes);
    }

    [Fact]
    public void SpawnersKeepToTheirScheduleAndPathsRunFromTheirStart()
    {
        Prepare([], []);
        Model.curLevel.availablePaths = ["#p0#p0#p9\n#00#10#00"];
        Model.curLevel.spawnersLocations = "0000\n00s0";
        // Each row holds a time, a unit letter and a path letter.
        Model.curLevel.spawnersConfig = "#\ns\n1.5,A,p\n0.5,B,z";
        Model.PrepareBattle("test");
        // The second preparation checks that the schedule is not added twice: the total below must
        // stay 2.
        Model.PrepareBattle("test");

        Model.timeSpawners = 1;
        Model.ProcessSpawners();
        // B's time of 0.5 has passed at time 1, but rows are taken in their listed order, so B
        // waits behind A until 1.5.
        Assert.Equal((0, 2, false), (Model.spawnedNumber, Model.monstersSpawnNumber, Model.IsFinishedSpawners()));
        Model.timeSpawners = 1.5f;
        Model.ProcessSpawners();
        Model.ProcessSpawners();

        Assert.True(Model.IsFinishedSpawners());
        Assert.Equal([("berserker", 'p'), ("warcryer", 'z')], Enemies.Select(unit => (unit.monName, unit.Get<CombatIdler>()!.pathVal)));
        Assert.Equal(new Vector2(2, 1), Enemies[0].actPos);
        // The path starts at the cell marked p9, the third in its line, so y runs from 2 down to
        // 0.
        Assert.Equal([2, 1, 0], Model.paths['p'].Select(point => point.y));
        Enemies[0].Owner.Position = SkillExecutor.instance.GetPosFixed(0, 0);
        Assert.Equal(SkillExecutor.instance.GetPosFixed(0, 0), Model.GetMeNextPathPoint(Enemies[0], 'p'));
    }

    [Fact]
    public void TheClockCountsRoundsOnTheGridAndSecondsOffIt()
    {
        var label = Model.roundNumTxt = new Label();
        var clock = TimeManager.instance;

        clock.IncreaseTime(1);
        Run(1);
        Assert.EndsWith(" <color=yellow>1</color>", label.Text);

        SkillExecutor.instance.gridDistance = false;
        Run(1);
        // One second was added by hand and one passed off the grid. The second that passed on the
        // grid added nothing, or this would be 3.
        Assert.Equal(2, clock.tm, 0.05);

        (Clock.Source, clock.addedSecs) = (() => new DateTime(2030, 3, 1, 20, 0, 0, DateTimeKind.Utc), 3600);
        // The added 3600 seconds turn 20:00 into 21:00. The day ends at its last tick, one before
        // midnight, hence the missing tick.
        Assert.Equal(TimeSpan.FromHours(3) - TimeSpan.FromTicks(1), clock.GetTimeTillDayEnd());
    }
}
