namespace Templates.Menu;

/// <summary>What is shown on the board and in battle alike: the developer's button and log.</summary>
public static class CommonDisplay
{
    public static SceneObject Build(Game game)
    {
        var (develop, log) = (new DevelopButton(), new Log2Gui());
        return game.commonUI = Ui.Layer("Common display", LayerOrder.Common,
            Ui.Overlay(
                Ui.Shade(Palette.Night.WithAlpha(0.7f)),
                Ui.Paragraph(size: 30, align: Align.BottomLeft).As(out log.txt).Fill(40)).PassThrough().With(log).Off(),
            Ui.IconButton(Glyph.Warning, Tone.Dark, 84).Pin(Align.Left, 8, 0).As(out develop.developButton).With(develop));
    }
}
