namespace Backend;

/// <summary>
/// A few slots of some costly work (hashing secrets, writing, drawing) shared between callers, each one address. When the slots are
/// taken, the next free one goes to the waiting caller who has had least of this work lately, so that however many addresses each
/// keep their own requests coming, one that asks now and then waits for little more than the work already under way.
/// </summary>
/// <param name="what">What is shared, as a busy answer names it.</param>
/// <param name="slots">How much of the work runs at once.</param>
/// <param name="longestWait">A request that has waited this long is answered busy, so that the caller hears back in time.</param>
internal sealed class FairShare(string what, int slots, TimeSpan longestWait)
{
    /// <summary>What a caller has had is halved in this time: it is the recent past that decides who goes first.</summary>
    private static readonly TimeSpan HalfLife = TimeSpan.FromSeconds(30);

    // All waiting callers together; beyond it, the server is too busy for more.
    private const int MostWaiting = 10_000;
    private const int ForgetAbove = 10_000;
    private static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(5);

    private static readonly AsyncLocal<(string Caller, double Cost)> Current = new();

    private readonly Lock gate = new();
    private readonly Dictionary<string, (double Used, long Ticks)> had = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LinkedList<Waiter>> waiting = new(StringComparer.Ordinal);
    private readonly int slots = Math.Max(1, slots);
    private int running;
    private int waiters;

    /// <summary>The caller and the weight of the request under way in this flow of work: set once, where a request comes in.</summary>
    public static void Begin(string caller, double cost) => Current.Value = (caller, cost);

    private static (string Caller, double Cost) Asking => Current.Value.Caller is null ? ("", 1) : Current.Value;

    /// <summary>Runs the work in a slot, for the caller of the request under way.</summary>
    public async Task<T> Run<T>(Func<Task<T>> work, CancellationToken cancel)
    {
        var (caller, cost) = Asking;
        await Enter(caller, cost, cancel).ConfigureAwait(false);
        try
        {
            return await work().ConfigureAwait(false);
        }
        finally
        {
            Leave();
        }
    }

    public Task<T> Run<T>(Func<T> work, CancellationToken cancel) => Run(() => Task.FromResult(work()), cancel);

    private async Task Enter(string caller, double cost, CancellationToken cancel)
    {
        Waiter waiter;
        lock (gate)
        {
            if (running < slots && waiters == 0)
            {
                running++;
                Charge(caller, cost);
                return;
            }

            // How many of one caller's wait is bounded by the connections that one address may open.
            if (waiters >= MostWaiting)
                throw new BusyException($"The server is busy with {what}; try again shortly.", BusyWait);
            var queue = waiting.TryGetValue(caller, out var found) ? found : waiting[caller] = new LinkedList<Waiter>();
            waiter = new Waiter(caller, cost);
            waiter.Node = queue.AddLast(waiter);
            waiters++;
        }

        using var within = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        within.CancelAfter(longestWait);
        using (within.Token.Register(() => GiveUp(waiter)))
        {
            if (await waiter.Turn.Task.ConfigureAwait(false))
                return;
        }

        cancel.ThrowIfCancellationRequested();
        throw new BusyException($"The server is busy with {what}; try again shortly.", BusyWait);
    }

    private void Leave()
    {
        lock (gate)
        {
            running--;
            // The caller who has had least lately goes next; ties go to the one that has waited longest.
            LinkedList<Waiter>? next = null;
            var least = double.MaxValue;
            foreach (var (caller, queue) in waiting)
            {
                var used = Had(caller);
                if (used < least || (used == least && queue.First!.Value.Since < next!.First!.Value.Since))
                    (next, least) = (queue, used);
            }

            if (next == null)
                return;
            var waiter = next.First!.Value;
            Remove(waiter);
            running++;
            Charge(waiter.Caller, waiter.Cost);
            waiter.Turn.TrySetResult(true);
        }
    }

    /// <summary>A waiter that was given its turn as it gave up keeps the turn; its work then runs and frees the slot.</summary>
    private void GiveUp(Waiter waiter)
    {
        lock (gate)
        {
            if (waiter.Node?.List == null)
                return;
            Remove(waiter);
        }

        waiter.Turn.TrySetResult(false);
    }

    private void Remove(Waiter waiter)
    {
        var queue = waiter.Node!.List!;
        queue.Remove(waiter.Node);
        waiters--;
        if (queue.Count == 0)
            waiting.Remove(waiter.Caller);
    }

    private double Had(string caller)
    {
        if (!had.TryGetValue(caller, out var used))
            return 0;
        var halvings = (Environment.TickCount64 - used.Ticks) / HalfLife.TotalMilliseconds;
        return used.Used * Math.Pow(0.5, halvings);
    }

    private void Charge(string caller, double cost)
    {
        if (had.Count > ForgetAbove)
        {
            foreach (var gone in had.Keys.Where(key => Had(key) < 1 && !waiting.ContainsKey(key)).ToList())
                had.Remove(gone);
        }

        had[caller] = (Had(caller) + cost, Environment.TickCount64);
    }

    private sealed class Waiter(string caller, double cost)
    {
        public string Caller { get; } = caller;

        public double Cost { get; } = cost;

        public long Since { get; } = Environment.TickCount64;

        public LinkedListNode<Waiter>? Node { get; set; }

        public TaskCompletionSource<bool> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
