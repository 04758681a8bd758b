namespace CurrentGame.Controllers;

public sealed partial class LocationController
{
    /// <summary>What a map places that the player can neither sell, merge nor use up: without these a board cannot be played on.</summary>
    private static readonly GameData.MergeItemType[] Unremovable =
    [
        GameData.MergeItemType.shop_building, GameData.MergeItemType.shop, GameData.MergeItemType.dungeon,
        GameData.MergeItemType.baseEntrance, GameData.MergeItemType.arenaEntrance, GameData.MergeItemType.trashChest,
        GameData.MergeItemType.system,
    ];

    /// <summary>Items of the record that were saved where they cannot stand, as its board was built; they float until placed.</summary>
    private List<(MergeItemView Item, Int2 Saved)> strays = [];

    /// <summary>
    /// An item saved on a cell that this board lacks, or that another holds, goes to the nearest free cell of the open zones.
    /// One for which the board has no room left is taken off, and kept whole in the data folder with the others.
    /// </summary>
    private void PlaceStrays()
    {
        var board = Game.MergeField;
        var from = Zones.Zones.FirstOrDefault(zone => zone.unlocked)?.center ?? board.grid.Center;
        List<MergeItemModel> dropped = [];
        foreach (var (item, _) in strays.Where(stray => stray.Item.position == Common.Grids.AGrid.NullCell))
        {
            var place = board.GetNearestEmptyPlaceForItem(item, from);
            if (place != Common.Grids.AGrid.NullCell)
            {
                board.SetPosition(item, place);
                continue;
            }

            dropped.Add(item.model);
            board.DestroyItem(item, true);
        }

        if (strays.Count > 0)
        {
            Log.Error($"{strays.Count} items of \"{CurrentLocation.Id}\" were saved where they cannot stand; {strays.Count - dropped.Count} went to free cells "
                + $"({string.Join(", ", strays.Take(5).Select(stray => $"{stray.Item.id} from ({stray.Saved.X}, {stray.Saved.Y})"))}{(strays.Count > 5 ? ", ..." : "")}).");
        }

        strays = [];
        if (dropped.Count == 0)
            return;
        KeptAside.Keep($"items-{CurrentLocation.Id}", $"{dropped.Count} items of \"{CurrentLocation.Id}\" found no free cell on its board, and are taken off it.",
            FullJson.Write(dropped));
        StorageNotices.Post(StorageNotice.SaveRepaired);
    }

    /// <summary>
    /// A record that lost what its map places in the open zones and the player cannot remove (the town hall, the entrances, the
    /// shops) gets it back where the map has it, or on the nearest free cell; the player's own items stay as they are. Gates
    /// come back by themselves, as the zones are opened. An entrance to a place that is closed for good stays away.
    /// </summary>
    private void RestoreUnremovable()
    {
        var board = Game.MergeField;
        List<string> restored = [];
        foreach (var zone in Zones.Zones.Where(zone => zone.unlocked))
        {
            foreach (var cell in zone.itemTiles.Where(Zones.ZoneItems.ContainsKey))
            {
                var id = StartingRaceHelper.ChangeStartingItemId(Zones.ZoneItems[cell]);
                if (GameData.MergeItems.FindOrDefault(id) is not { } row || !Unremovable.Contains(row.Type) || board.ItemsDictId.ContainsKey(row.Id)
                    || (row.Type == GameData.MergeItemType.dungeon && LeadsToClosedPlace(zone.index)))
                    continue;
                var place = board.HasEmptyPlace(row.Size, cell) ? cell : board.GetNearestEmptyPlace(row.Size, cell);
                board.OnItemCreated(board.CreateItem(row, place));
                restored.Add(row.Id);
            }
        }

        if (restored.Count == 0)
            return;
        Log.Error($"The save of \"{CurrentLocation.Id}\" lacked what its map places and the player cannot remove ({string.Join(", ", restored)}); "
            + "it stands where the map has it again, and the player's own items are kept.");
        StorageNotices.Post(StorageNotice.SaveRepaired);
    }

    private bool LeadsToClosedPlace(int zone) =>
        GameData.Dungeons.FirstOrDefault(row => row.Location == CurrentLocation.Id && row.Zone == zone)?.TargetLocation is { } target
        && Save.IsLocationClosed(target);
}
