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

    /// <summary>
    /// An item that the design data no longer has stays in the save unseen. One whose place is taken, or is no place on this
    /// board, floats for now: the board finds it a free cell once its zones are open.
    /// </summary>
    /// <returns>The items that were saved on a cell where they cannot stand, with that cell.</returns>
    public List<(MergeItemView Item, Int2 Saved)> CreateItems(LocationModel locationModel)
    {
        List<(MergeItemView, Int2)> strays = [];
        LocationController.AtOnce(CreatingItems(locationModel, strays));
        return strays;
    }

    /// <summary>The same in steps: a covered frame that is full goes on in the next.</summary>
    public IEnumerable<Wait> CreatingItems(LocationModel locationModel, List<(MergeItemView Item, Int2 Saved)> strays)
    {
        foreach (var record in locationModel.Items.ToList())
        {
            if (LocationController.FrameIsFull)
                yield return Wait.Frame;
            if (GameData.MergeItems.FindOrDefault(record.id) is not { } row)
                continue;
            var saved = record.position;
            var stray = saved != AGrid.NullCell && !(OnBoard(row, saved) && mergeField.HasEmptyPlace(row.Size, saved));
            if (stray)
                record.position = AGrid.NullCell;
            var item = mergeField.CreateItem(record, row);
            mergeField.OnItemCreated(item);
            if (stray)
                strays.Add((item, saved));
        }
    }

    /// <summary>
    /// Every cell of the square is a cell of the board's zones; an obstacle of the map may stand in the scenery beside them.
    /// Far-off numbers are no cells, and cannot overflow here.
    /// </summary>
    private bool OnBoard(GameData.MergeItem row, Int2 cell) =>
        cell.X is > -1 and < int.MaxValue / 2 && cell.Y is > -1 and < int.MaxValue / 2
        && (row.Type == GameData.MergeItemType.obstacle || MergeItemView.Square(cell, row.Size).All(mergeField.zonesController.TilesDict.ContainsKey));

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
