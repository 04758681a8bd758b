/*
 * Builds the layer that lies above the board's and the battle's displays but below the main menu.
 * Build needs game.mergeUI to exist already, because the hint is stored there, while the layer
 * itself becomes game.commonUI. The log's overlay starts hidden.
 */
using Common.UI.Layouts;

namespace Templates.Menu;

/// <summary>What is shown on the board and in battle alike: the hint, and the developer's button and log.</summary>
public static class CommonDisplay
{
    public static SceneObject Build(Game game)
    {
        var (develop, log) = (new DevelopButton(), new Log2Gui());
        return game.commonUI = Ui.Layer("Common display", LayerOrder.Common,
            Ui.Overlay(Hint().Pin(Align.Top, 20, 32).As(out game.mergeUI.hintPanel)).With(new SafeAreaLayout()),
            Ui.Overlay(
                Ui.Shade(Palette.Night.WithAlpha(0.7f)),
                Ui.Paragraph(size: 30, align: Align.BottomLeft).As(out log.txt).Fill(40)).PassThrough().With(log).Off(),
            Ui.IconButton(Glyph.Warning, Tone.Dark, 84).Pin(Align.Left, 8, 0).As(out develop.developButton).With(develop));
    }

    /// <summary>
    /// HintPanel sits on the outer column and hides only the inner one, so the component's own
    /// object stays on while the hint is off.
    /// </summary>
    private static SceneObject Hint()
    {
        var hint = new HintPanel();
        var line = Ui.Parchment(Ui.Icon(Glyph.Hand, 84), Ui.Paragraph("", 38, Align.Left).With(hint.hintText = new LocalizedLabel()))
            .Horizontal().Spaced(20).Pad((30, 22)).Wide(940).Clickable(0).As(out hint.button).As(out hint.hintBlinkTransform);
        return Ui.Column(0, Ui.Column(0, line).Off().As(out hint.hintTransform).As(out hint.hintCanvasGroup)).Named("Hint").With(hint);
    }
}
