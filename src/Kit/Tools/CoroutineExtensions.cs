namespace Common.Tools;

/// <summary>Routines made of other routines.</summary>
public static class CoroutineExtensions
{
    public static IEnumerator<Wait> StartConcurrent(this Component owner, params IEnumerable<IEnumerator<Wait>> routines)
    {
        var running = routines.Select(owner.StartRoutine).ToList();
        while (!running.TrueForAll(routine => routine.IsDone))
            yield return Wait.Frame;
    }

    public static IEnumerator<Wait> StartConsecutive(this Component owner, params IEnumerable<IEnumerator<Wait>> routines)
    {
        foreach (var routine in routines)
            yield return Wait.For(owner.StartRoutine(routine));
    }

    public static IEnumerator<Wait> WaitCoroutine(this IEnumerator<Wait> routine, Action onOver)
    {
        yield return Wait.For(routine);
        onOver();
    }
}
