/*
 * Repairs records whose fix version is too old, in two phases of a load. RebuildOldLocation first
 * drops outdated items from the record and builds the board from the rest; FixMoveOffzoneItems
 * runs once the zones are restored. SetupLocation stamps the current fix version only after both,
 * so NeedsFixUps gives them the same answer.
 */
using Common.Grids;
using CurrentGame.TiledImport;

namespace CurrentGame.Controllers;

public sealed partial class LocationController
{
    /// <summary>Older versions saved the items of locked zones too; now a zone spawns its own when it opens.</summary>
    private bool NeedsFixUps => FixManager.IsLesser(LocationModel.OpenFixVersion, FixManager.FixVersion.ZoneSpawnAndDungeonReplace);

    /// <summary>
    /// A cell that belongs to no zone gives false; OutsideZones covers those.
    /// </summary>
    private static bool InLockedZone(Int2 cell) => Zones.tilesZones.TryGetValue(cell, out var zone) && !zone.unlocked;

    private static bool OutsideZones(Int2 cell) => !Zones.tilesZones.ContainsKey(cell);

    private void RebuildOldLocation(TiledImporter map)
    {
        // Both removals precede CreateItems, which would otherwise put the outdated items on the
        // board.
        FixLocationModelZoneItems();
        FixRemoveOffzoneObstacles();
        strays = Game.FieldBuilder.CreateItems(LocationModel);
        Zones.SetModel(LocationModel);
        Game.FieldBuilder.CreateObstacles(map);
    }

    private void FixLocationModelZoneItems() => RemoveSavedItems(item => InLockedZone(item.position));

    private void FixRemoveOffzoneObstacles() => RemoveSavedItems(item =>
        GameData.MergeItems.FindOrDefault(item.id)?.Type == GameData.MergeItemType.obstacle
        && (OutsideZones(item.position) || InLockedZone(item.position)));

    private void RemoveSavedItems(Func<MergeItemModel, bool> outdated)
    {
        // The filters read the zones' unlocked state, so the zones get this record first. ToList
        // then fixes the selection before items are removed.
        Zones.SetModel(LocationModel);
        LocationModel.Items.Where(outdated).ToList().ForEach(LocationModel.RemoveItem);
    }

    private static void FixMoveOffzoneItems()
    {
        var board = Game.MergeField;
        var strays = board.items.Where(item => item.itemConfig.Type != GameData.MergeItemType.obstacle && OutsideZones(item.position));
        foreach (var item in strays.ToList())
        {
            // An item without a cell searches from the middle of the grid. If no place is found,
            // it stays as it is.
            var place = board.GetNearestClearPlaceForItem(item, item.position == AGrid.NullCell ? board.grid.Center : item.position);
            if (place != AGrid.NullCell)
                board.SetPosition(item, place);
        }
    }
}
