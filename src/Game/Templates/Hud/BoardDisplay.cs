/*
 * Builds the layer around the board and fills a new MergeUI with its widgets. Build publishes that
 * component as game.mergeUI first, then lays out the edges, and the widgets store themselves in
 * its fields through As and Into. Tools and Zoom fill in the lower corners of the same component.
 * Build has to run before CommonDisplay.Build, which writes the hint panel into game.mergeUI.
 */
using Common.UI.Layouts;
using Templates.Online;

namespace Templates.Hud;

/// <summary>What stands around the board. It keeps to the edges, and fits a phone's 1920 x 1080 units too.</summary>
public static class BoardDisplay
{
    private const float Margin = 32;

    /// <summary>
    /// The component joins the layer last, when the layout has already filled its fields. The arena
    /// and PvE bars are pinned to the same spot, so showing both would overlap them.
    /// </summary>
    public static SceneObject Build(Game game)
    {
        var display = game.mergeUI = new MergeUI();
        return Ui.Layer("Board display", LayerOrder.BoardDisplay, Ui.Overlay(
            Ui.Row(40, Ui.IconButton(Glyph.Back).As(out display.backButton), Widgets.Purse().As(out display.goldValue))
                .Pin(Align.TopLeft, Margin, Margin),
            Widgets.PerkList(isLeft: true).Pin(Align.TopLeft, Margin, 180).As(out display.perkListPanelLeft),
            Ui.Row(16,
                Ui.IconButton(Glyph.Book).As(out display.journalButton),
                Ui.IconButton(Glyph.Question).As(out display.helpButton),
                Ui.IconButton(Glyph.Gear).As(out display.optionsButton)).Pin(Align.TopRight, Margin, Margin),
            Ui.Button("UI/wishlist_button", Tone.Gold).Pin(Align.TopRight, Margin, 180).Off().As(out display.wishlistButton),
            Tools(display).Pin(Align.BottomLeft, 12, 20),
            Zoom(display).Pin(Align.BottomRight, 12, 20),
            RunBarTemplate.Arena().Pin(Align.Top, 20, 24).As(out display.arenaUI),
            RunBarTemplate.Pve().Pin(Align.Top, 20, 24).As(out display.pveUI),
            ItemWindowTemplate.Wide().Pin(Align.Bottom, 0, 24).As(out display.mergeItemInfo)).With(new SafeAreaLayout()))
            .With(display);
    }

    /// <summary>
    /// The two merge buttons share one box: the plain one shows at first and the green one starts
    /// off, so a switch has to change both.
    /// </summary>
    private static SceneObject Tools(MergeUI display) => Ui.Column(14,
        Captioned("UI/auto_merge_button",
            Ui.IconButton(Glyph.Merge).With(Ui.Overlay().With(new Shine()).With(new AutoMergeButtonShine()))
                .As(out display.autoMergeButtonOff),
            Ui.IconButton(Glyph.Merge, Tone.Green).With(Ui.Icon(Glyph.Check, 56).Pin(Align.TopRight, -16, -16)).Off()
                .As(out display.autoMergeButtonOn)),
        Captioned("UI/sort_button", Ui.IconButton(Glyph.Sort).As(out display.sortButton)));

    private static SceneObject Zoom(MergeUI display)
    {
        // The order here is the order in zoomButtons, and index 0, ZoomOut, is the one that shows
        // at first.
        Glyph[] levels = [Glyph.ZoomOut, Glyph.Zoom, Glyph.ZoomIn];
        return Captioned("UI/zoom_button",
            Ui.Repeat(levels.Length, level => Ui.IconButton(levels[level]).Into(display.zoomButtons).Shown(level == 0)));
    }

    /// <summary>A place for buttons of which one shows at a time, with a word on what they do.</summary>
    private static SceneObject Captioned(string term, params SceneObject[] buttons) =>
        Ui.Column(0, Ui.Box(116, 116, buttons), Ui.Title(term, 30).Wide(190));
}
