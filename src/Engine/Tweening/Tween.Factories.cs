namespace Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Takes a value from wherever it is when the tween starts to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new(get, set, end, seconds, static (a, b, t) => a + (b - a) * t);

    /// <summary>Feeds <paramref name="set"/> the values between two numbers, once the tween has started.</summary>
    public static ValueTween<float> Between(float start, float end, float seconds, Action<float> set) => To(() => start, set, end, seconds);

    /// <summary>Calls the action after a while; after 0 seconds means at the next tween update.</summary>
    public static Tween Call(float afterSeconds, Action action) => new Sequence().Delayed(afterSeconds).OnComplete(action);

    /// <summary>Kills every tween that animates <paramref name="target"/>, steps of sequences included.</summary>
    public static void KillAll(object target) => TweenRunner.KillAll(target);
}
