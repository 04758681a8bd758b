namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    /// <summary>Random places in the list. Without repeats they ascend, and late ones are likelier.</summary>
    public static List<int> GetMeRands<T>(List<T> list, int num, bool canRepeat)
    {
        List<int> picks = [];
        for (var draw = 0; draw < num; draw++)
            picks.Add(canRepeat ? Rng.Range(0, list.Count) : Rng.Range(draw == 0 ? 0 : picks[^1] + 1, list.Count - num + draw + 1));
        return picks;
    }

    /// <summary>The same by weight. A draw that finds nothing is left out.</summary>
    public static List<int> GetMeRandsWeight<T>(List<T> list, List<float> weights, int num, bool canRepeat)
    {
        List<int> picks = [];
        for (var draw = 0; draw < num; draw++)
        {
            var first = canRepeat || picks.Count == 0 ? 0 : picks[^1] + 1;
            if (PickByWeight(weights, first, canRepeat ? list.Count - 1 : list.Count - num + draw) is { } pick)
                picks.Add(pick);
        }

        return picks;
    }

    private static int? PickByWeight(List<float> weights, int first, int last)
    {
        var (roll, sum) = (Rng.Range(0, weights.Take(last + 1).Skip(first).Sum()), 0f);
        for (var index = first; index <= last; index++)
        {
            sum += weights[index];
            if (sum >= roll)
                return index;
        }

        return null;
    }
}
