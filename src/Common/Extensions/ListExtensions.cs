/*
 * Compares, merges and subtracts sequences by the elements' own equality, mostly with linear
 * searches that suit short lists.
 */
namespace Common.Extensions;

/// <summary>Lists treated as sets and multisets.</summary>
public static class ListExtensions
{
    /// <summary>
    /// Repeats aren't counted: [1] contains all of [1, 1]. Empty content gives true.
    /// </summary>
    public static bool ContainsAll<T>(this IEnumerable<T> container, IEnumerable<T> content) => content.All(container.Contains);

    public static void For<T>(this IEnumerable<T> container, Action<int, T> action)
    {
        var index = 0;
        foreach (var item in container)
            action(index++, item);
    }

    /// <summary>
    /// Changes the container itself and returns it. Repeats within the content are dropped too: [1,
    /// 2] with [2, 3, 3] becomes [1, 2, 3].
    /// </summary>
    public static List<T> AddRangeUnique<T>(this List<T> container, IEnumerable<T> content)
    {
        foreach (var item in content)
        {
            if (!container.Contains(item))
                container.Add(item);
        }
        return container;
    }

    /// <summary>A new list that lacks one occurrence, the earliest, for each occurrence in <paramref name="content"/>.</summary>
    public static List<T> ExceptWithDuplicates<T>(this IEnumerable<T> container, IEnumerable<T> content)
    {
        var result = container.ToList();
        foreach (var item in content)
            result.Remove(item);
        return result;
    }

    public static bool UnorderedEqual<T>(this IReadOnlyCollection<T> aList, IReadOnlyCollection<T> bList)
    {
        // Null unless T is string, and then Order uses T's default comparer. Strings need ordinal
        // order, since a culture may rank different strings as equal and leave them in input
        // order.
        var order = StringComparer.Ordinal as IComparer<T>;
        return aList.Count == bList.Count && aList.Order(order).SequenceEqual(bList.Order(order));
    }
}
