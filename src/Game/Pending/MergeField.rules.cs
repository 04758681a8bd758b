/*
 * Offers the merge field's operations on items: creating, destroying, selecting, placing and
 * searching. Its mechanics start null and have to be assigned. Reading goes through Items, a
 * read-only view of the shared list, and cells are passed as Int2.
 */
using Common.Grids;

namespace CurrentGame.Merge;

public partial class MergeField
{
    public CellsOutline cellsOutline = null!;
    public ItemsMergeMechanic ItemsMergeMechanic = null!;
    public ChestMechanic ChestMechanic = null!;
    public SortingMechanic SortingMechanic = null!;
    public BattlesMechanic BattlesMechanic = null!;
    /// <summary>
    /// A live view, not a snapshot: adding to or removing from the list while a caller enumerates
    /// this makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<MergeItemView> Items => items;
    public IReadOnlyList<MergeItemView> FloatingItems => [];
    public IReadOnlyDictionary<string, List<MergeItemView>> ItemsDictId => null!;
    public MergeItemView CreateItem(GameData.MergeItem row, Int2 position, bool hidden) => null!;
    /// <summary>
    /// The overload by id may return null, so its result needs a check; the one taking a row
    /// declares a non-null item.
    /// </summary>
    public MergeItemView? CreateItem(string id, Int2 position) => null;
    public bool CreateShopItem(GameData.MergeItem row, MergeItemView building, int index) => false;
    public void DestroyItem(MergeItemView item, bool destroyView) { }
    public void OnItemCreated(MergeItemView item) { }
    public void OnItemMerged(MergeItemView item) { }
    /// <summary>
    /// Accepts null, as SelectItem does, whereas OnItemCreated and OnItemMerged require an item.
    /// </summary>
    public void OnItemMoved(MergeItemView? item) { }
    public void SelectItem(MergeItemView? item) { }
    public void ReselectItem() { }
    public bool ZoneAvailable(Int2 cell) => false;
    public bool HasEmptyPlaceForItem(MergeItemView item, Int2 cell) => false;
    public bool PutItem(MergeItemView item, Int2 cell, List<MergeItemView> ignoreItems) => false;
    /// <summary>
    /// Works from a size alone, where GetNearestEmptyPlaceForItem takes the item; both return the
    /// centre passed in.
    /// </summary>
    public Int2 GetNearestEmptyPlace(int size, Int2 center) => center;
    /// <summary>
    /// Returns a new list on each call, so the caller owns it; it can hold fewer places than count.
    /// </summary>
    public List<Int2> GetMultiple1xSlotPlaces(Int2 center, int count) => [];
    public List<MergeItemView> GetClusteredItems(MergeItemView item, Int2 cell) => [];
    public MergeItemView? GetItemOfTypeOverlap(MergeItemView item, Int2 cell, GameData.MergeItemType type) => null;
}
