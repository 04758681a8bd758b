/*
 * Loads the shipped design document and battle tables through the game's own loaders and checks
 * that they are complete and agree with each other. Two tests fill the static GameData tables from
 * the text themselves, while the battle test adds the core template to the scene and steps once
 * before it reads the database.
 */
using System.Collections;
using System.Globalization;
using Templates;

namespace GameTests.Core;

public class ShippedDataTests : SceneTest
{
    /// <summary>
    /// With a comma for decimals and a dot for groups, a parser that leans on the current culture
    /// would read "0.5" as 5, so the tables must load without it.
    /// </summary>
    public ShippedDataTests() =>
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

    [Fact]
    public void TheDesignDocumentFillsEveryTableAndHasARowForEveryItemId()
    {
        GameData.Initialize(Content.Text("GameData")!);

        var tables = typeof(GameData).GetProperties().Where(property => char.IsLower(property.Name[0])).ToList();
        Assert.Equal(20, tables.Count);
        Assert.All(tables, table => Assert.NotEmpty((IEnumerable)table.GetValue(null)!));
        // Runs one way only: an id constant without a row fails, a row without a constant does
        // not.
        Assert.Empty(typeof(GameData.MergeItemId).GetFields().Select(id => id.Name).Except(GameData.MergeItems.Select(row => row.Id)));
    }

    /// <summary>Of a saved board's items, no more are read than this: no board may have as many cells.</summary>
    [Fact]
    public void NoBoardHasMoreCellsThanASaveReadsItemsOfIt()
    {
        GameData.Initialize(Content.Text("GameData")!);
        var design = CurrentGame.Save.Repair.SaveDesign.OfLoadedTables();

        var cells = design.Locations.Values.Select(location => design.CellsOf(location) ?? 0).ToList();

        // Both ends are inclusive, so the limit itself fails, as does a design whose boards all
        // count as 0 cells.
        Assert.InRange(cells.Max(), 1, CurrentGame.Save.Repair.SaveTree.MostItemsOnABoard - 1);
    }

    [Fact]
    public void TheBattleTablesLoadIntoUnitsWhoseSkillsExist()
    {
        Scene.Add(CoreTemplates.Core());
        Step();

        var database = DatabaseItems.Instance;
        Assert.True(ConfigLoader.parseEnded);
        Assert.NotEmpty(database.allMonsters);
        Assert.All(database.allMonsters.Values, unit =>
            Assert.All(unit.skills, slot => Assert.NotNull(database.FindMe(slot.skillName, 1, unit))));
        Assert.NotEmpty(ModelSet.GetMeItems("set1"));
    }
}
