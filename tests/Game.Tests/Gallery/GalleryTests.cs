/*
 * Runs each row of the Windows table as a test case of its own, once per language. Open resets the
 * world, applies build target and language before the game starts, and then follows the row to its
 * window. AssertTranslated reads the labels of the whole scene, not just of that window. Paint
 * does nothing unless a folder is set, so an ordinary run only checks texts.
 */
namespace GameTests.Gallery;

/// <summary>
/// Opens every window in the running game, and checks its texts in every language. When the variable QUORLAN_GALLERY names a folder, as
/// tools/render-windows arranges, it also paints each one there.
/// </summary>
public sealed partial class GalleryTests : GameTest
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable("QUORLAN_GALLERY");

    public static TheoryData<string> Names => [.. Windows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryWindowOpensWithAllItsTextsTranslated(string name)
    {
        foreach (var language in Localizer.Languages.ToList())
        {
            Open(name, language, "stove");
            AssertTranslated();
            Paint($"{language}-1280x720/{name}", 1280, 720);
            Paint($"{language}-1080x720/{name}", 1080, 720);
            Paint($"{language}-2560x1440/{name}", 2560, 1440);
            // The android pass only makes pictures, so without a folder the second start is
            // spared.
            if (Folder is null)
                continue;

            Open(name, language, "android");
            Paint($"{language}-android/{name}", 1280, 720);
        }
    }

    [Fact]
    public void NoWindowIsLeftOut()
    {
        StartGame();
        var windows = Content.TemplatePaths.Where(path => path.StartsWith("UI/", StringComparison.Ordinal)).Select(Path.GetFileName).ToList();
        Assert.NotEmpty(windows);
        // A key such as HelpPopup-HelpContentBase covers two templates, one for each part.
        // Suffixes that match no template do no harm.
        Assert.Empty(windows.Except(Windows.Keys.SelectMany(name => name.Split('-'))));
    }

    private static void AssertTranslated()
    {
        Assert.All(Scene.FindAll<LocalizedLabel>(), label => Assert.True(label.Term is "" || Localizer.HasTerm(label.Term), label.Term));
        // Catches a raw term, such as UI/ok, at the start of a text, and an unfilled placeholder,
        // such as {0}, anywhere in it.
        Assert.All(Scene.FindAll<Label>(), label => Assert.DoesNotMatch(@"^[A-Z]\w+/[A-Za-z]|\{\d\}", label.Text));
    }

    private static void Paint(string path, int width, int height)
    {
        if (Folder is null)
            return;
        Screen.Resize(width, height);
        // The frames let the layout follow the new size before the picture is taken.
        Step(3);
        SavePicture(Path.Combine(Folder, path + ".png"));
    }

    private void Open(string name, string language, string target)
    {
        ResetWorld();
        AppSettings.BuildTarget.Value = target;
        Localizer.Language = language;
        var (start, open) = Windows[name];
        if (start == Loading)
            LoadScene();
        else if (start == Menu)
            StartGame();
        else
            StartOnBoard(start);
        open(this);
        Run(0.7f);
    }
}
