namespace Balance;

/// <summary>How often each hero's teams win between random teams of equal value, with every synergy unlocked.</summary>
internal static class HeroStudy
{
    private const string EmptyField = "arena0";
    private const int TopBuildingLevel = 3;

    /// <summary>Two teams of three to six heroes of one level, with no hero twice.</summary>
    public static IEnumerable<Outcome> Trial(Referee referee, int seed)
    {
        var (size, level) = (3 + seed % 4, 1 + seed % 3);
        var drawn = GameData.Heroes.Select(row => row.HeroId).Distinct().Shuffle().ToArray();
        var (left, right) = (drawn[..size], drawn[^size..]);
        var leftWon = referee.Wins(EmptyField, SquadOf(left, level).AsHeroes(), SquadOf(right, level).AsEnemies());
        return
        [
            new("(the player's side)", leftWon),
            .. left.SelectMany(hero => Outcomes(hero, level, leftWon)),
            .. right.SelectMany(hero => Outcomes(hero, level, !leftWon)),
        ];
    }

    private static Outcome[] Outcomes(string hero, int level, bool won) => [new(hero, won), new($"{hero}, level {level}", won)];

    private static Squad SquadOf(string[] heroes, int level) =>
        new(string.Join(' ', heroes.Select(hero => level > 1 ? $"{hero}{level}" : hero)), BuildingLevel: TopBuildingLevel);
}
