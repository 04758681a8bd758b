/*
 * Compares whole painted frames to check that the board's kept picture is reused while it is still
 * and never shows an outdated board. BehindTheOptions opens the options window and paints once so
 * that a picture is kept, Change alters one thing, and Live paints without the kept picture for
 * comparison. FramePainter.ViewsWereKept tells about the latest painting, so it has to be read
 * before the next one.
 */
using SkiaSharp;

namespace GameTests.Display;

/// <summary>Behind a window, the board is shown from one kept picture while nothing on it changes.</summary>
public sealed class CoveredBoardTests : DisplayTest
{
    /// <summary>
    /// Each name must have a case in Change and also completes the failure message. A name without
    /// a case changes nothing, and the test then fails on two equal frames.
    /// </summary>
    public static TheoryData<string> Changes => ["moved", "tinted", "faded", "redrawn", "hidden", "added", "looked around"];

    /// <summary>Whether the change is painted into the kept picture or on the screen, the frame is the one painted without it.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBehindAWindowShowsInTheNextFrame(string change)
    {
        var coin = BehindTheOptions();
        using var kept = Painted();
        Assert.True(FramePainter.ViewsWereKept);

        Change(change, coin);
        using var changed = Painted();
        Assert.False(Same(kept, changed), $"Nothing changed on screen when the coin was {change}.");
        // Nothing changes between these two paintings, so the second must come from the kept
        // picture and still include the change.
        using var still = Painted();
        Assert.True(FramePainter.ViewsWereKept);
        using var live = Live();
        Assert.True(Same(changed, still) && Same(still, live));
    }

    [Fact]
    public void WhatMovesByItselfIsPaintedEveryFrame()
    {
        var coin = BehindTheOptions();
        var sparks = new ParticleEmitter { Rate = 30, Lifetime = 1, Speed = 2 };
        coin.Owner.Add(new SceneObject("Sparks") { sparks });
        for (var frame = 0; frame < 3; frame++)
        {
            // Moves the sparks on, so a picture kept from the frame before would be out of date.
            Step();
            Painted().Dispose();
            Assert.False(FramePainter.ViewsWereKept);
        }

        Game.UIManager.HideElement("OptionsWindow");
        Assert.False(FramePainter.WorldCovered);
    }

    /// <summary>A coin beside the options window, under its shade, once the board has been still for a frame.</summary>
    private MergeItemView BehindTheOptions()
    {
        StartOnBoard();
        var coin = Place("Gold_0");
        var camera = Camera.Main!;
        // Moves the camera right of the coin by 0.4 of the view's width. In a view 10 wide the
        // coin then lies 4 left of the middle, 1 from the edge, clear of the window. The camera
        // keeps its own depth.
        camera.Owner.Position = (coin.Owner.Position.Xy() + new Vector2(0.4f * camera.View.Width, 0)).WithZ(camera.Owner.Position.Z);
        Hud.optionsButton.Clicked.Raise();
        Run(Moment);
        Assert.True(FramePainter.WorldCovered);
        // This painting makes the picture that later ones reuse; its own bitmap is not needed.
        Painted().Dispose();
        return coin;
    }

    private static void Change(string change, MergeItemView coin)
    {
        var renderer = coin.spriteRenderer;
        switch (change)
        {
            case "moved":
                coin.dragObject.LocalPosition += new Vector3(0.3f, 0, 0);
                break;
            case "tinted":
                renderer.Color = Color.Rgb(0xf2643f);
                break;
            case "faded":
                renderer.MaterialColor = renderer.MaterialColor.WithAlpha(0.3f);
                break;
            case "redrawn":
                renderer.Sprite = Content.Sprite("Art/Board/beam");
                break;
            case "hidden":
                coin.hideContainer.Active = false;
                break;
            case "added":
                Place("Gold_1");
                break;
            case "looked around":
                Camera.Main!.Owner.Position += new Vector3(0.25f, 0, 0);
                break;
        }
    }

    /// <summary>
    /// The caller owns the bitmap and has to dispose it.
    /// </summary>
    private static SKBitmap Painted() => FramePainter.TakePicture();

    /// <summary>The frame as painted without a kept picture.</summary>
    private static SKBitmap Live()
    {
        // Telling the painter that nothing covers the world makes it paint the board afresh. The
        // flag is put back even if painting throws, since the window is still open.
        FramePainter.WorldCovered = false;
        try
        {
            return Painted();
        }
        finally
        {
            FramePainter.WorldCovered = true;
        }
    }

    /// <summary>
    /// Compares byte by byte without tolerance, so a single differing pixel counts as a change.
    /// </summary>
    private static bool Same(SKBitmap one, SKBitmap other) => one.GetPixelSpan().SequenceEqual(other.GetPixelSpan());
}
