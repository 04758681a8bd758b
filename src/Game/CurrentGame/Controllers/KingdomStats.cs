namespace CurrentGame.Controllers;

/// <summary>What the kingdom's buildings add to a battle. Of each kind only the highest counts.</summary>
internal static class KingdomStats
{
    public const int BonusCount = 10;
    private const int TeamSizeIndex = 100;

    public static List<int> BonusLevels() => [.. Enumerable.Range(0, BonusCount).Select(BestLevel)];

    public static int HeroLimit(string baseParameter = "battle_units") =>
        (int)ConfigLoader.GetMetaParamValue(baseParameter) + BestLevel(TeamSizeIndex);

    private static int BestLevel(int statIndex) => Game.MergeGameModel.StatBuildings
        .Select(GameData.StatBuildings.Find)
        .Max(building => building?.StatIndex == statIndex ? building.StatLevel : (int?)null) ?? 0;
}
