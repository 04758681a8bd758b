/*
 * Assembles the battle screen as one layer and hangs it in the battle's simulation. AddTo creates
 * a UIBattleChose first; the builders then store the parts they make in its fields through As(out
 * ...), while the round label goes to the battle's model and the card bar's corners to its states.
 * Synergies works the same way with a UIFactions of its own. Buttons for starting, going back,
 * pausing and speed begin switched off, so they show only once something switches them on.
 */
using BattleSystem.Hud;
using Common.UI.Layouts;
using Templates.Battle;
using Templates.Hud;

namespace Templates.BattleHud;

/// <summary>What stands around the battlefield. It keeps to the edges, and fits a phone's 1920 x 1080 units too.</summary>
public static class BattleDisplay
{
    /// <summary>
    /// CardBarTemplate uses it too, for the hero count at 32 + 16 = 48 units from the left.
    /// </summary>
    public const float Margin = 32;

    /// <summary>
    /// The common height of the speed and pause boxes, which keeps them level in their row.
    /// </summary>
    private const float ButtonSize = 116;

    /// <summary>Builds the display into the battle's scene, with which it comes and goes.</summary>
    public static SceneObject AddTo(BattleScene battle, bool withBattleList = false)
    {
        // This must exist before the tree is built, since the builders write into it and
        // BattleList reads inDebug at once.
        var screen = new UIBattleChose
        {
            inDebug = withBattleList,
            battleStart = Content.Sound("Sounds/battleStart"),
            battleWin = Content.Sound("Sounds/battleWin"),
            battleLose = Content.Sound("Sounds/battleLose"),
        };
        // The start button is pinned 212 + 20 = 232 units up, which clears the card bar.
        var display = Ui.Layer("Battle display", LayerOrder.BattleDisplay,
            Ui.Overlay(
                Synergies(),
                Ui.IconButton(Glyph.Back).Pin(Align.TopLeft, Margin, Margin).Off().As(out screen.back),
                RoundCounter(battle.Model).Pin(Align.Top, 0, 20).Off().As(out screen.rounds),
                Ui.Row(16, Speeds(screen), Pause(screen), Ui.IconButton(Glyph.Question).Off().As(out screen.helpButton))
                    .Pin(Align.TopRight, Margin, Margin),
                CardBarTemplate.Build(battle.States),
                StartButton(screen).Pin(Align.BottomRight, Margin, CardBarTemplate.Height + 20)).With(new SafeAreaLayout()),
            BattleToolTemplates.BattleList(screen),
            ResultTemplate.Build(screen),
            BattlePopupTemplates.Build());
        // The screen joins last, when its fields have been filled.
        return battle.Simulation.Add(display.With(screen).With(new NotifyControl()));
    }

    private static SceneObject StartButton(UIBattleChose screen) =>
        Ui.Button(Tone.Green, Ui.Icon(Glyph.Swords, 84), Ui.Title("UI/battle_start", 56).As(out screen.startCaption))
            .Tall(144).AtLeast(380, 0).With(Ui.Overlay().With(new Shine { Period = 3 })).Off().As(out screen.startBtn);

    /// <summary>
    /// The label starts blank and is handed to the model, not to the screen.
    /// </summary>
    private static SceneObject RoundCounter(SimulationGameModel model) =>
        Ui.Row(0, Ui.Title("", 46).As(out model.roundNumTxt)).Pad((48, 0)).Tall(84).On(Ui.Art("pill"));

    /// <summary>
    /// Each of these holds its place while its buttons are hidden, as the pause button is in a replay, so that nothing slides under
    /// the pointer.
    /// </summary>
    private static SceneObject Pause(UIBattleChose screen) => Ui.Box(ButtonSize, ButtonSize,
        Ui.IconButton(Glyph.Pause).Off().As(out screen.pauseBtn),
        Ui.IconButton(Glyph.Play, Tone.Green).With(Ui.Overlay().With(new Shine())).Off().As(out screen.unpauseBtn)).Named("Pause");

    /// <inheritdoc cref="Pause"/>
    private static SceneObject Speeds(UIBattleChose screen) => Ui.Box(190, ButtonSize,
        Speed(1).With(Ui.Overlay().With(new Shine()).With(new UnoShine())).As(out screen.x1spd),
        Speed(2).As(out screen.x2spd),
        Speed(3).As(out screen.x3spd),
        Speed(4).As(out screen.x4spd),
        Speed(5).As(out screen.x5spd));

    /// <summary>
    /// Speeds stacks all five in one box of this same size, so whichever is on takes the same
    /// place.
    /// </summary>
    private static SceneObject Speed(int times) =>
        Ui.Button(times == 1 ? Tone.Blue : Tone.Gold, Ui.Icon(Glyph.Speed, 64), Ui.Title("", 48).Showing($"{times}×"))
            .Pad(new Insets(0, 0, 0, 9)).Spaced(8).Sized(190, ButtonSize).Off();

    private static SceneObject Synergies()
    {
        const float top = 180;
        var panels = new UIFactions();
        return Ui.Overlay(
            Side(isLeft: true, out panels.factionHolder, out panels.perksHolder1, out panels.perkListPanelLeft).Pin(Align.TopLeft, 20, top),
            Side(isLeft: false, out panels.factionHolderE, out panels.perksHolder1E, out panels.perkListPanelRight)
                .Pin(Align.TopRight, 20, top)).Named("Synergies").With(panels);
    }

    /// <summary>
    /// Fills one side's three fields of UIFactions. The grid and the strip each start with a single
    /// hidden cell.
    /// </summary>
    private static SceneObject Side(bool isLeft, out SceneObject synergies, out SceneObject perkStrip, out PerkListPanel perks)
    {
        var edge = isLeft ? Align.TopLeft : Align.TopRight;
        return Ui.Column(16,
            Ui.Grid(2, 172, 84, 8, Synergy()).Named("FactionHolder").Aligned(edge).As(out synergies),
            Widgets.PerkList(isLeft, columns: 3).As(out perks),
            Ui.Row(8, Ui.Box(84, 84, Ui.Picture(84)).Clickable().Off()).As(out perkStrip)).Aligned(edge);
    }

    /// <summary>
    /// The text's left inset equals the picture's width, leaving 172 - 84 - 16 = 72 units for the
    /// text.
    /// </summary>
    private static SceneObject Synergy() =>
        Ui.Box(172, 84, Ui.Title("", 38).Fill(new Insets(84, 0, 16, 0)), Ui.Picture(84).Named("img").Pin(Align.Left))
            .On(Ui.Art("pill")).Clickable().With(new FadeGroup()).Off();
}
