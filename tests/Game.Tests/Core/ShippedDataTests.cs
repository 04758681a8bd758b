using System.Globalization;
using Templates;

namespace GameTests.Core;

public class ShippedDataTests : SceneTest
{
    public ShippedDataTests() =>
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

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
