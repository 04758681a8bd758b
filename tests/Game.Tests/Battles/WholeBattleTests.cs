/*
 * Plays battles from setup to result and checks who wins, what is announced, how round limits
 * apply and whether anything is left on the field. Short tests prepare fixed teams and call Fight,
 * which returns the final state. The random ones step through rounds themselves, so they can check
 * the board or count objects along the way. RandomTeam and ObstacleRows at the bottom supply their
 * setups, drawing on Rng, so the seed has to be set before they are called.
 */
using Xunit.Abstractions;
using static BattleSystem.Simulation.MainStates;

namespace GameTests.Battles;

public sealed class WholeBattleTests(ITestOutputHelper output) : FightTest
{
    /// <summary>
    /// Each seed becomes a test case of its own, so a failure names the seed that replays it.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [InlineData(3, 1, BattleStates.player_win, 0)]
    [InlineData(1, 3, BattleStates.enemy_win, 1)]
    public void TheStrongerSideWinsAndTheEndIsAnnouncedBeforeTheStateChanges(int heroLevel, int enemyLevel, BattleStates end, int result)
    {
        LoadBattleScene();
        Prepare([Unit("berserker", 1, 3, heroLevel)], [Unit("warlord", 6, 3, enemyLevel)]);
        List<string> events = [];
        EventManager.BATTLE_STARTED += _ => events.Add("started");
        EventManager.UNIT_DEAD += _ => events.Add("dead");
        // Records the state at the moment of the announcement, which must still be in_progress;
        // num is 0 for a player win and 1 for an enemy win.
        EventManager.BATTLE_ENDED += ended => events.Add($"ended {ended.num} {State}");

        Assert.Equal(end, Fight());
        AssertFieldAtRest();
        Assert.Equal(["started", "dead", $"ended {result} in_progress"], events);
    }

    [Fact]
    public void ASurrenderInMidFlightLosesAndQuittingClearsTheAir()
    {
        LoadBattleScene();
        Prepare([Unit("gunner", 2, 3), Unit("wolf", 2, 2)], [Unit("slinger", 4, 3)]);
        StartBattle();
        // Waits for a projectile in the air, so the surrender and the quit both happen with an
        // attack unfinished.
        RunUntil(() => !NothingFlies);
        Model.KillPlayer();
        Assert.Equal(BattleStates.enemy_win, State);

        Model.BattleQuit(null);
        Step();
        Assert.True(NothingFlies);
        Assert.False(Rounds.inSingle);
        // The repeated battle must start clean: the same team that just surrendered can now win.
        Model.RepeatLastBattle();
        Settle();
        Assert.Equal(BattleStates.player_win, Fight());
    }

    [Fact]
    public void ABattleThatDragsOnIsSpedUpAndThenLost()
    {
        LoadBattleScene();
        SetMeta("speed_inc_rounds", 2);
        SetMeta("lose_after_rounds", 5);
        Prepare([Unit("paladin", 0, 0, 3)], [Unit("golem", 7, 6, 3)]);
        PlayRounds(4);
        // Round 4 is past the speed-up limit of 2 but short of the losing limit of 5. The fifth
        // round ends the battle as a loss and puts the time scale back to 1.
        Assert.Equal(3, Time.Scale);

        PlayRounds(1);
        Assert.Equal((BattleStates.enemy_win, 5, 1f), (State, Model.roundNum, Time.Scale));
    }

