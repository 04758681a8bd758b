namespace Engine.Routines;

/// <summary>A sequence of steps and waits that the frame loop resumes. Start one with <see cref="Component.StartRoutine"/>.</summary>
[NotCopied]
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator<Wait>> frames = new();
    private List<Routine>? followers;
    private Wait wait;
    private int waitBegan;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        frames.Push(steps);
    }

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>Counts the waits, which lets the scheduler recognise a queue entry that is out of date.</summary>
    internal int Turn { get; private set; }

    public void Stop() => IsDone = true;

    internal bool IsReady(bool fixedStep)
    {
        if (waitBegan == Time.Frame || fixedStep != (wait.Kind == WaitKind.FixedStep))
            return false;
        try
        {
            return wait.IsOver;
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    /// <summary>Runs to the next wait, or to the end.</summary>
    internal void Resume()
    {
        Turn++;
        try
        {
            while (!IsDone && frames.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                    frames.Pop().Dispose();
                else if (BeginWait(steps.Current))
                    return;
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        IsDone = true;
        followers?.ForEach(follower => follower.Resume());
        followers = null;
    }

    private bool BeginWait(Wait next)
    {
        if (next.Kind == WaitKind.Nested)
        {
            frames.Push((IEnumerator<Wait>)next.Subject!);
            return false;
        }

        if (next.Subject is Routine other)
        {
            if (other.IsDone)
                return false;
            (other.followers ??= []).Add(this);
        }

        (wait, waitBegan) = (next, Time.Frame);
        Scheduler.Enqueue(this);
        return true;
    }

    private void Fail(Exception exception)
    {
        IsDone = true;
        Log.Exception(exception);
    }
}
