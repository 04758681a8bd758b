namespace Engine;

/// <summary>
/// Something begun before it is needed, mostly on another thread, and taken once by the first that needs it, provided that it
/// was begun from what that one has now. Whoever finds nothing to take, or something begun from other inputs, makes their own,
/// so an early start can only save time and never changes what is made. A failure of the early work is the taker's, as its
/// own making's would have been. Any thread may begin, look and take; exactly one taker gets what was begun.
/// </summary>
public sealed class Early<T>
{
    private Begun? begun;

    /// <summary>Whether something is begun that nobody has taken.</summary>
    public bool IsBegun => Volatile.Read(ref begun) is not null;

    /// <summary>Whether something is begun and finished, so that taking it waits for nothing.</summary>
    public bool IsDone => Volatile.Read(ref begun) is { Work.IsCompleted: true };

    /// <summary>What the work that is begun is made from; null when none is begun, or it was begun from nothing in particular.</summary>
    public object? From => Volatile.Read(ref begun)?.From;

    /// <summary>Starts making it on another thread, in place of anything begun before.</summary>
    /// <param name="from">What it is made from, which a taker must hold too (compared by <see cref="object.Equals(object?, object?)"/>).</param>
    public void Begin(Func<T> make, object? from = null) => Volatile.Write(ref begun, new Begun(from, Task.Run(make)));

    /// <summary>Starts making it on another thread unless something is begun already.</summary>
    public void BeginUnlessBegun(Func<T> make)
    {
        var mine = new Begun(null, new Task<T>(make));
        if (Interlocked.CompareExchange(ref begun, mine, null) is null)
            mine.Work.Start(TaskScheduler.Default);
    }

    /// <summary>Keeps what was made already, for the first that needs it.</summary>
    public void Hold(T made, object? from = null) => Volatile.Write(ref begun, new Begun(from, Task.FromResult(made)));

    public bool IsBegunFrom(object? from) => Volatile.Read(ref begun) is { } work && Equals(work.From, from);

    /// <summary>Waits for what is begun and gives it, leaving it for its taker; with nothing begun, begins it first.</summary>
    public T Look(Func<T> make)
    {
        BeginUnlessBegun(make);
        return Volatile.Read(ref begun) is { } work ? work.Work.GetAwaiter().GetResult() : make();
    }

    /// <summary>What was begun from these inputs, waited for; otherwise made now. Nothing stays behind either way.</summary>
    public T Take(Func<T> make, object? from = null) => TryTake(from, out var made) ? made : make();

    /// <summary>Takes what was begun from these inputs, waiting for it; what was begun from others is dropped.</summary>
    public bool TryTake(object? from, out T made)
    {
        if (Interlocked.Exchange(ref begun, null) is { } work && Equals(work.From, from))
        {
            made = work.Work.GetAwaiter().GetResult();
            return true;
        }

        made = default!;
        return false;
    }

    /// <summary>Forgets what was begun, such as at a reset; work under way ends unheeded.</summary>
    public void Drop() => Volatile.Write(ref begun, null);

    private sealed record Begun(object? From, Task<T> Work);
}
