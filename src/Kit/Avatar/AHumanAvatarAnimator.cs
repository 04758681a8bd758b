/*
 * Steps through a timeline at a fixed frame rate and poses the doll's slots from it. SetData or
 * SetParts fills the slots and PlayAnimation picks the timeline; after that OnUpdate turns elapsed
 * time into NextFrame calls, which raise events, apply the pose and advance. Listeners run in the
 * middle of a step and may start or stop an animation, so the code after an event works on
 * whatever state they leave.
 */
namespace Common.Avatar;

/// <summary>Plays authored frame animations on a doll, and raises events at the frames that a fight is timed by.</summary>
public abstract partial class AHumanAvatarAnimator : Component
{
    /// <summary>A thrown attack lands this many frames after it is released.</summary>
    private const int ProjectileFlightFrames = 5;

    public AvatarView characterView = null!;
    public AnimationData defaultAnimationData = null!;
    public float fps = 30;

    protected List<AAvatarPart> parts = [];

    private AnimationData? animationData;
    /// <summary>
    /// StopAnimation leaves this set, so the current pose can still be applied if a listener stops
    /// the animation during a step.
    /// </summary>
    private AnimationTimeline animationTimeline = null!;
    private AnimationType animationType;
    private AvatarGenderId gender;
    private AnimationStyleId animationStyle;
    private float frameTimer;
    private bool weaponFrontHidden;
    private bool weaponBackHidden;

    /// <summary>Counts the animations started, to tell whether a listener has started another.</summary>
    private int plays;

    public event Action? AnimationEnd;
    public event Action? AnimationFinished;
    public event Action? AnimationAction;
    public event Action? AnimationReact;

    public enum AnimationType { once, loop, bounce, stop }

    private bool isPlaying;

    public bool IsPlaying => isPlaying;

    /// <summary>The next frame to show; negative while a bounce runs backwards.</summary>
    public int CurrentFrame { get; private set; }

    public float Alpha
    {
        get;
        set
        {
            field = value;
            parts.ForEach(part => part.SetAlpha(value));
        }
    } = 1;

    /// <summary>
    /// A new gender or style counts from the next PlayAnimation, which is where the timeline is
    /// chosen.
    /// </summary>
    public void SetData(AvatarGenderId gender, AnimationStyleId animationStyle)
    {
        (this.gender, this.animationStyle) = (gender, animationStyle);
        if (parts.Count == 0)
            SetParts();
    }

    /// <summary>
    /// The slots must come in the order that the place constants used for posing expect.
    /// </summary>
    public void SetParts()
    {
        parts.Clear();
        parts.AddRange(characterView.FindSlots());
    }

    public void PlayAnimation(AnimationData animationData, int frame, AnimationType animationType, bool instant)
    {
        // The lookup throws when the gender has no timeline, so it comes before any other state
        // changes.
        animationTimeline = animationData.TimelineFor(gender, animationStyle);
        (this.animationData, this.animationType, CurrentFrame, isPlaying) = (animationData, animationType, frame, true);
        plays++;
        weaponFrontHidden = IsSheathed(animationData.showFrontWeapon, weaponFrontHidden);
        weaponBackHidden = IsSheathed(animationData.showBackWeapon, weaponBackHidden);
        // The frame is not advanced here, so the next step shows it again and raises its events.
        if (instant)
            ApplyCurrentFrame();
    }

    public void StopAnimation() => (animationData, isPlaying) = (null, false);

    /// <summary>
    /// Takes effect when the next frame is applied.
    /// </summary>
    public void ShowWeapons() => weaponFrontHidden = weaponBackHidden = false;

    public void DefaultPose() => DefaultPose(gender);

    public void DefaultPose(AvatarGenderId poseGender)
    {
        SetParts();
        ApplyAnimationFrame(defaultAnimationData.TimelineFor(poseGender, animationStyle).frames[0]);
    }

    public void ApplyCurrentFrame() => ApplyAnimationFrame(animationTimeline.frames[Math.Abs(CurrentFrame)]);

    public void NextFrame()
    {
        if (animationData is null || !isPlaying)
            return;

        // Reaching the end uses up a step without a new pose. With 10 frames, a bounce goes from
        // 10 to -9 and shows 9 down to 0 through the absolute value, then climbs again. The stop
        // type stays at the end and holds the last pose.
        if (CurrentFrame < animationTimeline.frames.Count)
        {
            RaiseFrameEvents(animationData, CurrentFrame);
            ApplyCurrentFrame();
            CurrentFrame++;
        }
        else if (animationType == AnimationType.bounce)
            CurrentFrame = 1 - CurrentFrame;
        else if (animationType == AnimationType.loop)
            CurrentFrame = 0;
        else if (animationType == AnimationType.once)
            Finish(animationData);
    }

    protected override void OnStart() => SetData(gender, animationStyle);

    protected override void OnUpdate()
    {
        // The remainder carries over: at 30 fps, 0.05 seconds adds 1.5, which plays one frame and
        // keeps 0.5. A long update plays several frames, so no frame's events are skipped.
        for (frameTimer += Time.Delta * fps; frameTimer >= 1; frameTimer--)
            NextFrame();
    }

    private static bool IsSheathed(ShowWeaponEnum wish, bool now) => wish == ShowWeaponEnum.Anything ? now : wish == ShowWeaponEnum.Hide;

    /// <summary>
    /// For a hit frame of 12, a thrown attack raises the action at 12 and the reaction at 17;
    /// others raise both at 12, action first. Negative frames match nothing, so a bounce running
    /// backwards is silent.
    /// </summary>
    private void RaiseFrameEvents(AnimationData data, int frame)
    {
        var thrown = data.aid is AnimationId.attackStarterProjectile or AnimationId.attackHeavyProjectile;
        if (data.hitFrame > 0 && frame == data.hitFrame)
            AnimationAction?.Invoke();
        if (data.hitFrame > 0 && frame == data.hitFrame + (thrown ? ProjectileFlightFrames : 0))
            AnimationReact?.Invoke();
        if (animationType == AnimationType.once && data.endFrame > 0 && frame == data.endFrame)
            AnimationEnd?.Invoke();
    }

    private void Finish(AnimationData data)
    {
        // If a listener starts another animation, the count differs and the playing flag stays set
        // for it.
        var finishing = plays;
        if (data.endFrame == 0)
            AnimationEnd?.Invoke();
        // A listener of the end event may have started an animation of another type, which has not
        // finished.
        if (animationType != AnimationType.once)
            return;

        AnimationFinished?.Invoke();
        if (plays == finishing)
            isPlaying = false;
    }
}
