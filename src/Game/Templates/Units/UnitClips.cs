/*
 * Builds the shared animation clips from key tables and hands out animators that play them.
 * Animator picks one of two ready-made sets by whether the picture's name starts with a Shooters
 * entry, so "gunner2" counts as a gunner, while a missing picture gets the swinging set. Both sets
 * carry the same five clip names, so whoever plays a clip need not know which set a unit has. Keys
 * pair a time, as a fraction of the clip's length, with a value; Sway, EachStep, Blow and Leap
 * expand a few poses into such keys.
 */
namespace Templates.Units;

/// <summary>The motions that all units share. Units face right: a negative turn leans forward, a positive one lifts an arm.</summary>
public static class UnitClips
{
    /// <summary>
    /// The spelling is mixed, Attack and Dead being capitalised and the rest lower case, so use
    /// these constants instead of retyping the names.
    /// </summary>
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Attack = "Attack";
    public const string Ultimate = "ult";
    public const string Dead = "Dead";

    /// <summary>The pictures of these units aim a bow or a barrel forward; all others hold something to swing.</summary>
    private static readonly string[] Shooters = ["gunner", "sentinel", "porcupine", "bonebow", "turret"];

    /// <summary>
    /// Built once and used for each animator of this kind, so a clip belongs to no single unit.
    /// Casting's argument is the weapon's turn on landing.
    /// </summary>
    private static readonly AnimationClip[] SwingingClips = [Breathing(), Running(), Striking(), Casting(-120), Falling()];
    /// <summary>
    /// Differs from the swinging set only in the attack and in a much smaller landing turn.
    /// </summary>
    private static readonly AnimationClip[] ShootingClips = [Breathing(), Running(), Shooting(), Casting(-30), Falling()];

    /// <summary>The animator for the root of a unit, beside the renderer of its picture.</summary>
    public static Animator Animator(Sprite? picture = null) => new()
    {
        Clips = Shooters.Any(name => picture?.Name.StartsWith(name, StringComparison.Ordinal) == true) ? ShootingClips : SwingingClips,
        DefaultClip = Idle,
    };

    /// <summary>
    /// Each track ends on the value it starts with, so the loop restarts without a jump.
    /// </summary>
    private static AnimationClip Breathing() => new(Idle, 1.5f, loop: true)
    {
        { Bone.Root, Channel.Squash, Sway(-0.012f, 0.018f) },
        { Bone.Body, Channel.Y, Sway(0, -2.5f) },
        { Bone.Head, Channel.Turn, Sway(1.5f, -2) },
        { Bone.Head, Channel.Y, Sway(0, -1.5f) },
        { Bone.ArmFront, Channel.Turn, Sway(-3, 3) },
        { Bone.ArmBack, Channel.Turn, Sway(4, -2) },
        { Bone.Weapon, Channel.Turn, Sway(2, -2) },
        { Bone.Tail, Channel.Turn, Sway(-7, 7) },
        { Bone.Cape, Channel.Turn, Sway(1, -4) },
        { Bone.WingFront, Channel.Turn, Sway(8, -8) },
        { Bone.WingBack, Channel.Turn, Sway(-8, 8) },
    };

    /// <summary>
    /// One loop holds two steps. The legs swing in opposition and are widest apart at 0 and 0.5,
    /// where EachStep has the root up at 11; as they pass at 0.25 and 0.75 the root is down at 0.
    /// The root's single Turn key is a steady forward lean.
    /// </summary>
    private static AnimationClip Running() => new(Run, 0.46f, loop: true)
    {
        { Bone.Root, Channel.Y, EachStep(0, 11) },
        { Bone.Root, Channel.Squash, EachStep(0.05f, -0.04f) },
        { Bone.Root, Channel.Turn, (0, -5) },
        { Bone.Body, Channel.Turn, Sway(-5, -1) },
        { Bone.Head, Channel.Turn, EachStep(0, 4) },
        { Bone.LegFront, Channel.Turn, Sway(34, -32) },
        { Bone.LegBack, Channel.Turn, Sway(-32, 34) },
        { Bone.ArmFront, Channel.Turn, Sway(-18, 20) },
        { Bone.ArmBack, Channel.Turn, Sway(24, -22) },
        { Bone.Weapon, Channel.Turn, Sway(10, -14) },
        { Bone.Tail, Channel.Turn, EachStep(-14, 6) },
        { Bone.Cape, Channel.Turn, EachStep(-9, -17) },
        { Bone.WingFront, Channel.Turn, EachStep(16, -14) },
        { Bone.WingBack, Channel.Turn, EachStep(-16, 14) },
    };

