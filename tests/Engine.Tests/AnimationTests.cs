using SkiaSharp;

namespace Engine.Tests;

public sealed class AnimationTests : SceneTest
{
    private static readonly Sprite Figure = DrawingTests.Svg("""
        <g fill="red">
          <path d="M0 90h10v10H0z" fill="lime"/>
          <g id="body" data-pivot="50 50"><path d="M40 40h20v20H40z"/></g>
          <g id="weapon" data-pivot="90 50"><path d="M80 40h20v20H80z" fill="blue"/></g>
          <g id="arm-front" data-pivot="50 50"><path d="M60 48h20v4H60z"/></g>
        </g>
        """);

    private readonly Animator animator = new()
    {
        DefaultClip = "idle",
        Clips =
        [
            new AnimationClip("idle", 1, loop: true),
            new AnimationClip("raise", 1) { { Bone.Body, Channel.X, (0, -50) }, { Bone.ArmFront, Channel.Turn, (0, 90) } },
            new AnimationClip("blink", 1, next: "idle") { Frames = [Sprite.White, Sprite.SoftDot] },
        ],
    };

    private readonly SpriteRenderer renderer = new() { Sprite = Figure };

    public AnimationTests()
    {
        Screen.Resize(200, 200);
        Scene.Add(new SceneObject { new Camera { Size = 1 }, renderer, animator });
        Step();
    }

    [Fact]
    public void PiecesFollowTheirParentsAndTakeTheRenderersFlipAndMaterial()
    {
        Assert.Equal(SKColors.Blue, ColorAt(new Vector2(140, 100)));

        animator.Play("raise");
        Step();
        Assert.Equal(SKColors.Blue, ColorAt(new Vector2(50, 140)));
        Assert.Equal(SKColors.Red, ColorAt(new Vector2(50, 100)));
        Assert.Equal(SKColors.Lime, ColorAt(new Vector2(55, 55)));

        (renderer.FlipX, renderer.Material) = (true, SilhouetteMaterial.Flash());
        Assert.Equal(SKColors.White, ColorAt(new Vector2(150, 140)));
    }

    [Fact]
    public void ACrossFadeBlendsAndTheLastPoseIsHeld()
    {
        animator.CrossFade("raise", 0.5f);
        Run(0.2f);
        Assert.InRange(animator.Pose[Bone.ArmFront].Turn, 10, 80);

        animator.CrossFade("no such clip", 0);
        Run(2);
        Assert.Equal(90, animator.Pose[Bone.ArmFront].Turn);
    }

    [Fact]
    public void FramesAndFollowUpsPlayInGameTime()
    {
        Time.Scale = 2;
        animator.Play("blink");

        Run(0.1f);
        Assert.Same(Sprite.White, renderer.Sprite);
        Run(0.3f);
        Assert.Same(Sprite.SoftDot, renderer.Sprite);
        Run(0.2f);
        Assert.Equal("idle", animator.Current?.Name);
    }

    [Fact]
    public void ACopyAnimatesByItself()
    {
        var copy = animator.Copy();
        copy.Play("raise");
        Step();
        Assert.Equal((0, 90), (renderer.Pose![Bone.ArmFront].Turn, copy.Get<SpriteRenderer>()!.Pose![Bone.ArmFront].Turn));
    }
}
