using SkiaSharp;

namespace Engine.Tests;

public sealed class DrawingTests : SceneTest
{
    private const string RedAndBlue = """<path d="M0 0h50v100H0z" fill="red"/><path d="M50 0h50v100H50z" fill="blue"/>""";

    private static readonly Vector2 Centre = new(100, 100);

    private readonly Camera camera = new() { Size = 1 };

    public DrawingTests()
    {
        Screen.Resize(200, 200);
        Scene.Add(new SceneObject("Camera") { camera });
    }

    [Fact]
    public void OrderComesBeforeDepthAndDepthBeforeTheHierarchy()
    {
        var red = Square(Color.Red);
        var blue = Square(Color.Blue);
        Assert.Equal(SKColors.Blue, ColorAt(Centre));

        red.Owner.At(0, -0.1f);
        camera.LowerInFront = true;
        Assert.Equal(SKColors.Red, ColorAt(Centre));

        blue.Owner.At(0, 0, -1);
        Assert.Equal(SKColors.Blue, ColorAt(Centre));

        (red.SortingOrder, blue.SortingOrder) = (int.MaxValue, int.MinValue);
        Assert.Equal(SKColors.Red, ColorAt(Centre));
    }

    [Fact]
    public void AGroupSortsAsOneThingAndCopiesKeepTheirOwnMembers()
    {
        var group = Scene.Add(new SceneObject { new SortingGroup { SortingOrder = -1 } });
        Square(Color.Red, order: 100).Owner.SetParent(group);
        Square(Color.Green, order: 50).Owner.SetParent(group);
        Square(Color.Blue);
        Assert.Equal(SKColors.Blue, ColorAt(Centre));

        group.Copy().Require<SortingGroup>().SortingOrder = 1;
        Assert.Equal(SKColors.Red, ColorAt(Centre));
    }

    [Theory]
    [InlineData(true, -1, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, -1, true)]
    public void OnlyACamerasLayerCanLieBehindSprites(bool inCamera, int order, bool onTop)
    {
        Square(Color.Red);
        FramePainter.Add(new BlueLayer(inCamera ? camera : null, order));
        Assert.Equal(onTop ? SKColors.Blue : SKColors.Red, ColorAt(Centre));
    }

    [Fact]
    public void ASpriteStandsOnItsPivotWhereTheCameraSaysAndFlipsAboutIt()
    {
        camera.Owner.At(3, 4, -10);
        camera.Size = 2;
        var renderer = Show(Svg(RedAndBlue, """data-pivot="0 100" """));
        renderer.Owner.At(3.5f, 4.5f);
        var inBlueHalf = camera.WorldToScreen(new Vector3(4.25f, 5.25f, 0));

        Assert.Equal(new Rect(3.5f, 4.5f, 1, 1), renderer.Bounds);
        Assert.Equal(new Vector3(4.25f, 5.25f, 0), camera.ScreenToWorld(inBlueHalf, 10));
        Assert.Equal(SKColors.Blue, ColorAt(inBlueHalf));

        renderer.FlipX = true;
        Assert.Equal(SKColors.Black, ColorAt(inBlueHalf));
        Assert.Equal(SKColors.Blue, ColorAt(camera.WorldToScreen(new Vector3(2.75f, 5.25f, 0))));
    }

