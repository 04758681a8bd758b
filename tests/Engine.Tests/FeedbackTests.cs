/*
 * Draws small controls, locks them by clearing Interactable on their Button, and reads pixels back
 * to see what the lock did to the colours. Control builds a button out of one or more drawn parts,
 * Step has to run after each change before the pixels show it, and ColorAt or Reddest then samples
 * the node's place on the screen.
 */
using SkiaSharp;

namespace Engine.Tests;

/// <summary>A control's grey or light covers everything drawn beneath it, as if it were one picture, and nothing else.</summary>
public sealed class FeedbackTests : UiTest
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f, 1);
    private static readonly Color HalfBlue = new(0.1f, 0.2f, 0.9f, 0.5f);

    [Fact]
    public void ALockedControlGreysItsPicturesAsOneAndLeavesItsNeighbours()
    {
        // A white shape tinted red, so the lower layer is drawn from a vector picture while the
        // layer over it is a plain sprite.
        var picture = new Image { Sprite = DrawingTests.Svg("""<path d="M0 0h100v100H0z" fill="#fff"/>"""), Color = Red };
        var overlapping = Control(new Vector2(-300, 0), picture, Solid(HalfBlue));
        var alone = Control(new Vector2(0, 0), Solid(Red));
        var neighbour = Layer.Add(Box(100, 100, Solid(Red)));
        neighbour.Require<UiRect>().AnchoredPosition = new Vector2(300, 0);
        Step();
        // Sampled while nothing is locked. The second control is then painted in this one opaque
        // colour, so before locking both look the same, one made of two layers and the other of
        // one.
        var blended = ColorAt(Centre(overlapping));
        // The image is found on the control's own node because Control puts its first part there.
        var single = alone.Get<Image>()!;
        single.Color = ToColor(blended);

        overlapping.Get<Button>()!.Interactable = alone.Get<Button>()!.Interactable = false;
        Step();

        var (grey, flat, beside) = (ColorAt(Centre(overlapping)), ColorAt(Centre(alone)), ColorAt(Centre(neighbour)));
        Assert.NotEqual(blended, grey);
        // Were the layers greyed one by one, the lower would mix into the upper differently from a
        // single picture, and the two results would part.
        Assert.True(Near(grey, flat), $"{grey} drawn in two pictures, {flat} in one");
        Assert.Equal(Red.ToSkia(), beside);
    }

    [Fact]
    public void ALockedControlGreysItsTextToo()
    {
        var locked = Control(Vector2.Zero, new Label { Text = "WWW", Color = Red, FontSize = 60, Bold = true });
        Step();
        var plain = Reddest(locked);
        locked.Get<Button>()!.Interactable = false;
        Step();

        var grey = Reddest(locked);
        // Unlocked text should show nearly the full tint, (0.9 - 0.1) * 255 = 204 of red above
        // green; anti-aliased edges only lower it, and the maximum ignores them. Grey has to bring
        // that below a quarter.
        Assert.True(plain > 150 && grey < plain / 4, $"red over green: {plain} plain, {grey} locked");
    }

    /// <summary>How far red stands above green where it stands furthest, inside the node's rectangle.</summary>
    private static int Reddest(SceneObject node)
    {
        using var picture = FramePainter.TakePicture();
        var box = OnScreen(node);
        var most = 0;
        for (var x = (int)box.X; x < (int)box.Right; x++)
        {
            for (var y = (int)box.Y; y < (int)box.Top; y++)
            {
                // The node's rectangle counts y from the bottom and the bitmap counts rows from
                // the top, so y = 0 reads row Screen.Height - 1.
                var pixel = picture.GetPixel(x, Screen.Height - 1 - y);
                most = Math.Max(most, pixel.Red - pixel.Green);
            }
        }

        return most;
    }

    /// <summary>
    /// Needs at least one part. The first shares the node with the Button, and the others become
    /// children of the same size, so a lock has to reach down the tree to grey them.
    /// </summary>
    private SceneObject Control(Vector2 at, params Component[] parts)
    {
        var node = Layer.Add(Box(100, 100, parts[0], new Button()));
        node.Require<UiRect>().AnchoredPosition = at;
        foreach (var part in parts.Skip(1))
            node.Add(Box(100, 100, part));
        return node;
    }

    private static Image Solid(Color color) => new() { Sprite = Sprite.White, Color = color };

    private static Vector2 Centre(SceneObject node) => OnScreen(node).Center;

    private static Color ToColor(SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1);

    /// <summary>
    /// Two steps of 255 are allowed per channel, since the blended colour was rounded to bytes
    /// before being drawn again. Alpha is not compared.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2;
}
