/*
 * Keeps what a save remembers of one board: items, zones, perks, worn artifacts, path locks, shops
 * and flags. Items, zones and shops are hooked to this record, and the root game record hooks this
 * one, so an update can climb from a board to the save. Initialize builds those hooks after a read
 * and Dispose takes them down. The save check edits the internal fields directly and hooks
 * nothing, so it belongs before Initialize. Worn artifacts refer to their hero only by itemUid,
 * the number that AddItem gives out.
 */
using Newtonsoft.Json;

namespace CurrentGame.Save;

/// <summary>The saved state of one visited board.</summary>
public sealed class LocationModel(string locationId) : SaveRecord
{
    /// <summary>
    /// The save check applies the same limit, so lowering it also strips existing saves: at 2, a
    /// hero's third artifact would be dropped.
    /// </summary>
    public const int MaxArtifactsPerHero = 3;

    [JsonProperty] public ShopsModel shopsModel = new();

    [JsonProperty("perks")] internal List<LocationPerkModel> selectedPerks = [];
    [JsonProperty] internal List<LocationPerkModel> availablePerks = [];
    [JsonProperty] internal List<HeroArtifactModel> heroArtifacts = [];
    [JsonProperty] internal List<HeroPositionModel> heroPositions = [];
    [JsonProperty] internal List<int> lockedPaths = [];
    [JsonProperty] internal List<MergeItemModel> items = [];
    [JsonProperty] private List<GameData.ShopType> shopTypesUsed = [];
    [JsonProperty] internal List<string> itemsUsed = [];
    /// <summary>
    /// Despite its name this is the next uid to give out, so it must stay above the uids on the
    /// board.
    /// </summary>
    [JsonProperty] internal int lastItemUid;
    [JsonProperty] private bool completed;
    [JsonProperty] private bool closed;
    [JsonProperty] private bool initialZoom;
    /// <summary>
    /// 0 until it is set. The save check takes anything below 1 as damage and puts the location's
    /// current version in its place.
    /// </summary>
    [JsonProperty] private int saveVersion;
    [JsonProperty] private int openFixVersion;
    [JsonProperty] internal int gold;
    [JsonProperty] private bool trashChestUsed;
    [JsonProperty] internal int freeItemsValue;
    [JsonProperty] internal List<string> freeItems = [];
    [JsonProperty] private bool heroesSpawned;

    public event Action? PerksUpdated;

    public event Action? LockedPathsUpdated;

    /// <summary>A record read without one takes it from the key it is filed under, when the save is checked.</summary>
    [JsonProperty("locationId")] public string LocationId { get; set; } = locationId ?? "";
    /// <summary>
    /// New zones go in through AddZone; one added to the list directly stays unhooked until
    /// Initialize runs.
    /// </summary>
    [JsonProperty("zones")] public List<ZoneModel> Zones { get; set; } = [];

    /// <summary>The board camera's zoom step; -1 for none yet.</summary>
    [JsonProperty] public int CameraZoomLevel { get; set; } = -1;

    public bool Completed { get => completed; set => Change(ref completed, value); }
    public bool Closed { get => closed; set => Change(ref closed, value); }
    public bool InitialZoom { get => initialZoom; set => Change(ref initialZoom, value); }
    public int SaveVersion { get => saveVersion; set => Change(ref saveVersion, value); }
    public int OpenFixVersion { get => openFixVersion; set => Change(ref openFixVersion, value); }
    public int Gold { get => gold; set => Change(ref gold, value); }
    public bool TrashChestUsed { get => trashChestUsed; set => Change(ref trashChestUsed, value); }
    public bool HeroesSpawned { get => heroesSpawned; set => Change(ref heroesSpawned, value); }

    /// <summary>The artifacts that came with the heroes for free, and their worth: neither counts towards the reward.</summary>
    public List<string> FreeItems { get => freeItems; set => Change(ref freeItems, value); }
    public int FreeItemsValue { get => freeItemsValue; set => Change(ref freeItemsValue, value); }

