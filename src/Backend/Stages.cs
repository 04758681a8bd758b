namespace Backend;

/// <summary>The stages and ranks that an opponent list is drawn from.</summary>
public static class Stages
{
    private const int ArenaStages = 15;
    private const int PveRanks = 3;

    public static string NameOf(int stage) => $"arena{stage}";

    /// <summary>The text is a stage's name as <see cref="NameOf"/> writes it, for any number.</summary>
    public static bool Names(string text) =>
        text.StartsWith(NameOf(0)[..^1], StringComparison.Ordinal)
        && int.TryParse(text.AsSpan(NameOf(0).Length - 1), System.Globalization.CultureInfo.InvariantCulture, out var stage) && NameOf(stage) == text;

    public static IEnumerable<(string Stage, int Rank)> OfArena(int rank) =>
        Enumerable.Range(0, ArenaStages).Select(stage => (NameOf(stage), rank));

    /// <summary>Three stages that climb to two beyond the location's own, each at three ranks.</summary>
    public static IEnumerable<(string Stage, int Rank)> OfPve(int arena, int rank) =>
        from divisor in (float[])[2, 1.5f, 1]
        from step in Enumerable.Range(0, PveRanks)
        select (NameOf((int)MathF.Ceiling((arena + 2) / divisor)), rank + step);
}
