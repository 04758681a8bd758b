namespace Backend;

/// <summary>
/// Notices a store that has stopped answering, so that the server sheds at once what it cannot serve rather than letting each
/// request wait for its own statements to give up, and lets go of the requests that wait on it. A probe of its own asks the store
/// again and again; the store is down when a probe has waited longer than <see cref="Silence"/> and no other statement has been
/// answered in that time either, so that a store that is slow but answers is never taken for a dead one. It is up again at its
/// first answer.
/// </summary>
/// <param name="probe">Asks the store something small: true when it answered, if only with an error of its own.</param>
internal sealed class StoreWatch(Func<bool> probe) : IDisposable
{
    /// <summary>Well within what an honest player waits for an answer, and far beyond what a live store takes for a probe.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    private readonly Lock gate = new();
    private Thread? prober;
    private Timer? judge;
    private long lastAnswer = Environment.TickCount64;
    private long probeSince;
    private long lastTick = Environment.TickCount64;
    private CancellationTokenSource outage = new();
    private volatile bool down;
    private volatile bool stopped;

    /// <summary>The store has not answered for a while: nothing that needs it should wait for it now.</summary>
    public bool Down => down;

    /// <summary>Given up at the next outage, or at once during one.</summary>
    public CancellationToken Outage
    {
        get
        {
            lock (gate)
                return outage.Token;
        }
    }

    public void Start()
    {
        // A thread of its own: a probe blocks until the store answers, and must not wait for the pool's threads when they are busy.
        prober = new Thread(Probe) { IsBackground = true, Name = "Store watch" };
        prober.Start();
        judge = new Timer(_ => Judge(), null, Tick, Tick);
    }

    /// <summary>Any statement that the store answered, in time or late: it is alive.</summary>
    public void Answered()
    {
        Volatile.Write(ref lastAnswer, Environment.TickCount64);
        if (!down)
            return;
        lock (gate)
        {
            if (!down)
                return;
            outage = new CancellationTokenSource();
            down = false;
        }
    }

    public void Dispose()
    {
        stopped = true;
        judge?.Dispose();
    }

    private void Probe()
    {
        while (!stopped)
        {
            Volatile.Write(ref probeSince, Environment.TickCount64);
            var answered = probe();
            Volatile.Write(ref probeSince, 0);
            if (answered)
                Answered();
            else if (Silent(Environment.TickCount64))
                GoDown();
            Thread.Sleep(down ? Tick : Pause);
        }
    }

    private void Judge()
    {
        var now = Environment.TickCount64;
        // After a pause of the whole process, as a long collection of garbage, the probe may not yet have read the answer that is
        // waiting for it: the store is judged again at the next tick.
        var late = now - Interlocked.Exchange(ref lastTick, now) > 3 * Tick.TotalMilliseconds;
        var since = Volatile.Read(ref probeSince);
        if (!late && !down && since != 0 && now - since > Silence.TotalMilliseconds && Silent(now))
            GoDown();
    }

    private bool Silent(long now) => now - Volatile.Read(ref lastAnswer) > Silence.TotalMilliseconds;

    private void GoDown()
    {
        CancellationTokenSource ended;
        lock (gate)
        {
            if (down)
                return;
            down = true;
            ended = outage;
        }

        ended.Cancel();
    }
}
