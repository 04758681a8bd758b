using R3;

namespace Common.Items;

public enum ItemType { Equipment, Resource, Skill }

public enum ItemId { potion }

/// <summary>An item and how many there are of it. A plain one is equipment and does not stack; specialised kinds say otherwise.</summary>
[Shared]
public class ItemModel(ItemId id, int count)
{
    private int storedCount = count;
    private ReactiveProperty<int>? observedCount;

    public ItemId id { get; } = id;

    public virtual ItemType type => ItemType.Equipment;

    public virtual bool stackable => false;

    /// <summary>Always 1 for an item that does not stack.</summary>
    public int count
    {
        get => stackable ? storedCount : 1;
        set
        {
            if (!stackable)
                return;
            storedCount = value;
            observedCount?.OnNext(value);
        }
    }

    public ReadOnlyReactiveProperty<int> countRx => observedCount ??= new ReactiveProperty<int>(count);

    /// <summary>Another item of this very kind, that nobody observes yet.</summary>
    internal ItemModel WithCount(int newCount)
    {
        var twin = (ItemModel)MemberwiseClone();
        (twin.storedCount, twin.observedCount) = (newCount, null);
        return twin;
    }
}
