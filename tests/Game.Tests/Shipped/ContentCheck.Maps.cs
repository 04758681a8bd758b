/*
 * Checks the tile sets and the map of each location whose file exists. CheckMaps loads the design
 * data into GameData's static tables, checks the tile images and then hands each parsed map to
 * CheckMap. That walks the tiles of the "objects" layer, finds the item for each, and lets
 * CheckPlacement compare it with the "zones" and "gates" layers. As a by-product it counts the
 * arena's books, which CheckTeamRules reads later.
 */
using Engine.TileMaps;
using static CurrentGame.Data.GameData;

namespace GameTests.Shipped;

// The maps and their tile sets.
internal sealed partial class ContentCheck
{
    private const int MapColumns = 20;

    /// <summary>The books on the arena's board by rarity, which bound the perks of an uploaded team.</summary>
    private readonly Dictionary<int, int> arenaBooks = [];

    /// <summary>
    /// Tells whether the design data has the row that an item on the board needs in its zone. Pve
    /// locations share the rows of pve1. Books need a row in single locations alone, and types not
    /// named here need none.
    /// </summary>
    private static bool HasRow(Location location, int zone, MergeItem item)
    {
        var owner = location.LocationType == LocationType.pve ? LocationId.pve1 : location.Id;
        return item.Type switch
        {
            MergeItemType.gate => Gates.Any(row => row.Location == owner && row.Zone == zone),
            MergeItemType.dungeon => Dungeons.Any(row => row.Location == owner && row.Zone == zone),
            MergeItemType.dialogSphere => DialogSpheres.Any(row => row.Location == owner && row.Zone == zone),
            MergeItemType.book when location.LocationType == LocationType.single =>
                DungeonPerks.Any(row => row.Location == owner && row.Zone == zone),
            _ => true,
        };
    }

    /// <summary>
    /// Lists the filled tiles of a layer, 0 being an empty cell. The staggered rows are turned into
    /// skewed board coordinates: at width 20, index 45 is row 2, column 5, which gives X = 5 + 1 =
    /// 6 and Y = 1 - 5 + 19 = 15. X + Y is the row plus 19, so no two tiles share a cell. The sheet
    /// is the source without its four-letter ending, and the index counts from the set's first
    /// tile.
    /// </summary>
    private static IEnumerable<(string Place, (int X, int Y) Cell, string Sheet, int Index)> Tiles(TileMap map, string layer) =>
        from tile in map.FindLayer(layer)!.Data.Index()
        where tile.Item != 0
        let set = map.OwnerOf(tile.Item)!
        let row = tile.Index / map.Width
        let column = tile.Index % map.Width
        select ($"row {row}, column {column}", (column + ((row + 1) / 2), (row / 2) - column + 19),
            set.Source[..^4], tile.Item - set.FirstGid);

    private void CheckMaps()
    {
        // Must come first, as Locations, MergeItems and the tables in HasRow are filled from this
        // text.
        Initialize(Content.Text("GameData")!);
        CheckTileSets();
        // A location whose map is missing is skipped here, because CheckDesignData already reports
        // its data_tmx.
        foreach (var location in Locations.Where(location => files.Contains($"MapsAndItems/{location.DataTmx}")))
            CheckMap(location, TileMap.Parse(Content.Text($"MapsAndItems/{location.DataTmx}")!, location.DataTmx));
    }

    private void CheckTileSets()
    {
        var folder = Path.Combine(Content.Folder, "MapsAndItems");
        HashSet<string> tiles = [];
        foreach (var name in Directory.GetFiles(folder, "*.tsx").Select(Path.GetFileNameWithoutExtension))
        {
            foreach (var tile in TileSet.Parse(Content.Text($"MapsAndItems/{name}")!, name!).Tiles)
            {
                tiles.Add($"{name} {tile.Id}");
                var image = new ContentCell($"MapsAndItems/{name}.tsx, tile {tile.Id}", tile.Image);
                // Asks the disk instead of the set of files, as the image's name has its extension
                // and the set's names do not.
                Require(image, File.Exists(Path.Combine(folder, tile.Image)), "is no file");
            }
        }

        var used = Table("MergeItem").Concat(Table("GoldVariant"))
            .Select(row => row["tileIndex"].With($"{row["tilesetId"].Value} {row["tileIndex"].Value}")).ToList();
        // Two rows with the same tile would be ambiguous, since CheckMap finds an item by its tile
        // set and index and takes the first match.
        Unique(used);
        used.ForEach(tile => Require(tile, tiles.Contains(tile), "is no tile"));
    }

