/*
 * Builds the screen for choosing a people and the window for choosing an avatar and a name. The
 * race cards are generated from Peoples, and each adds its button and selection frame to lists on
 * the screen object, so the order of Peoples is also the order of those lists. The avatar window
 * instead gets one prototype tile and the container it sits in. Both builders store the remaining
 * controls in fields and bind no clicks.
 */
namespace Templates.Menu;

/// <summary>Where the player says who they are: their people in the campaign, their face and name in the arena.</summary>
public static class ProfileTemplates
{
    /// <summary>
    /// Limits what can be typed into the name field. The constant is private, so a length check
    /// elsewhere cannot refer to it.
    /// </summary>
    private const int MaxNameLength = 20;

    /// <summary>Each people on offer, in the order of its card, with the heroes that its card shows.</summary>
    public static IReadOnlyList<(string Race, string[] Heroes)> Peoples { get; } =
    [
        ("orcs", ["berserker1", "warcryer1", "overlord1"]),
        ("elves", ["bladedancer1", "sentinel1", "spellsinger1"]),
        ("humans", ["warlord1", "gunner1", "sorcerer1"]),
    ];

    public static void Register()
    {
        Content.RegisterTemplate("UI/RaceSelectScreen", Races);
        Content.RegisterTemplate("UI/AvatarSelectScreen", Avatars);
    }

    /// <summary>
    /// The screen must exist before the cards, since each Race call adds to its lists. Index 0 is
    /// orcs, 1 elves and 2 humans in both lists; inserting a people in the middle shifts those
    /// after it.
    /// </summary>
    private static SceneObject Races()
    {
        var screen = new RaceSelectScreen();
        var choices = Ui.Column(22,
        [
            Ui.Ribbon("UI/race_title"),
            .. Peoples.Select(people => Race(screen, people.Race, people.Heroes)),
            Ui.Row(30,
                Ui.Button("UI/race_back", Tone.Blue, Glyph.Back).Wide(380).As(out screen.selectRaceBackButton),
                Ui.Button("UI/race_confirm", Tone.Green, Glyph.Check).Wide(480).As(out screen.selectRaceConfirmButton)),
        ]);
        return Ui.Overlay(
            Ui.Shade(Color.Clear),
            MenuTemplates.Panorama(MainMenuScreen.FirstBackground).As(out screen.selectRaceImage),
            choices.Wide(1100).Pin(Align.Right, 70, 0)).With(screen);
    }

    /// <summary>
    /// The negative spacing overlaps the portraits: three of 200 units take 3 * 200 - 2 * 70 = 460.
    /// The race id also forms the text keys, so "orcs" needs UI/race_orcs and UI/race_orcs_desc.
    /// </summary>
    private static SceneObject Race(RaceSelectScreen screen, string race, string[] heroes) => Ui.Card(
        Ui.Row(-70, [.. heroes.Select(hero => Ui.Picture(Content.Sprite($"Art/Units/{hero}"), 200, 200))]),
        Ui.Column(4,
            Ui.Title($"UI/race_{race}").Aligned(Align.Left).FillWidth(),
            Ui.Paragraph($"UI/race_{race}_desc", 32, Align.Left)),
        Ui.Skin("selection", -8).Into(screen.selectRaceSelections))
        .Horizontal().Spaced(20).Clickable(0.02f).Into(screen.selectRaceButtons);

    private static SceneObject Avatars()
    {
        // Negative offsets push the rank image past the corner of the avatar's frame instead of
        // setting it inside.
        var window = new AvatarSelectScreen();
        var profile = Ui.Column(24,
            Ui.IconFrame(440, 1,
                Ui.Picture(380).As(out window.avatarImage),
                Ui.Picture(150).Pin(Align.BottomRight, -24, -16).As(out window.rankImage)),
            Ui.TextField("UI/avatar_name", MaxNameLength).As(out window.nameInput),
            Ui.Paragraph("UI/avatar_rule", 32).Tinted(Palette.Mist));
        // Six tiles take 6 * 150 + 5 * 14 = 970 units. The padding of 8 leaves room for the
        // selection frame, which reaches 8 units beyond a tile, at the edges of the scrolled list.
        var tiles = Ui.Grid(6, 150, 150, 14, Avatar(out window.avatarPrototype)).Pad(8).As(out window.itemsContainer);
        return Ui.Window(window, "UI/avatar_title", 1760,
            Ui.Row(36, profile.Wide(540), Ui.Inset(Ui.ScrollList(730, tiles))),
            Ui.Row(40,
                Ui.Button("UI/avatar_cancel").Wide(400).As(out window.cancelButton),
                Ui.Button("UI/avatar_confirm", Tone.Green).Wide(400).As(out window.confirmButton)));
    }

    /// <summary>
    /// Hands out the view rather than the scene object, so the window's prototype field gives
    /// direct access to the picture, frame and button. The view has to be created first because the
    /// layout writes into its fields.
    /// </summary>
    private static SceneObject Avatar(out AvatarItemView view)
    {
        view = new AvatarItemView();
        return Ui.IconFrame(150, 0, Ui.Picture(126).As(out view.avatarImage), Ui.Skin("selection", -8).As(out view.selection))
            .Clickable().As(out view.button).With(view);
    }
}
