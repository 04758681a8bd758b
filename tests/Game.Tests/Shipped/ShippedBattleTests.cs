/*
 * Prepares each shipped battle, and each team of the opponent pool, against a single wolf and
 * checks that nothing is lost on the way to the field. Both tests go through AssertPrepares, which
 * quits the battle so that the next can be prepared.
 */
using GameTests.Battles;

namespace GameTests.Shipped;

public sealed class ShippedBattleTests : BattleTest
{
    public ShippedBattleTests() => LoadBattleScene();

    [Fact]
    public void EveryBattlePreparesWithAllItsEnemies()
    {
        foreach (var row in SheetParser.ParseBattles(Content.Text("Tables/Battles")!))
            AssertPrepares(row.battleName, row.enemies, obstacles: null);
    }

    [Fact]
    public void EveryOpponentOfThePoolPreparesWithAllItsHeroes()
    {
        foreach (var record in ContentRow.Lines("Online/Opponents").Select(line => SimpleJson.Read<Counter1>(line)!))
            AssertPrepares(record.BattleName, TeamCodec.Decode(record)!, record.ObstaclID);
    }

    private void AssertPrepares(string battle, UnoTeam enemies, string? obstacles)
    {
        var hero = HeroTeam(Unit("wolf", 0, 3));
        Model.PrepareBattle(battle, hero, useCards: true, eraseHeroField: true, overObstacles: obstacles, enemyTeam: enemies);
        Step(15);

        // The team's own lists are the expectation, so an enemy or artifact that was dropped shows
        // up as a smaller count.
        Assert.Equal(enemies.heroLevelPosition.Count, Enemies.Count);
        Assert.Equal(enemies.heroArtefacts.Sum(worn => worn.Count), Model.GetArtefactsEquippedNum(Sides.Enemy));
        AssertNoErrors();
        Model.BattleQuit(null);
    }
}
