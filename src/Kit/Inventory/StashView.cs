namespace Common.Inventory;

/// <summary>Lays a stash out as slots, and builds them all anew whenever it changes.</summary>
public sealed class StashView : Component
{
    public SlotView slotViewPrefab = null!;
    public int groupId;

    /// <summary>When above 0, exactly this many slots are shown.</summary>
    public int predefinedSlots;

    private readonly List<SlotView> slotViews = [];
    private StashModel? stashModel;

    public void SetModel(StashModel? model)
    {
        stashModel?.Changed -= Refresh;
        stashModel = model;
        stashModel?.Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => SetModel(null);

    private void Refresh()
    {
        slotViews.ForEach(slot => slot.Owner.Destroy());
        slotViews.Clear();
        if (stashModel is null)
            return;

        for (var i = 0; i < (predefinedSlots > 0 ? predefinedSlots : stashModel.items.Count); i++)
        {
            var slot = slotViewPrefab.Copy(Owner);
            (slot.groupId, slot.index, slot.Item) = (groupId, i, stashModel.items.ElementAtOrDefault(i));
            slotViews.Add(slot);
        }
    }
}
