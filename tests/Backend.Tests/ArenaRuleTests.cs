namespace Backend.Tests;

/// <summary>The arena's one rule, with the numbers of the game's design data.</summary>
public sealed class ArenaRuleTests
{
    private static readonly ArenaRule Rule = BackendTest.Rules.Arena;

    /// <summary>A team of 6 wins and 1 loss, fought by a player of rank 5.</summary>
    [Theory]
    [InlineData(2, false, 4, 4.75f)]
    [InlineData(2, true, 6, 6.875f)]
    [InlineData(5, false, 4, 4.75f)]
    [InlineData(9, true, 9, 9.875f)]
    public void AFoughtTeamMovesFromItsOwnSide(int rank, bool teamWon, int newRank, float rating)
    {
        var moved = Rule.TeamRankAfterFight(rank, playerRank: 5, teamWon);
        Assert.Equal((newRank, rating), (moved, Rule.Rating(6 + (teamWon ? 1 : 0), 1 + (teamWon ? 0 : 1), moved)));
    }

    [Theory]
    [InlineData(int.MaxValue, 5, true, 9)]
    [InlineData(int.MinValue, 5, true, 6)]
    [InlineData(3, int.MaxValue, false, 8)]
    [InlineData(3, int.MinValue, true, 4)]
    public void RanksFromBeyondTheRangeStepWithoutWrappingRound(int rank, int playerRank, bool teamWon, int newRank) =>
        Assert.Equal(newRank, Rule.TeamRankAfterFight(rank, playerRank, teamWon));

    [Fact]
    public void ATeamOfEvenOrFewFightsHasNoRatingAndNoPlaceInTheWindow()
    {
        Assert.Equal((0f, null, false, true), (Rule.Rating(3, 3, 4), Rule.Rating(3, 1, 4), Rule.IsShown(3, 3), Rule.IsShown(4, 3)));
    }

    [Theory]
    [InlineData(9, true, 0, 9)]
    [InlineData(0, false, 0, 0)]
    [InlineData(3, false, 3, 3)]
    [InlineData(3, false, 0, 2)]
    public void ARunMovesItsPlayerOneRank(int rank, bool won, int floor, int next) =>
        Assert.Equal(next, (Rule with { LowestRankAfterLostRun = floor }).RankAfterRun(rank, won));
}
