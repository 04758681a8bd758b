/*
 * Tints, fades, blinks, outlines and pulses for objects on the battlefield, played as routines
 * that advance a little per frame or fixed step. The public methods look up the renderer and its
 * starting values and pass them to the private iterators Blink, Flash, Fade, Blend and Pulse,
 * which do the work over time. Completion callbacks chain the effects: the spotlight is one fade
 * that starts a second when it ends. The flag inUlt spans both fades and is cleared by the last
 * callback, or by OnDisable when the routines are cut short.
 */
namespace BattleSystem.Presentation;

public sealed partial class UtilsControl
{
    private const float FlashSeconds = 0.2f;
    /// <summary>
    /// The opacity that the panel reaches. At SpotlightRate 2 per second, a clear panel needs 0.6 /
    /// 2 = 0.3 seconds to darken and as long to clear.
    /// </summary>
    private const float SpotlightDimming = 0.6f;
    private const float SpotlightRate = 2;
    /// <summary>
    /// Added to the scale on each axis, not multiplied with it: an object at scale 1 peaks at 1.2,
    /// one at scale 2 at 2.2.
    /// </summary>
    private const float PulseGrowth = 0.2f;
    private const float ShadowHeight = 0.333f;

    public Material? flashMaterial;

    /// <summary>What a unit is drawn with after a flash.</summary>
    public Material? spriteMaterial;

    public Material? shadowMat;

    /// <summary>Covers the field, to dim it.</summary>
    public SceneObject fadePanel = null!;

    /// <summary>A spotlight is running.</summary>
    public bool inUlt;

    /// <summary>
    /// Makes the shadow a child of the unit, so that it moves with it, and copies the sprite as it
    /// is at this moment. It also works before a UtilsControl exists; the shadow then has no
    /// special material. The negative sorting order puts it behind the figure, which is drawn at 0
    /// or, in a spotlight, at 1.
    /// </summary>
    public static SceneObject CreateRuntimeShadow(SceneObject who)
    {
        var (shadow, figure) = (SceneObject.Create("SHADOW", who), who.Require<SpriteRenderer>());
        shadow.LocalScale = new Vector3(1, ShadowHeight, ShadowHeight);
        shadow.Add(new SpriteRenderer
        {
            Sprite = figure.Sprite,
            Scale = figure.Scale,
            Material = Instance.OrNull()?.shadowMat,
            SortingOrder = -1,
        });
        return shadow;
    }

    /// <summary>
    /// Each call that switches the outline on replaces the previous one, so colour and width can be
    /// changed without switching it off first. An object without a sprite renderer is passed over.
    /// </summary>
    public static void ShowOutline(SceneObject who, bool on, Color color, float width) =>
        who.Get<SpriteRenderer>()?.Outline = on ? new OutlineMaterial { Color = color, Width = width } : null;

    public static void SetLayerAllChildren(SceneObject root, int layer)
    {
        foreach (var node in root.SelfAndDescendants())
            node.Layer = layer;
    }

    /// <summary>A red blink of the first renderer only.</summary>
    public static IEnumerator<Wait> BlinkRedASingle(SceneObject who, float spd) => Blink([.. who.GetAllInChildren<Renderer>().Take(1)], spd);

    /// <summary>Shows that a unit was hit: by a red blink, or by a white flash if the rules prefer that.</summary>
    public void BlinkRed(SceneObject who, float spd) => StartRoutine(
        SimulationGameModel.instance.GetGameMode().useFlashNotRedBlink ? Flash(who) : Blink(who.GetAllInChildren<Renderer>(), spd));

    /// <summary>Fades a unit in, over <paramref name="tm"/> seconds.</summary>
    public void UntintWhite(SceneObject who, float tm) =>
        StartRoutine(Blend(who.GetInChildren<Renderer>(), Color.White.WithAlpha(0), Color.White, 1 / tm, null));

    /// <summary>Dims everything but the caster for a moment.</summary>
    public void DoUlt(SceneObject who)
    {
        // A second spotlight during the first is dropped, not queued: both would drive the same
        // panel, and the first to finish would clear the flag for the other.
        if (inUlt)
            return;

        inUlt = true;
        who.Get<Renderer>()?.SortingOrder = 1;
        // The second fade starts only from the first one's callback, and the state is restored
        // only from the second's. The caster may be destroyed during those fades, hence the check
        // before its order is reset.
        FadeToAlpha(fadePanel, SpotlightRate, SpotlightDimming, () => FadeToAlpha(fadePanel, SpotlightRate, 0, () =>
        {
            inUlt = false;
            who.OrNull()?.Get<Renderer>()?.SortingOrder = 0;
        }));
    }

