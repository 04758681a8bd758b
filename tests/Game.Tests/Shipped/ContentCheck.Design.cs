/*
 * Checks the design data in GameData.json against itself and against the battle tables, terms and
 * files. CheckDesignData first runs the three lists of links, terms and files, where a new column
 * needs just a new entry. It then calls the checks for rules that a list cannot express: items,
 * locations, merge chains, shops and perks. Rows come from the cached Table and Column, and faults
 * go to the shared list, so one bad row does not stop the rest.
 */
using System.Reflection;
using static CurrentGame.Data.GameData;

namespace GameTests.Shipped;

// GameData.json.
internal sealed partial class ContentCheck
{
    private const int ShopSlots = 8;
    private const int PerksInBook = 3;

    /// <summary>
    /// Read an entry as: a value in Table.Column must occur in Target.TargetColumn. The target may
    /// be a design table or a battle table, since Table finds both by name.
    /// </summary>
    private static readonly (string Table, string Column, string Target, string TargetColumn)[] DesignLinks =
    [
        ("Hero", "id", "MergeItem", "id"), ("Artifact", "id", "MergeItem", "id"), ("Consumable", "id", "MergeItem", "id"),
        ("StatBuilding", "id", "MergeItem", "id"), ("GoldVariant", "id", "MergeItem", "id"), ("ShopItem", "item", "MergeItem", "id"),
        ("Artifact", "artifact_id", "Artefacts", "NAME"), ("Artifact", "skill_id", "Skills", "NAME"),
        ("Artifact", "part_0", "MergeItem", "id"), ("Artifact", "part_1", "MergeItem", "id"),
        ("Perk", "id", "Skills", "NAME"), ("Perk", "perk_id", "Skills", "NAME"),
        ("DungeonPerk", "perk0", "Perk", "id"), ("DungeonPerk", "perk1", "Perk", "id"), ("DungeonPerk", "perk2", "Perk", "id"),
        ("Gate", "battle_id", "Battles", "NAME"), ("Dungeon", "targetLocation", "Location", "id"),
        ("Gate", "location", "Location", "id"), ("Dungeon", "location", "Location", "id"), ("Chest", "location", "Location", "id"),
        ("DialogSphere", "location", "Location", "id"), ("DungeonPerk", "location", "Location", "id"),
        ("LocationHint", "location", "Location", "id"), ("ArtifactBans", "locationId", "Location", "id"),
        ("ArtifactBans", "path", "MergeItem", "path_id"), ("OriginBans", "statueItem", "MergeItem", "id"),
        ("OriginItems", "item1", "Artifact", "id"), ("OriginItems", "item2", "Artifact", "id"),
        ("StarterShopItem", "shopItemId", "ShopItem", "id"), ("StarterShopItem", "item", "MergeItem", "id"),
    ];

    private static readonly (string Table, string Column)[] DesignTerms =
    [
        ("MergeItem", "name"), ("MergeItem", "description"), ("MergeItem", "useButton"), ("DialogSphere", "dialog"),
        ("DialogSphere", "addText"), ("LocationHint", "hint"),
    ];

    /// <summary>
    /// The cells hold names without an extension, as the set of files does. The folder is joined in
    /// front, so a mergeSound of "x" needs a file "Sounds/x" of any extension.
    /// </summary>
    private static readonly (string Table, string Column, string Folder)[] DesignFiles =
    [
        ("Hero", "mergeSound", "Sounds"), ("Artifact", "card_image", "ArtifactIcons"), ("DialogSphere", "image", "StoryImages"),
        ("DialogSphere", "music", "Music"), ("Location", "ambient", "Music"), ("Location", "data_tmx", "MapsAndItems"),
        ("Location", "field_resource", "MapsAndItems"), ("StatBuilding", "origin", "Art/Labels"),
    ];

