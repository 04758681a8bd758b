/*
 * Wraps a List and calls a delegate for each kind of change, with the item and its index or with
 * the whole batch. Handlers run inside the changing call, so they already see the new content, and
 * an exception from one reaches the caller. Reads and searches go straight to the inner list and
 * raise nothing.
 */
using System.Collections;

namespace Common.Utils;

/// <summary>A list that announces every change after making it. Its holder may reset the handlers.</summary>
public sealed class ExtendedList<T> : IList<T>, IReadOnlyList<T>
{
    /// <summary>
    /// These are plain delegate fields, not events, so outside code can assign them as well as add
    /// to them; an assignment drops the earlier handlers.
    /// </summary>
    public Action<IndexedEventArgs<int, T>>? OnAddItem;
    public Action<ItemEventArgs<IEnumerable<T>>>? OnAddRange;
    public Action<ItemEventArgs<IEnumerable<T>>>? OnClear;
    public Action<IndexedEventArgs<int, T>>? OnElementChange;
    public Action<IndexedEventArgs<int, T>>? OnRemoveItem;

    private readonly List<T> list = [];

    public ExtendedList()
    {
    }

    /// <summary>No event carries the sender, so it is not kept.</summary>
    public ExtendedList(object sender)
    {
    }

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => list[index];
        set
        {
            // An index out of range throws here, before anything is announced.
            list[index] = value;
            OnElementChange?.Invoke(new(index, value));
        }
    }

    /// <summary>
    /// Goes through Insert, so an appended item raises OnAddItem with its index, which is the old
    /// count.
    /// </summary>
    public void Add(T item) => Insert(list.Count, item);

    public void Insert(int index, T item)
    {
        list.Insert(index, item);
        OnAddItem?.Invoke(new(index, item));
    }

    /// <summary>Raises <see cref="OnAddRange"/> once, and <see cref="OnAddItem"/> not at all.</summary>
    public void AddRange(IEnumerable<T> collection)
    {
        var added = collection is ExtendedList<T> other ? other.list : collection;
        list.AddRange(added);
        OnAddRange?.Invoke(new(added));
    }

    public bool Remove(T item)
    {
        // Only the first match goes: removing A from A, B, A reports index 0 and leaves B, A. An
        // absent item raises nothing.
        var index = list.IndexOf(item);
        if (index < 0)
            return false;

        list.RemoveAt(index);
        OnRemoveItem?.Invoke(new(index, item));
        return true;
    }

    public void RemoveAt(int index)
    {
        // Read before the removal, as the handler is told which item has gone.
        var item = list[index];
        list.RemoveAt(index);
        OnRemoveItem?.Invoke(new(index, item));
    }

    public void Clear()
    {
        // The copy keeps the removed items for the handlers, since the inner list is empty by the
        // time they run.
        List<T> removed = [.. list];
        list.Clear();
        OnClear?.Invoke(new(removed));
    }

    public bool Contains(T item) => list.Contains(item);

    public int IndexOf(T item) => list.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public T? Find(Predicate<T> match) => list.Find(match);

    public T? FindLast(Predicate<T> match) => list.FindLast(match);

    public List<T> FindAll(Predicate<T> match) => list.FindAll(match);

    public int FindIndex(Predicate<T> match) => list.FindIndex(match);

    /// <summary>
    /// Returns the List's own struct enumerator, which spares a foreach over this type an
    /// allocation; through the interfaces it is boxed.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
