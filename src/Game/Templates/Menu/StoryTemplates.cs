/*
 * Builds the full-screen story view and the journal in which story pictures can be looked at
 * again. The journal's controls belong to a JournalStoryTab, not to the JournalScreen around it:
 * Journal creates the tab, and Thumbnail and Page fill its fields. The full-screen picture panel
 * hangs on the window, outside the book, starts switched off and is reached through the tab.
 */
using CurrentGame.Story;

namespace Templates.Menu;

/// <summary>The story screen and the journal.</summary>
public static class StoryTemplates
{
    /// <summary>
    /// The 16f matters: 16 / 9 in whole numbers would give 1. At this ratio a picture 1240 wide is
    /// 697.5 high, hence the box of 698 in Page.
    /// </summary>
    private const float PictureRatio = 16f / 9;

    public static void Register()
    {
        Content.RegisterTemplate("UI/StoryScreenView", Story);
        Content.RegisterTemplate("UI/JournalScreen", Journal);
    }

    private static SceneObject Story()
    {
        var screen = new StoryScreenView();
        var words = Ui.Column(10,
            Ui.Paragraph(size: 38, align: Align.Left).As(out screen.text),
            Ui.Paragraph(size: 38, align: Align.Left).Bold().Tinted(Palette.Gold).As(out screen.textAdd));
        // The overlay holds the 16:9 shape while the picture covers it, so art of another shape is
        // cropped rather than distorted. The mask rounds the corners of whatever is shown.
        var picture = Ui.Overlay(Ui.Picture(null, 0, 0, ImageFit.Cover).Fill().As(out screen.image).As(out screen.imageContainer))
            .With(new AspectFitter { Ratio = PictureRatio }).With(new Mask { CornerRadius = 28 });
        // The click area is a button on the whole overlay, so a click outside the continue button
        // can also be noticed. Its feedback is off because the entire screen would otherwise
        // react.
        return Ui.Overlay(
            Ui.Shade(Palette.Night),
            Ui.Column(24,
                Ui.Box(0, 0, picture).FillWidth().FillHeight(),
                Ui.Bubble(words, Ui.Button("UI/story_continue", Tone.Green).As(out screen.button)).Horizontal().Spaced(40).Wide(1840))
                .Fill(30))
            .With(screen.clickArea = new Button { ShowsFeedback = false }).With(screen);
    }

    private static SceneObject Journal()
    {
        var tab = new JournalStoryTab();
        var thumbnails = Ui.Grid(2, 270, 152, 16, Thumbnail(out tab.storyItemPrototype)).Pad(8).As(out tab.itemsContainer);
        // The box stacks the empty note under the page. The note is not handed to the tab, so
        // hiding the page is what uncovers it. The height is the sum of Page's parts: 698 + 20 +
        // 340 = 1058.
        var book = Ui.Row(32,
            Ui.Inset(Ui.ScrollList(1010, thumbnails)).Wide(656),
            Ui.Box(1240, 1058, Ui.Paragraph("UI/journal_empty", 44).Tinted(Palette.Mist).Wide(900), Page(tab)));
        var fullscreen = Ui.Overlay(
            Ui.Shade(Palette.Night),
            Ui.Picture(0).Fill().As(out tab.fullscreenImage),
            Ui.CloseButton().Pin(Align.TopRight, 40, 40).As(out tab.fullscreenButtonClose));
        return Ui.Window(new JournalScreen(), "UI/journal_title", 2040, book.With(tab)).With(fullscreen.Off().As(out tab.fullscreenPanel));
    }

    /// <summary>
    /// The fitter is kept in the tab so that its ratio can be changed from the initial 16:9. The
    /// three buttons are children of the picture and move with it if its shape changes.
    /// </summary>
    private static SceneObject Page(JournalStoryTab tab)
    {
        var picture = Ui.Picture(0).Fill().As(out tab.image)
            .With(tab.aspectRatioFitter = new AspectFitter { Ratio = PictureRatio })
            .With(Ui.Row(14,
                Ui.IconButton(Glyph.Music, Tone.Green, 96).As(out tab.playButton),
                Ui.IconButton(Glyph.Stop, Tone.Blue, 96).As(out tab.stopButton),
                Ui.IconButton(Glyph.Fullscreen, Tone.Blue, 96).As(out tab.fullscreenButton)).Pin(Align.BottomRight, 20, 20));
        return Ui.Column(20,
            Ui.Box(1240, 698, picture).With(new Mask { CornerRadius = 24 }),
            Ui.Parchment(Ui.Paragraph(size: 36, align: Align.Left).As(out tab.text)).Tall(340)).As(out tab.imageContainer);
    }

    /// <summary>
    /// Only the picture is inside the mask: the selection frame reaches 8 units past the edge and
    /// would be cut off there. Lock and selection both start visible, so each item has to set them.
    /// </summary>
    private static SceneObject Thumbnail(out JournalStoryItemView view)
    {
        view = new JournalStoryItemView { atlas = new SpriteAtlas("StoryImages") };
        return Ui.Box(0, 0,
            Ui.Overlay(Ui.Picture(null, 0, 0, ImageFit.Cover).Fill().As(out view.icon)).With(new Mask { CornerRadius = 18 }),
            Ui.Icon(Glyph.Lock).As(out view.lockIcon),
            Ui.Skin("selection", -8).As(out view.selection)).Clickable().As(out view.button).With(view);
    }
}
