/*
 * Builds the help popup, the item-sorting tutorial and four help pages, and registers their
 * builder methods under content paths. The popup contains only an empty column, which it receives
 * as contentParent, and a button; the pages are separate templates under UI/Help/, keyed by
 * HelpController's constants. A page is a grid of lessons, and a lesson is a heading, a row of
 * pictures and a text. Item, Unit and OnCell all draw through Picture, so their ids are sprite
 * paths below Art/.
 */
using CurrentGame.Help;

namespace Templates.Menu;

/// <summary>The help pages. Each is four lessons, and each lesson a small rebus of the game's own pictures above a few words.</summary>
public static class HelpTemplates
{
    /// <summary>
    /// Shared by the page grid and the popup around it. Two lessons take 1840 of the popup's 2 *
    /// 920 + 136 = 1976 units, so the remaining 136 must hold the gap between them and the window's
    /// margins.
    /// </summary>
    private const float LessonWidth = 920;
    private const float PictureSize = 190;

    public static void Register()
    {
        Content.RegisterTemplate("UI/HelpPopup", Popup);
        Content.RegisterTemplate("UI/SortItemsTutorialScreen", SortTutorial);
        Content.RegisterTemplate($"UI/Help/{HelpController.contentDungeon}", Dungeon);
        Content.RegisterTemplate($"UI/Help/{HelpController.contentBattle}", Battle);
        Content.RegisterTemplate($"UI/Help/{HelpController.contentKingdom}", Kingdom);
        Content.RegisterTemplate($"UI/Help/{HelpController.contentBase}", Camp);
    }

    /// <summary>
    /// The close handler is bound here, so the popup needs no field for that button, while
    /// contentParent must be filled for a page to have somewhere to go.
    /// </summary>
    private static SceneObject Popup()
    {
        var popup = new HelpPopup();
        return Ui.Window(popup, "UI/help_title", 2 * LessonWidth + 136,
            Ui.Column(0).As(out popup.contentParent),
            Ui.Button("UI/help_close", Tone.Green).AtLeast(400, 0).OnClick(popup.OnCloseClick));
    }

    /// <summary>
    /// The picture tells the rule: an artifact between two coins becomes two coins side by side,
    /// then the artifact. Only the button is handed to the screen.
    /// </summary>
    private static SceneObject SortTutorial()
    {
        var screen = new SortItemsTutorialScreen();
        return Ui.Window(screen, "UI/sort_tutorial_title", 1360,
            Ui.Inset(Ui.Row(10,
                Item("Gold_1"), Item("AtkArtifact"), Item("Gold_1"),
                Arrow(),
                Item("Gold_1"), Item("Gold_1"), Item("AtkArtifact"))).FillWidth(),
            Ui.Parchment(Ui.Paragraph("UI/sort_tutorial_text", 42)),
            Ui.Button("UI/sort_tutorial_button", Tone.Green, Glyph.Sort).With(new Shine()).As(out screen.sortButton));
    }

    /// <summary>
    /// Three returns an array, so it is spread to stand in one list with the arrow and the result.
    /// Watch the width when adding pictures: the equip lesson is the widest of the pages, at 150 +
    /// 56 + 150 + 70 + 150 + 70 + 190 = 836 of 920 units before gaps and padding.
    /// </summary>
    private static SceneObject Dungeon() => Page(
        Lesson("merge", [.. Three(() => Item("AtkArtifactPart_1")), Arrow(), Item("AtkArtifact")]),
        Lesson("equip", Item("MagArtifact"), Plus(), Item("DefArtifact"), Arrow(), Item("MagDefArtifact"), Arrow(), Unit("overlord1")),
        Lesson("gates", Item("Gate_0"), Arrow(), Ui.Icon(Glyph.Swords, 130), Arrow(), Item("DungeonChest"), Item("Book_0")),
        Lesson("trade", Item("TrashChest"), Arrow(), Item("Gold_2"), Arrow(), Item("PveArtifactShop")));

