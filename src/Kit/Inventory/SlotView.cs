using Common.Items;
using Common.ThingsInput;

namespace Common.Inventory;

/// <summary>One place of a stash, which pointer input knows by its group and index.</summary>
public sealed class SlotView : Component, IThingInfo
{
    public AItemView itemViewPrefab = null!;
    public SceneObject viewContainer = null!;

    public int groupId { get; set; }

    public int index { get; set; }

    public AItemView? ItemView { get; private set; }

    public ItemModel? Item
    {
        get;
        set
        {
            field = value;
            ItemView?.Owner.Destroy();
            ItemView = value is null ? null : itemViewPrefab.Copy(viewContainer);
            ItemView?.SetModel(value!);
        }
    }
}
