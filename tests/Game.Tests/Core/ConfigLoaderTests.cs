/*
 * Checks which source ConfigLoader serves a table from at start-up: text parsed ahead, a download,
 * the copy kept in Preferences or the built-in sheet. The offline tests put fixture sheets in
 * place and then call LoadCore. The others go through Download, which runs the loader against a
 * local server whose Heroes answer the test chooses. The loader reads its settings, sheets and
 * handlers while it starts, so they must be set before the core joins the scene.
 */
using System.Text.RegularExpressions;
using CurrentGame.Configuration;
using Templates;
using Answer = Testing.LoopbackServer.Answer;

namespace GameTests.Core;

public class ConfigLoaderTests : CoreTest
{
    /// <summary>The built-in heroes, and one more.</summary>
    private const string OnlineHeroes = "NAME\tLEVEL\tHEALTH\nKnight\t1\t600\nKnight\t2\t990\nDragon\t1\t9000";

    private static IEnumerable<string> HeroNames => ConfigLoader.Instance.heroes.Select(row => row.monsterName);

    [Fact]
    public void BuiltInTablesServeAfterOneFrameAndAreAnnouncedInOrder()
    {
        List<string> heard = [];
        // Each handler notes a value at the moment it runs. Four skills at "heroes" (the fixture
        // row without JSON does not count) and two units at "battles" show what is indexed by
        // then. "end False" shows that parseEnded turns true after onParseEnded has been raised.
        ConfigLoader.onParseEnded += () => heard.Add($"end {ConfigLoader.parseEnded}");
        ConfigLoader.onBattlesParsed += _ => heard.Add($"battles {Database.allMonsters.Count}");
        ConfigLoader.onHeroesParsed += _ => heard.Add($"heroes {Database.allSkills.Count}");

        LoadCore();

        Assert.Equal(["heroes 4", "battles 2", "end False"], heard);
        Assert.True(ConfigLoader.parseEnded);
        Assert.False(ConfigLoader.wasError);
    }

    [Fact]
    public void TablesParsedAheadServeOnlyTheTextThatWasParsed()
    {
        // This text differs from the built-in Heroes sheet, so its parsed rows must not be served:
        // Dragon is absent from the names below. The Skills text is the same as the built-in one.
        ConfigLoader.ParseAhead(AdminTypes.Heroes, OnlineHeroes);
        ConfigLoader.ParseAhead(AdminTypes.Skills, Content.Text("Tables/Skills")!);

        LoadCore();

        Assert.Equal(["Knight", "Knight"], HeroNames);
        Assert.Contains(ConfigLoader.Instance.skills, row => row.skillName == "fire");
        Assert.True(ConfigLoader.parseEnded);
        Assert.False(ConfigLoader.wasError);
    }

    /// <summary>
    /// The cases are no answer, an error status, a page in place of a table, a text without a
    /// header, and a cell that is not a number. Rows are counted with the header as row 1, so Ghoul
    /// stands in row 3.
    /// </summary>
    [Theory]
    [InlineData(null, 200, "timed out")]
    [InlineData("NAME\nGhost", 500, "HTTP 500")]
    [InlineData("<html><body>Sign in</body></html>", 200, "names none of the table's columns")]
    [InlineData("\r\n", 200, "no header")]
    [InlineData("NAME\tHEALTH\nGhost\t1\nGhoul\tlots", 200, "Table Heroes, row 3, column HEALTH")]
    public void FailedDownloadFallsBackToTheLastGoodOne(string? body, int status, string error)
    {
        Download(new Answer(OnlineHeroes));
        Assert.Equal(["Knight", "Knight", "Dragon"], HeroNames);
        Assert.False(ConfigLoader.wasError);

        // The first download has left its text under config_heroes. Dragon is missing from the
        // fixtures, so finding it after the restart proves that the kept copy was served, and the
        // last assertion that the failed text did not overwrite it.
        RestartWorld();
        UseFixtures();
        Download(body == null ? null : new Answer(body, status));

        Assert.Equal(1, ExpectError(error));
        Assert.True(ConfigLoader.wasError);
        Assert.Equal(["Knight", "Knight", "Dragon"], HeroNames);
        Assert.Equal(OnlineHeroes, Preferences.GetString("config_heroes"));
    }

