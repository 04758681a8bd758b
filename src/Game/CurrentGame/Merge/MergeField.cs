using Common.Grids;

namespace CurrentGame.Merge;

/// <summary>
/// The board of the open location: the registry of its items, the selection, and the rules that every action is offered to. An
/// item's position is its anchor, the cell of its footprint that is lowest on screen.
/// </summary>
public sealed partial class MergeField : Component, IDisposable
{
    private static readonly Color SelectionColor = new(1, 0.92156863f, 0.015686275f);

    public AGrid grid = null!;
    public CellsOutline cellsOutline = null!;
    public ZonesController zonesController = null!;
    public SpritesDimmer spritesDimmer = null!;
    public LightingController lightingController = null!;
    public MergeGridThingInput gridInput = null!;
    public MergeItemView mergeItemViewPrefab = null!;
    public SceneObject itemsContainer = null!;
    public ACameraMover cameraMover = null!;

    private List<AMechanic> mechanics = [];

    public MergeItemView? selectedItem { get; private set; }

    public ArtifactsMergeMechanic ArtifactsMergeMechanic { get; private set; } = null!;
    public ChestMechanic ChestMechanic { get; private set; } = null!;
    public HeroEquipMechanic HeroEquipMechanic { get; private set; } = null!;
    public ItemsMergeMechanic ItemsMergeMechanic { get; private set; } = null!;
    public TrashChestMechanic TrashChestMechanic { get; private set; } = null!;
    public LocationMechanic LocationMechanic { get; private set; } = null!;
    public BattlesMechanic BattlesMechanic { get; private set; } = null!;
    public MiscMechanic MiscMechanic { get; private set; } = null!;
    public PerksMechanic PerksMechanic { get; private set; } = null!;
    public ShopMechanic ShopMechanic { get; private set; } = null!;
    public SortingMechanic SortingMechanic { get; private set; } = null!;
    public AutomergeMechanic AutomergeMechanic { get; private set; } = null!;
    public HeroesMechanic HeroesMechanic { get; private set; } = null!;

    /// <summary>A transition is running, or an item is playing an animation that blocks.</summary>
    public bool InputLocked => InputLockedPartial || AutomergeMechanic.InputLocked;

    public bool InputLockedPartial => Game.LoadingScreenController.InputLocked;

    public void Initialize()
    {
        SelectItem(null);
        zonesController.ShowGrid = false;
        mechanics =
        [
            ArtifactsMergeMechanic = new(this),
            ChestMechanic = new(this),
            HeroEquipMechanic = new(this),
            ItemsMergeMechanic = new(this),
            TrashChestMechanic = new(this),
            LocationMechanic = new(this),
            BattlesMechanic = new(this),
            MiscMechanic = new(this),
            PerksMechanic = new(this),
            ShopMechanic = new(this),
            SortingMechanic = new(this),
            AutomergeMechanic = new(this),
            HeroesMechanic = new(this),
        ];
        AutomergeMechanic.SetAutoMerge(false, false);
    }

    public void PostInitialize()
    {
        LocationMechanic.SetStatBuildings();
        LocationMechanic.DestroyCompleteDungeons();
        settled = true;
    }

    /// <summary>Runs when the location is left, and again when the object is destroyed.</summary>
    public void Dispose()
    {
        StopListening();
        mechanics.ForEach(rule => rule.Dispose());
        foreach (var item in items.ToList())
            item.Dispose();
    }

    public void SelectItem(MergeItemView? item)
    {
        selectedItem = item;
        mechanics.ForEach(rule => rule.OnItemSelected(item));
        Game.MergeUI.ShowItemInfo(item);
        HideOutline();
        if (item.Exists())
            cellsOutline.CreateOutline(item.GetCells(ignoreHeight: true), SelectionColor);
    }

    /// <summary>Shows the rules and the item panel a fresh selection of the same item.</summary>
    public void ReselectItem()
    {
        var item = selectedItem;
        SelectItem(null);
        SelectItem(item);
    }

    public void HideOutline() => cellsOutline.Clear();

    public void OnItemCreated(MergeItemView newItem)
    {
        Game.DiscoveredItemsController.OnItemCreated(newItem);
        EventManager.ITEM_CREATED?.Invoke(new ArgPass { mergeItem = newItem.itemConfig });
        mechanics.ForEach(rule => rule.OnItemCreated(newItem));
    }

    public void OnItemMerged(MergeItemView newItem)
    {
        if (newItem.itemConfig.PathId == GameData.MergePath.Gold)
            Game.FirebaseController.LogEventMergeCoins();
        EventManager.ITEM_MERGED?.Invoke(new ArgPass { mergeItem = newItem.itemConfig });
        if (newItem.itemConfig.Type == GameData.MergeItemType.artifact_large)
            EventManager.ARTIFACT_MERGE?.Invoke(null);
        mechanics.ForEach(rule => rule.OnItemMerged(newItem));
    }

    public void OnItemMoved(MergeItemView? item) => mechanics.ForEach(rule => rule.OnItemMoved(item));

    public void OnItemDestroyed(MergeItemView item) => mechanics.ForEach(rule => rule.OnItemDestroyed(item));

    /// <summary>
    /// A board that is being built, under the cover, changes most of itself in each step: what shows through is measured once it
    /// stands, in the frame before the player sees it, and not again at every step.
    /// </summary>
    private static bool IsBeingBuilt => Game.LocationController.Exists() && Game.LocationController.Building;

    protected override void OnStart() => Listen();

    protected override void OnLateUpdate()
    {
        mechanics.ForEach(static rule => rule.LateUpdate());
        UpdateCovering();
        if (!IsBeingBuilt)
            UpdateSeenThrough();
        MapAskedPictures();
    }

    protected override void OnDestroy() => Dispose();
}
