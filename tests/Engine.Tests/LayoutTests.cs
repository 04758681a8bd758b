/*
 * Checks where interface nodes end up on a screen of 1000 by 500 whose y axis points up. The tests
 * hang nodes under Layer, change a rectangle, a component or the screen, and compare the result in
 * screen units, often without a Step in between, so a change has to show as soon as a rectangle is
 * read. The last two tests paint frames as well, to look at pixels and at the cost of an idle
 * frame.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void AnchorsFollowTheScreenThroughTheScaler()
    {
        // 1000 / 2000 gives a scale of 0.5, so the corner's right and top edges lie 10 and 20 in
        // from the screen's, at 990 and 480. At 2000 by 2000 the width alone decides and the scale
        // is 1.
        Layer.Add(new LayerScaler { ReferenceSize = new Vector2(2000, 1000) });
        var corner = Layer.Add(Node(new UiRect
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            Pivot = Vector2.One,
            Size = new Vector2(200, 100),
            AnchoredPosition = new Vector2(-20, -40),
        }));
        Assert.Equal(new Rect(890, 430, 100, 50), OnScreen(corner));

        Screen.Resize(2000, 2000);
        Assert.Equal(new Rect(1780, 1860, 200, 100), OnScreen(corner));
    }

    [Fact]
    public void AMoveOfTheObjectSurvivesLaterLayouts()
    {
        var box = Layer.Add(Box(100, 100));
        Step();
        // The layout of the Step above has already placed the box. Later layouts must take the new
        // position over as an offset from the centre anchor, 50 - 500 and 50 - 250, instead of
        // putting the box back.
        box.Position = new Vector3(50, 50, 0);
        box.Require<UiRect>().Size = new Vector2(20, 20);

        Assert.Equal(new Rect(40, 40, 20, 20), OnScreen(box));
        Assert.Equal(new Vector2(-450, -200), box.Require<UiRect>().AnchoredPosition);
    }

    [Fact]
    public void AStackFitsItsChildrenSharesSpareRoomAndFollowsTheHierarchy()
    {
        var layout = new StackLayout { Spacing = 10, Padding = 20 };
        var row = Layer.Add(Node(new UiRect { Size = new Vector2(400, 0), FitHeight = true }, layout));
        var (first, stretched, last) = (row.Add(Box(100, 60)), row.Add(Node(UiRect.Stretched())), row.Add(Box(50, 20)));
        // The height is the tallest child plus padding, 60 + 2 * 20. Of the 360 units inside the
        // padding, the stretched child gets what two fixed widths and two gaps leave: 360 - 100 -
        // 50 - 20 = 190.
        Assert.Equal(new Rect(300, 200, 400, 100), OnScreen(row));
        Assert.Equal([new(320, 220, 100, 60), new(430, 220, 190, 60)], new[] { first, stretched }.Select(OnScreen));

        first.Active = false;
        last.MoveToFirst();
        // An inactive child gives up its width and its gap, so 360 - 50 - 10 = 300 is left, and
        // the row shrinks to a height of 60.
        Assert.Equal([new(320, 240, 50, 20), new(380, 240, 300, 20)], new[] { last, stretched }.Select(OnScreen));
    }

    [Fact]
    public void AGridWrapsAtItsWidthAndAnAspectFitterKeepsItsShape()
    {
        var layout = new GridLayout { CellSize = new Vector2(100, 50), Spacing = 10, Align = Align.TopLeft };
        var grid = Layer.Add(Node(new UiRect { Size = new Vector2(220, 0), FitHeight = true }, layout));
        var cells = Enumerable.Range(0, 3).Select(_ => grid.Add(Box(1, 1))).ToList();
        var picture = cells[2].Add(Box(1, 1, new AspectFitter { Ratio = 1 }));

        // Two cells and a gap take 210 of 220, so the third wraps. Cells override the boxes' own
        // size of 1, and the square picture is limited by the cell height of 50 and centred in it.
        Assert.Equal([new(390, 255, 100, 50), new(500, 255, 100, 50), new(390, 195, 100, 50)], cells.Select(OnScreen));
        Assert.Equal(new Rect(415, 195, 50, 50), OnScreen(picture));
    }

    [Theory]
    [InlineData("one", true, 1)]
    [InlineData("one two three four", true, 2)]
    [InlineData("a<br>b\nc", true, 3)]
    [InlineData("<color=#ff000080><b>one</b></color>", true, 1)]
    [InlineData("<size=40>a</size>", true, 2)]
    [InlineData("a<br>b", false, 1)]
    [InlineData("Unbreakablewordunbreakable", true, 3)]
    public void WrappedTextAsksForTheHeightOfItsLines(string text, bool markup, int lines)
    {
        var label = new Label { FontSize = 20, Wrap = true, Markup = markup };
        Layer.Add(Node(new UiRect { Size = new Vector2(110, 0), FitHeight = true }, label));
        Step();
        // Set after a finished layout, so the new text itself has to cause another one. A line is
        // 25 high at size 20, and the single letter at size 40 counts as two.
        label.Text = text;
        Assert.Equal(lines * 25, label.UiRect.Height);
    }

    [Fact]
    public void TextShrinksIntoItsBoxAndTakesItsMarkedColor()
    {
        Layer.Add(Box(200, 100, new Label { Text = "<color=#00ff00>Far too long for this little box</color>", FontSize = 30 }));
        using var picture = FramePainter.TakePicture();
        var inked = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).ToList();

        Assert.NotEmpty(inked);
        // Pixels run row by row, so the index modulo the screen width of 1000 is x. The box spans
        // 400 to 600, with one pixel of slack on either side.
        Assert.All(inked, pixel => Assert.True(pixel.Index % 1000 is >= 399 and <= 601 && pixel.Item.Red == 0));
    }

    [Fact]
    public void AnIdleFrameNeitherLaysOutNorAllocates()
    {
        var column = Layer.Add(Node(new UiRect { FitWidth = true, FitHeight = true }, new StackLayout { Vertical = true }, new Mask()));
        column.Add(Box(300, 100, new Image { Sprite = Content.Sprite("Art/Ui/button_green") }, new Button(), new Label { Text = "Go" }));
        using var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        Player.Hover(column);
        StepAndPaint();

        // The first ten frames let caches and buffers fill, so the next ten must add neither a
        // layout pass nor a single byte.
        var before = (UiRect.PassCount, GC.GetAllocatedBytesForCurrentThread());
        StepAndPaint();
        var after = (UiRect.PassCount, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(before, after);

        void StepAndPaint()
        {
            for (var i = 0; i < 10; i++)
            {
                Step();
                FramePainter.Paint(canvas);
            }
        }
    }
}
