/*
 * Builds a bubble with the player's plate, lives, wins and rank, whose out arguments fill the
 * fields of the ArenaUI that is then attached to it. Both public methods return it switched off,
 * so it stays hidden until something turns it on.
 */
using Templates.Hud;

namespace Templates.Online;

/// <summary>The bars that stand above the board during a run.</summary>
public static class RunBarTemplate
{
    public static SceneObject Arena() => Bar(new ArenaUI()).Named("Arena bar");

    public static SceneObject Pve()
    {
        var bar = new ArenaUI();
        var widget = Bar(bar).Named("PvE bar");
        // Bar has to run first, since it assigns the containers. Lives are left as built.
        bar.ShowPlayer(false);
        bar.ShowWins(false);
        bar.ShowRank(false);
        return widget;
    }

    private static SceneObject Bar(ArenaUI bar) => Ui.Bubble(
        Widgets.NamePlate(340).As(out bar.playerNamePanel).Clickable().As(out bar.playerButton).As(out bar.playerContainer),
        Ui.Column(2,
            Count(Glyph.Heart, out bar.livesTxt).As(out bar.livesContainer),
            Count(Glyph.Trophy, out bar.winsTxt).As(out bar.winsContainer)).Aligned(Align.Left),
        Ui.Row(8, Ui.Picture(100).As(out bar.rankIcon), Ui.Title("", 36).As(out bar.rankTxt)).As(out bar.rankContainer))
        .Horizontal().Spaced(28).Pad((32, 20)).As(out bar.canvasGroup).With(bar).Off();

    private static SceneObject Count(Glyph glyph, out Label text) => Ui.Row(12, Ui.Icon(glyph, 50), Ui.Text("", 36).As(out text));
}
