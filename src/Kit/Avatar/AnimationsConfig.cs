namespace Common.Avatar;

/// <summary>The doll's authored animations.</summary>
[Shared]
public sealed class AnimationsConfig
{
    public List<AnimationData> animations = [];

    public AnimationData? Get(AnimationId id) => animations.Find(animation => animation.aid == id);
}

/// <summary>One animation, with a timeline for each gender and weapon style that was drawn.</summary>
[Shared]
public sealed class AnimationData
{
    public AnimationId aid;

    /// <summary>Frames that raise events; 0 for none.</summary>
    public int endFrame;
    public int hitFrame;

    public ShowWeaponEnum showFrontWeapon;
    public ShowWeaponEnum showBackWeapon;
    public List<AnimationTimeline> animationTimelines = [];

    // Carried for the authoring tools.
    public int id;
    public string name = "";
    public int length;
    public string glowParts = "";
    public AnimationSwingData animationSwing = new();

    /// <summary>The one-handed timeline stands in for a style that was not drawn.</summary>
    public AnimationTimeline TimelineFor(AvatarGenderId gender, AnimationStyleId style) =>
        animationTimelines.Find(timeline => timeline.gender == gender && timeline.animationStyle == style)
        ?? animationTimelines.Find(timeline => timeline.gender == gender && timeline.animationStyle == AnimationStyleId.OneHand)
        ?? throw new InvalidOperationException($"The animation {aid} has no timeline for {gender}.");
}

public sealed class AnimationSwingData
{
    public float v1, v2, v3, v4, v5, v6;
}

[Shared]
public sealed class AnimationTimeline
{
    public int id;
    public AvatarGenderId gender;
    public AnimationStyleId animationStyle;
    public List<AnimationFrame> frames = [];
}