    [Fact]
    public void EdgesStayCrispAfterAZoom()
    {
        Show(Svg(RedAndBlue));
        ColorAt(Centre);
        camera.Size = 0.1f;
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(new Vector2(97, 100)), ColorAt(new Vector2(102, 100))));
    }

    /// <summary>
    /// A frame shown as it happens waits for no bitmap: another thread makes it, and later frames show it. A change of screen's
    /// cover waits for the first frame that drew every picture at its size.
    /// </summary>
    [Fact]
    public void ALiveFrameShowsANewPictureWhenMadeAndTheOldSizeDuringAZoom()
    {
        Show(Svg(RedAndBlue));
        var (red, blue) = (new Vector2(97, 100), new Vector2(102, 100));
        Assert.Equal((SKColors.Black, false), (LiveColorAt(red), Sprite.LastFrameDrewAll));
        Assert.Equal(SKColors.Red, Eventually(() => LiveColorAt(red), SKColors.Red));
        Assert.True(Sprite.LastFrameDrewAll);

        camera.Size = 0.1f;
        var stretched = LiveColorAt(red);
        Assert.False(Sprite.LastFrameDrewAll);
        Assert.NotEqual(SKColors.Black, stretched);
        Assert.NotEqual(SKColors.Red, stretched);
        Assert.Equal((SKColors.Red, SKColors.Blue), (Eventually(() => LiveColorAt(red), SKColors.Red), LiveColorAt(blue)));
        Assert.True(Sprite.LastFrameDrewAll);
    }

    /// <summary>A posed unit whose rig is still to be read shows a few live frames late, and at once in a frame that may wait.</summary>
    [Fact]
    public void APosedPictureShowsOnceItsRigIsRead()
    {
        var red = new Vector2(97, 100);
        var live = Show(Svg($"""<g id="head">{RedAndBlue}</g>"""));
        live.Pose = new Pose();
        Assert.Equal(SKColors.Red, Eventually(() => LiveColorAt(red), SKColors.Red));

        live.Owner.Active = false;
        Show(Svg($"""<g id="head">{RedAndBlue}</g>""")).Pose = new Pose();
        Assert.Equal(SKColors.Red, ColorAt(red));
    }

    /// <summary>After a change of screen, a picture that the next frame does not draw gives up its bitmap; one that it draws keeps it.</summary>
    [Fact]
    public void AChangeOfScreenKeepsOnlyTheBitmapsThatTheNextFrameDraws()
    {
        var (left, staying) = (Show(Svg(RedAndBlue)), Show(Svg(RedAndBlue)));
        ColorAt(Centre);
        left.Owner.Active = false;
        Sprite.KeepOnlyBitmapsOfNextFrame();
        ColorAt(Centre);

        var red = new Vector2(97, 100);
        Assert.Equal(SKColors.Red, LiveColorAt(red));
        (left.Owner.Active, staying.Owner.Active) = (true, false);
        Assert.Equal(SKColors.Black, LiveColorAt(red));
        Assert.Equal(SKColors.Red, Eventually(() => LiveColorAt(red), SKColors.Red));
    }

    /// <summary>A picture this large is painted in bands: a band out of place or missing breaks the smooth shading.</summary>
    [Fact]
    public void ALargePictureIsPaintedWholeAndInPlace()
    {
        Screen.Resize(1200, 1200);
        camera.Size = 0.25f;
        Show(Svg("""<linearGradient id="g" x2="0" y2="1"><stop offset="0"/><stop offset="1" stop-color="#fff"/></linearGradient><path d="M0 0h100v100H0z" fill="url(#g)"/>"""));

        var shades = Enumerable.Range(0, 120).Select(row => (int)ColorAt(new Vector2(600, 1195 - row * 10)).Green).ToList();
        Assert.InRange(shades[0], 60, 68);
        Assert.InRange(shades[^1], 186, 194);
        Assert.All(shades.Zip(shades.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 3));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBordersAndAPortraitIsACrop()
    {
        var sprite = Svg(RedAndBlue, """data-slice="50 10 10 10" data-portrait="60 0 40 40" """);
        var renderer = Show(sprite);
        renderer.Size = new Vector2(2, 1);
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(new Vector2(45, 100)), ColorAt(new Vector2(55, 100))));

        renderer.Sprite = sprite.Portrait;
        Assert.Equal(SKColors.Blue, ColorAt(new Vector2(5, 100)));
    }

    [Fact]
    public void APictureOnceDrawnStillGivesItsRigToEveryCopy()
    {
        var sprite = Svg($"""<g id="head">{RedAndBlue}</g>""");
        using var bitmap = new SKBitmap(100, 100);
        using (var canvas = new SKCanvas(bitmap))
            sprite.DrawShapes(canvas, SKRect.Create(100, 100));

        Assert.Equal((SKColors.Red, SKColors.Blue), (bitmap.GetPixel(10, 50), bitmap.GetPixel(90, 50)));
        Assert.Equal([Bone.Head], sprite.WithPivot(Vector2.Zero).Rig.Select(piece => piece.Bone));
    }

    [Fact]
    public void ARigCutBeforeThePictureIsDrawnLeavesBothWhole()
    {
        var sprite = Svg($"""<g id="head">{RedAndBlue}</g>""");
        Assert.Equal([Bone.Head], sprite.Rig.Select(piece => piece.Bone));

        using var bitmap = new SKBitmap(100, 100);
        using (var canvas = new SKCanvas(bitmap))
            sprite.DrawShapes(canvas, SKRect.Create(100, 100));
        Assert.Equal((SKColors.Red, SKColors.Blue), (bitmap.GetPixel(10, 50), bitmap.GetPixel(90, 50)));
        Assert.Empty(Svg(RedAndBlue).Rig);
    }

    /// <summary>
    /// Each run of shapes that move together is one piece, whatever groups it lies in; shapes that definitions hold are not
    /// drawn, and groups left empty do not widen a piece.
    /// </summary>
    [Fact]
    public void APictureIsCutIntoItsRunsOfShapes()
    {
        static string Bar(int left) => $"""<rect x="{left}" y="45" width="10" height="10" fill="#f00"/>""";
        var sprite = Svg($"""
            <defs><clipPath id="clip"><circle cx="95" cy="5" r="5"/></clipPath></defs>
            {Bar(0)}
            <g id="body">{Bar(20)}<g transform="translate(20 0)">{Bar(20)}</g><g><defs/></g></g>
            <g id="head" clip-path="url(#clip)"><g/>{Bar(60)}</g>
            <g id="tail"/>
            {Bar(80)}
            """);

        // A piece's pivot is the picture's, so the left edge of what it shows lies that far from the picture's pivot at 50.
        var pieces = sprite.Rig.Select(piece => (piece.Bone, Left: 50 - piece.Sprite.Pivot.X, Right: 50 - piece.Sprite.Pivot.X + piece.Sprite.Size.X));
        Assert.Equal([(Bone.Root, -3, 13), (Bone.Body, 17, 53), (Bone.Head, 57, 73), (Bone.Root, 77, 93)], pieces);
    }

    /// <summary>
    /// A picture without moving parts is read straight from its text; it must come out as the same picture as one read through
    /// its tree, whatever the text holds, and a text that the picture library cannot read is read through the tree as before.
    /// </summary>
    [Theory]
    [InlineData("""<!-- a note --><rect x="10" y="10" width="50" height="50" fill="#0f0"/>""")]
    [InlineData("""<rect x="10" y="10" width="50" height="50" fill="&#x23;00f"/>""")]
    [InlineData("""
        <g   transform = "rotate(30 50 50)"  >
            <rect x="10" y="10" width="50" height="50" fill="#f0f" opacity="0.5"/>
        </g>
        """)]
    [InlineData("""<text x="10" y="50" xml:space="preserve" font-size="20">  a   b  </text>""")]
    [InlineData("""<path d="M10 10 L NaN 20 Q" fill="#f00" transform="scale(nonsense)"/><use href="#missing"/>""")]
    [InlineData("""<g><g><g><g><g><g><g><g><circle cx="50" cy="50" r="1e30" fill="url(#nowhere)"/></g></g></g></g></g></g></g></g>""")]
    [InlineData("""<unknown a="b"><rect width="100" height="100" fill="#123"/></unknown><style><![CDATA[rect { fill: red }]]></style>""")]
    [InlineData("""<linearGradient id="g" x2="-1e9"><stop offset="2" stop-color="#zzz"/></linearGradient><rect width="100" height="100" fill="url(#g)"/>""")]
    public void APictureReadStraightFromItsTextIsTheOneItsTreeGives(string shapes)
    {
        var text = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{shapes}</svg>""";
        var file = new SvgFile("test", text, "test");
        using var throughTheTree = file.Render(System.Xml.Linq.XElement.Parse(text));
        using var straight = new SvgFile("test", text, "test").RecordPicture();

        Assert.Equal(throughTheTree.CullRect, straight.CullRect);
        Assert.Equal(Painted(throughTheTree), Painted(straight));

        static byte[] Painted(SKPicture picture)
        {
            using var bitmap = new SKBitmap(100, 100);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.DrawPicture(picture);
            }

            return bitmap.Bytes;
        }
    }

    [Fact]
    public void ColoursMultiplyAndMaterialsChangeThePixels()
    {
        var renderer = Show(Svg("""<path d="M0 0h100v100H0z" fill="#ff0"/>"""));
        (renderer.Color, renderer.MaterialColor) = (new Color(0.4f, 1, 1), new Color(0.5f, 0, 1));
        Assert.Equal(new SKColor(51, 0, 0), ColorAt(Centre));

        renderer.Color = renderer.MaterialColor = Color.White;
        renderer.Material = SilhouetteMaterial.Flash();
        Assert.Equal(SKColors.White, ColorAt(Centre));

        var recolor = new RecolorMaterial();
        renderer.Material = recolor;
        Assert.Equal(SKColors.Yellow, ColorAt(Centre));
        recolor.ColorG = Color.Blue;
        Assert.Equal(SKColors.Magenta, ColorAt(Centre));
    }

    [Fact]
    public void WhatIsOffScreenIsNotDrawn()
    {
        Counter[] counters = [new(), new()];
        Scene.Add(new SceneObject { counters[0] }.At(1.4f, 0));
        Scene.Add(new SceneObject { counters[1] }.At(1.6f, 0));

        ColorAt(Centre);
        Assert.Equal([1, 0], counters.Select(counter => counter.Draws));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var group = Scene.Add(new SceneObject { new SortingGroup() });
        for (var i = 0; i < 40; i++)
        {
            var renderer = Show(Svg($"""<g id="body">{RedAndBlue}</g>"""));
            (renderer.Color, renderer.SortingOrder, renderer.Pose) = (new Color(i / 40f, 1, 1), -i, i % 2 == 0 ? new Pose() : null);
            renderer.Owner.SetParent(i % 3 == 0 ? group : null);
        }

        using var picture = FramePainter.TakePicture();
        using var canvas = new SKCanvas(picture);
        var before = GC.GetAllocatedBytesForCurrentThread();
        FramePainter.Paint(canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ShardsLieWhereTheyWereInThePicture()
    {
        var whole = Show(Svg(RedAndBlue, """data-pivot="50 100" """));
        var shards = whole.Owner.Add<SpriteFracture>().Shatter();
        whole.Color = Color.Clear;

        Assert.Equal(shards, whole.Owner.Children);
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(new Vector2(75, 195)), ColorAt(new Vector2(125, 104))));
    }

    [Fact]
    public void ParticlesComeAndGoWithoutUsingTheGamesRandomSource()
    {
        var emitter = new ParticleEmitter { Burst = 5, Rate = 21, Duration = 0.5f, Lifetime = 1 };
        Scene.Add(new SceneObject { emitter });
        Run(0.8f);
        Assert.Equal(15, emitter.Count);
        Run(0.8f);
        Assert.Equal(0, emitter.Count);
        Assert.Equal(new Random(1).NextSingle(), Rng.Value);
    }

    [Fact]
    public void ASmoothCurvePassesThroughItsKeysAndNeverBeyondThem()
    {
        var curve = Curve.Smooth((0, 0), (0.1f, 9), (0.9f, 10), (1, 2));
        Assert.Equal([0, 9, 10, 2], new[] { -1, 0.1f, 0.9f, 5 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 10));
    }

    [Fact]
    public void ASheetIsIndexedByTileIdAndAMalformedPictureIsNamed()
    {
        Content.Folder = DataFolder.Path;
        Directory.CreateDirectory(DataFolder.PathOf("Maps"));
        File.WriteAllText(DataFolder.PathOf("good.svg"), """<svg viewBox="0 0 4 4"/>""");
        File.WriteAllText(DataFolder.PathOf("bad.svg"), "<svg");
        File.WriteAllText(DataFolder.PathOf("badInside.svg"), """<svg viewBox="0 0 4 4"><g></svg>""");
        File.WriteAllText(DataFolder.PathOf("Maps/set.tsx"), """<tileset><tile id="2"><image source="../good.svg"/></tile></tileset>""");

        Assert.Equal([null, null, "good"], Content.Sheet("Maps/set")!.Select(sprite => sprite?.Name));
        Assert.Null(Content.Sprite("absent"));
        Assert.Null(Content.Sprite("bad"));
        Assert.Null(Content.Sprite("badInside"));
        ExpectError("bad.svg");
        ExpectError("badInside.svg");
    }

    [Fact]
    public void PicturesReadLaterWaitForTheirMomentUnlessAllAreAskedFor()
    {
        Content.Folder = DataFolder.Path;
        File.WriteAllText(DataFolder.PathOf("first.svg"), "<svg");
        File.WriteAllText(DataFolder.PathOf("later.svg"), "<svg");
        File.WriteAllText(DataFolder.PathOf("last.svg"), "<svg");
        var read = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Note(LogEntry entry) => read.Enqueue(entry.Text);
        Log.Message += Note;
        try
        {
            // A picture that cannot be read says so, which shows when the reader came to it.
            using (var reading = new ReadAhead(["first"], ["later"], new TaskCompletionSource().Task))
            {
                Assert.True(SpinWait.SpinUntil(() => read.Any(text => text.Contains("first.svg")), TimeSpan.FromSeconds(10)));
                Thread.Sleep(100);
                Assert.DoesNotContain(read, text => text.Contains("later.svg"));
                reading.Finish();
                Assert.Contains(read, text => text.Contains("later.svg"));
            }

            var over = new TaskCompletionSource();
            using (new ReadAhead([], ["last"], over.Task))
            {
                over.SetResult();
                Assert.True(SpinWait.SpinUntil(() => read.Any(text => text.Contains("last.svg")), TimeSpan.FromSeconds(10)));
            }
        }
        finally
        {
            Log.Message -= Note;
        }

        ExpectError("first.svg");
        ExpectError("later.svg");
        ExpectError("last.svg");
    }

    [Theory]
    [InlineData(0.25f, 0.75f, true)]
    [InlineData(0.75f, 0.75f, false)]
    [InlineData(0.25f, 0.25f, false)]
    [InlineData(-0.1f, 0.75f, false)]
    [InlineData(0.25f, 1.1f, false)]
    public void APictureCoversOnlyWhereItIsDrawn(float x, float y, bool covers)
    {
        // Painted in the top left quarter only; the shares count from the bottom left.
        var sprite = Svg("""<path d="M0 0h50v50H0z" fill="red"/>""");

        Assert.Equal(covers, sprite.Covers(new Vector2(x, y)));
    }

    [Fact]
    public void PicturesReadOnManyThreadsAtOnceLookAsReadOneAfterAnother()
    {
        var pictures = Enumerable.Range(0, 48).Select(PictureWithStyles).ToList();
        var alone = pictures.ConvertAll(text => Pixels(Sprite.FromSvg("alone", text)));

        var together = new byte[pictures.Count][];
        Parallel.For(0, pictures.Count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var sprite = Sprite.FromSvg("together", pictures[i]);
            _ = sprite.Rig;
            together[i] = Pixels(sprite);
        });

        Assert.All(pictures.Index(), picture => Assert.Equal(alone[picture.Index], together[picture.Index]));

        static string PictureWithStyles(int i) => $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <style>.c{i} {"{"} fill: #{i * 5 % 256:x2}40c0; stroke: black; stroke-width: {i % 5 + 1} {"}"}</style>
              <defs><linearGradient id="g{i}"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="#00f" stop-opacity="0.{i % 9 + 1}"/></linearGradient></defs>
              <g transform="rotate({i * 7} 50 50)"><path class="c{i}" d="M10 10h{i + 20}v60H10z"/><circle cx="60" cy="60" r="{i % 30 + 5}" fill="url(#g{i})"/></g>
            </svg>
            """;

        static byte[] Pixels(Sprite sprite)
        {
            using var bitmap = new SKBitmap(64, 64);
            using (var canvas = new SKCanvas(bitmap))
                sprite.Draw(canvas, SKRect.Create(64, 64), Color.White);
            return bitmap.GetPixelSpan().ToArray();
        }
    }

    private static SKColor LiveColorAt(Vector2 point)
    {
        using var picture = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(picture))
            FramePainter.Paint(canvas, realTime: true);
        return picture.GetPixel((int)point.X, Screen.Height - 1 - (int)point.Y);
    }

    /// <summary>Looks again and again for a few seconds, and gives what it saw last.</summary>
    private static SKColor Eventually(Func<SKColor> look, SKColor expected)
    {
        var seen = look();
        for (var attempt = 0; attempt < 500 && seen != expected; attempt++)
        {
            Thread.Sleep(10);
            seen = look();
        }

        return seen;
    }

    internal static Sprite Svg(string shapes, string attributes = "") =>
        Sprite.FromSvg("test", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" {attributes}>{shapes}</svg>""");

    private static SpriteRenderer Show(Sprite sprite) => SceneObject.Create("Sprite").Add(new SpriteRenderer { Sprite = sprite });

    private static SpriteRenderer Square(Color color, int order = 0) =>
        SceneObject.Create("Square").Add(new SpriteRenderer { Sprite = Sprite.White, Color = color, SortingOrder = order });

    private sealed record BlueLayer(Camera? Camera, int SortingOrder, float Depth = 0) : IScreenLayer
    {
        public void Draw(SKCanvas canvas) => canvas.DrawColor(SKColors.Blue);
    }

    private sealed class Counter : Renderer
    {
        public int Draws { get; private set; }

        public override Rect LocalBounds => Sprite.White.Bounds;

        protected override void Draw(SKCanvas canvas, Color tint) => Draws++;
    }
}