    /// <summary>
    /// The place lesson shows the same hero twice, first loose and then through OnCell, so the ring
    /// under the feet is what marks a hero as standing on the board.
    /// </summary>
    private static SceneObject Battle() => Page(
        Lesson("place", Unit("gunner1"), Ui.Icon(Glyph.Hand, 100), Arrow(), OnCell("gunner1")),
        Lesson("formation", OnCell("priestess1"), OnCell("sentinel1"), OnCell("paladin1"), Ui.Icon(Glyph.Swords, 100), Unit("goblin1")),
        Lesson("synergy", Unit("berserker1"), Unit("warcryer1"), Unit("overlord1"), Arrow(), Picture("Labels/orc")),
        Lesson("ultimate", Unit("sorcerer2"), Ui.Bar(Palette.Blue).Wide(200), Arrow(), Picture("Skills/ult_sorcerer")));

    private static SceneObject Kingdom() => Page(
        Lesson("build", [.. Three(() => Item("HumanTowerPart_2")), Arrow(), Item("HumanTower_0")]),
        Lesson("buildings", Item("TownHall"), Arrow(), Item("WarriorGuild_0"), Item("ElfTower_0"), Item("TeamSize_0")),
        Lesson("expeditions", Item("Dungeon1"), Item("Dungeon2"), Item("Dungeon3"), Arrow(), Item("Gold_3_global")),
        Lesson("places", Item("BaseEntrance"), Ui.Gap(60), Item("ArenaEntrance"), Ui.Gap(60), Item("DialogSphere")));

    private static SceneObject Camp() => Page(
        Lesson("hire", Item("Gold_2_global"), Arrow(), Item("AltarShop"), Arrow(), Unit("templar1")),
        Lesson("fragments", [.. Three(() => Item("WolfPart_1")), Arrow(), Unit("wolf1")]),
        Lesson("stars", [.. Three(() => Unit("paladin1")), Arrow(), Unit("paladin2")]),
        Lesson("team", Unit("warlord2"), Unit("sentinel2"), Unit("shaman2"), Arrow(), Item("Dungeon_old")));

    /// <summary>
    /// Four lessons fill two rows of two; a fifth would start a third row and make the page taller
    /// by another 480 units plus the gap.
    /// </summary>
    private static SceneObject Page(params SceneObject[] lessons) => Ui.Grid(2, LessonWidth, 480, 24, lessons);

    /// <summary>
    /// The name yields both text keys: "merge" reads UI/help_merge for the heading and
    /// UI/help_merge_text for the words, so a new lesson needs both. The fixed row height keeps the
    /// words of neighbouring lessons level, even where a rebus has only small icons.
    /// </summary>
    private static SceneObject Lesson(string name, params SceneObject[] rebus) => Ui.Parchment(
        Ui.Text($"UI/help_{name}", 44).Bold().Tinted(Palette.Crimson),
        Ui.Row(4, rebus).Tall(PictureSize),
        Ui.Paragraph($"UI/help_{name}_text", 33, Align.Top)).Spaced(12).Pad((26, 18)).Aligned(Align.Top);

    /// <summary>
    /// Takes a function rather than a finished picture because each place in the row needs its own
    /// scene object; picture() therefore runs three times.
    /// </summary>
    private static SceneObject[] Three(Func<SceneObject> picture) => Ui.Repeat(3, _ => picture());

    private static SceneObject Picture(string path) => Ui.Picture(Content.RequireSprite($"Art/{path}"), 150, PictureSize);

    private static SceneObject Item(string id) => Picture($"Items/{id}");

    /// <summary>
    /// Widens the picture from the usual 150 units to a square of 190.
    /// </summary>
    private static SceneObject Unit(string name) => Picture($"Units/{name}").Wide(PictureSize);

    /// <summary>
    /// The ring comes first so that the unit is drawn over it. Stretch flattens the circle to 160
    /// by 54, which makes it look like a cell seen at a slant.
    /// </summary>
    private static SceneObject OnCell(string unit) => Ui.Box(180, PictureSize,
        Ui.Picture(Ui.Art("circle"), 160, 54, ImageFit.Stretch).Tinted(Palette.Blue).Pin(Align.Bottom),
        Unit(unit));

    private static SceneObject Arrow() => Ui.Icon(Glyph.Right, 70).Tinted(Palette.Gold);

    private static SceneObject Plus() => Ui.Icon(Glyph.Plus, 56).Tinted(Palette.Gold);
}
