namespace Common.Utils;

/// <summary>Weighted and uniform picks from the global random source.</summary>
public static class RandomUtils
{
    /// <summary>The grain of <see cref="Between"/>: as fine as a float's fraction.</summary>
    private const int Steps = 1 << 24;

    /// <summary>An index, each as likely as its weight; -1 when there are no weights.</summary>
    public static int WeightedRandom(IReadOnlyList<float> weights)
    {
        var roll = Between(0f, weights.Sum());
        for (var i = 0; i < weights.Count; i++)
        {
            if (roll <= weights[i])
                return i;
            roll -= weights[i];
        }
        return weights.Count - 1;
    }

    public static T WeightedRandom<T>(IReadOnlyList<T> items, IReadOnlyList<float> weights) => items[WeightedRandom(weights)];

    /// <summary>Picks without putting back. Once no weight is left, every further pick is index 0.</summary>
    public static List<int> WeightedRandomMultiple(int count, IReadOnlyList<float> weights)
    {
        if (weights.Count < count)
            Log.Error("WeightedRandomMultiple: trying to pick more items than list length");

        List<float> remaining = [.. weights];
        List<int> picks = [];
        while (picks.Count < count)
        {
            var pick = WeightedRandom(remaining);
            picks.Add(pick);
            remaining[pick] = 0;
        }
        return picks;
    }

    public static List<T> WeightedRandomMultiple<T>(int count, IReadOnlyList<T> items, IReadOnlyList<float> weights) =>
        WeightedRandomMultiple(count, weights).ConvertAll(index => items[index]);

    public static List<T> WeightedRandomMultiple<T>(int count, IReadOnlyList<T> items, Func<T, float> weightGetter) =>
        WeightedRandomMultiple(count, items, [.. items.Select(weightGetter)]);

    public static bool RollChance(float positiveWeight, float counterWeight) =>
        Between(0f, positiveWeight + counterWeight) < positiveWeight;

    public static Vector3 Range(Vector3 from, Vector3 to) => new(Between(from.X, to.X), Between(from.Y, to.Y), Between(from.Z, to.Z));

    /// <summary>A point in a box centred on the origin.</summary>
    public static Vector3 In2dBox(float width, float height) =>
        new(Between(-0.5f * width, 0.5f * width), Between(-0.5f * height, 0.5f * height), 0);

    /// <summary>Both ends can come up, so the last weight's upper bound is as reachable as the first one's lower bound.</summary>
    private static float Between(float min, float max) => min + (max - min) * (Rng.Source.Next(Steps + 1) / (float)Steps);
}
