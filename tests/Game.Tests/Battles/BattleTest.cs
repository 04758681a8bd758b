using Templates;
using Templates.Battle;

namespace GameTests.Battles;

/// <summary>A battle scene without its displays, on the shipped tables unless <see cref="UseSheet"/> replaces some beforehand.</summary>
public abstract class BattleTest : SceneTest
{
    protected static SimulationGameModel Model => SimulationGameModel.instance;

    protected static MainStates States => MainStates.instance;

    protected static MainStates.BattleStates State => States.curBattleState.Value;

    protected static MonsterSpawn Registry => MonsterSpawn.instance;

    protected static BattleSystem.Simulation.GameController Rounds => BattleSystem.Simulation.GameController.instance;

    protected static List<MonsterParams> Heroes => UnitsOf(Sides.Player);

    protected static List<MonsterParams> Enemies => UnitsOf(Sides.Enemy);

    /// <summary>Replaces a table by a fixture, written with "|" in place of tabs.</summary>
    protected static void UseSheet(AdminTypes table, string sheet) => Content.Replace($"Tables/{table}", sheet.Replace('|', '\t'));

    /// <summary>Loads the scene and its tables, under the shipped rules with any changes.</summary>
    protected static BattleScene LoadBattleScene(Action<GameMode>? changeRules = null)
    {
        var rules = BattleRules.Hex();
        changeRules?.Invoke(rules);
        var scene = new BattleScene(rules);
        Scene.Add(new SceneObject("Battle test") { CoreTemplates.Core(), scene.Camera, scene.Simulation });
        Step(2);
        return scene;
    }

    /// <summary>A unit to be fielded in column x and row y.</summary>
    protected static Fighter Unit(string id, int x, int y, int level = 1, params string[] artefacts) =>
        new(id, new Int2(x, y), level, artefacts);

    /// <summary>A team for cards, whose cells are (column, row).</summary>
    protected static UnoTeam HeroTeam(params Fighter[] units) => Team(units, cell => cell);

    /// <summary>A team for a level's map, whose cells are (row, column).</summary>
    protected static UnoTeam MapTeam(params Fighter[] units) => Team(units, cell => new Vector2(cell.Y, cell.X));

    /// <summary>Prepares a battle on an empty field, or on the given rows of tiles, and lets artefacts and bonuses arrive.</summary>
    protected static void Prepare(Fighter[] heroes, Fighter[] enemies, params string[] tiles) =>
        Prepare(HeroTeam(heroes), MapTeam(enemies), tiles);

    /// <inheritdoc cref="Prepare(Fighter[], Fighter[], string[])"/>
    protected static void Prepare(UnoTeam heroes, UnoTeam enemies, params string[] tiles)
    {
        var row = new FormatBattles { battleName = "test", enemies = enemies, levelRef = string.Join('/', tiles) };
        if (tiles.Length > 0)
            ConfigLoader.Instance.levels.Add(new FormatLevel { id = row.levelRef, obstacles = string.Join('\n', tiles) });
        Model.PrepareBattle(row, heroes, useCards: true, allowedTeamCount: heroes.heroLevelPosition.Count, bgOverride: 0);
        Settle();
    }

    /// <summary>Lets the delayed casts of artefacts and bonuses land.</summary>
    protected static void Settle() => Run(0.5f);

    protected static void StartBattle()
    {
        Model.BattleStart(out var result);
        Assert.Equal(MainStates.BattleStartResult.OK, result);
    }

    /// <summary>Starts the prepared battle and runs it to its end.</summary>
    protected MainStates.BattleStates Fight(float limit = 900)
    {
        StartBattle();
        RunUntil(() => !MainStates.InProgress, limit);
        return State;
    }

    private static List<MonsterParams> UnitsOf(string side) => [.. Registry.Units.Where(unit => unit.tags[0] == side)];

    private static UnoTeam Team(Fighter[] units, Func<Int2, Vector2> position)
    {
        var team = new UnoTeam();
        foreach (var unit in units)
        {
            team.AddUnit(unit.Id, unit.Level, position(unit.Cell), onField: unit.OnCard ? 0 : 1);
            team.heroArtefacts[^1].AddRange(unit.Artefacts);
        }

        return team;
    }

    protected sealed record Fighter(string Id, Int2 Cell, int Level, string[] Artefacts, bool OnCard = false);
}