    /// <summary>
    /// The hop peaks at 0.39, between wind-up and hit. The front arm winds up to -50, hits at 62
    /// and has eased only to 55.8 by 0.62, then returns to 0 before Idle follows.
    /// </summary>
    private static AnimationClip Striking() => new(Attack, 0.62f, next: Idle)
    {
        { Bone.Root, Channel.X, Blow(-13, 34) },
        { Bone.Root, Channel.Y, (0.3f, 0), (0.39f, 10), (0.48f, 0) },
        { Bone.Root, Channel.Squash, (0, 0), (0.28f, 0.08f), (0.39f, -0.07f), (0.5f, 0.07f), (0.75f, -0.01f), (1, 0) },
        { Bone.Body, Channel.Turn, Blow(10, -11) },
        { Bone.Head, Channel.Turn, Blow(3, 5) },
        { Bone.ArmFront, Channel.Turn, Blow(-50, 62) },
        { Bone.Weapon, Channel.Turn, Blow(62, -150) },
        { Bone.ArmBack, Channel.Turn, Blow(16, -10) },
        { Bone.LegFront, Channel.Turn, Blow(6, -24) },
        { Bone.LegBack, Channel.Turn, Blow(12, 16) },
        { Bone.Tail, Channel.Turn, Blow(12, -20) },
        { Bone.Cape, Channel.Turn, Blow(5, -18) },
        { Bone.WingFront, Channel.Turn, Blow(-20, 22) },
        { Bone.WingBack, Channel.Turn, Blow(20, -22) },
    };

    /// <summary>
    /// Shares its name and length with Striking, so either can serve as the attack. The root moves
    /// the other way: forward to 9 first, then back to -15 as recoil.
    /// </summary>
    private static AnimationClip Shooting() => new(Attack, 0.62f, next: Idle)
    {
        { Bone.Root, Channel.X, Blow(9, -15) },
        { Bone.Root, Channel.Squash, Blow(0.07f, -0.05f) },
        { Bone.Body, Channel.Turn, Blow(-5, 9) },
        { Bone.Head, Channel.Turn, Blow(-3, 3) },
        { Bone.ArmFront, Channel.Turn, Blow(-22, 20) },
        { Bone.Weapon, Channel.Turn, Blow(25, -10) },
        { Bone.ArmBack, Channel.Turn, Blow(12, 6) },
        { Bone.LegBack, Channel.Turn, Blow(0, 16) },
        { Bone.Tail, Channel.Turn, Blow(-8, 14) },
        { Bone.Cape, Channel.Turn, Blow(-8, 6) },
        { Bone.WingFront, Channel.Turn, Blow(14, -16) },
        { Bone.WingBack, Channel.Turn, Blow(-14, 16) },
    };

