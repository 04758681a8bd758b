namespace Backend;

/// <summary>
/// How the arena ranks players and teams: what a run does to its player's rank, what a fight does to the team that was fought, when
/// a team has a rating and which teams the scores show. The back end keeps every rank by it, and the game shows what the back end
/// says; the game's own run moves its player's rank by the same steps, with the numbers of its design data.
/// </summary>
/// <param name="SecondsBetweenRankChanges">How long a team's rank stays put after a fight has moved it.</param>
/// <param name="LowestRankOfBeatenTeams">A beaten team does not sink below this rank.</param>
/// <param name="BattlesBeforeRating">The fights that a team needs before it has a rating.</param>
/// <param name="FirstRank">The rank of a player's first run.</param>
/// <param name="LowestRankAfterLostRun">A lost run does not bring its player below this rank.</param>
/// <param name="WinsPerRun">The wins that win a run.</param>
/// <param name="LivesPerRun">The losses that lose it.</param>
public sealed record ArenaRule(
    int SecondsBetweenRankChanges, int LowestRankOfBeatenTeams, int BattlesBeforeRating, int FirstRank = 0, int LowestRankAfterLostRun = 0,
    int WinsPerRun = 8, int LivesPerRun = 7)
{
    public const int HighestRank = 9;

    /// <summary>A team with this share of wins or less has no rating and no place in the scores window.</summary>
    public double LeastWinRate { get; init; } = 0.5;

    /// <summary>The highest rating: a team of the highest rank that has never lost.</summary>
    public const float HighestRating = HighestRank + 1;

    /// <summary>A team is fought at its uploader's rank until those who fight it give it one (<see cref="Dialect.SlotRank"/> in a query).</summary>
    public static int RankFoughtAt(int rank, int uploadersRank) => Math.Clamp(rank < 0 ? uploadersRank : rank, 0, HighestRank);

    /// <summary>A won run takes its player one rank up, a lost one one down, but not below the floor.</summary>
    public int RankAfterRun(int rank, bool won)
    {
        // A saved rank may be anything; held to the ranks first, the step cannot wrap round.
        rank = Math.Clamp(rank, 0, HighestRank);
        return Math.Clamp(won ? rank + 1 : LowestRankAfterLostRun > rank - 1 ? rank : rank - 1, 0, HighestRank);
    }

    /// <summary>
    /// A fought team from below the player's rank is placed next to the player; any other climbs by one when it wins and sinks
    /// by one when it loses, but not below the floor of beaten teams.
    /// </summary>
    public int TeamRankAfterFight(int rank, int playerRank, bool teamWon)
    {
        // Held to the ranks first, or to none for a team that was never fought, so that no step wraps round.
        (rank, playerRank) = (Math.Clamp(rank, -1, HighestRank), Math.Clamp(playerRank, 0, HighestRank));
        var moved = rank < playerRank
            ? playerRank + (teamWon ? 1 : -1)
            : teamWon ? rank + 1 : LowestRankOfBeatenTeams > rank - 1 ? rank : rank - 1;
        return Math.Clamp(moved, 0, HighestRank);
    }

    /// <summary>Its share of wins above its rank for a team that wins more than it loses, else none; null until it has fought enough.</summary>
    public float? Rating(long wins, long loses, int rank) =>
        BattlesBeforeRating <= wins + loses ? IsShown(wins, loses) ? (float)WinRate(wins, loses) + rank : 0 : null;

    /// <summary>Whether the scores window lists a team with these totals.</summary>
    public bool IsShown(long wins, long loses) => WinRate(wins, loses) > LeastWinRate;

    public static double WinRate(long wins, long loses) => wins + loses <= 0 ? 0 : (double)wins / (wins + loses);
}