    /// <summary>
    /// Gives the names of the fields, not their values, so it is the spelling of a constant that
    /// must match an id.
    /// </summary>
    private static IEnumerable<string> ConstantsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name);

    private ContentRow? Item(string id) => Table("MergeItem").Find(row => row["id"].Value == id);

    /// <summary>
    /// An empty cell means that the row has no such link, so it is left out here rather than
    /// reported as a broken one.
    /// </summary>
    private IEnumerable<ContentCell> Given(string table, string column) => Column(table, column).Where(cell => cell.Value != "");

    private void CheckDesignData()
    {
        // Ids need to be unique within their own table alone. The same id may stand in several
        // tables, and the links from Hero or Artifact to MergeItem rely on that.
        foreach (var table in design.Properties())
            Unique(Column(table.Name, "id"));
        foreach (var (table, column, target, targetColumn) in DesignLinks)
            Refer(target, targetColumn, Given(table, column));
        foreach (var (table, column) in DesignTerms)
            Term(Given(table, column));
        foreach (var (table, column, folder) in DesignFiles)
            FileIn(folder, Given(table, column));

        // The source can name an item or location by constant, so a row that is renamed or removed
        // in the data must show up here.
        Refer("MergeItem", "id", ConstantsOf(typeof(MergeItemId)).Select(id => new ContentCell("GameData.MergeItemId", id)));
        Refer("Location", "id", ConstantsOf(typeof(LocationId)).Select(id => new ContentCell("GameData.LocationId", id)));
        Table("Hero").ForEach(hero => CheckUnitExists(hero["hero_id"], hero["stars"]));
        Table("MergeItem").ForEach(CheckItem);
        Table("Location").ForEach(CheckLocation);
        CheckChains();
        CheckShops();
        CheckPerks();
    }

    private void CheckPerks()
    {
        // The whole group is at fault, so it is reported once, at its first cell. Two perks of one
        // rarity give one fault and three give none. A rarity without any perk forms no group and
        // is not noticed.
        foreach (var rarity in Column("Perk", "rarity").GroupBy(cell => cell.Value))
            Require(rarity.First(), rarity.Count() >= PerksInBook, "has too few perks to fill a book");
    }

    private void CheckItem(ContentRow item)
    {
        var type = (MergeItemType)item["type"].Number;
        Require(item["size"], item["size"].Number > 0, "is no size");
        Require(item["path_id"], item["path_id"].Value != "", "would put the item into chain 0");
        Require(item["height"], item["height"].Number <= 1 || item["is_static"].Value == "true", "is for static items only");
        // The link lists check that a row in a special table has its MergeItem row. This is the
        // other direction: an item of type hero must also have a Hero row. Other types fall back
        // to MergeItem itself, where the id is found at once.
        var ownTable = type switch
        {
            MergeItemType.hero => "Hero",
            MergeItemType.consumable => "Consumable",
            MergeItemType.stat_building => "StatBuilding",
            MergeItemType.artifact_small or MergeItemType.artifact_large or MergeItemType.artifact_crown => "Artifact",
            _ => "MergeItem",
        };
        Refer(ownTable, "id", item["id"]);
    }

    private void CheckLocation(ContentRow location)
    {
        var id = location["id"];
        Require(location["battleBg"], location["battleBg"].Number is >= 0 and <= 8, "is no background");
        // The background number is part of a parameter's name: battleBg 3 needs a MetaConfig row
        // "shuffle_bg3".
        Refer("MetaConfig", "PARAM", location["battleBg"].With($"shuffle_bg{location["battleBg"].Value}"));
        // A pve location needs five APve rows whose names start with its id, from "<id>_rank" to
        // "<id>_enemy".
        if ((LocationType)location["locationType"].Number == LocationType.pve)
            Refer("APve", "PARAM", ((string[])["rank", "arena", "carry", "player", "enemy"]).Select(name => id.With($"{id.Value}_{name}")));
        // The zone completes the parameter's name, so a chest in zone 2 needs "ArenaChest_2" in
        // the arena and "PveChest_2" in any other location.
        var chestWorth = id.Value == LocationId.arena ? "ArenaChest_" : "PveChest_";
        foreach (var chest in Table("Chest").Where(row => row["location"].Value == id.Value))
            Refer("MetaConfig", "PARAM", chest["zone"].With(chestWorth + chest["zone"].Value));
    }

    private void CheckChains()
    {
        // Rows with a negative path_id belong to no chain. GroupBy keeps the table's order, which
        // matters because the levels are compared in that order.
        var chains = Table("MergeItem").Where(row => row["path_id"].Number >= 0)
            .GroupBy(row => row["path_id"].Value, row => row["path_level"]);
        // Pairs each level with the one in the row after it, which must be one lower. Levels 3, 2,
        // 1 pass, while 3, 1 is reported at the 1. A chain of one item has no pair and passes.
        foreach (var (level, next) in chains.SelectMany(chain => chain.Zip(chain.Skip(1))))
            Require(next, next.Number == level.Number - 1, $"does not follow level {level.Value} of its chain");
    }

    private void CheckShops()
    {
        foreach (var shop in Column("ShopItem", "shopType").GroupBy(cell => cell.Value))
            Require(shop.First(), shop.Count() >= ShopSlots, "has too little stock for eight slots");
        // Starter rows must match the number of slots exactly, while the stock above may be larger
        // than it.
        foreach (var shop in Column("StarterShopItem", "shopType").GroupBy(cell => cell.Value))
            Require(shop.First(), shop.Count() == ShopSlots, "has not eight starter rows");
    }
}
