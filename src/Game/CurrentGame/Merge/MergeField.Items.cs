using Common.Grids;
using Common.ThingsInput;

namespace CurrentGame.Merge;

public sealed partial class MergeField
{
    private const float PurchaseDelay = 0.25f;
    private const float PurchasePeriod = 0.2f;

    /// <summary>In creation order. The obstacles of a new board are not among them; those restored from a save are.</summary>
    public readonly List<MergeItemView> items = [];

    /// <summary>The footprints of the obstacles that are not items.</summary>
    public readonly HashSet<Int2> obstaclesPositions = [];

    private readonly Dictionary<Int2, MergeItemView> itemsDictPositions = [];
    private readonly Dictionary<string, List<MergeItemView>> itemsDictId = [];
    private readonly List<MergeItemView> floatingItems = [];

    /// <summary>
    /// The items that stood on a cell when others took it over, latest last, while they may still stand there. Without them, an
    /// item whose cell was taken and then left again would still be drawn there, but no press could reach it.
    /// </summary>
    private readonly Dictionary<Int2, List<MergeItemView>> overlaid = [];

    public IReadOnlyList<MergeItemView> Items => items;

    /// <summary>The item on each cell of each footprint, height cells included.</summary>
    public IReadOnlyDictionary<Int2, MergeItemView> ItemsDictPositions => itemsDictPositions;

    public IReadOnlyDictionary<string, List<MergeItemView>> ItemsDictId => itemsDictId;

    /// <summary>The items that wait for a place, at <see cref="AGrid.NullCell"/>.</summary>
    public IReadOnlyList<MergeItemView> FloatingItems => floatingItems;

    /// <summary>A new item, with a new saved record. The caller announces it with <see cref="OnItemCreated"/>.</summary>
    public MergeItemView CreateItem(GameData.MergeItem itemConfig, Int2 position, bool hidden = false) =>
        CreateItem(view => view.Initialize(itemConfig.Id, position));

    public MergeItemView? CreateItem(string id, Int2 position) => GameData.MergeItems.Find(id) is { } row ? CreateItem(row, position) : null;

    /// <summary>An item restored from the save.</summary>
    public MergeItemView CreateItem(MergeItemModel model, GameData.MergeItem? itemConfig) => CreateItem(view => view.Initialize(model, itemConfig));

    public void CreateObstacle(GameData.MergeItem itemConfig, Int2 position)
    {
        var view = CreateView();
        view.Initialize(itemConfig.Id, position);
        view.ApplyPosition(false);
        MarkStatic(view, true);
        obstaclesPositions.UnionWith(view.GetCells(false));
    }

    /// <summary>Lets a bought item out of its shop, after the given number of others. False when the board has no room for it.</summary>
    public bool CreateShopItem(GameData.MergeItem shopItemItem, MergeItemView currentShopBuilding, int index)
    {
        var place = GetNearestClearPlace(shopItemItem, currentShopBuilding.position);
        if (place == AGrid.NullCell)
            return false;

        var item = CreateItem(shopItemItem, place);
        item.AnimationAppearFrom(currentShopBuilding, index * PurchasePeriod + PurchaseDelay + 0.05f);
        currentShopBuilding.AnimationPurchase(index, PurchaseDelay, PurchasePeriod);
        OnItemCreated(item);
        EventManager.ITEM_PURCHASED?.Invoke(new ArgPass { mergeItem = item.itemConfig });
        return true;
    }

    /// <summary>Takes over cells that others hold, with a warning: swaps and merges rely on that.</summary>
    public void SetPosition(MergeItemView item, Int2 position)
    {
        Unregister(item);
        if (position == AGrid.NullCell)
            floatingItems.Add(item);
        else
            item.GetCells(position, false).ForEach(cell => Register(item, cell));
        item.model.position = position;
        item.ApplyPosition(false);
        if (position != AGrid.NullCell)
            NotePlaced(item);
    }

    /// <summary>Without <paramref name="destroyView"/>, the view stays on screen for the caller's last animation.</summary>
    public void DestroyItem(MergeItemView itemView, bool destroyView)
    {
        if (itemView == selectedItem)
            SelectItem(null);
        items.Remove(itemView);
        itemsDictId.GetValueOrDefault(itemView.id)?.Remove(itemView);
        Game.LocationController.LocationModel.RemoveItem(itemView.model);
        Unregister(itemView);
        if (itemView.itemConfig.IsStatic)
            MarkStatic(itemView, false);

        if (destroyView)
        {
            itemView.Owner.Destroy();
            AutomergeMechanic.ForgetInputLock(itemView);
        }
        else
        {
            itemView.Get<ThingInput>()?.Enabled = false;
        }

        OnItemDestroyed(itemView);
    }

