using Common.Grids;
using CurrentGame.TiledImport;

namespace CurrentGame.Merge;

/// <summary>Turns a map's "objects" layer, or a saved location, into the board's items.</summary>
public sealed class MergeObjectsBuilder : TilesBuilder
{
    public MergeField mergeField = null!;

    private readonly Dictionary<int, GameData.MergeItem> items = [];
    private readonly Dictionary<Int2, string> builderItems = [];
    private TiledImporter importer = null!;

    /// <summary>The id of the item that the map puts on each cell. Every call refills the same dictionary.</summary>
    public Dictionary<Int2, string> GetItems(TiledImporter map)
    {
        builderItems.Clear();
        WalkObjects(map, AddBuilderItem);
        return builderItems;
    }

    /// <summary>Places the map's obstacles, except in zones that are open: the player may have things standing there.</summary>
    public void CreateObstacles(TiledImporter map) => WalkObjects(map, CreateObstacleItem);

    /// <summary>An item that the design data no longer has stays in the save unseen; one whose place is taken floats.</summary>
    public void CreateItems(LocationModel locationModel) => LocationController.AtOnce(CreatingItems(locationModel));

    /// <summary>The same in steps: a covered frame that is full goes on in the next.</summary>
    public IEnumerable<Wait> CreatingItems(LocationModel locationModel)
    {
        foreach (var record in locationModel.Items.ToList())
        {
            if (LocationController.FrameIsFull)
                yield return Wait.Frame;
            if (GameData.MergeItems.FindOrDefault(record.id) is not { } row)
                continue;
            if (!mergeField.HasEmptyPlace(row.Size, record.position))
                record.position = AGrid.NullCell;
            mergeField.OnItemCreated(mergeField.CreateItem(record, row));
        }
    }

    private void WalkObjects(TiledImporter map, Action<int, Int2> action)
    {
        importer = map;
        BuildLayerStaggered(map.TiledMap.FindLayer("objects") ?? throw new InvalidDataException("The map has no layer \"objects\"."), action);
    }

    private void AddBuilderItem(int tileId, Int2 position)
    {
        if (RowOf(tileId) is { } row)
            builderItems.Add(position, row.Id);
    }

    private void CreateObstacleItem(int tileId, Int2 position)
    {
        if (RowOf(tileId) is { Type: GameData.MergeItemType.obstacle } row && !mergeField.ZoneAvailable(position))
            mergeField.CreateObstacle(row, position);
    }

    private GameData.MergeItem? RowOf(int tileId)
    {
        if (items.TryGetValue(tileId, out var known))
            return known;

        var (tileset, index) = importer.GetTilesetAndIndex(tileId);
        if (GameData.MergeItems.FirstOrDefault(item => item.TilesetId == tileset && item.TileIndex == index) is { } row)
            return items[tileId] = row;
        Log.Error("Not found: " + tileset + " " + index);
        return null;
    }
}
