
/*
 * Checks view helpers on small scenes built by hand: bindings that survive a copy, a button held
 * or clicked, and a screen point cast onto a plane. The button test depends on the order of its
 * pointer calls, since the text it compares lists the events as they were heard.
 */
namespace GameTests.Core;

public class ViewHelperTests : SceneTest
{
    [Fact]
    public void ACopiedViewReachesItsOwnParts()
    {
        var bar = new SceneObject("Bar") { new SpriteRenderer() };
        var glow = new SceneObject("Glow") { new SpriteRenderer() };
        // "shine" is bound in both image tables to different objects, so the lookup shows that
        // m3_images wins; "fill" is only in m_images and must still be found.
        var binds = new GBind { m_progressbars = { ["health"] = bar }, m_images = { ["fill"] = bar, ["shine"] = bar }, m3_images = { ["shine"] = glow } };
        var view = new SceneObject("View") { binds, bar, glow }.Copy().Require<GBind>();
        var ownBar = view.Owner.Children[0];
        Assert.Same(view.Owner.Children[1], view.GetImage3D("shine")!.Owner);

        view.SetProgressbar3D("health", 1.5f);
        // A name without a binding must be passed over without an exception.
        view.SetProgressbar3D("unbound", 1);
        Assert.Equal((1.5f, 1f), (ownBar.LocalScale.X, bar.LocalScale.X));
        Assert.Same(ownBar, view.GetImage3D("fill")!.Owner);

        GBind.SetProgressbar3D(ownBar, 1.5f, 2);
        Assert.Equal(new Vector3(2, 1, 1), ownBar.LocalScale);
    }

    [Theory]
    [InlineData(false, 0, "closed")]
    [InlineData(false, 30, "fired closed")]
    [InlineData(true, 30, "closed fired")]
    public void AnExtendedButtonFiresOnceWhileHeld(bool plain, int framesHeld, string expected)
    {
        List<string> heard = [];
        var button = SceneObject.Create("Button").Add(new ExtendedButton { UseAsBaseButton = plain, onClose = () => heard.Add("closed") });
        button.Clicked.Add(() => heard.Add("fired"));

        button.OnPointerDown(default!);
        Step(framesHeld);
        button.OnPointerUp(default!);
        // The click follows the release, as a pointer sends them. Only the plain button fires on
        // it, hence "closed fired"; the other has fired during the hold and must not fire again.
        button.OnPointerClick(default!);
        Step(2);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Theory]
    [InlineData(0, 1, -5, true)]
    [InlineData(0, 1, 20, false)]
    [InlineData(1, 0, 0, false)]
    public void OnlyAPlaneInFrontOfTheCameraIsHit(float normalY, float normalZ, float distance, bool hit)
    {
        Scene.Add(new SceneObject("Camera") { new Camera() }.At(3, 4, -10));

        // The camera looks along z from -10. Normal (0, 0, 1) with distance -5 is the plane z = 5,
        // ahead of it; distance 20 is z = -20, behind it; normal (0, 1, 0) runs parallel to the
        // view. A miss returns zero.
        var point = CoordinateConverter.ScreenPositionToPlane(Engine.Drawing.Screen.Size / 2, new Plane(0, normalY, normalZ, distance));

        Assert.Equal(hit ? new Vector3(3, 4, 5) : Vector3.Zero, point);
    }
}
