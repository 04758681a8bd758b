namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
    /// <summary>The layout version that the first release stamped into its locations; none was ever lower.</summary>
    private const int FirstSaveVersion = 1;

    /// <summary>
    /// A board's record: its purses, zones, perks, paths, entrances and free artifacts, items and shops. A layout version that
    /// no release wrote is damage; a real older one is left for the board, which keeps the record aside and starts afresh.
    /// </summary>
    private void CheckLocation(GameData.Location location, LocationModel record, string where)
    {
        if (record.LocationId != location.Id)
        {
            Note($"{where}.locationId was \"{record.LocationId}\", the location it is filed under");
            record.LocationId = location.Id;
        }

        if (record.SaveVersion < FirstSaveVersion)
        {
            // No version of the game wrote it, so it says nothing of the layout: the record is taken as the current one's.
            Note($"{where}.saveVersion was {record.SaveVersion}, which no version wrote, and is now {location.SaveVersion}");
            record.SaveVersion = location.SaveVersion;
        }

        record.gold = Bounded(record.gold, 0, int.MaxValue, $"{where}.gold");
        record.freeItemsValue = Bounded(record.freeItemsValue, 0, int.MaxValue, $"{where}.freeItemsValue");
        DropWhere(record.Zones, $"{where}.zones", (zone, index) => zone.Index < 0 ? $"zone {zone.Index} does not exist"
            : record.Zones.FindIndex(other => other.Index == zone.Index) < index ? $"zone {zone.Index} is there already" : null);
        CheckPerks(record, where);
        DropWhere(record.lockedPaths, $"{where}.lockedPaths", (path, _) =>
            Enum.IsDefined((GameData.MergePath)path) ? null : $"there is no merge path {path}");
        DropUnknownOrRepeated(record.itemsUsed, $"{where}.itemsUsed", id => design.Items.Contains(id));
        DropUnknown(record.freeItems, $"{where}.freeItems", id => design.Artifacts.Contains(id));
        CheckItems(record, () => design.CellsOf(location), where);
        CheckHeroes(record, where);
        CheckShops(record.shopsModel, $"{where}.shopsModel");
    }

    /// <summary>One chosen perk a zone; an offer counts once. A perk that does not exist cannot be shown or cast.</summary>
    private void CheckPerks(LocationModel record, string where)
    {
        DropWhere(record.selectedPerks, $"{where}.perks", (perk, index) => !IsPerk(perk.PerkId) ? $"the perk \"{perk.PerkId}\" does not exist"
            : record.selectedPerks.FindIndex(other => other.ZoneIndex == perk.ZoneIndex) < index ? $"zone {perk.ZoneIndex} has a perk already"
            : null);
        DropWhere(record.availablePerks, $"{where}.availablePerks", (perk, index) => !IsPerk(perk.PerkId) ? $"the perk \"{perk.PerkId}\" does not exist"
            : record.availablePerks.FindIndex(other => other.PerkId == perk.PerkId) < index ? $"\"{perk.PerkId}\" is offered already"
            : null);
    }

    private bool IsPerk(string id) => design.Perks.Contains(id);
}
