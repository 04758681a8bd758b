/*
 * Checks the counters behind the player's tasks: when a task starts, what counts towards it, and
 * how stored statistics may change. Deaths are reported straight to UnitDead, and the inventory
 * feeds the gold counters, so no battle has to be played.
 */
using BattleSystem.Stats;

namespace GameTests.Skills;

public sealed class TaskTests : DuelTest
{
    [Fact]
    public void ATaskThatCountsFromItsStartIgnoresEarlierKills()
    {
        var task = new ElTasko { id = "hunt", startStatNew = true, reqStart = [Kills("any", "2")], reqFinish = [Kills(Foe.monName, "3")] };
        var sequel = new ElTasko { id = "sequel", reqStart = [new() { typo = TaskType.complete_other, what = "hunt" }] };
        DatabaseItems.Instance.allTasks = [task, sequel];
        // The hero's death does not count as a kill. The first two foes meet the start condition,
        // and only the two after them count, giving 2 of 3.
        foreach (var unit in new[] { Foe, Hero, Foe, Foe, Foe })
            Meters.UnitDead(new ArgPass { who = unit.Owner });
        Assert.Equal(((2f, 3f), false), (Meters.GetMeProgress(task), Meters.playerTasks[0].completed));

        Meters.UnitDead(new ArgPass { who = Foe.Owner });
        Assert.True(Assert.Single(Meters.playerTasks).completed);

        // Completing the hunt does not yet add the sequel; it appears once the hunt is taken and
        // the tasks are updated.
        Meters.playerTasks[0].taken = true;
        Meters.UpdateAllTasks();
        Assert.Equal(("sequel", false), (Meters.playerTasks[1].id, Meters.playerTasks[1].completed));
    }

    [Fact]
    public void CountersFollowTheStoreAndOnlyFallByForce()
    {
        States.inventory.AddItems([new Bon("gold", 7)]);
        States.inventory.DelItems([new Bon("gold", 2)]);
        // A lower value is ignored, so get_gold stays at 7, and spending 2 has not reduced it
        // either. Only SetStatValueForce brings it down to 3.
        Meters.SetStatValue("get_gold", 3);
        Assert.Equal((7, 2), (Meters.GetStatValue("get_gold"), Meters.GetStatValue("del_gold")));

        Meters.SetStatValueForce("get_gold", 3);
        Assert.Equal(3, Meters.GetStatValue("get_gold"));
        Assert.Equal("Kill 10 monsters (any)", ModelStatistics.GetTaskDescription(new ElTasko { reqFinish = [Kills("any", "10")] }));
    }

    private static UnoReq Kills(string what, string count) => new() { typo = TaskType.kill, what = what, compar = ">=", val = count };
}
