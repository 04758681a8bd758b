/*
 * Fades a unit between still pictures with two renderers: the new picture appears on the second
 * while the first fades out, and then the first takes it over. CrossFade records the state through
 * Enter and starts the fade; the base class calls it again to return to idle. With allSkeletal on,
 * CrossFade only restarts the skeleton's clip and leaves the recorded state alone.
 */
namespace BattleSystem.Presentation;

/// <summary>The animation states of a unit that has one picture for each, which fade into each other.</summary>
public sealed class Animat : AnimationStates
{
    private const float SkeletonScale = 0.19f;
    private const float SkeletonSpeed = 1.3f;

    /// <summary>Every unit is shown by the database's common skeleton instead.</summary>
    public static bool allSkeletal;

    public Dictionary<string, Sprite> frames = [];
    public float BLEND_TIME = 0.25f;
    public float STATE_STAY = 0.5f;
    public Animator? skeletalAnim;

    /// <summary>The skeleton's one clip.</summary>
    public string skeletalAnimation = "";

    private SpriteRenderer? spr;
    private SpriteRenderer? spr2;

    static Animat() => Runtime.OnReset(() => allSkeletal = false);

    public override void CrossFade(string anim)
    {
        if (allSkeletal)
            HandleSkeletalAnim(anim);
        else if (Enter(anim, BLEND_TIME))
            StartRoutine(SprFade(anim));
    }

    protected override void OnStart()
    {
        if (frames.TryGetValue(Running, out var moving))
            frames[Attack] = frames[Ultimate] = moving;
        // The pace can shorten the times but not lengthen them: 0.5 gives a blend of 0.125 and a
        // stay of 0.25, while 2 changes nothing.
        var pace = MathF.Min(ConfigLoader.GetMetaParamValue("move_end"), 1);
        (BLEND_TIME, STATE_STAY) = (BLEND_TIME * pace, STATE_STAY * pace);

        spr = Owner.Require<SpriteRenderer>();
        spr2 = SceneObject.Create("SECOND", Owner).Add(new SpriteRenderer { Sprite = spr.Sprite, Scale = spr.Scale, Alpha = 0 });
        // Must follow the scaling, since the transitions keep the number they are given. The stay
        // counts from the end of the blend.
        ReturnToIdleAfter(STATE_STAY);
        if (allSkeletal)
            HandleSkeletal();
    }

    private IEnumerator<Wait> SprFade(string anim)
    {
        // A state without a picture is still entered, but the unit keeps its present look.
        if (spr is null || spr2 is null || !frames.TryGetValue(anim, out var frame))
            yield break;

        spr2.Sprite = frame;
        // Read once, so the tint holds for the whole fade. With a blend of 0.25, after 0.1 seconds
        // the old picture has alpha 0.6 and the new one 0.4.
        var tint = DungeonLegend.instance.OrNull()?.GetColorAt(Owner) ?? Color.White;
        for (var time = 0f; time < BLEND_TIME; time += Time.Delta)
        {
            (spr.Color, spr2.Color) = (tint.WithAlpha(1 - time / BLEND_TIME), tint.WithAlpha(time / BLEND_TIME));
            yield return Wait.Frame;
        }

        (spr.Color, spr2.Color, spr.Sprite) = (tint.WithAlpha(1), tint.WithAlpha(0), spr2.Sprite);
    }

    private void HandleSkeletal()
    {
        skeletalAnim = DatabaseItems.Instance.allAnim.Copy(Owner).At(0, 0).Scaled(SkeletonScale).Require<Animator>();
        spr?.Enabled = false;
        skeletalAnim.Play(skeletalAnimation, loop: false);
        // Holds the skeleton still until a state other than idle restarts the clip.
        skeletalAnim.Speed = 0;
    }

    private void HandleSkeletalAnim(string anim)
    {
        if (skeletalAnim is null || anim.Contains(Idle))
            return;

        skeletalAnim.Speed = SkeletonSpeed;
        skeletalAnim.Play(skeletalAnimation, loop: false);
    }
}
