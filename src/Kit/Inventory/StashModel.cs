using Common.Items;

namespace Common.Inventory;

/// <summary>A list of items in which stackable ones of the same type and id share an entry. A call that fails changes nothing.</summary>
[Shared]
public sealed class StashModel(List<ItemModel>? items = null)
{
    public List<ItemModel> items = items ?? [];

    public event Action? Changed;

    public ItemModel? GetItem(ItemModel item) => items.Find(entry => entry.type == item.type && entry.id == item.id);

    /// <summary>A new entry is empty, and is not announced.</summary>
    public ItemModel GetStackableOrCreate(ItemModel item)
    {
        if (!item.stackable)
            throw new ArgumentException("GetStackableItem: item is not stackable");
        if (GetItem(item) is not { } entry)
            items.Add(entry = item.WithCount(0));
        return entry;
    }

    public void AddItem(ItemModel item)
    {
        if (item.stackable)
            GetStackableOrCreate(item).count += item.count;
        else
            items.Add(item.WithCount(1));
        Changed?.Invoke();
    }

    public void RemoveItem(ItemModel item)
    {
        var entry = GetItem(item) ?? throw new InvalidOperationException("RemoveItem: no provided item exists in inventory");
        if (!ContainsItem(item))
            throw new InvalidOperationException("RemoveItem: no sufficient quantity on the item");

        if (item.stackable)
            entry.count -= item.count;
        if (!item.stackable || entry.count <= 0)
            items.Remove(entry);
        Changed?.Invoke();
    }

    public bool ContainsItem(ItemModel item) => GetItem(item) is { } entry && (!item.stackable || entry.count >= item.count);

    public void AddStash(StashModel other) => other.items.ForEach(AddItem);

    /// <summary>Item by item: when one fails, those before it stay removed.</summary>
    public void RemoveStash(StashModel other) => other.items.ForEach(RemoveItem);

    public bool ContainsInventory(StashModel other) => other.items.TrueForAll(ContainsItem);

    public void SetItems(List<ItemModel> newItems)
    {
        items = newItems;
        Changed?.Invoke();
    }
}
