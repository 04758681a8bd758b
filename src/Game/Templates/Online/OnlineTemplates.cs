/*
 * Builds the layer that carries the back-end client, the arena and PvE managers and the login,
 * along with their panels. One BackendClient is created first and shared by the managers and the
 * login. The team rules are parsed once and kept until a runtime reset; ReadAhead can start that
 * work early, and Build uses the result. The panel methods write their controls straight into the
 * manager passed to them.
 */
using Backend;
using Common.UI.Layouts;
using Templates.Hud;

namespace Templates.Online;

/// <summary>The line to the back end, the account, and the managers of the runs with their panels.</summary>
public static class OnlineTemplates
{
    private const float PlateWidth = 400;

    /// <summary>
    /// Looked up again on each access, and a missing text becomes an empty string, so callers never
    /// get null.
    /// </summary>
    internal static string Names => Content.Text("Online/Names") ?? "";

    private static string Opponents => Content.Text("Online/Opponents") ?? "";

    /// <summary>Read once, and on whichever thread asks first: every check of a team uses them.</summary>
    public static TeamRules Rules => rules.Value;

    /// <summary>
    /// Lazy lets one thread read while others that ask meanwhile wait for the same result.
    /// </summary>
    private static Lazy<TeamRules> rules = ReadRules();

    /// <summary>
    /// A reset swaps in a new Lazy, so the next access reads the rules again. A client that has
    /// already been built keeps the rules object it was given.
    /// </summary>
    static OnlineTemplates() => Runtime.OnReset(() => rules = ReadRules());

    private static Lazy<TeamRules> ReadRules() => new(() => TeamRules.Read(Content.Text("Online/TeamRules") ?? ""));

    /// <summary>Begins reading, on other threads, the rules and the built-in opponents, which the first frame would wait for.</summary>
    public static void ReadAhead()
    {
        // The task is not awaited. If Rules is needed before it ends, the caller waits; if reading
        // fails, Lazy keeps the exception and throws it again on that later access.
        Task.Run(() => Rules);
        BackEndOffline.ReadAhead(Opponents);
    }

    /// <summary>
    /// Reading Rules here waits for any reading still under way. The opponents' text is passed on
    /// from db.pool, so client and arena manager use the same one. The two run panels share one
    /// position and both start switched off.
    /// </summary>
    public static SceneObject Build()
    {
        var db = new BackendClient { pool = Opponents, rules = Rules };
        var arena = new ArenaManager { db = db, rndNamesTxt = Names, rndBattlesTxt = db.pool };
        var pve = new APveManager { db = db };
        var panels = Ui.Overlay(
            ArenaPanel(arena).Pin(Align.TopRight, 32, 300).Off().As(out arena.uiBlock),
            PvePanel(pve).Pin(Align.TopRight, 32, 300).Off().As(out pve.uiBlock),
            Versus(arena).Pin(Align.Top, 0, 24).Off()).With(new SafeAreaLayout());
        return Ui.Layer("Online", LayerOrder.Runs, panels).With(db).With(arena).With(pve).With(new FLogin { db = db });
    }

    /// <summary>
    /// The cheat setting is checked once, when the panel is built, and hides only the inner column;
    /// uiBlock is the outer one, so showing it does not reveal the buttons. They are created either
    /// way, which keeps the manager's fields filled.
    /// </summary>
    private static SceneObject ArenaPanel(ArenaManager arena) => Ui.Column(8,
        Ui.Column(8,
            Ui.Title("", 30).Tinted(Palette.Mist).As(out arena.stageTxt),
            DeveloperButton("Arena mode").As(out arena.arenaBtn),
            DeveloperButton("Restart").As(out arena.resetBtn),
            DeveloperButton("Gather teams").As(out arena.GetDataBtn),
            DeveloperButton("Statistics").As(out arena.CreateStatBtn),
            DeveloperButton("Delete old teams").As(out arena.DeleteOldBtn),
            DeveloperButton("Send save").As(out arena.SendSaveBtn),
            DeveloperButton("Load dump").As(out arena.LoadSaveBtn),
            DeveloperButton("Auto battles").As(out arena.AutoBtlBtn)).Shown(AppSettings.Cheats.IsOn));

    private static SceneObject PvePanel(APveManager pve) =>
        Ui.Column(0, DeveloperButton("Upload teams").As(out pve.savePveBattles).Shown(AppSettings.Cheats.IsOn));

    /// <summary>
    /// The caption is shown as it stands rather than looked up as a text term.
    /// </summary>
    private static SceneObject DeveloperButton(string caption) => Ui.Card(Ui.Title("", 30).Showing(caption)).Pad(12).Wide(300).Clickable();

    /// <summary>
    /// The plates are placed from the title's edges. Moving the first 150 units in from the right
    /// edge of a title 150 wide puts its right side at the title's left edge, so player1 stands
    /// left of the caption and player2 right.
    /// </summary>
    private static SceneObject Versus(ArenaManager arena)
    {
        const float width = 150;
        return Ui.Title("UI/versus", 72).Tinted(Palette.Gold).Sized(width, 124).As(out arena.versusTxt).With(
            Plate(out arena.player1).Pin(Align.Right, width, 0),
            Plate(out arena.player2).Pin(Align.Left, width, 0));
    }

    private static SceneObject Plate(out PlayerNamePanel plate) => Ui.Card(Widgets.NamePlate(PlateWidth).As(out plate)).Pad(14).PassThrough();
}
