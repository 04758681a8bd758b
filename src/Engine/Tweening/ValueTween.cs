/*
 * Moves a struct value towards an end through the getter, setter and blend it is given. AdvanceTo
 * calls Show with the time since the delay ran out. Show writes the value and returns true once
 * the end is reached.
 */
namespace Engine.Tweening;

/// <summary>Animates one value.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly T end;
    private T? start;
    private Ease ease = Ease.OutQuad;
    private bool backAndForth;

    internal ValueTween(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
    {
        (this.get, this.set, this.end, this.blend) = (get, set, end, blend);
        Duration = seconds;
    }

    /// <summary>Starts from this value, which is applied at once, before any delay.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        set(value);
        return this;
    }

    public ValueTween<T> Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Goes there and back again until it is killed.</summary>
    public ValueTween<T> BackAndForth()
    {
        backAndForth = true;
        return this;
    }

    private protected override bool Show(float time)
    {
        start ??= get();
        // A duration of zero goes straight to the end. Back and forth folds the progress: 0.5 and
        // 1.5 both give 0.5, and 2 is back at 0.
        var progress = Duration > 0 ? time / Duration : 1;
        if (backAndForth)
            progress = 1 - MathF.Abs(progress % 2 - 1);

        set(progress >= 1 ? end : blend(start.Value, end, ease.Apply(progress)));
        return progress >= 1 && !backAndForth;
    }
}
