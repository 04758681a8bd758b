/*
 * Checks how GameData.Initialize reads one JSON document into typed tables. The first test follows
 * a good document through row order, default values, links between tables and the merged settings.
 * The second gives broken documents and expects an exception that names the table and the place.
 * Both build their documents around the same Config fragment, because a document without the
 * required settings is refused.
 */
namespace GameTests.Core;

public class GameDataTests : SceneTest
{
    /// <summary>
    /// A row sets the one setting its id names, so the shopRerollCost of 1 inside chestLootGold is
    /// ignored, and of the two later rows the first wins with 5. A row with an id alone satisfies
    /// the check that the setting is present. The text has no outer braces, and it must stay const
    /// to be used in the attributes below.
    /// </summary>
    private const string Settings = """
        "Config": [
          { "id": "chestLootGold", "chestLootGold": ["Gold_0"], "shopRerollCost": 1 }, { "id": "note" },
          { "id": "shopRerollCost", "shopRerollCost": 5 }, { "id": "shopRerollCost", "shopRerollCost": 9 },
          { "id": "chestValueGold", "chestValueGold": 0.5 }, { "id": "chestValueHeroes" }, { "id": "chestValueArtifacts" },
          { "id": "chestLootHeroes" }, { "id": "chestLootArtifacts" }]
        """;

    [Fact]
    public void RowsKeepTheirOrderAndDefaultsAndSettingsAreMerged()
    {
        // The document starts with a byte order mark, which must not upset the reader. In this
        // string double braces insert a value and single ones are JSON.
        GameData.Initialize("\uFEFF" + $$"""
            { {{Settings}},
              "MergeItem": [{ "id": "b", "type": 7, "path_id": -1, "name": null, "Size": 3, "colour": 1 }, { "id": "B" }, { "id": "a" }],
              "ShopItem": [{ "id": "offer", "shopType": 6, "item": "a" }, { "id": "broken", "item": "gone" }],
              "OriginBans": [{ "id": "BanMage", "banPaths": ["MageGuild"] }] }
            """);

        Assert.Equal(["b", "B", "a"], GameData.MergeItems.Select(row => row.Id));
        var first = GameData.mergeItems.Find("b")!;
        // A null name reads as an empty string. "Size" does not match because property names are
        // case-sensitive, so the size stays 0, and the unknown "colour" is passed over.
        Assert.Equal((GameData.MergeItemType.chest, -1, "", 0), (first.Type, (int)first.PathId, first.Name, first.Size));
        Assert.Equal(GameData.ShopType.ArenaAltar, GameData.ShopItems[0].ShopType);
        Assert.Same(GameData.MergeItems[2], GameData.ShopItems[0].Item);
        Assert.Equal(["MageGuild"], GameData.OriginBans[0].BanPaths);
        Assert.Equal(("", 5, 0.5f), (GameData.Configs.Id, GameData.Configs.ShopRerollCost, GameData.Configs.ChestValueGold));
        Assert.Equal(["Gold_0"], GameData.Configs.ChestLootGold);

        Assert.Null(GameData.Heroes.FindOrDefault("nobody"));
        // A link to a missing row gives null and one logged error, and the rest of the document
        // still loads.
        Assert.Null(GameData.ShopItems[1].Item);
        Assert.Equal(1, ExpectError("MergeItem.gone not exist in GameData"));
    }

    /// <summary>
    /// The cases are a missing setting, an id used twice in one table, and a value of the wrong
    /// type. Rows are counted from 1, so "b" is row 2.
    /// </summary>
    [Theory]
    [InlineData("""{ "Config": [] }""", "Config", "shopRerollCost")]
    [InlineData($$"""{ {{Settings}}, "Gate": [{ "id": "g" }, { "id": "g" }] }""", "Gate", "\"g\"")]
    [InlineData($$"""{ {{Settings}}, "Hero": [{ "id": "a" }, { "id": "b", "stars": "many" }] }""", "Hero", "row 2")]
    public void ABadDocumentSaysWhereItIsBad(string json, string table, string place)
    {
        var message = Assert.Throws<InvalidDataException>(() => GameData.Initialize(json)).Message;

        Assert.Contains($"Table {table}", message);
        Assert.Contains(place, message);
    }
}