    private void CheckMap(Location location, TileMap map)
    {
        var file = $"MapsAndItems/{location.DataTmx}.tmx";
        var zones = Tiles(map, "zones").ToDictionary(tile => tile.Cell, tile => tile.Index);
        var gateCells = Tiles(map, "gates").Select(tile => tile.Cell).ToHashSet();
        // Shared by the calls of CheckPlacement: the cells taken so far, and below it the zones
        // that a gate or dungeon stands in.
        HashSet<(int, int)> covered = [];
        List<int> opened = [];
        Require(new($"{file}, width", $"{map.Width}"), map.Width == MapColumns, $"is not {MapColumns}");
        FileIn("MapsAndItems", map.TileSets.Select(set => new ContentCell($"{file}, tile sets", set.Source[..^4])));
        foreach (var (place, cell, sheet, index) in Tiles(map, "objects"))
        {
            var item = MergeItems.FirstOrDefault(row => row.TilesetId == sheet && row.TileIndex == index);
            // An unknown tile has no item id, so it is reported by its sheet and index, such as
            // "trove 3".
            var tile = new ContentCell($"{file}, {place}", item?.Id ?? $"{sheet} {index}");
            Require(tile, item is not null, "is no item");
            if (item is not null)
                CheckPlacement(tile, item, cell);
            if (item is { Type: MergeItemType.book } && location.LocationType == LocationType.arena)
                arenaBooks[item.Rarity] = arenaBooks.GetValueOrDefault(item.Rarity) + 1;
        }

        // Zone 0 needs no way in. With zones 0 to 3 the sorted list must be 1, 2, 3, so a zone
        // opened twice fails just as a missing one does.
        var eachOnce = opened.Order().SequenceEqual(Enumerable.Range(1, zones.Values.Max()));
        Require(new($"{file}, gates", string.Join(' ', opened)), eachOnce, "is not one gate for each locked zone");

        void CheckPlacement(ContentCell tile, MergeItem item, (int X, int Y) cell)
        {
            var zone = zones.GetValueOrDefault(cell, -1);
            var isWayIn = item.Type is MergeItemType.gate or MergeItemType.dungeon;
            // The item's tile is the corner with the highest X and Y. Size 2 at (6, 15) covers (6,
            // 15), (6, 14), (5, 15) and (5, 14).
            var footprint = Enumerable.Range(0, item.Size * item.Size).Select(n => (cell.X - (n / item.Size), cell.Y - (n % item.Size)));
            // The two defaults differ on purpose: an item on a cell without a zone has -1, its
            // parts there give -2, and so it does not count as lying in one zone.
            var isInZone = footprint.All(part => zones.GetValueOrDefault(part, -2) == zone);
            var isLastGate = item.Id is "Gate_1" or "Gate_1_r";
            // Add returns false for a cell that is already taken, so this line both tests and
            // records the footprint. It stops at the first overlap.
            Require(tile, footprint.All(covered.Add), "overlaps another item");
            Require(tile, isInZone || item.Type == MergeItemType.obstacle, "does not lie within one zone");
            // Gates and dungeons must stand wholly on gate cells, and other items wholly off them.
            Require(tile, footprint.All(part => gateCells.Contains(part) == isWayIn), "does not agree with the gate cells");
            Require(tile, HasRow(location, zone, item), $"has no row for zone {zone}");
            // The two named gates belong in the highest zone and nowhere else, and that zone takes
            // no other gate.
            Require(tile, item.Type != MergeItemType.gate || isLastGate == (zone == zones.Values.Max()), "is the wrong gate for its zone");
            if (isWayIn)
                opened.Add(zone);
        }
    }
}