    public bool IsPlaceEmpty(Int2 cell) => GetItem(cell) is null;

    public MergeItemView? GetItem(Int2 cell) => itemsDictPositions.GetValueOrDefault(cell).OrNull();

    /// <summary>The first item whose anchor has that grid index.</summary>
    public MergeItemView? GetItem(int index) => items.Find(item => item.index == index);

    /// <summary>The other items under the footprint that an item would have there, in the order its cells meet them.</summary>
    public List<MergeItemView> GetItemsOverlap(MergeItemView draggedItem, Int2 position, Func<MergeItemView, bool>? checkFunction = null)
    {
        var cells = draggedItem.size == 1 ? [position] : draggedItem.GetCells(position, false);
        return [.. cells.Select(GetItem).OfType<MergeItemView>().Distinct().Where(item => item != draggedItem && (checkFunction?.Invoke(item) ?? true))];
    }

    /// <summary>The first one-cell item among those overlapped, or else the nearest of the larger ones.</summary>
    public MergeItemView? GetItemOverlap(MergeItemView draggedItem, Int2 position, Func<MergeItemView, bool>? checkFunction = null) =>
        GetItemsOverlap(draggedItem, position, checkFunction).MinBy(item => item.size == 1 ? -1 : SquaredDistance(item.position, position));

    public MergeItemView? GetItemOfTypeOverlap(MergeItemView draggedItem, Int2 position, GameData.MergeItemType type) =>
        GetItemOverlap(draggedItem, position, item => item.itemConfig.Type == type);

    public bool ZoneAvailable(Int2 position) => zonesController.TilesZones.TryGetValue(position, out var zone) && zone.unlocked;

    private MergeItemView CreateView()
    {
        var view = mergeItemViewPrefab.Copy(itemsContainer);
        view.mergeField = this;
        return view;
    }

    private MergeItemView CreateItem(Action<MergeItemView> setup)
    {
        var view = CreateView();
        setup(view);
        SetPosition(view, view.position);

        // An item without a cell goes where that cell would be: far out of sight.
        view.ApplyPosition(acceptNullCell: true);
        items.Add(view);
        itemsDictId.AddToList(view.id, view);
        view.UpdateBeam();
        if (view.itemConfig.IsStatic)
            MarkStatic(view, true);
        return view;
    }

    private void Register(MergeItemView item, Int2 cell)
    {
        if (itemsDictPositions.TryGetValue(cell, out var holder))
        {
            Log.Warning("Cell is not empty: " + cell);
            if (holder != item)
                overlaid.AddToList(cell, holder);
        }
        itemsDictPositions[cell] = item;
    }

    private void Unregister(MergeItemView item)
    {
        // Only an item without a cell can be waiting; searching the list for every placed item made lifting a board quadratic.
        if (item.position == AGrid.NullCell)
            floatingItems.Remove(item);
        foreach (var cell in OwnCells(item).ToList())
        {
            itemsDictPositions.Remove(cell);
            if (overlaid.TryGetValue(cell, out var under))
                Uncover(cell, under, item);
        }
    }

    /// <summary>Gives the cell back to the latest of the items under it that still stands there.</summary>
    private void Uncover(Int2 cell, List<MergeItemView> under, MergeItemView leaving)
    {
        while (under.Count > 0 && under[^1] is var last && (last == leaving || !StandsOn(last, cell)))
            under.RemoveAt(under.Count - 1);
        if (under.Count > 0)
        {
            itemsDictPositions[cell] = under[^1];
            under.RemoveAt(under.Count - 1);
        }

        if (under.Count == 0)
            overlaid.Remove(cell);
    }

    /// <summary>Whether the item is still on the board with that cell in its footprint.</summary>
    private bool StandsOn(MergeItemView item, Int2 cell) =>
        item.position != AGrid.NullCell && item.GetCells(false).Contains(cell) && items.Contains(item);

    /// <summary>The cells of the item's footprint that nobody has taken over.</summary>
    private IEnumerable<Int2> OwnCells(MergeItemView item) =>
        item.GetCells(false).Where(cell => itemsDictPositions.GetValueOrDefault(cell) == item);

    private void MarkStatic(MergeItemView item, bool hasStatic)
    {
        foreach (var cell in item.GetCells(false))
            zonesController.TilesDict.GetValueOrDefault(cell)?.HasStatic = hasStatic;
    }
}
