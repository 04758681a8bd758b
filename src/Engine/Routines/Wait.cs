namespace Engine.Routines;

/// <summary>Something that a routine can wait for, such as a tween or a request.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields. It never resumes in the frame the wait began, except after a nested routine.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double due = 0, object? subject = null) => (Kind, Due, Subject) = (kind, due, subject);

    public static Wait Frame => default;

    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }

    internal double Due { get; }

    internal object? Subject { get; }

    internal bool IsOver => Kind switch
    {
        WaitKind.Seconds => Time.PreciseNow >= Due,
        WaitKind.RealSeconds => Time.PreciseRealNow >= Due,
        WaitKind.Condition => ((Func<bool>)Subject!)(),
        WaitKind.Waitable => ((IWaitable)Subject!).IsDone,
        _ => true,
    };

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, Time.PreciseNow + seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, Time.PreciseRealNow + seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait For(IWaitable waitable) => new(WaitKind.Waitable, subject: waitable);

    /// <summary>Runs other steps as part of this routine, at no cost of a frame.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, subject: nested);
}

internal enum WaitKind
{
    Frame,
    FixedStep,
    Seconds,
    RealSeconds,
    Condition,
    Waitable,
    Nested,
}
