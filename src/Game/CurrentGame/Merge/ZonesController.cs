using Common.Grids;
using CurrentGame.TiledImport;

namespace CurrentGame.Merge;

/// <summary>The zones of a board. Opening one spawns its items, lights its cells and reveals the gates of the next.</summary>
public sealed class ZonesController : TilesBuilder
{
    public MergeField mergeField = null!;
    public List<TileView> tiles = [];
    public List<Zone> zones = [];

    public readonly Dictionary<Int2, Zone> tilesZones = [];

    /// <summary>The id of the item that the map puts on each cell.</summary>
    public Dictionary<Int2, string> ZoneItems = [];

    /// <summary>The cells of all unlocked zones.</summary>
    public HashSet<Int2> AvailableTiles = [];

    private readonly Dictionary<Int2, TileView> tilesDict = [];

    public IReadOnlyList<TileView> Tiles => tiles;
    public IReadOnlyList<Zone> Zones => zones;
    public IReadOnlyDictionary<Int2, TileView> TilesDict => tilesDict;
    public IReadOnlyDictionary<Int2, Zone> TilesZones => tilesZones;
    public int UnlockedZonesCount => zones.Count(zone => zone.unlocked);

    public bool ShowGrid
    {
        set => tiles.ForEach(tile => tile.ShowGrid = value);
    }

    public void Initialize()
    {
        tiles.ForEach(tile => tilesDict.Add(tile.position, tile));
        foreach (var zone in zones)
        {
            zone.Survey();
            foreach (var cell in zone.zoneTiles)
                tilesZones.Add(cell, zone);
        }
    }

    /// <summary>A zone that the save does not know yet gets a locked record in it.</summary>
    public void SetModel(LocationModel locationModel)
    {
        foreach (var zone in zones)
        {
            if (locationModel.Zones.Find(saved => saved.Index == zone.index) is not { } record)
                locationModel.AddZone(record = new ZoneModel { Index = zone.index });
            zone.SetModel(record);
        }
    }

    public bool HasZone(int index) => zones.Exists(zone => zone.index == index);

    /// <summary>Only the look: records stay as they are.</summary>
    public void LockAllZones()
    {
        mergeField.spritesDimmer.DimAll();
        zones.ForEach(zone => zone.tiles.ForEach(tile => tile.Locked = true));
    }

    /// <summary>For a zone that is unlocked already, everything but the spawning happens again.</summary>
    public void UnlockZone(int index) => LocationController.AtOnce(UnlockingZone(index));

    /// <summary>The same in steps: a covered frame that is full goes on in the next between the items that the zone places.</summary>
    public IEnumerable<Wait> UnlockingZone(int index)
    {
        var zone = ZoneAt(index);
        List<MergeItemView> spawned = [];
        if (!zone.unlocked)
        {
            foreach (var step in SpawningItems(zone, spawned))
                yield return step;
        }

        zone.unlocked = zone.reachable = true;
        zone.tiles.ForEach(tile => tile.Locked = false);
        zone.connectedZones.ForEach(next => RevealGate(ZoneAt(next)));

        mergeField.cameraMover.UpdateZoneBounds();
        AvailableTiles = [.. zones.Where(open => open.unlocked).SelectMany(open => open.zoneTiles)];
        mergeField.MoveIntoClear(spawned);
        mergeField.spritesDimmer.ChangeDimValue(index, -1);
        mergeField.TrashChestMechanic.UpdateTrashChests();
        EventManager.ZONE_UNLOCKED?.Invoke(new ArgPass { num = index });
    }

    /// <summary>The kinds that opening the zone places: its own items and the gates of the zones that it reveals.</summary>
    public IEnumerable<GameData.MergeItem> KindsPlacedByUnlocking(int index)
    {
        var zone = ZoneAt(index);
        var cells = zone.itemTiles.Concat(zone.connectedZones.SelectMany(next => ZoneAt(next).gateTiles.Select(tile => tile.position)));
        return cells.Where(ZoneItems.ContainsKey)
            .Select(cell => GameData.MergeItems.Find(StartingRaceHelper.ChangeStartingItemId(ZoneItems[cell])))
            .OfType<GameData.MergeItem>().Where(row => row.Type != GameData.MergeItemType.obstacle).Distinct();
    }

    private Zone ZoneAt(int index) => zones.Find(zone => zone.index == index) ?? throw new InvalidDataException($"The board has no zone {index}.");

    /// <summary>The map's starting items of the zone; those that the map puts where a picture hides them move aside afterwards.</summary>
    private IEnumerable<Wait> SpawningItems(Zone zone, List<MergeItemView> spawned)
    {
        foreach (var cell in zone.itemTiles.Where(ZoneItems.ContainsKey))
        {
            if (LocationController.FrameIsFull)
                yield return Wait.Frame;
            if (GameData.MergeItems.Find(StartingRaceHelper.ChangeStartingItemId(ZoneItems[cell])) is not { Type: not GameData.MergeItemType.obstacle } row)
                continue;
            var item = mergeField.CreateItem(row, mergeField.HasEmptyPlace(row.Size, cell) ? cell : AGrid.NullCell);
            mergeField.OnItemCreated(item);
            spawned.Add(item);
        }
    }

    private void RevealGate(Zone zone)
    {
        if (!zone.reachable && !zone.unlocked)
            SpawnGate(zone);
        zone.reachable = true;
        zone.gateTiles.ForEach(tile => tile.Locked = false);
    }

    /// <summary>A gate that came back with the save stands there already.</summary>
    private void SpawnGate(Zone zone)
    {
        foreach (var cell in zone.gateTiles.Select(tile => tile.position).Where(ZoneItems.ContainsKey).TakeWhile(mergeField.IsPlaceEmpty))
        {
            if (GameData.MergeItems.Find(ZoneItems[cell]) is { Type: not GameData.MergeItemType.obstacle } row)
                mergeField.CreateItem(row, cell);
        }
    }

    public sealed class Zone
    {
        /// <summary>Zone 0 is where a board starts.</summary>
        public int index;

        public List<TileView> tiles = [];

        /// <summary>Those of its tiles that its gate or entrance stands on.</summary>
        public List<TileView> gateTiles = [];

        /// <summary>The zones whose gates appear when this one opens.</summary>
        public List<int> connectedZones = [];

        public Int2 cornerMin, cornerMax, center;
        public HashSet<Int2> zoneTiles = [];
        public List<Int2> itemTiles = [];

        /// <summary>Unlocked, or beside an unlocked zone, so that its gate can be used.</summary>
        public bool reachable;

        public ZoneModel? model { get; private set; }

        public bool unlocked
        {
            get => model is { Unlocked: true };
            set => model?.Unlocked = value;
        }

        public void SetModel(ZoneModel record) => model = record;

        internal void Survey()
        {
            zoneTiles = [.. tiles.Select(tile => tile.position)];
            itemTiles = [.. tiles.Except(gateTiles).Select(tile => tile.position)];
            cornerMin = new Int2(zoneTiles.Min(cell => cell.X), zoneTiles.Min(cell => cell.Y));
            cornerMax = new Int2(zoneTiles.Max(cell => cell.X), zoneTiles.Max(cell => cell.Y));
            center = new Int2((cornerMin.X + cornerMax.X) / 2, (cornerMin.Y + cornerMax.Y) / 2);
        }
    }
}
