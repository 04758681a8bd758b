namespace Engine.Tweening;

/// <summary>What can be chained onto any tween. Callbacks add up: a second one does not replace the first.</summary>
public static class TweenOptions
{
    /// <summary>Names what the tween animates, for <see cref="Tween.KillAll"/>. It is killed when that is destroyed.</summary>
    public static T For<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T Delayed<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    public static T AtSpeed<T>(this T tween, float factor) where T : Tween
    {
        tween.Speed = factor;
        return tween;
    }

    /// <summary>Ignores the time scale. A step of a sequence always follows the sequence's clock.</summary>
    public static T InRealTime<T>(this T tween) where T : Tween
    {
        tween.UsesRealTime = true;
        return tween;
    }

    /// <summary>Runs when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.Started += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.Completed += action;
        return tween;
    }
}