    public void FadeToAlpha(SceneObject who, float spd, float alpha, Action? act = null) =>
        StartRoutine(Fade(who.Require<Renderer>(), spd, alpha, act));

    public void FadeToColor(SceneObject who, Color end, float spd, Action? act = null)
    {
        // The blend starts from the colour that the renderer has at the time of the call, so a
        // change made to it while the routine runs is overwritten.
        var renderer = who.Require<Renderer>();
        StartRoutine(Blend(renderer, renderer.MaterialColor, end, spd, act));
    }

    /// <summary>Grows an object a little and shrinks it back, in 1 / <paramref name="spd"/> seconds each way.</summary>
    public void ScaleFun(SceneObject who, float spd) => StartRoutine(Pulse(who, spd));

    /// <summary>Switching off ends the routines, so a spotlight must not stay half way.</summary>
    protected override void OnDisable()
    {
        // The callback that clears inUlt will not come once the routines have ended. Without this
        // reset DoUlt would refuse all later spotlights and the field would stay dark.
        if (inUlt)
            (inUlt, fadePanel.Require<Renderer>().MaterialColor) = (false, Color.White.WithAlpha(0));
    }

    /// <summary>
    /// Goes from white to red and back, about 1 / speed seconds each way, so the speed must be
    /// positive. It ends at white whatever the colour was before.
    /// </summary>
    private static IEnumerator<Wait> Blink(List<Renderer> renderers, float speed)
    {
        var strength = 1f;
        while (strength > 0)
            yield return Tint(strength -= Time.Delta * speed);
        while (strength < 1)
            yield return Tint(strength += Time.Delta * speed);

        Wait Tint(float share)
        {
            foreach (var renderer in renderers)
                renderer.MaterialColor = Color.Lerp(Color.Red, Color.White, share);
            return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Flash(SceneObject who)
    {
        // Only a living unit with a sprite flashes. Afterwards it gets spriteMaterial, not the
        // material that it had before, so a special material does not survive a flash.
        if (who.Get<MonsterParams>() is not { L_dead: false } || who.Get<SpriteRenderer>() is not { } figure)
            yield break;

        figure.Material = flashMaterial;
        yield return Wait.Seconds(FlashSeconds);
        figure.Material = spriteMaterial;
    }

    /// <summary>
    /// Moves the opacity at a constant rate and leaves the other colour channels to whoever sets
    /// them. MoveTowards does not overshoot, so the comparison with the goal is exact. The callback
    /// also runs when the renderer has disappeared or the goal was already reached; DoUlt relies on
    /// this to clear its flag.
    /// </summary>
    private static IEnumerator<Wait> Fade(Renderer renderer, float speed, float goal, Action? done)
    {
        for (var alpha = renderer.MaterialColor.A; alpha != goal && renderer.Exists();)
        {
            alpha = Mathx.MoveTowards(alpha, goal, Time.Delta * speed);
            renderer.MaterialColor = renderer.MaterialColor.WithAlpha(alpha);
            if (alpha != goal)
                yield return Wait.FixedStep;
        }

        done?.Invoke();
    }

    /// <summary>
    /// The first frame shows the start colour exactly. The loop ends before it draws a share of 1,
    /// so the end colour is set separately afterwards. Without a renderer nothing is drawn, but the
    /// callback still runs.
    /// </summary>
    private static IEnumerator<Wait> Blend(Renderer? renderer, Color from, Color to, float speed, Action? done)
    {
        for (var progress = 0f; progress < 1 && renderer.Exists(); progress += Time.Delta * speed)
        {
            renderer.MaterialColor = Color.Lerp(from, to, progress);
            yield return Wait.Frame;
        }

        renderer?.MaterialColor = to;
        done?.Invoke();
    }

    private static IEnumerator<Wait> Pulse(SceneObject who, float speed)
    {
        for (var direction = 1; direction >= -1; direction -= 2)
        {
            for (var left = 1f; left > 0 && who.Exists();)
            {
                // Cutting the last step to what is left makes the growth add up to exactly
                // PulseGrowth, so that the shrinking cancels it. At speed 4 and 0.1 seconds a
                // frame, the steps are 0.4, 0.4 and 0.2. Adding to the scale, instead of setting
                // it, lets pulses overlap.
                var step = MathF.Min(Time.Delta * speed, left);
                who.LocalScale += new Vector3(direction * step * PulseGrowth);
                left -= step;
                yield return Wait.Frame;
            }
        }
    }
}
