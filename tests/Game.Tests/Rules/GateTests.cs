/*
 * Checks the way from a gate through a battle and back to the board, and what the end of a
 * location pays. Fight uses a gate, waits for the battle and reports its end by event, without
 * playing it out. The zone opens at that event, while the gate falls after ReturnToBoard, so tests
 * can look at the state in between. The dungeon test takes quick battles instead and stays on the
 * board.
 */
using static CurrentGame.Data.GameData;

namespace GameTests.Rules;

public sealed class GateTests : RulesTest
{
    [Fact]
    public void AWonBattleOpensTheZoneAndTheGateCrumblesOnTheReturn()
    {
        StartOnBoard("pve1");
        var gate = NextGate;
        List<bool> fallen = [];
        EventManager.GATES_DESTROYED_VISUAL += arg => fallen.Add(arg.valBool);

        Fight(gate, LocationResult.Won);
        Assert.True(gate.Exists());
        // The zone count rises and the chest takes over the gate's cell while the battle is still
        // in front. The gate's view outlives that, so that its fall can be seen on the return.
        Assert.Equal(2, Field.zonesController.UnlockedZonesCount);
        Assert.NotEmpty(Field.GetItem(gate.position)!.model.chest!.chestLoot);

        ReturnToBoard();
        Assert.False(gate.Exists());
        // One entry means that the gate fell once.
        Assert.Equal([false], fallen);
        Assert.False(Field.InputLocked);
    }

    [Theory]
    [InlineData("dungeon1", false)]
    [InlineData("pve1", true)]
    [InlineData("arena", true)]
    public void OnlyInARunDoesALostBattleOpenTheGate(string location, bool opens)
    {
        StartOnBoard(location);
        // A gate turns away a board without heroes, so one is needed for the battle to start.
        Field.HeroesMechanic.SpawnDebugHero();

        Fight(NextGate, LocationResult.Lost);

        Assert.Equal(opens ? 2 : 1, Field.zonesController.UnlockedZonesCount);
        Assert.DoesNotContain(Field.Items, item => item.id == "ArenaAltarShop");
    }

    [Fact]
    public void ABattleThatDidNotStartAtAGateChangesNothing()
    {
        StartOnBoard("dungeon1");
        // No gate has been used yet, so even a win has nothing to open.
        EndBattle(LocationResult.Won);
        Assert.Equal(1, Field.zonesController.UnlockedZonesCount);

        Fight(NextGate, LocationResult.Won);
        ReturnToBoard();
        var unlocks = 0;
        // The handler is added after the real fight, so it counts what the second end event does.
        // A gate still remembered from that fight would show up here.
        EventManager.ZONE_UNLOCKED += _ => unlocks++;
        EndBattle(LocationResult.Won);

        Assert.Equal(0, unlocks);
    }

    [Theory]
    [InlineData("base", "UI/camp_gate_fail")]
    [InlineData("dungeon1", "UI/battle_enter_fail")]
    public void AGateRefusesABeginnerInTheCampAndABoardWithoutHeroes(string location, string message)
    {
        // A single cell keeps heroes off the board.
        Open(location, width: 1, height: 1);

        Use(NextGate);

        AssertMessage(message);
        // A refusal must not leave the input locked, as it would be for a transition that never
        // comes.
        Assert.False(Game.LoadingScreenController.InputLocked);
    }

    [Fact]
    public void FinishingADungeonPaysShowsTheResultAndOpensItsZoneInTheKingdom()
    {
        StartOnBoard("kingdom");
        Rest();
        Use(Only(MergeItemType.dungeon));
        AwaitTransition();
        Assert.Equal("dungeon2", Record.LocationId);

        Field.BattlesMechanic.DevelopQuickBattles = true;
        // The first zone is open from the start, so there is one gate fewer than there are zones.
        // The check inside the loop makes sure that the dungeon is not completed before its last
        // gate.
        for (var gates = Field.zonesController.Zones.Count - 1; gates > 0; gates--)
        {
            Assert.False(Record.Completed);
            Field.UseItem(NextGate, false);
            Run(1);
        }

        Assert.True(Record.Closed);
        Assert.True(Save.Gold > 0);
        Assert.True(Game.UIManager.IsElementActive("DungeonResultScreen"));

        Field.LocationMechanic.ExitLocation();
        AwaitTransition();
        Assert.Equal(2, Field.zonesController.UnlockedZonesCount);
        // The zone counts as unlocked at once, but its gates fall a few seconds after the return.
        Assert.False(Field.LocationMechanic.GatesDestroyed);
        Run(3.7f);
        Assert.True(Field.LocationMechanic.GatesDestroyed);
    }

    [Fact]
    public void TheRewardCountsGoldAndLeftoversButNotGifts()
    {
        Open("dungeon2");
        Wear(Put("Wolf_0", 1, 1), "HpArtifact");
        Put("HpArtifact", 3, 1);
        Put("WolfPart_1", 4, 0);
        Put("Gold_2", 5, 0);
        (Record.Gold, Record.FreeItems, Record.FreeItemsValue) = (5, ["HpArtifact"], 4);

        var (reward, tally) = Field.LocationMechanic.SaveLeftReward();

        // Gold in the record 5, Gold_2 9, one artifact 4 and the part 2 make 20. There are two
        // artifacts, one worn and one on the board, and the gift cancels one of them.
        Assert.Equal(5 + 9 + 4 + 2, reward);
        // Loose gold is listed under Gold_3 as an amount, 5 + 9 = 14, whereas the other entries
        // are counts of items.
        Assert.Equal([("Gold_3", 14), ("HpArtifact", 1), ("WolfPart_1", 1)], tally.Select(entry => (entry.Key, entry.Value)).Order());
    }

    /// <summary>The board behind the battle changes in the frame after the blow that ends it.</summary>
    private static void EndBattle(int result)
    {
        EventManager.BATTLE_ENDED?.Invoke(new ArgPass { num = result });
        Step();
    }

    private void Fight(MergeItemView gate, int result)
    {
        Rest();
        Use(gate);
        AwaitTransition();
        // Stops here if the gate refused, instead of letting the end event pass without effect.
        Assert.True(Game.Simulation.Active);
        EndBattle(result);
    }

    /// <summary>
    /// The extra time after the transition lets the gate finish crumbling.
    /// </summary>
    private void ReturnToBoard()
    {
        Game.GameController.BattleQuit();
        AwaitTransition();
        Run(2);
    }
}
