/*
 * Checks the avatar from dressing to drawing, on a doll that the constructor copies from the
 * template, composes and gives a gender and style. Some tests set a part's fields and call Apply,
 * others feed frames to the animator, and the last ones pose the doll with a skeleton and read
 * positions or pixels. Animations from Doll move each part by one unit a frame, so a part's
 * position tells which frame is on show. Tests that depend on time or on components' updates must
 * run the scene before they look.
 */
using Common.Avatar;

namespace Kit.Tests;

public sealed class DollTests : SceneTest
{
    private readonly AvatarView doll;

    public DollTests()
    {
        doll = Doll.Template().Copy();
        doll.composer.Compose(Doll.Looks(), []);
        doll.animator.SetData(AvatarGenderId.male, AnimationStyleId.TwoHand);
    }

    /// <summary>
    /// The doll is male. Male and unisex garments fit, giving two layers with the body shown and
    /// one without; the female garment is left out, so the one layer is the body.
    /// </summary>
    [Theory]
    [InlineData(AvatarGenderId.male, true, 2)]
    [InlineData(AvatarGenderId.unisex, true, 2)]
    [InlineData(AvatarGenderId.male, false, 1)]
    [InlineData(AvatarGenderId.female, true, 1)]
    public void ApparelOfTheRightGenderCoversOrReplacesTheBody(AvatarGenderId gender, bool showBody, int layers)
    {
        doll.composer.Compose(Doll.Looks(), [Doll.Apparel(AvatarPartId.torso, gender, showBody), Doll.Apparel(AvatarPartId.weapon, gender)]);

        Assert.Equal((layers, 1, 0, 0), (Layers(doll.torso).Count, Layers(doll.weaponFront).Count, Layers(doll.weaponBack).Count, Layers(doll.hairRear).Count));
    }

    /// <summary>
    /// The torso has three drawn directions, 0 to 2. Direction 4 lies past them, so frame 1 is
    /// shown with its container flipped.
    /// </summary>
    [Fact]
    public void LaterDirectionsAreMirrorImagesAndTheLowestOrderDoesNotOverflow()
    {
        (doll.torso.direction, doll.torso.order) = (4, int.MinValue);
        doll.torso.Apply();

        Assert.Equal([false, true, false], doll.torso.frames.Select(frame => frame.Owner.Active));
        Assert.Equal(-1, doll.torso.flipContainer!.LocalScale.X);
        Assert.Equal(0, Layers(doll.torso)[0].SortingOrder);

        // A part starts out as if it had been given the lowest order, so only a change passes that on.
        List<int> sorted = [];
        // Order 3 becomes 30, ten times as much. The lowest int times ten would wrap round to 0
        // and land among the ordinary orders, so it has to be passed on unchanged.
        foreach (var order in (int[])[3, int.MinValue])
        {
            doll.torso.order = order;
            doll.torso.Apply();
            sorted.Add(Layers(doll.torso)[0].SortingOrder);
        }

        Assert.Equal([30, int.MinValue], sorted);
    }

    /// <summary>
    /// Three frames and eight ticks. The fourth tick finds no frame left and keeps showing 2; after
    /// it, loop starts over at 0, bounce walks back through 2, 1, 0 and then up again, and stop
    /// stays on the last frame.
    /// </summary>
    [Theory]
    [InlineData(AHumanAvatarAnimator.AnimationType.loop, "0 1 2 2 0 1 2 2")]
    [InlineData(AHumanAvatarAnimator.AnimationType.bounce, "0 1 2 2 2 1 0 1")]
    [InlineData(AHumanAvatarAnimator.AnimationType.stop, "0 1 2 2 2 2 2 2")]
    public void AnAnimationTurnsOnOneEmptyTick(AHumanAvatarAnimator.AnimationType type, string shown)
    {
        doll.animator.PlayAnimation(Doll.Animation(3), 0, type, instant: false);

        Assert.Equal(shown, string.Join(' ', Enumerable.Range(0, 8).Select(_ =>
        {
            doll.animator.NextFrame();
            return doll.torso.Owner.LocalPosition.X;
        })));
        // This holds for stop as well: resting on the last frame still counts as playing.
        Assert.True(doll.animator.IsPlaying);
    }