    /// <summary>
    /// The root leaves the ground after 0.22, just past the crouch at 0.2, and is down at 0.68,
    /// before the landing pose at 0.72. From peak to landing the weapon sweeps from 58 to
    /// landingSwing: 178 with -120, but 88 with -30.
    /// </summary>
    private static AnimationClip Casting(float landingSwing) => new(Ultimate, 0.75f, next: Idle)
    {
        { Bone.Root, Channel.Y, (0.22f, 0), (0.44f, 46), (0.55f, 42), (0.68f, 0) },
        { Bone.Root, Channel.Squash, (0, 0), (0.2f, 0.16f), (0.32f, -0.13f), (0.62f, -0.03f), (0.73f, 0.16f), (1, 0) },
        { Bone.Root, Channel.StretchX, Leap(0, 0.12f, 0.04f) },
        { Bone.Root, Channel.StretchY, Leap(0, 0.12f, 0.04f) },
        { Bone.Body, Channel.Turn, Leap(-8, 9, -12) },
        { Bone.Head, Channel.Turn, Leap(-8, 9, -3) },
        { Bone.ArmFront, Channel.Turn, Leap(14, -72, 40) },
        { Bone.Weapon, Channel.Turn, Leap(-10, 58, landingSwing) },
        { Bone.ArmBack, Channel.Turn, Leap(-14, 60, 20) },
        { Bone.LegFront, Channel.Turn, Leap(0, -24, -8) },
        { Bone.LegBack, Channel.Turn, Leap(0, 22, 8) },
        { Bone.Tail, Channel.Turn, Leap(8, -24, 12) },
        { Bone.Cape, Channel.Turn, Leap(2, -10, -22) },
        { Bone.WingFront, Channel.Turn, Leap(16, -30, 20) },
        { Bone.WingBack, Channel.Turn, Leap(-16, 30, -20) },
    };

    /// <summary>
    /// Has neither loop nor next, and does not end in the rest pose: the root finishes turned by 84
    /// and shifted by 50. The turn reaches 86, springs back to 77 and settles, like a bounce.
    /// </summary>
    private static AnimationClip Falling() => new(Dead, 0.7f)
    {
        { Bone.Root, Channel.Turn, (0, 0), (0.2f, 16), (0.56f, 86), (0.7f, 77), (0.86f, 84) },
        { Bone.Root, Channel.X, (0, 0), (0.18f, -12), (0.56f, 46), (1, 50) },
        { Bone.Root, Channel.Y, (0, 0), (0.3f, 30), (0.56f, 22), (0.7f, 32), (0.86f, 24) },
        { Bone.Root, Channel.Squash, (0, 0), (0.14f, -0.08f), (0.46f, 0), (0.58f, -0.06f), (0.8f, 0) },
        { Bone.Root, Channel.StretchX, (0.3f, 0), (0.58f, -0.18f) },
        { Bone.Root, Channel.StretchY, (0.3f, 0), (0.58f, -0.1f) },
        { Bone.Head, Channel.Turn, (0, 0), (0.2f, 14), (0.5f, -14), (0.68f, 12), (1, 6) },
        { Bone.ArmFront, Channel.Turn, (0, 0), (0.35f, 50), (0.8f, -8) },
        { Bone.ArmBack, Channel.Turn, (0, 0), (0.4f, 80), (0.9f, 10) },
        { Bone.Weapon, Channel.Turn, (0, 0), (0.4f, -40), (0.9f, -4) },
        { Bone.LegFront, Channel.Turn, (0, 0), (0.58f, 38), (1, 4) },
        { Bone.LegBack, Channel.Turn, (0, 0), (0.64f, 52), (1, 18) },
        { Bone.Tail, Channel.Turn, (0, 0), (0.7f, -30) },
        { Bone.WingFront, Channel.Turn, (0, 0), (0.7f, 30) },
        { Bone.WingBack, Channel.Turn, (0, 0), (0.7f, -30) },
    };

    private static (float, float)[] Sway(float from, float to) => [(0, from), (0.5f, to), (1, from)];

    /// <summary>
    /// Runs two cycles in the time of one Sway. The call names down first, but the keys begin and
    /// end on up.
    /// </summary>
    private static (float, float)[] EachStep(float down, float up) => [(0, up), (0.25f, down), (0.5f, up), (0.75f, down), (1, up)];

    /// <summary>A slow wind-up, a sudden hit that is held for a moment, and the way back.</summary>
    private static (float, float)[] Blow(float windUp, float hit) => [(0, 0), (0.3f, windUp), (0.45f, hit), (0.62f, hit * 0.9f), (1, 0)];

    /// <summary>
    /// Holds the peak from 0.42 to 0.55, so the figure hangs in the air before it lands.
    /// </summary>
    private static (float, float)[] Leap(float crouch, float peak, float landing) =>
        [(0, 0), (0.2f, crouch), (0.42f, peak), (0.55f, peak), (0.72f, landing), (1, 0)];
}
