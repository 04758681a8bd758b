using BattleSystem.Hud;

namespace GameTests.BattleScreen;

/// <summary>The whole game, with a battle opened over the first board.</summary>
public abstract class BattleScreenTest : GameTest
{
    protected const string Campaign = "dungeon2_battle1";
    protected const float WindowTime = 0.3f;

    protected static UIBattleChose Controls => UIBattleChose.instance;

    protected static BattleResultScreen Result => Controls.resultScreen;

    protected static UICards Bar => UICards.instance;

    protected static SimulationGameModel Model => SimulationGameModel.instance;

    protected static List<SceneObject> Cards => [.. Bar.cardsContainer.Children.Where(card => card.Active && ItemOf(card) is not null)];

    /// <summary>Leaves the battle in placement, with its artefacts and synergies applied.</summary>
    public static void Prepare(UnoTeam team, string battle = Campaign, int limit = 5, UnoTeam? enemies = null)
    {
        // In play, the transition to the battle takes the board's hint away.
        Game.HintsController.SetHint(null);
        CurrentGame.GameController.ShowBattleScene();
        Model.PrepareBattle(battle, team, useCards: true, eraseHeroField: true, enemyTeam: enemies, allowedTeamCount: limit);
        Run(0.5f);
    }

    /// <summary>That many heroes, none of them placed.</summary>
    public static UnoTeam Bench(int count)
    {
        var (team, roster) = (TestTeams.Nine(placed: 0), TestTeams.Nine(placed: 0).heroLevelPosition);
        team.heroLevelPosition = [.. Enumerable.Range(0, count).Select(index => roster[index % roster.Count])];
        return team;
    }

    protected static Itemo? ItemOf(SceneObject card) => card.Require<ViewItem>().item;

    /// <summary>Clicks, and waits for what that opens or closes.</summary>
    protected static void Tap(SceneObject target)
    {
        Player.Click(target);
        Run(WindowTime);
    }

    protected static void Tap(Component target) => Tap(target.Owner);

    protected static T Window<T>() where T : BaseWindow => Assert.Single(Scene.FindAll<T>());

    protected void Open(UnoTeam team, string battle = Campaign, int limit = 5, UnoTeam? enemies = null)
    {
        StartOnBoard();
        Prepare(team, battle, limit, enemies);
    }

    protected void AwaitResult() => RunUntil(() => Result.Owner.Active && Result.result.Alpha > 0.95f, 300);
}
