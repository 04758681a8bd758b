using Templates;
using Templates.Battle;

namespace Balance;

/// <summary>Fights battles in the game's own battle scene, without a window and as fast as it goes.</summary>
internal sealed class Referee
{
    private const float FrameTime = 0.1f;
    private const int FramesToSettle = 6;
    private const int MostFrames = 100_000;

    private readonly List<LogEntry> errors = [];

    public Referee(string contentFolder)
    {
        Content.Folder = contentFolder;
        Runtime.Reset();
        Log.Threshold = LogLevel.Error;
        Log.Message += errors.Add;
        var scene = new BattleScene(BattleRules.Hex());
        Scene.Add(new SceneObject("Balance") { CoreTemplates.Core(), scene.Camera, scene.Simulation });
        Settle();
        GameData.Initialize(Content.Text("GameData")!);
        BackEndOffline.Load(Content.Text("Online/Opponents")!);
    }

    private static SimulationGameModel Model => SimulationGameModel.instance;

    /// <summary>Whether the heroes win a row of the battle table, against its own enemies unless others are given.</summary>
    public bool Wins(string battle, UnoTeam heroes, UnoTeam? enemies = null)
    {
        Model.PrepareBattle(
            battle, heroes, useCards: true, eraseHeroField: true, enemyTeam: enemies, allowedTeamCount: heroes.heroLevelPosition.Count);
        Settle();
        Model.SkipMode = true;
        Model.BattleStart(out var start);

        // The game rolls the same dice in every battle, so that a replay comes out the same.
        SkillExecutor.instance.BattleRandom = new SeededRandom(Rng.Range(1, int.MaxValue));
        for (var frame = 0; MainStates.InProgress && frame < MostFrames; frame++)
            FrameLoop.Step(FrameTime);

        var end = MainStates.instance.curBattleState.Value;
        if (errors.Count > 0 || end is not (MainStates.BattleStates.player_win or MainStates.BattleStates.enemy_win))
            throw new InvalidOperationException($"{battle} started as {start} and ended as {end}.\n{string.Join('\n', errors)}");

        Model.BattleQuit(null);
        Settle();
        return end == MainStates.BattleStates.player_win;
    }

    private static void Settle()
    {
        for (var frame = 0; frame < FramesToSettle; frame++)
            FrameLoop.Step(FrameTime);
    }
}
