/*
 * Takes two figures from battles between equally built teams: what a shown frame costs, and how
 * much real time a stretch of game time takes. FrameRatio goes through a Stage and the game's
 * battle scene, while TimeRatio builds a bare scene for each seed and steps FrameLoop itself. Both
 * prepare the teams, let the game run on for a while and only then call Start, which throws unless
 * the battle begins.
 */
namespace Bench;

/// <summary>The figures that are taken in battles of seven three-star heroes a side.</summary>
internal static class BattleFigures
{
    private const int TeamSize = 7;
    private const int Speed = 4;
    private const int Frames = 120;
    private const int Battles = 6;

    public static double FrameRatio()
    {
        using var stage = new Stage();
        stage.StartOnBoard(GameData.LocationId.dungeon1);
        Expedition.CloseWindows();
        Game.MergeGameModel.helpModel.MarkHelpAsViewed(CurrentGame.Help.HelpController.contentBattle);
        CurrentGame.GameController.ShowBattleScene();
        stage.Play(1);
        Prepare();
        stage.Play(2);
        Start();
        Time.Scale = Speed;
        var ratio = stage.FrameRatio(Frames);
        // The state is read after the frames were measured, so a ratio that took in frames from
        // beyond the battle's end is thrown away.
        return MainStates.InProgress ? ratio : throw new InvalidOperationException("The battle ended before the measurement did.");
    }

    public static double TimeRatio()
    {
        double runTime = 0, gameTime = 0;
        for (var seed = 0; seed < Battles; seed++)
        {
            LoadHeadless(seed);
            Prepare();
            while (Time.Now < 1)
                FrameLoop.Step(Stage.FrameTime);

            var start = Time.Now;
            runTime += Measure.Milliseconds(Fight);
            // Time.Now counts in seconds, hence the 1000: 2 s of work for a battle of 10 s adds
            // 2000 ms against 10000 ms, a ratio of 0.2.
            gameTime += (Time.Now - start) * 1000;
        }

        return Measure.Ratio(runTime, gameTime, "ms");
    }

    private static void LoadHeadless(int seed)
    {
        Runtime.Reset();
        Rng.Source = new Random(seed);
        var scene = new Templates.Battle.BattleScene();
        Scene.Add(new SceneObject("Battle") { Templates.CoreTemplates.Core(), scene.Camera, scene.Simulation });
        FrameLoop.Step(Stage.FrameTime);
        FrameLoop.Step(Stage.FrameTime);
    }

    private static void Prepare() => SimulationGameModel.instance.PrepareBattle(
        "dungeon1_battle0", Team(row => new Vector2(1, row)), useCards: true, perksMerge: 0, eraseHeroField: true, overObstacles: null,
        enemyTeam: Team(row => new Vector2(row, 6)), allowedTeamCount: TeamSize, bgOverride: 0, overField: -1);

    private static UnoTeam Team(Func<int, Vector2> place)
    {
        var team = new UnoTeam();
        // Distinct comes before the draw, so no name is in one team twice; with fewer than seven
        // names the team is smaller, without an error.
        var names = DatabaseItems.Instance.savedHeroes.Select(hero => hero.monsterName).Distinct().Shuffle();
        foreach (var (row, name) in names.Take(TeamSize).Index())
            team.AddUnit(name, 3, place(row), onField: 1);
        return team;
    }

    private static void Start()
    {
        SimulationGameModel.instance.BattleStart(out var result);
        if (result != MainStates.BattleStartResult.OK)
            throw new InvalidOperationException($"The battle did not start: {result}.");
    }

    private static void Fight()
    {
        Start();
        while (MainStates.InProgress)
            FrameLoop.Step(Stage.FrameTime);
    }
}
