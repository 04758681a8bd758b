namespace CurrentGame.Save.Repair;

public sealed partial class SaveRepair
{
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
        DropUnknownOrRepeated(root.discoveredItems, "discoveredItems", id => GameData.MergeItems.FindOrDefault(id) != null);
        DropUnknownOrRepeated(root.revealedStories, "revealedStories", id => GameData.DialogSpheres.FindOrDefault(id) != null);
        DropUnknownOrRepeated(root.completeHints, "completeHints", id => GameData.LocationHints.FindOrDefault(id) != null);
        DropUnknown(root.statBuildings, "statBuildings", id => GameData.StatBuildings.FindOrDefault(id) != null);
        DropUnknownOrRepeated(root.helpModel.viewedHelps, "helpModel.viewedHelps", id => id.Length > 0);
        if (GameData.Locations.FindOrDefault(root.currentLocationId) is null)
        {
            Note($"currentLocationId \"{root.currentLocationId}\" does not exist, and is now \"{GameData.LocationId.dungeon1}\"");
            root.currentLocationId = GameData.LocationId.dungeon1;
        }

        foreach (var (id, record) in root.locations.ToList())
        {
            if (GameData.Locations.FindOrDefault(id) is { } location)
            {
                CheckLocation(location, record, $"locations.{id}");
                continue;
            }

            // Its board cannot be built, so nothing in it can be played; what it earned is already in the purse.
            Note($"locations.{id} dropped: there is no such location");
            root.locations.Remove(id);
        }
    }
}
