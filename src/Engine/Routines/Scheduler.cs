namespace Engine.Routines;

/// <summary>Holds the waiting routines in the order their waits began.</summary>
internal static class Scheduler
{
    private static readonly List<(Routine Routine, int Turn)> Waiting = [];
    private static readonly List<Routine> Alive = [];

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Exists() || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"{owner} is not active, so its routine did not start.");
            routine.Stop();
            return routine;
        }

        owner.HasRoutines = true;
        Alive.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        if (!owner.HasRoutines)
            return;
        owner.HasRoutines = false;
        foreach (var routine in Alive)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void Enqueue(Routine routine) => Waiting.Add((routine, routine.Turn));

    public static void ResumeFixedWaits() => Resume(fixedStep: true);

    public static void ResumeFrameWaits() => Resume(fixedStep: false);

    public static void Reset()
    {
        Waiting.Clear();
        Alive.Clear();
    }

    private static void Resume(bool fixedStep)
    {
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            var entry = Waiting[i];
            if (!IsStale(entry) && entry.Routine.IsReady(fixedStep))
                entry.Routine.Resume();
        }

        Waiting.RemoveAll(IsStale);
        Alive.RemoveAll(routine => routine.IsDone);
    }

    private static bool IsStale((Routine Routine, int Turn) entry) => entry.Routine.IsDone || entry.Routine.Turn != entry.Turn;
}
