using Common.Items;
using R3;

namespace Common.Inventory;

/// <summary>Tells, as the inventory changes, whether it holds enough of each required item, and of all of them.</summary>
public sealed class StashSufficientController
{
    public StashSufficientController(StashModel required, StashModel inventory)
    {
        var flags = new Dictionary<ItemModel, ReadOnlyReactiveProperty<bool>>();
        foreach (var item in required.items)
            flags[item] = Watch(item, inventory);
        ItemSufficients = flags;
        var everyFlag = ItemSufficients.Count == 0
            ? Observable.Return(true)
            : Observable.CombineLatest(ItemSufficients.Values.Select(flag => flag.AsObservable())).Select(values => Array.TrueForAll(values, flag => flag));
        Sufficient = everyFlag.ToReadOnlyReactiveProperty();
    }

    public IReadOnlyDictionary<ItemModel, ReadOnlyReactiveProperty<bool>> ItemSufficients { get; }

    public ReadOnlyReactiveProperty<bool> Sufficient { get; }

    /// <summary>An entry that is spent to nothing leaves the stash, so the entry is looked up again after every change.</summary>
    private static ReadOnlyReactiveProperty<bool> Watch(ItemModel needed, StashModel inventory)
    {
        if (!needed.stackable)
            throw new ArgumentException("StashSufficientController: required item is not stackable");
        inventory.GetStackableOrCreate(needed);
        return Observable.FromEvent(listener => inventory.Changed += listener, listener => inventory.Changed -= listener)
            .Prepend(Unit.Default)
            .Select(_ => inventory.GetItem(needed)?.countRx ?? Observable.Return(0))
            .Switch()
            .Select(count => count >= needed.count)
            .ToReadOnlyReactiveProperty();
    }
}
