namespace CurrentGame.Controllers;

public sealed partial class LocationController
{
    /// <summary>The ways on that a map places, which the player can neither sell nor merge: without them a campaign cannot go on.</summary>
    private static readonly GameData.MergeItemType[] Unremovable =
        [GameData.MergeItemType.dungeon, GameData.MergeItemType.baseEntrance, GameData.MergeItemType.arenaEntrance];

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
    /// A campaign board whose record lost entrances that its map places in the open zones gets them back where the map has
    /// them, or on the nearest free cell; the player's own items stay as they are. Each entrance is counted by its kind, as the
    /// player can neither move nor sell one: only a record that holds fewer than the map places lost some. Gates come back by
    /// themselves as the zones are opened. An entrance to a place closed for good stays away, as play takes it off.
    /// </summary>
    private void RestoreUnremovable()
    {
        var board = Game.MergeField;
        if (CurrentLocation.LocationType is not (GameData.LocationType.kingdom or GameData.LocationType.camp or GameData.LocationType.single))
            return;
        var missing = Zones.Zones.Where(zone => zone.unlocked)
            .SelectMany(zone => zone.itemTiles.Where(Zones.ZoneItems.ContainsKey).Select(cell => (zone, cell)))
            .Select(entry => (entry.zone, entry.cell, Row: GameData.MergeItems.FindOrDefault(StartingRaceHelper.ChangeStartingItemId(Zones.ZoneItems[entry.cell]))))
            .Where(entry => entry.Row is { } row && Unremovable.Contains(row.Type)
                && !(row.Type == GameData.MergeItemType.dungeon && LeadsToClosedPlace(entry.zone.index)))
            .GroupBy(entry => entry.Row!.Id)
            .SelectMany(kind => kind.Skip(board.items.Count(item => item.id == kind.Key)))
            .ToList();
        List<string> restored = [];
        foreach (var (_, cell, row) in missing)
        {
            var place = board.HasEmptyPlace(row!.Size, cell) ? cell : board.GetNearestEmptyPlace(row.Size, cell);
            board.OnItemCreated(board.CreateItem(row, place));
            restored.Add(row.Id);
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
