/*
 * Checks that what the game's source names exists in the content. SourceLines holds the source
 * lines with a quote in them, Literals pulls names out of these with a pattern, and Named wraps
 * names that are listed here or come from UnitLook. CheckCode passes both kinds to the shared
 * checks, which collect faults instead of throwing.
 */
using System.Text.RegularExpressions;
using Templates.Effects;

namespace GameTests.Shipped;

// The terms, files and rows that the game's source names.
internal sealed partial class ContentCheck
{
    private static readonly string[] NamedSkills =
    [
        "default_melee", "self_cast", "shield", "overheal", "killrogue", "self_plazma_blast", "self_plazma_blast2", "self_plazma_blast3",
        "art_dummy_armor", "perk_soloshield", "perk_warrior",
    ];

    private static readonly string[] NamedBattles = ["dungeon1_battle0", "camp", "test_tmx", "battle1", "arena14"];

    /// <summary>Capitalised names under "UI/" are windows.</summary>
    private static readonly Regex TermLiteral =
        new(@"""(?<name>(UI/[a-z]|ui/|(Objects|Buildings|Artifacts|Heroes|Skills|Story|Hints)/)\w*[^\W_])""(?! \+)");

    /// <summary>
    /// The lookahead skips a literal followed by " +", as that is just the start of a longer name.
    /// The last character must be a word character, so a path that ends in a slash is passed over
    /// too.
    /// </summary>
    private static readonly Regex PathLiteral =
        new(@"""(?<name>(Art|Sounds|Music|Online|Tables|StoryImages|BattleFields|ArtifactIcons)/[\w/]*\w)""(?! \+)");

    private static readonly Regex SoundLiteral = new(@"PlaySound\(""(?<name>\w+)""|""(?<name>[A-Z][a-z]+Merge)""");
    private static readonly Regex MenuPictureLiteral = new(@"""(?<name>quorlan_main_menu_\w+)""");
    private static readonly Regex ParameterLiteral = new(@"(GetMetaParamValue\w*|WholeMeta)\(""(?<name>\w+)""\)|=> ""(?<name>reroll\w+)""");

    /// <summary>
    /// Read once per process, as the field is static. The index counts from zero, so one is added
    /// to give the line number that an editor shows.
    /// </summary>
    private static readonly List<(string Place, string Text)> SourceLines =
    [
        .. from file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
        from line in File.ReadLines(file).Index()
        where line.Item.Contains('"')
        select ($"{Path.GetRelativePath(Repository.Root, file)}, line {line.Index + 1}", line.Item),
    ];

    private static IEnumerable<ContentCell> Literals(Regex pattern) =>
        SourceLines.SelectMany(line => pattern.Matches(line.Text).Select(match => new ContentCell(line.Place, match.Groups["name"].Value)));

    private static IEnumerable<ContentCell> Named(IEnumerable<string> names) =>
        names.Select(name => new ContentCell("The game's code", name));

    private void CheckCode()
    {
        Term(Literals(TermLiteral));
        // This key is put together from the version, so no literal pattern could find it whole.
        Term(Named([$"UI/patch_update{App.Version}"]));
        // A path may name a file, which the set holds without its extension, or a folder, which
        // passes if it lists any content.
        foreach (var path in Literals(PathLiteral))
            Require(path, files.Contains(path) || Content.List(path).Count > 0, "is no file or folder");
        FileIn("Sounds", Literals(SoundLiteral));
        FileIn("MainMenuImages", Literals(MenuPictureLiteral));

        // Without "appversion" no version of the game is too old.
        Refer("MetaConfig", "PARAM", Literals(ParameterLiteral).Where(name => name.Value != "appversion"));
        Refer("Skills", "NAME", Named(NamedSkills));
        Refer("Battles", "NAME", Named(NamedBattles));
        CheckUnitLooks();
    }

    private void CheckUnitLooks()
    {
        Refer("Heroes", "NAME", Named(UnitLook.All.Keys));
        FileIn("Sounds", Named(UnitLook.All.Values.SelectMany(look => (string[])[$"Attack{look.Weapon}", $"Ult{look.School.Name}"])));
        // OfType drops the null missiles, so a look without one is no fault.
        FileIn("Art/Missiles", Named(UnitLook.All.Values.Select(look => look.Missile).OfType<string>()));
    }
}
