namespace BattleSystem.Units;

public sealed partial class MonsterParams
{
    private const float WhirlSpeed = 900;
    private const float ClipBlendSeconds = 0.25f;
    private const float StrikeSeconds = 0.75f;

    [NotCopied] private string prevAnim = "";
    [NotCopied] private int animationsPlayed;

    private float FacingSign => invertedScale ? -1 : 1;

    private SceneObject Figure => scaleChild && Owner.Children is [var first, ..] ? first : Owner;

    /// <summary>The name that a skeleton's clips have for one of ours.</summary>
    public static string SkeletalAnimConvert(string anim) => anim switch
    {
        "run" => "Walk",
        "idle" => "Idle",
        "attack" => "Attack",
        _ => anim.Equals("die", StringComparison.OrdinalIgnoreCase) ? "Dead" : anim,
    };

    /// <param name="anim">"idle", "run", "Attack", "ult", "Dead" or "whirl".</param>
    /// <param name="dontOverride">Does not start again what is playing, unless that is the ultimate.</param>
    public void DoAnim(string anim, bool dontOverride = false)
    {
        if (anim == "Dead")
            effect.OrNull()?.Active = false;
        if (IsDestroyed || (anim == prevAnim && dontOverride && anim != "ult"))
            return;

        prevAnim = anim;
        animationsPlayed++;
        if (anim == "whirl")
            UtilsControl.Instance.DoWhirl(WhirlSpeed, Owner.Children is [var first, ..] ? first : Owner);
        else if (Get<Animat2>() is { } clipStates)
            clipStates.CrossFade(anim);
        else if (Get<Animat>() is { } frameStates)
            frameStates.CrossFade(anim);
        else
            PlayClip(anim);
    }

    /// <summary>Positive when it faces right.</summary>
    public float GetFlipScale() => IsDestroyed ? FacingSign : FacingSign * Figure.LocalScale.X;

    public void SetFlipScale(float val) => Figure.LocalScale = Figure.LocalScale.WithX(FacingSign * val * MathF.Abs(Figure.LocalScale.X));

    private void PlayClip(string anim)
    {
        foreach (var animator in Owner.GetAllInChildren<Animator>())
            animator.CrossFade(animator.Clips.Any(clip => clip.Name == anim) ? anim : SkeletalAnimConvert(anim), ClipBlendSeconds);
        if (anim is "Attack" or "ult")
            IdleAfterStrike(animationsPlayed);
    }

    /// <summary>Whatever the unit has begun in the meantime, above all its death, is left to play.</summary>
    private void IdleAfterStrike(int strike) => FunctionTimer.Create(() =>
    {
        if (animationsPlayed == strike && !L_dead)
            DoAnim("idle");
    }, StrikeSeconds);
}