    public IReadOnlyList<LocationPerkModel> SelectedPerks => selectedPerks;
    public IReadOnlyList<LocationPerkModel> AvailablePerks => availablePerks;
    public IReadOnlyList<HeroArtifactModel> HeroArtifacts => heroArtifacts;
    public IReadOnlyList<HeroPositionModel> HeroPositions => heroPositions;
    public IReadOnlyList<MergeItemModel> Items => items;
    public IReadOnlyList<GameData.ShopType> ShopTypesUsed => shopTypesUsed;
    public IReadOnlyList<string> ItemsUsed => itemsUsed;

    /// <summary>Hooks the items with their parts, the zones and the shops.</summary>
    public void Initialize()
    {
        // Each item hooks its own parts, then is hooked here, so a change in a chest comes up
        // through its item.
        items.ForEach(item => item.Initialize());
        items.ForEach(Hook);
        Zones.ForEach(Hook);
        shopsModel.Initialize();
        Hook(shopsModel);
    }

    public void Dispose()
    {
        items.ForEach(item => item.Dispose());
        items.ForEach(Unhook);
        Zones.ForEach(Unhook);
        shopsModel.UnsubscribeFromUpdates();
        Unhook(shopsModel);
    }

    public void AddItem(MergeItemModel item)
    {
        // With lastItemUid at 7 this item gets 7 and the next one 8. Removing an item does not
        // turn the counter back, so a newcomer cannot inherit artifacts still filed under an old
        // uid.
        item.itemUid = lastItemUid++;
        items.Add(item);
        Hook(item);
        OnUpdated();
    }

    public void RemoveItem(MergeItemModel item)
    {
        items.Remove(item);
        Unhook(item);
        OnUpdated();
    }

    public void AddZone(ZoneModel zone)
    {
        Zones.Add(zone);
        Hook(zone);
    }

    public void SetPerk(int zoneIndex, string perkId)
    {
        // A zone has one chosen perk: a second choice for zone 2 overwrites the PerkId of its
        // entry instead of adding another.
        var perk = selectedPerks.Find(entry => entry.ZoneIndex == zoneIndex);
        if (perk is null)
            selectedPerks.Add(perk = new LocationPerkModel { ZoneIndex = zoneIndex });
        perk.PerkId = perkId;
        PerksUpdated?.Invoke();
        OnUpdated();
    }

    public void SetAvailablePerks(List<LocationPerkModel> list) => Store(ref availablePerks, list);

    /// <summary>False when the hero has no hand free.</summary>
    public bool AddHeroArtifact(HeroArtifactModel artifact)
    {
        // The artifact's itemUid names the hero that wears it. With 2 worn under that uid a third
        // goes in; with 3 the call changes nothing and raises no update.
        if (heroArtifacts.Count(worn => worn.itemUid == artifact.itemUid) >= MaxArtifactsPerHero)
            return false;
        heroArtifacts.Add(artifact);
        OnUpdated();
        return true;
    }

    public void RemoveHeroArtifact(HeroArtifactModel artifact)
    {
        heroArtifacts.Remove(artifact);
        OnUpdated();
    }

    public void SetHeroPositions(List<HeroPositionModel> list) => Store(ref heroPositions, list);

    public void AddShopTypeUsed(GameData.ShopType type) => AddOnce(shopTypesUsed, type);

    public void AddItemUsed(string itemId) => AddOnce(itemsUsed, itemId);

    /// <summary>Locks count: a path locked twice must be unlocked twice.</summary>
    public void SetPathLocked(GameData.MergePath path, bool locked)
    {
        // Two locks leave two entries, and Remove takes out only one, so the path stays locked
        // after a single unlock. Unlocking a path without an entry leaves the list alone, but both
        // notices still go out.
        if (locked)
            lockedPaths.Add((int)path);
        else
            lockedPaths.Remove((int)path);
        LockedPathsUpdated?.Invoke();
        OnUpdated();
    }

    public bool IsPathLocked(GameData.MergePath path) => lockedPaths.Contains((int)path);
}
