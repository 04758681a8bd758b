using System.Collections.Concurrent;

namespace CurrentGame.Merge;

/// <summary>Where the board's and the battle's resources are kept. A missing one gives null.</summary>
public static class ResourceManager
{
    private const string ArenaEntranceSheet = "tile_object_5";
    private const int FirstArenaEntrance = 6;
    private const int RanksPerEntrance = 3;

    /// <summary>Boards are built on other threads too (<see cref="Controllers.BoardsAhead"/>).</summary>
    private static readonly ConcurrentDictionary<string, Sprite?[]> tilesets = [];

    static ResourceManager() => Runtime.OnReset(tilesets.Clear);

    public static SceneObject? GetMergeField(string name) => Content.Template("MergeFields/" + name);

    public static SceneObject? GetBattleField(string name) => Content.Template("BattleFields/" + name);

    public static AudioClip? GetTrack(string trackId) => Content.Sound("Music/" + trackId);

    public static Sprite? GetSprite(string spriteId) => Content.Sprite("StoryImages/" + spriteId);

    public static Sprite? GetSprite(string tilesetId, int index)
    {
        var sheet = tilesets.GetOrAdd(tilesetId, static id => Content.Sheet("MapsAndItems/" + id) ?? []);
        return sheet.ElementAtOrDefault(index);
    }

    /// <summary>The arena's entrance grows with the player's rank, and the kingdom's own gold looks different from a dungeon's.</summary>
    public static Sprite? GetSprite(GameData.MergeItem itemConfig)
    {
        if (itemConfig.Id is GameData.MergeItemId.ArenaEntrance or GameData.MergeItemId.ArenaEntrance_r)
        {
            var rank = Math.Min(ArenaManager.instance.curRun?.starsRang ?? 0, ArenaManager.MAX_RANK);
            return GetSprite(ArenaEntranceSheet, rank / RanksPerEntrance + FirstArenaEntrance);
        }

        var ownGold = itemConfig.PathId == GameData.MergePath.Gold && Game.LocationController.CurrentLocation is { GlobalGold: true };
        return ownGold && GameData.GoldVariants.FindOrDefault(itemConfig.Id) is { } variant
            ? GetSprite(variant.TilesetId, variant.TileIndex)
            : GetSprite(itemConfig.TilesetId, itemConfig.TileIndex);
    }
}
