/*
 * Tests translation against the term sheet in the Fixtures folder, which the constructor selects
 * before each test. Imports answer through a callback that adds to reports: null stands for
 * success, a text for a refusal. Requests end on later frames, so the tests must step before they
 * look.
 */
namespace Engine.Tests;

public sealed class LocalizerTests : SceneTest
{
    private readonly List<string?> reports = [];

    public LocalizerTests() => Content.Folder = Path.Combine(Repository.Root, "tests", "Engine.Tests", "Fixtures");

    [Fact]
    public void TheChosenLanguageIsAnnouncedAndRemembered()
    {
        var changes = 0;
        Localizer.Changed += () => changes++;
        Assert.Equal("Hello\n1.5 {atk}", Localizer.Translate("UI/greeting", 1.5f));

        Localizer.Language = "German";
        // An unknown language is ignored without an announcement, so changes stays at 1 and German
        // survives the restart.
        Localizer.Language = "Klingon";
        RestartWorld();

        Assert.Equal(1, changes);
        Assert.Equal(["English", "German"], Localizer.Languages);
        Assert.Equal(["Hallo {0}", "Gold", ""], new[] { "UI/greeting", "UI/gold", "UI/missing" }.Select(Localizer.Translate));
    }

    [Fact]
    public void AnImportWithNoAddressStillEndsOnALaterFrame()
    {
        Localizer.Import("", reports.Add);
        Assert.Empty(reports);

        Step();
        Assert.Null(Assert.Single(reports));
    }

    [Theory]
    [InlineData("Key\tEnglish\r\nUI/gold\tCoins\r\n", 200, "Coins")]
    [InlineData("Key\tEnglish\r\nUI/gold\tCoins\r\n", 500, "Gold")]
    [InlineData("<html>Sign in</html>", 200, "Gold")]
    public void OnlyAGoodSheetIsLaidOverTheBuiltInOne(string body, int status, string expected)
    {
        using var server = new LoopbackServer(_ => new(body, status));

        Localizer.Import(server.Address, reports.Add);
        FinishRequests();

        Assert.Equal(expected, Localizer.Translate("UI/gold"));
        Assert.Equal(expected == "Coins", Assert.Single(reports) == null);
        // The imported sheet lacks this term, so it must be laid over the built-in one and not
        // replace it.
        Assert.True(Localizer.HasTerm("UI/greeting"));
    }
}