    [Fact]
    public void AWinInTheLastRoundIsNotUndoneByTheRoundLimit()
    {
        LoadBattleScene();
        SetMeta("speed_inc_rounds", 1);
        SetMeta("lose_after_rounds", 1);
        Prepare([Unit("berserker", 2, 3, 3)], [Unit("goblin", 3, 3)]);
        // One point of health left on an adjacent enemy lets the hero win within the only round
        // allowed.
        Enemies[0].registeredDamage = 1 - Enemies[0].maxHealth;

        Assert.Equal(BattleStates.player_win, Fight());
        // Extra time after the win, in which a late loss by the round limit would show up as a
        // dead hero or a changed time scale.
        Run(3);
        Assert.False(Assert.Single(Heroes).L_dead);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void AnotherPlayersCrowdStaysOnItsOwnHalfAndTheBattleEnds()
    {
        LoadBattleScene();
        // 52 identical entries ask for one and the same place, so the setup has to spread them out
        // and leave out those that do not fit.
        var crowd = TeamCodec.Decode(new Counter1 { HeroLevelPosition = [.. Enumerable.Repeat("frog#1#0,0#1", 52)] })!;
        Model.PrepareBattle("arena3", HeroTeam(Unit("berserker", 1, 3, 3)), useCards: true, eraseHeroField: true, enemyTeam: crowd);
        Settle();

        var border = Model.curMode.availbleBorderFieldToPlace;
        Assert.All(Enemies, enemy => Assert.True(enemy.actPos.X > border, $"An enemy stands at {enemy.actPos}."));
        // Columns border + 1 to m - 1 belong to the enemy, which makes m - border - 1 columns of n
        // cells as the upper bound.
        Assert.InRange(Enemies.Count, 1, (PositionSetter.instance.m - border - 1) * PositionSetter.instance.n);
        Assert.NotEqual(BattleStates.in_progress, Fight());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomTeamsFightToAnEnd(int seed)
    {
        Rng.Source = new Random(seed);
        LoadBattleScene();
        // Teams take columns 0 to 2 and 4 to 6, and column 3 is left for obstacles. The arguments
        // draw from Rng from left to right, so reordering them changes the battle a seed gives.
        Prepare(RandomTeam(firstColumn: 0), RandomTeam(firstColumn: 4), ObstacleRows());
        // Seeds 4, 8, 12 and so on run in skip mode, so both modes are covered.
        Model.SkipMode = seed % 4 == 0;
        StartBattle();
        Time.Scale = 4;
        while (InProgress)
        {
            PlayRounds(1);
            AssertOneUnitPerCell();
        }

        AssertFieldAtRest();
    }

    [LongTheory]
    [InlineData(2000)]
    public void BattleAfterBattleLeavesNoObjectsBehind(int battles)
    {
        Rng.Source = new Random(battles);
        LoadBattleScene();
        List<int> objects = [];
        for (var battle = 1; battle <= battles; battle++)
        {
            Prepare(RandomTeam(firstColumn: 0), RandomTeam(firstColumn: 4), ObstacleRows());
            StartBattle();
            Time.Scale = 4;
            while (InProgress)
                PlayRounds(1);
            AssertFieldAtRest();
            Model.BattleQuit(null);
            Run(5);
            AssertNoErrors();
            Logged.Clear();
            // Samples are taken after each 200 battles, so the count passed in must be at least
            // 200 or the list is empty at the final check.
            if (battle % 200 != 0)
                continue;
            objects.Add(Scene.Objects.Count());
            output.WriteLine($"{battle} battles: {GC.GetTotalMemory(true) >> 20} MB, {objects[^1]} objects");
        }

        // The first sample, at battle 200, is the baseline, so objects set up once during early
        // battles do not count as growth.
        Assert.InRange(objects[^1], 0, 2 * objects[0]);
    }

    [Theory]
    [InlineData("square")]
    [InlineData("vertical hex")]
    [InlineData("standard rule")]
    [InlineData("standard rule, ended by the cast")]
    [InlineData("walkers first")]
    [InlineData("spotlight")]
    [InlineData("real time")]
    [InlineData("cast after a step")]
    [InlineData("greedy steps")]
    [InlineData("overlapping turns")]
    public void ASmallBattleEndsUnderOtherRules(string variant)
    {
        // The variant text itself selects the rules, by equality or by Contains, so a misspelt
        // name would silently run the default hex setup. "standard rule, ended by the cast"
        // matches two tests and switches off both the custom speed and the ending on explosion.
        LoadBattleScene(rules =>
        {
            (rules.mode_useFakeHex, rules.useVertHex) = (variant != "square", variant == "vertical hex");
            rules.useCustomAtkSpeedCalc = !variant.Contains("standard");
            rules.projExplodeEndsTurn = !variant.Contains("by the cast");
            rules.sortWalkersFirst = rules.moveSpeedAsUnitsCount = variant == "walkers first";
            rules.useUltFade = variant == "spotlight";
            if (variant == "real time")
                rules.mode_gridDistance = rules.mode_useFakeHex = rules.useCustomAtkSpeedCalc = false;
        });
        (Executor.moveAndCast, Model.useBFS) = (variant == "cast after a step", variant != "greedy steps");
        SetMeta("next_move", variant == "overlapping turns" ? 0.2f : 0);
        Prepare([Unit("berserker", 1, 2, 2), Unit("gunner", 0, 4, 2)], [Unit("goblin", 5, 2), Unit("slinger", 6, 4)]);
        Heroes[1].AddMana(1000, "test");

        Assert.Equal(BattleStates.player_win, Fight());
        AssertFieldAtRest();
    }

    [Fact]
    public void AUnitThatIsWalledInBreaksThrough()
    {
        LoadBattleScene();
        // Seven rows with an obstacle in column 3 leave no gap between the hero in column 1 and
        // the goblin in column 6.
        Prepare([Unit("berserker", 1, 3, 3)], [Unit("goblin", 6, 3)], [.. Enumerable.Range(0, 7).Select(row => $"0002000{row % 2}")]);

        Assert.Equal(BattleStates.player_win, Fight());
    }

    /// <summary>
    /// Cells 0 to 20 cover three columns by seven rows; cell 20 with firstColumn 4 is column 6, row
    /// 6. Shuffling distinct numbers keeps two units off one cell, and ToList completes that choice
    /// before the draws for each unit begin.
    /// </summary>
    private static Fighter[] RandomTeam(int firstColumn)
    {
        var database = DatabaseItems.Instance;
        return
        [
            .. Enumerable.Range(0, 21).Shuffle().Take(Rng.Range(2, 7)).ToList().Select(cell => Unit(
                database.savedHeroes.Random().monsterName, firstColumn + cell % 3, cell / 3, Rng.Range(1, 4),
                [.. database.artefacts.Shuffle().Take(Rng.Range(0, 3)).Select(row => row.artefactName)])),
        ];
    }

    /// <summary>
    /// Each row has a 0.3 chance of an obstacle in column 3, so row 1 is either "00020001" or
    /// "00000001".
    /// </summary>
    private static string[] ObstacleRows() => [.. Enumerable.Range(0, 7).Select(row => $"000{(Rng.Value < 0.3f ? 2 : 0)}000{row % 2}")];
}
