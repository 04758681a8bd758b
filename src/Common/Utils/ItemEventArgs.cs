namespace Common.Utils;

/// <summary>What an <see cref="ExtendedList{T}"/> gained or lost.</summary>
public class ItemEventArgs<T>(T value) : EventArgs
{
    public T Value { get; } = value;
}

/// <summary>An item together with its place.</summary>
public sealed class IndexedEventArgs<TKey, T>(TKey key, T value) : ItemEventArgs<T>(value)
{
    public TKey Key { get; } = key;
}
