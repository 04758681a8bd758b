/*
 * Checks that ending a location clamps its sums instead of letting them overflow. Each row sets
 * the saved numbers to an extreme, collects the reward for leftovers and then completes the
 * location, once with a modest purse and once with a full one where that is listed.
 */
namespace GameTests.Rules;

/// <summary>Every reward that adds to saved numbers, with those numbers at the top of their range.</summary>
public sealed class FullPurseTests : RulesTest
{
    /// <summary>
    /// Low enough that the reward has room to raise it, unlike the rows that start at the maximum.
    /// </summary>
    private const int StartingGold = 4321;

    [Theory]
    [InlineData("dungeon2", LocationResult.Won, StartingGold)]
    [InlineData("dungeon2", LocationResult.Won, int.MaxValue)]
    [InlineData("pve1", LocationResult.Won, StartingGold)]
    [InlineData("pve1", LocationResult.Lost, StartingGold)]
    [InlineData("pve1", LocationResult.Surrendered, StartingGold)]
    [InlineData("pve1", LocationResult.Lost, int.MaxValue)]
    [InlineData("arena", LocationResult.Won, StartingGold)]
    [InlineData("arena", LocationResult.Lost, StartingGold)]
    [InlineData("arena", LocationResult.Lost, int.MaxValue)]
    public void AFullPurseOrScoreEndsALocationWithTheLargestRewardNeverANegativeOne(string location, int result, int gold)
    {
        Open(location);
        Put("Gold_2", 0, 0);
        Wear(Put("Wolf_0", 1, 1), "HpArtifact");
        (Record.Gold, Record.FreeItemsValue) = (int.MaxValue, int.MinValue);
        (ArenaManager.instance.newRank, ArenaManager.instance.DISPLAY_WINS) = (int.MaxValue, int.MaxValue);
        Save.Gold = gold;

        var (reward, tally) = Field.LocationMechanic.SaveLeftReward();
        Game.LocationController.CompleteLocation(result);

        // The gold alone reaches the limit, and subtracting a negative free value would push the
        // sum further up. Unclamped, it would wrap round to a negative number.
        Assert.Equal((int.MaxValue, int.MaxValue), (reward, tally[GameData.MergeItemId.Gold_3]));
        // Starting from 4321 the purse must reach at least 4421. From the maximum the required
        // gain is Min(0, 100) = 0, so it must stay where it is, and the expression itself cannot
        // overflow.
        Assert.True(Save.Gold >= gold + Math.Min(int.MaxValue - gold, 100), $"{Save.Gold} gold after starting with {gold}");
    }
}
