/*
 * Checks that the design rows in GameData.json, the maps and the other content files lead to
 * things that exist and agree with one another. One test passes reference columns through Refer;
 * the other parses each location's map and hands it to CheckMap, which walks the placed items on
 * the cells that Tiles computes. Refer and Check only add to faults, and each test asserts on that
 * list at its end, so one run can report many faults together.
 */
using System.Reflection;
using CurrentGame.Data;
using Engine.TileMaps;
using static CurrentGame.Data.GameData;

namespace GameTests.Shipped;

/// <summary>Follows the references between the shipped design data, maps, terms, pictures and battle tables.</summary>
public class BoardContentTests : SceneTest
{
    private readonly List<string> faults = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the data is loaded afresh and faults starts
    /// empty.
    /// </summary>
    public BoardContentTests() => Initialize(Read("GameData.json"));

    [Fact]
    public void EveryRowLeadsToThingsThatExist()
    {
        // A line counts as a term only with exactly three cells, the last two filled, so a key
        // that lacks one of its texts is reported as missing.
        var terms = Directory.GetFiles(Path.Combine(Content.Folder, "Texts")).SelectMany(File.ReadLines)
            .Select(line => line.Split('\t')).Where(cells => cells is [_, not "", not ""]).Select(cells => cells[0]).Append("");
        Refer("MergeItem", "name", MergeItems, row => row.Name, terms);
        Refer("MergeItem", "description", MergeItems, row => row.Description, terms);
        Refer("MergeItem", "useButton", MergeItems, row => row.UseButton, terms);
        Refer("DialogSphere", "dialog", DialogSpheres, row => row.Dialog, terms);
        Refer("LocationHint", "hint", LocationHints, row => row.Hint, terms);
        Refer("Hero", "hero_id", Heroes, row => row.HeroId, CellsOf("Heroes"));
        Refer("Artifact", "artifact_id", Artifacts, row => row.ArtifactId, CellsOf("Artefacts"));
        Refer("Artifact", "card_image", Artifacts, row => "ArtifactIcons/" + row.CardImage, Content.List("ArtifactIcons"));
        Refer("Perk", "perk_id", Perks, row => row.PerkId, CellsOf("Skills"));
        Refer("Gate", "battle_id", Gates, row => row.BattleId, CellsOf("Battles"));
        Refer("Dungeon", "targetLocation", Dungeons, row => row.TargetLocation, Locations.Select(row => row.Id));
        Refer("StarterShopItem", "shopItemId", StarterShopItems, row => row.ShopItemId, ShopItems.Select(row => row.Id));
        Assert.All(ShopItems, row => Assert.NotNull(row.Item));
        // Both sides are sorted and compared whole, so a constant without a row, a row without a
        // constant and a doubled row all fail. ConstantsOf gives the names of the fields, not
        // their values.
        Assert.Equal(ConstantsOf(typeof(MergeItemId)).Order(StringComparer.Ordinal), Ids(MergeItems));
        Assert.Equal(ConstantsOf(typeof(LocationId)).Order(StringComparer.Ordinal), Ids(Locations));

        foreach (var file in Directory.GetFiles(Path.Combine(Content.Folder, "MapsAndItems"), "*.tsx"))
        {
            foreach (var tile in TileSet.Parse(File.ReadAllText(file), file).Tiles)
            {
                Check(File.Exists(Path.Combine(Content.Folder, "MapsAndItems", tile.Image)), $"{file}, tile {tile.Id}: no {tile.Image}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EveryMapFitsItsRows()
    {
        foreach (var location in Locations)
        {
            CheckMap(location, TileMap.Parse(Read($"MapsAndItems/{location.DataTmx}.tmx"), location.DataTmx));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private void CheckMap(Location location, TileMap map)
    {
        var zones = Tiles(map, "zones").ToDictionary(tile => tile.Cell, tile => tile.Index);
        var gateCells = Tiles(map, "gates").Select(tile => tile.Cell).ToHashSet();
        var covered = new HashSet<(int, int)>();
        var opened = new List<int>();
        foreach (var (cell, sheet, index) in Tiles(map, "objects"))
        {
            // Single throws unless exactly one row has this tile, so an unknown or shared tile
            // ends the test at once instead of adding a fault.
            var item = MergeItems.Single(row => row.TilesetId == sheet && row.TileIndex == index);
            var where = $"{location.DataTmx}.tmx, {item.Id} at {cell}";
            // On a cell without a zone this is -1, while the parts below fall back to -2. The two
            // never match, so such an item counts as off zone, which only an obstacle may be.
            var zone = zones.GetValueOrDefault(cell, -1);
            var isWayIn = item.Type is MergeItemType.gate or MergeItemType.dungeon;
            // The cell is the corner with the highest coordinates: size 2 at (6, 15) covers (6,
            // 15), (6, 14), (5, 15) and (5, 14).
            var footprint = Enumerable.Range(0, item.Size * item.Size).Select(n => (cell.X - (n / item.Size), cell.Y - (n % item.Size)));
            Check(footprint.All(covered.Add), $"{where}: overlaps another item");
            var isInZone = footprint.All(part => zones.GetValueOrDefault(part, -2) == zone);
            Check(isInZone || item.Type == MergeItemType.obstacle, $"{where}: off zone");
            Check(footprint.All(part => gateCells.Contains(part) == isWayIn), $"{where}: does not agree with the gate cells");
            Check(HasRow(location, zone, item), $"{where}: no row for zone {zone}");
            var isLastGate = item.Id is "Gate_1" or "Gate_1_r";
            // Gate_1 and Gate_1_r belong in the highest zone, and the other gates must stay out of
            // it.
            Check(item.Type != MergeItemType.gate || isLastGate == (zone == zones.Values.Max()), $"{where}: wrong gate");
            if (isWayIn)
            {
                opened.Add(zone);
            }
        }

        // With zones up to 3, the ways in must sort to 1, 2, 3. A second one in a zone, or one in
        // zone 0, breaks the sequence.
        Check(opened.Order().SequenceEqual(Enumerable.Range(1, zones.Values.Max())), $"{location.DataTmx}.tmx: every zone needs one gate");
    }

    private static bool HasRow(Location location, int zone, MergeItem item)
    {
        // Locations of type pve share the rows filed under pve1.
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
    /// Turns a map's staggered rows into the board's own axes: with a width of 20, index 45 is row
    /// 2, column 5 and becomes (6, 15). Zero is an empty cell and is skipped. The source loses its
    /// four-character extension to match TilesetId, and subtracting FirstGid gives the tile's index
    /// within its set.
    /// </summary>
    private static IEnumerable<((int X, int Y) Cell, string Sheet, int Index)> Tiles(TileMap map, string layer) =>
        from tile in map.FindLayer(layer)!.Data.Index()
        where tile.Item != 0
        let set = map.OwnerOf(tile.Item)!
        let row = tile.Index / map.Width
        let column = tile.Index % map.Width
        select ((column + ((row + 1) / 2), (row / 2) - column + 19), set.Source[..^4], tile.Item - set.FirstGid);

    private void Refer<T>(string table, string column, IEnumerable<T> rows, Func<T, string> value, IEnumerable<string> targets)
        where T : Row
    {
        var known = targets.ToHashSet();
        var broken = rows.Where(row => !known.Contains(value(row)));
        faults.AddRange(broken.Select(row => $"GameData.json, {table} {row.Id}, {column}: {value(row)}"));
    }

    private void Check(bool holds, string fault)
    {
        if (!holds)
        {
            faults.Add(fault);
        }
    }

    private static string Read(string file) => File.ReadAllText(Path.Combine(Content.Folder, file));

    /// <summary>
    /// Takes the cells of the whole table, so a match in any column counts.
    /// </summary>
    private static string[] CellsOf(string table) => Read($"Tables/{table}.tsv").Split('\t', '\n');

    private static IEnumerable<string> Ids(IEnumerable<Row> rows) => rows.Select(row => row.Id).Order(StringComparer.Ordinal);

    private static IEnumerable<string> ConstantsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name);
}
