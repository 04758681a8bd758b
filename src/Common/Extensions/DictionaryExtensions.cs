/*
 * Looks keys up with TryGetValue, so an absent key gives a default, a zero or a new entry instead
 * of an exception. The list helpers share one layout, a list per key: AddToList creates the list
 * on first use, and the readers treat a missing list like an empty one.
 */
namespace Common.Extensions;

/// <summary>Look-ups with a default, counters, and dictionaries of lists.</summary>
public static class DictionaryExtensions
{
    /// <summary>
    /// A stored default value, such as 0 or null, can't be told from an absent key.
    /// </summary>
    public static TValue? GetOrDefault<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var value) ? value : default;

    /// <summary>
    /// The first call for a key stores 1, so three calls leave 3.
    /// </summary>
    public static void AddOrIncrement<TKey>(this IDictionary<TKey, int> dictionary, TKey key) =>
        dictionary[key] = dictionary.TryGetValue(key, out var count) ? count + 1 : 1;

    public static void AddToList<TKey, TValue>(this IDictionary<TKey, List<TValue>> dictionary, TKey key, TValue value)
    {
        if (!dictionary.TryGetValue(key, out var list))
            dictionary[key] = list = [];
        list.Add(value);
    }

    /// <summary>Removes the first equal value. The key stays even when its list becomes empty.</summary>
    public static void RemoveFromList<TKey, TValue>(this IDictionary<TKey, List<TValue>> dictionary, TKey key, TValue value)
    {
        if (dictionary.TryGetValue(key, out var list))
            list.Remove(value);
    }

    public static int GetCountFromList<TKey, TValue>(this IReadOnlyDictionary<TKey, List<TValue>> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var list) ? list.Count : 0;

    public static TValue? GetFirstOrDefaultFromList<TKey, TValue>(this IReadOnlyDictionary<TKey, List<TValue>> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var list) && list.Count > 0 ? list[0] : default;
}
