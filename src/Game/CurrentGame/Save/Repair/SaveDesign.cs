using System.Collections.Concurrent;
using CurrentGame.TiledImport;

namespace CurrentGame.Save.Repair;

/// <summary>
/// What a save is checked against: the ids that the design data knows, and its locations. It is made from the design document
/// alone and holds nothing of the running game, so a save can be checked on any thread, before the scene exists.
/// </summary>
public sealed class SaveDesign
{
    public required IReadOnlySet<string> Items { get; init; }
    public required IReadOnlySet<string> Heroes { get; init; }
    public required IReadOnlySet<string> Artifacts { get; init; }
    public required IReadOnlySet<string> Stories { get; init; }
    public required IReadOnlySet<string> Hints { get; init; }
    public required IReadOnlySet<string> StatBuildings { get; init; }
    public required IReadOnlySet<string> Perks { get; init; }
    public required IReadOnlySet<string> Offers { get; init; }
    public required IReadOnlyDictionary<string, GameData.Location> Locations { get; init; }

    private readonly ConcurrentDictionary<string, int?> cells = [];

    /// <summary>How many cells the location's board has, as its map's zones lay them out; null when its map cannot be read.</summary>
    public int? CellsOf(GameData.Location location) => cells.GetOrAdd(location.DataTmx, CountCells);

    /// <summary>The design as a document read from the content holds it.</summary>
    public static SaveDesign Of(GameData.DataObject document) => new()
    {
        Items = Ids(document.MergeItem),
        Heroes = Ids(document.Hero),
        Artifacts = Ids(document.Artifact),
        Stories = Ids(document.DialogSphere),
        Hints = Ids(document.LocationHint),
        StatBuildings = Ids(document.StatBuilding),
        Perks = Ids(document.Perk),
        Offers = Ids(document.ShopItem),
        Locations = document.Location.Select(row => new GameData.Location(row)).DistinctBy(row => row.Id).ToDictionary(row => row.Id),
    };

    /// <summary>The design of the tables that the game has loaded, read from the document that they were loaded from.</summary>
    public static SaveDesign OfLoadedTables() => Of(GameData.Document);

    private static int? CountCells(string map)
    {
        var path = "MapsAndItems/" + map;
        try
        {
            if (Content.Text(path) is not { } text || TileMap.Parse(text, path).FindLayer("zones") is not { } zones)
                return null;
            var count = 0;
            TilesBuilder.BuildLayerStaggered(zones, (_, _) => count++);
            return count;
        }
        catch (Exception exception) when (exception is InvalidDataException or System.Xml.XmlException or FormatException)
        {
            return null;
        }
    }

    private static HashSet<string> Ids(IEnumerable<GameData.RowRecord> rows) => [.. rows.Select(row => row.id)];
}
