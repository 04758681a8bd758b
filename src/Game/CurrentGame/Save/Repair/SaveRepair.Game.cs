namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
    /// <summary>As much as the name field takes, with room to spare for an avatar's id.</summary>
    private const int LongestName = 200;

    /// <summary>The root's own counters and lists, then each location record, which must belong to a location of the design data.</summary>
    private void CheckGame(MergeGameModel root)
    {
        root.gold = Bounded(root.gold, 0, int.MaxValue, "gold");
        if (root.playtime < 0)
        {
            Note($"playtime was {root.playtime}, and is now 0");
            root.playtime = 0;
        }

        root.musicVolume = Bounded(root.musicVolume, 0f, 1f, "musicVolume");
        root.soundVolume = Bounded(root.soundVolume, 0f, 1f, "soundVolume");
        DropUnknownOrRepeated(root.discoveredItems, "discoveredItems", id => design.Items.Contains(id));
        DropUnknownOrRepeated(root.revealedStories, "revealedStories", id => design.Stories.Contains(id));
        DropUnknownOrRepeated(root.completeHints, "completeHints", id => design.Hints.Contains(id));
        DropUnknown(root.statBuildings, "statBuildings", id => design.StatBuildings.Contains(id));
        DropUnknownOrRepeated(root.helpModel.viewedHelps, "helpModel.viewedHelps", id => id.Length > 0 && Named(id) == id);
        if (!design.Locations.ContainsKey(root.currentLocationId))
        {
            Note($"currentLocationId \"{root.currentLocationId}\" does not exist, and is now \"{GameData.LocationId.dungeon1}\"");
            root.currentLocationId = GameData.LocationId.dungeon1;
        }

        root.arenaName = Named(root.arenaName, "arenaName");
        root.arenaAvatar = Named(root.arenaAvatar, "arenaAvatar");
        FileUnderDesignIds(root.locations);
        foreach (var (id, record) in root.locations.ToList())
        {
            if (design.Locations.GetValueOrDefault(id) is { } location)
            {
                CheckLocation(location, record, $"locations.{id}");
                continue;
            }

            // Its board cannot be built, so nothing in it can be played; what it earned is already in the purse. Its items
            // count as lost, so that a save whose boards are all under such keys is no save to go on from.
            Note($"locations.{id} dropped: there is no such location");
            itemsSeen += record.items.Count;
            itemsDropped += record.items.Count;
            root.locations.Remove(id);
        }
    }

    /// <summary>
    /// A record filed under a location's id in another case is that location's. Where the location has a record of its own too,
    /// the one with more items on its board stays, and the other goes with the rest of what the save held before it was mended.
    /// </summary>
    private void FileUnderDesignIds(Dictionary<string, LocationModel> locations)
    {
        foreach (var (key, record) in locations.Where(entry => !design.Locations.ContainsKey(entry.Key)).ToList())
        {
            if (design.Locations.Keys.FirstOrDefault(id => string.Equals(id, key, StringComparison.OrdinalIgnoreCase)) is not { } id)
                continue;
            locations.Remove(key);
            if (!locations.TryGetValue(id, out var other))
            {
                Note($"locations.{key} is the record of \"{id}\"");
                locations[id] = record;
                continue;
            }

            var kept = Richness(record).CompareTo(Richness(other)) > 0 ? record : other;
            Note($"locations.{key} and locations.{id} are both records of \"{id}\"; the one with {kept.items.Count} items stays, "
                + $"against {(kept == record ? other : record).items.Count}");
            locations[id] = kept;
        }
    }

    private static (int Items, int Zones) Richness(LocationModel record) => (record.items.Count, record.Zones.Count(zone => zone.Unlocked));

    /// <summary>A name that nobody could have typed is forgotten, and the arena asks for one again.</summary>
    private string? Named(string? name, string where)
    {
        if (Named(name) == name)
            return name;
        Note($"{where} dropped: {name!.Length} characters that no one typed");
        return null;
    }

    private static string? Named(string? name) => name is null || (name.Length <= LongestName && !name.Any(char.IsControl)) ? name : null;
}
