// In the global namespace on purpose: from there Shuffle wins over the one in System.Linq, whose random source cannot be replaced.

/// <summary>Random order and choice, and a few folds.</summary>
public static class EnumerableExtensions
{
    /// <summary>Lazy: every walk of the result draws a new order.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> sequence) => sequence.OrderBy(_ => Rng.Value);

    public static T Random<T>(this IEnumerable<T> sequence) => Shuffle(sequence).First();

    public static bool None<T>(this IEnumerable<T> source, Func<T, bool> predicate) => !source.Any(predicate);

    public static Vector3 Sum(this IEnumerable<Vector3> vectors) => vectors.Aggregate(Vector3.Zero, (sum, vector) => sum + vector);

    public static float Mult(this IEnumerable<float> floats) => floats.Aggregate(1f, (product, factor) => product * factor);
}
