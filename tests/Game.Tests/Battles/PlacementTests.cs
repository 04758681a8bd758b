/*
 * Plays the part of a player who clicks and drags units between the field and the card bar before
 * a battle. Handlers attached in the constructor write presses and team updates into one list, so
 * the tests can check both content and order. PointOf turns cells into the screen points that the
 * simulated pointer needs.
 */
namespace GameTests.Battles;

public sealed class PlacementTests : BattleTest
{
    private static readonly Vector2 CardBar = new(500, 20);

    private readonly List<string> heard = [];

    public PlacementTests()
    {
        LoadBattleScene();
        EventManager.UNIT_PRESSED += pressed => heard.Add($"pressed {pressed.who!.Require<MonsterParams>().monName}");
        EventManager.TEAM_UPDATE += update => heard.Add(string.Join(' ', update.teamUpdate!.heroLevelPosition));
    }

    [Fact]
    public void AHeroDroppedOnTheCardBarReturnsToItsCard()
    {
        Prepare([Unit("wolf", 1, 3, level: 2)], [Unit("goblin", 5, 3)]);

        Player.Drag(PointOf(1, 3), CardBar);

        Assert.Empty(Heroes);
        // The entry reads id, level, position, onField: the hero keeps level 2 but loses its cell.
        Assert.Equal(["(wolf, 2, <0, 0>, 0)"], heard);
        Assert.Equal(0, Model.savedTeam!.heroLevelPosition[0].onField);
    }

    [Fact]
    public void LosingAnExtraSlotSendsTheHeroWithTheFewestSlotsBack()
    {
        Prepare([Unit("wolf", 1, 3), Unit("ram", 1, 4)], []);
        Heroes[0].iniPars.slotAdd = 1;
        Heroes[0].RecalcParams();
        SimulationGameModel.teamSize = -1;
        Assert.Equal(ConfigLoader.GetMetaParamValue("battle_units") + 1, States.MAX_UNITS);

        // At -1 the limit came from battle_units plus the wolf's extra slot. At 0 only that extra
        // slot is left, so one hero must go, and the ram brings no slot.
        SimulationGameModel.teamSize = 0;
        Model.UnitDragged(null);
        Settle();

        Assert.Equal(["(wolf, 1, <1, 3>, 1) (ram, 1, <0, 0>, 0)"], heard);
    }

    [Fact]
    public void AHeroFromTheMapHasNoCardToReturnTo()
    {
        Model.PrepareBattle("dungeon1_battle0");
        Step();

        Player.Drag(PointOf(2, 3), CardBar);

        Assert.Empty(Heroes);
    }

    [Fact]
    public void APressShowsDetailsUnlessAPopupIsOpenAndNothingIsDraggedInBattle()
    {
        Prepare([Unit("wolf", 1, 3)], [Unit("goblin", 5, 3)]);
        var popup = Scene.Add(new SceneObject().Tagged("BlockPopup"));
        Player.Click(PointOf(5, 3));
        Player.Drag(PointOf(1, 3), CardBar);
        popup.Active = false;
        Player.Click(PointOf(5, 3));

        // Frozen time keeps the wolf on its cell, so the drag still starts on it. The press is
        // reported, but the wolf stays.
        Time.Scale = 0;
        StartBattle();
        Step();
        Player.Drag(PointOf(1, 3), CardBar);

        Assert.Equal(["pressed goblin", "pressed wolf"], heard);
        Assert.Single(Heroes);
    }

    private static Vector2 PointOf(int x, int y) => Camera.Main!.WorldToScreen(SkillExecutor.instance.GetPosFixed(x, y));
}