    [Fact]
    public void AThrownAttackRaisesEachEventOnce()
    {
        var (animator, attack, events) = (doll.animator, Doll.Animation(10, AnimationId.attackHeavyProjectile), new List<string>());
        // The action comes on the hit frame, 2, and the reaction to the thrown attack five frames
        // later, on 7. Both must fit into the ten frames.
        attack.hitFrame = 2;
        animator.AnimationAction += () => events.Add($"action {animator.CurrentFrame}");
        animator.AnimationReact += () => events.Add($"react {animator.CurrentFrame}");
        animator.AnimationEnd += () => events.Add("end");
        animator.AnimationFinished += () => events.Add("finished");

        animator.PlayAnimation(attack, 0, AHumanAvatarAnimator.AnimationType.once, instant: true);
        Run(1f);

        Assert.Equal(["action 2", "react 7", "end", "finished"], events);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void AnAnimationStartedByTheLastOnesListenerKeepsPlaying()
    {
        // The listener starts a new animation from within the event. If the animator cleared its
        // state after raising it, that would stop the newcomer.
        doll.animator.AnimationFinished += () => doll.animator.PlayAnimation(Doll.Animation(99), 0, AHumanAvatarAnimator.AnimationType.once, false);

        doll.animator.PlayAnimation(Doll.Animation(2), 0, AHumanAvatarAnimator.AnimationType.once, instant: false);
        Run(0.5f);

        // The first animation has only two frames, so a frame beyond 5 belongs to the second.
        Assert.True(doll.animator is { IsPlaying: true, CurrentFrame: > 5 });
    }

    [Fact]
    public void TheViewNamesItsSlotsOnceWhileTheAnimatorCollectsThemAnew()
    {
        var (torso, stranger) = (doll.torso, new SceneObject("Stranger").At(9, 9));
        // A second torso goes in ahead of the real one after the view's torso has been read. The
        // view must keep its first answer, while the animator must find the stranger too and move
        // it from (9, 9) to frame 0, the origin.
        doll.parts.Insert(0, doll.Owner.Add(stranger).Add(new AvatarPart2D { partId = AvatarPartId.torso }));
        doll.animator.defaultAnimationData = Doll.Animation(1);

        doll.animator.DefaultPose();

        Assert.Same(torso, doll.torso);
        Assert.Equal(Vector3.Zero, stranger.LocalPosition);
    }

    [Fact]
    public void AnInterfaceDollDrawsHigherOrdersLaterAndKeepsTiesInSlotOrder()
    {
        var animator = doll.Owner.Add(new HumanAvatarAnimatorUI { characterView = doll });
        animator.SetData(AvatarGenderId.male, AnimationStyleId.OneHand);

        // Even slots get order 0 and odd ones order 1. Siblings are drawn in turn, so the expected
        // names list the even slots first and the odd ones from plateBack on. Equal orders must
        // keep their sequence, which takes a stable sort.
        animator.ApplyAnimationFrame(new AnimationFrame { parts = [.. Enumerable.Range(0, AnimationFrame.PartCount).Select(i => new AnimationFramePart { order = i % 2 })] });

        Assert.Equal(
            "hair_rearAny torsoAny headAny dwarmBack uparmFront handFront dwlegBack uplegFront footFront weaponBack eyesAny plateFront hairAny " +
            "plateBack hipsAny uparmBack handBack dwarmFront uplegBack footBack dwlegFront weaponFront",
            string.Join(' ', doll.Owner.Children.Select(child => child.Name)));
    }

    [Fact]
    public void ASkeletonStretchesAnArmStraightAndStandsTheDollOnTheGround()
    {
        var skeleton = Doll.AddSkeleton(doll).skeleton;
        // Just short of a full turn, which must give the last of the six directions, 5, and not
        // run past it.
        skeleton.torso.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 359 * Mathx.DegToRad);
        Step();

        Assert.Equal(5, doll.torso.direction);
        Assert.Equal(90, doll.uparmFront.Owner.LocalAngle, 0);
        Assert.Equal(90, doll.dwarmFront.Owner.LocalAngle, 0);
        // The hand's bone is farther away than the arm can reach, so the hand stops at the length
        // of both sections, 1 + 1.
        Assert.Equal(2, Vector3.Distance(doll.uparmFront.Owner.Position, doll.handFront.Owner.Position), 3);
        // The foot bones are at 0.2, and the heel height of 0.1 comes on top.
        Assert.Equal(0.3f, MathF.Min(doll.footFront.Owner.Position.Y, doll.footBack.Owner.Position.Y), 3);
    }

    [Fact]
    public void ADressedDollIsDrawnInItsColoursAndGlowsOnlyBetweenTheTwoTimes()
    {
        Scene.Add(new SceneObject { new Camera { Size = 4, Background = Color.Black } }.At(0, 3, -10));
        doll.composer.Compose(Doll.Looks(), [Doll.Apparel(AvatarPartId.torso, AvatarGenderId.unisex), Doll.Apparel(AvatarPartId.weapon, AvatarGenderId.unisex)]);
        Doll.AddSkeleton(doll);
        Step();
        doll.parts.ForEach(part => part.Apply());
        var glow = doll.Owner.Add(new GlowController { glowParent = doll.Owner, glowMaterial = new GlowMaterial() });
        glow.Init();
        var chest = Camera.Main!.WorldToScreen(new Vector3(0.2f, 3.8f, 0));

        // The glow lasts from 0.5 s to 2 s. The colour is read at 0.4 s, 1 s and 2.1 s: before,
        // during and after it.
        glow.Enchant(0.5f, 2f, Color.Green, glow: true, fx: 0, power: 1);
        Run(0.4f);
        var plain = ColorAt(chest);
        Run(0.6f);
        Assert.Equal(1, glow.Power);
        Assert.True(ColorAt(chest).Green > plain.Green + 50);
        Run(1.1f);

        // The garment was painted in red ink, so a blue chest shows that it has been recoloured.
        Assert.True(plain.Blue > plain.Red + 100);
        Assert.Equal(plain, ColorAt(chest));
    }

    /// <summary>
    /// Reads frame 0 even when another direction is shown, so the tests of sorting orders see a
    /// frame that may be hidden.
    /// </summary>
    private static List<SpriteRenderer> Layers(AAvatarPart part) => ((AvatarPartFrame2D)part.frames[0]).spriteRenderers;
}