    /// <summary>
    /// Units are looked up by lower-case name, with the level added from 2 upwards. The last sheet
    /// parses well and has "knight", yet it is turned down because "knight2" is missing.
    /// </summary>
    [Theory]
    [InlineData("NAME\tHEALTH\nGhost\t1\nGhoul\tlots", "Table Heroes, row 3")]
    [InlineData("", "lacks \"knight\", \"knight2\"")]
    [InlineData("NAME\tLEVEL\tHEALTH\nDragon\t1\t9000\nKnight\t1\t500", "lacks \"knight2\", which the game names")]
    public void ACachedCopyThatCannotServeGivesWayToTheBuiltInTable(string cached, string error)
    {
        Preferences.SetString("conf_ini", "x");
        Preferences.SetString("config_heroes", cached);
        Download(new Answer("", 404));

        ExpectError("--- Heroes");
        ExpectError(error);
        Assert.Equal(["Knight", "Knight"], HeroNames);
    }

    [Fact]
    public void FirstStartWithoutAnAnswerUsesTheBuiltInCopy()
    {
        Download(new Answer("", 404));

        ExpectError("--- Heroes");
        Assert.Equal(["Knight", "Knight"], HeroNames);
    }

    [Fact]
    public void NeitherABadSheetNorAFailingHandlerLeavesStartUpWaiting()
    {
        // The cell "goblin,1" has a unit and a level but no position, so the table fails at its
        // first data row and Battles stays empty. Start-up must still reach parseEnded.
        UseSheet(AdminTypes.Battles, "NAME|ENEMY-LEVEL-POSITION\ngate|goblin,1");
        ConfigLoader.onLevelsParsed += _ => throw new InvalidOperationException("tripped");

        LoadCore();

        Assert.Equal(2, ExpectError("Table Battles, row 2"));
        ExpectError("tripped");
        Assert.Empty(ConfigLoader.Instance.battles);
        Assert.True(ConfigLoader.parseEnded);
    }

    [Fact]
    public void ParametersAreLookedUpInTheTableAskedFor()
    {
        // The first of two rows with the same name counts, so "lives" gives 2.5 and an empty
        // string value, not 7 and "seven". Names are case-sensitive, and a missing number reads as
        // 1 while a missing string reads as null.
        UseSheet(AdminTypes.MetaConfig, "PARAM|VALUE|STRINGVALUE\nlives|2.5\nlives|7|seven");
        UseSheet(AdminTypes.APve, "PARAM|VALUE|STRINGVALUE\nlives|3\npve10_enemy|0|a,,b\npve1_player|0|x");
        LoadCore();

        Assert.Equal(2.5f, ConfigLoader.GetMetaParamValue("lives"));
        Assert.Equal(3, ConfigLoader.GetMetaParamValue("lives", AdminTypes.APve));
        Assert.Equal(1, ConfigLoader.GetMetaParamValue("Lives"));
        Assert.Equal("", ConfigLoader.GetMetaParamValueString("lives"));
        Assert.Null(ConfigLoader.GetMetaParamValueString("absent"));
        // The row pve10_enemy answers for "pve1", so the prefix need not match the whole number.
        // Empty parts between commas are kept, while a cell of "x" gives an empty list.
        Assert.Equal(["a", "", "b"], ConfigLoader.GetAddPerksParamValue("pve1", "enemy", AdminTypes.APve));
        Assert.Empty(ConfigLoader.GetAddPerksParamValue("pve1", "player", AdminTypes.APve));
    }

    [Fact]
    public void AnAddressNeedsASheetNumberForEveryTable()
    {
        AppSettings.TablesAddress.Value = "http://localhost/";
        AppSettings.TablesSheets.Value = "Heroes=0";

        Assert.Contains("Artefacts", Assert.Throws<StartupException>(CoreTemplates.Core).Message);
    }

    /// <summary>Starts against a server that gives this answer for the Heroes sheet, and the fixtures for the others.</summary>
    private static void Download(Answer? heroes)
    {
        // Answers are found by position, so the values of AdminTypes must run from 0 without gaps,
        // with Heroes as 0.
        var sheets = Array.ConvertAll(Enum.GetValues<AdminTypes>(), table => new Answer(Content.Text($"Tables/{table}")!));
        // The pattern pins the whole request path. Any other request leaves an empty group, and
        // int.Parse throws on it.
        using var server = new LoopbackServer(head =>
            int.Parse(Regex.Match(head, @"GET /pub\?gid=(\d+)&single=true&output=tsv ").Groups[1].Value) is > 0 and var number
                ? sheets[number]
                : heroes);
        AppSettings.TablesAddress.Value = server.Address + "pub";
        AppSettings.TablesSheets.Value = string.Join(',', ConfigLoader.FetchOrder.Select(table => $"{table}={(int)table}"));

        var core = CoreTemplates.Core();
        if (heroes == null)
            core.Require<ConfigLoader>().timeoutSeconds = 3;
        Scene.Add(core);
        // Requests must finish inside this method, because the server is disposed when it returns.
        FinishRequests();
        Assert.True(ConfigLoader.parseEnded);
    }
}
