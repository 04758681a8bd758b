/*
 * Checks that artefacts, their sets, placement bonuses and perks arrive as buffs on the right side
 * and do not add up when heroes move. The constructor loads the scene, each test prepares its own
 * battle, and Settle lets delayed casts land before BuffsOf reads the sorted names.
 */
namespace GameTests.Battles;

public sealed class BonusTests : BattleTest
{
    public BonusTests() => LoadBattleScene();

    [Fact]
    public void ArtefactsAndTheirCombinationsReachBothSides()
    {
        Prepare([Unit("wolf", 1, 3, 2, "art_amulet")], [Unit("goblin", 5, 3, 1, "art_helm", "art_breastplate")]);

        Assert.Equal(["art_amulet"], BuffsOf(Heroes[0]));
        // The wolf has level 2, so its health is compared with the "wolf2" record.
        Assert.True(Heroes[0].maxHealth > DatabaseItems.Instance.allMonsters["wolf2"].maxHealth);
        Assert.Equal(["art_breastplate", "art_helm", "set_juggernaut"], BuffsOf(Enemies[0]));
    }

    [Fact]
    public void BonusesFollowThePlacementAndNeverPileUp()
    {
        var team = HeroTeam(Unit("wolf", 1, 3), Unit("warlord", 1, 5));
        (team.heroKingdomBonus, team.heroPerks) = ([[1]], [["perk_vigor"]]);
        Prepare(team, MapTeam(Unit("goblin", 5, 3)));
        var (wolf, health) = (Heroes[0], Heroes[0].maxHealth);

        Player.Drag(PointOf(1, 3), PointOf(2, 0));
        Settle();
        // Unchanged health after the move shows that the bonuses were not applied a second time.
        Assert.Equal((new Vector2(2, 0), health), (wolf.actPos, wolf.maxHealth));
        Assert.Equal(["bonus_warrior1", "perk_vigor"], BuffsOf(wolf));

        // This drop lands off the field and removes the warlord, so the shared bonus goes while
        // the perk stays.
        Player.Drag(PointOf(1, 5), new Vector2(500, 20));
        Settle();
        Assert.Equal(["perk_vigor"], BuffsOf(wolf));
        Assert.Empty(BuffsOf(Enemies[0]));
    }

    private static IEnumerable<string> BuffsOf(MonsterParams unit) =>
        unit.GetBuffsWithPref("", all: true).Select(buff => buff.skillName).Order();

    private static Vector2 PointOf(int x, int y) => Camera.Main!.WorldToScreen(SkillExecutor.instance.GetPosFixed(x, y));
}
