using static Engine.Animation.Channel;
using static Engine.Drawing.Bone;

namespace Templates.Units;

/// <summary>The motions that all units share. Units face right, so a negative turn leans forward and a positive one swings an arm forward.</summary>
public static class UnitClips
{
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Attack = "Attack";
    public const string Ultimate = "ult";
    public const string Dead = "Dead";

    public static IReadOnlyList<AnimationClip> All { get; } = [Breathing(), Running(), Striking(), Casting(), Falling()];

    /// <summary>The animator for the root of a unit, beside its sprite renderer.</summary>
    public static Animator Animator() => new() { Clips = All, DefaultClip = Idle };

    private static AnimationClip Breathing() => new(Idle, 1.5f, loop: true)
    {
        { Root, Squash, Sway(-0.012f, 0.018f) },
        { Body, Y, Sway(0, -2.5f) },
        { Head, Turn, Sway(1.5f, -2) },
        { Head, Y, Sway(0, -1.5f) },
        { ArmFront, Turn, Sway(-3, 3) },
        { ArmBack, Turn, Sway(4, -2) },
        { Weapon, Turn, Sway(2, -2) },
        { Tail, Turn, Sway(-7, 7) },
        { Cape, Turn, Sway(1, -4) },
        { WingFront, Turn, Sway(8, -8) },
        { WingBack, Turn, Sway(-8, 8) },
    };

    private static AnimationClip Running() => new(Run, 0.46f, loop: true)
    {
        { Root, Y, EachStep(0, 11) },
        { Root, Squash, EachStep(0.05f, -0.04f) },
        { Root, Turn, (0, -5) },
        { Body, Turn, Sway(-5, -1) },
        { Head, Turn, EachStep(0, 4) },
        { LegFront, Turn, Sway(34, -32) },
        { LegBack, Turn, Sway(-32, 34) },
        { ArmFront, Turn, Sway(-18, 20) },
        { ArmBack, Turn, Sway(24, -22) },
        { Weapon, Turn, Sway(10, -14) },
        { Tail, Turn, EachStep(-14, 6) },
        { Cape, Turn, EachStep(-9, -17) },
        { WingFront, Turn, EachStep(16, -14) },
        { WingBack, Turn, EachStep(-16, 14) },
    };

    private static AnimationClip Striking() => new(Attack, 0.62f, next: Idle)
    {
        { Root, X, Blow(-13, 34) },
        { Root, Y, (0.3f, 0), (0.39f, 10), (0.48f, 0) },
        { Root, Squash, (0, 0), (0.28f, 0.08f), (0.39f, -0.07f), (0.5f, 0.07f), (0.75f, -0.01f), (1, 0) },
        { Body, Turn, Blow(11, -15) },
        { Head, Turn, Blow(3, 5) },
        { ArmFront, Turn, Blow(-28, 46) },
        { Weapon, Turn, Blow(44, -84) },
        { ArmBack, Turn, Blow(28, -24) },
        { LegFront, Turn, Blow(6, -24) },
        { LegBack, Turn, Blow(12, 16) },
        { Tail, Turn, Blow(12, -20) },
        { Cape, Turn, Blow(5, -18) },
        { WingFront, Turn, Blow(-20, 22) },
        { WingBack, Turn, Blow(20, -22) },
    };

    private static AnimationClip Casting() => new(Ultimate, 0.75f, next: Idle)
    {
        { Root, Y, (0.22f, 0), (0.44f, 46), (0.55f, 42), (0.68f, 0) },
        { Root, Squash, (0, 0), (0.2f, 0.16f), (0.32f, -0.13f), (0.5f, -0.02f), (0.64f, -0.08f), (0.73f, 0.16f), (0.88f, -0.03f), (1, 0) },
        { Root, StretchX, Leap(0, 0.12f, 0.04f) },
        { Root, StretchY, Leap(0, 0.12f, 0.04f) },
        { Body, Turn, Leap(-8, 9, -12) },
        { Head, Turn, Leap(-8, 9, -3) },
        { ArmFront, Turn, Leap(14, -72, 40) },
        { Weapon, Turn, Leap(-10, 58, -66) },
        { ArmBack, Turn, Leap(-14, 105, 20) },
        { LegFront, Turn, Leap(0, -24, -8) },
        { LegBack, Turn, Leap(0, 22, 8) },
        { Tail, Turn, Leap(8, -24, 12) },
        { Cape, Turn, Leap(2, -10, -22) },
        { WingFront, Turn, Leap(16, -30, 20) },
        { WingBack, Turn, Leap(-16, 30, -20) },
    };

    private static AnimationClip Falling() => new(Dead, 0.7f)
    {
        { Root, Turn, (0, 0), (0.2f, 16), (0.56f, 86), (0.7f, 77), (0.86f, 84) },
        { Root, X, (0, 0), (0.18f, -12), (0.56f, 46), (1, 50) },
        { Root, Y, (0, 0), (0.3f, 30), (0.56f, 22), (0.7f, 32), (0.86f, 24) },
        { Root, Squash, (0, 0), (0.14f, -0.08f), (0.46f, 0), (0.58f, -0.06f), (0.8f, 0) },
        { Root, StretchX, (0.3f, 0), (0.58f, -0.18f) },
        { Root, StretchY, (0.3f, 0), (0.58f, -0.1f) },
        { Head, Turn, (0, 0), (0.2f, 14), (0.5f, -14), (0.68f, 12), (1, 6) },
        { ArmFront, Turn, (0, 0), (0.35f, 50), (0.8f, -8) },
        { ArmBack, Turn, (0, 0), (0.4f, 80), (0.9f, 10) },
        { Weapon, Turn, (0, 0), (0.4f, -40), (0.9f, -4) },
        { LegFront, Turn, (0, 0), (0.58f, 38), (1, 4) },
        { LegBack, Turn, (0, 0), (0.64f, 52), (1, 18) },
        { Tail, Turn, (0, 0), (0.7f, -30) },
        { WingFront, Turn, (0, 0), (0.7f, 30) },
        { WingBack, Turn, (0, 0), (0.7f, -30) },
    };

    private static (float, float)[] Sway(float from, float to) => [(0, from), (0.5f, to), (1, from)];

    private static (float, float)[] EachStep(float down, float up) => [(0, up), (0.25f, down), (0.5f, up), (0.75f, down), (1, up)];

    /// <summary>A slow wind-up, a sudden hit that is held for a moment, and the way back.</summary>
    private static (float, float)[] Blow(float windUp, float hit) => [(0, 0), (0.3f, windUp), (0.45f, hit), (0.62f, hit * 0.9f), (1, 0)];

    private static (float, float)[] Leap(float crouch, float peak, float landing) =>
        [(0, 0), (0.2f, crouch), (0.42f, peak), (0.55f, peak), (0.72f, landing), (1, 0)];
}
