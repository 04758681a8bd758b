namespace Engine.Tweening;

/// <summary>
/// A change over time. It plays from the next tween update on, in game time and with the out-quad ease unless told otherwise
/// (<see cref="TweenOptions"/>). Its callbacks may start or kill any tween. A routine can wait for it to complete or be killed.
/// </summary>
[NotCopied]
public abstract partial class Tween : IWaitable
{
    private bool started;

    private protected Tween() => TweenRunner.Add(this);

    /// <summary>It has completed or been killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Seconds from start to completion at speed 1, without the delay.</summary>
    public float Duration { get; private protected set; }

    internal object? Target { get; set; }

    internal float Delay { get; set; }

    internal float Speed { get; set; } = 1;

    internal bool UsesRealTime { get; set; }

    internal bool IsStep { get; set; }

    internal float Elapsed { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>Stops it where it is. A killed tween never completes.</summary>
    public virtual void Kill() => IsDone = true;

    internal virtual void KillIfFor(object target)
    {
        if (ReferenceEquals(Target, target))
            Kill();
    }

    /// <summary>Moves on to <paramref name="seconds"/> since it was set going. Any callback may kill it on the way.</summary>
    internal void AdvanceTo(float seconds)
    {
        if (Target is Destroyable { IsDestroyed: true })
            Kill();

        var time = seconds * Speed - Delay;
        if (IsDone || time < 0 || !EnsureStarted())
            return;

        var reachedEnd = Show(time);
        if (!IsDone)
            Updated?.Invoke();
        if (IsDone || !reachedEnd)
            return;

        IsDone = true;
        Completed?.Invoke();
    }

    /// <returns>Whether <paramref name="time"/> is at or past the end.</returns>
    private protected abstract bool Show(float time);

    private bool EnsureStarted()
    {
        if (!started)
        {
            started = true;
            Started?.Invoke();
        }

        return !IsDone;
    }
}
