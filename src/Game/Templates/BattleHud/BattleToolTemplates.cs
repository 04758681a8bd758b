/*
 * Builds two tools: the panel that launches battles, whose parts go into the battle's
 * UIBattleChose, and the replay menu, which has its own layer and ReplayManager. Both lists start
 * with one sample element, hidden in the battle list and visible in the replay menu.
 */
using BattleSystem.Hud;
using BattleSystem.Replays;

namespace Templates.BattleHud;

/// <summary>The developers' lists of battles and of replays. They are not translated.</summary>
public static class BattleToolTemplates
{
    /// <summary>
    /// The panel is built even when inDebug is false, so the screen's fields are filled in ordinary
    /// battles too; the flag only decides whether it shows, and must be set beforehand.
    /// </summary>
    public static SceneObject BattleList(UIBattleChose screen) => Ui.Panel(
        Ui.ScrollList(640, Ui.Grid(4, 370, 84, 10, Launcher("").Off()).As(out screen.allTasks)),
        Ui.Row(20,
            Launcher("Test battle").As(out screen.btnTrg),
            Launcher("Card battle").With(new IntegrationTest()),
            Launcher("Restart").Off().As(out screen.restart),
            Launcher("Placing").Off().As(out screen.placingBattle),
            Launcher("Random battle").Off().As(out screen.rndBattle),
            Ui.Text().Showing("Loading").Off().As(out screen.loading)))
        .Named("Battle list").Wide(1660).Shown(screen.inDebug).As(out screen.listPanel);

    /// <summary>A root of its own, because the list also opens over the board.</summary>
    public static SceneObject Replays()
    {
        var replays = new ReplayManager();
        var menu = Ui.Panel(
            Ui.Title().Showing("Replays"),
            Ui.ScrollList(700, Ui.Column(10, Entry()).As(out replays.content)),
            Ui.CloseButton().OnClick(replays.ClickOpen)).Wide(1700);
        // Only the menu is switched off; the layer that carries the manager stays on.
        return Ui.Layer("Replays", LayerOrder.Replays, menu.Off().As(out replays.menu)).With(replays);
    }

    /// <summary>
    /// The term is empty and the caption is passed to Showing as literal text.
    /// </summary>
    private static SceneObject Launcher(string caption) =>
        Ui.Button("", Tone.Dark).Tall(84).Lettered(label => label.FontSize = 32).Showing(caption);

    private static SceneObject Entry()
    {
        var entry = new UnoReplay();
        return Ui.Card(
            Ui.Text("", 32).Showing("No earlier battle").Aligned(Align.Left).Wide(700).As(out entry.batlName),
            Ui.TextField(maxLength: 80).As(out entry.comment),
            Ui.IconButton(Glyph.Play, Tone.Green, 100).As(out entry.playBtn),
            Ui.IconButton(Glyph.Mail, Tone.Blue, 100).As(out entry.sendServBtn)).Horizontal().With(entry);
    }
}
