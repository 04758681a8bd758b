namespace Backend;

/// <summary>
/// Notices a store that has stopped answering, so that the server sheds at once what it cannot serve rather than letting each
/// request wait for its own statements to give up, and lets go of the requests that wait on it. A probe of its own asks the store
/// again and again; the store is down when a probe has waited longer than the watch's patience and no other statement has been
/// answered in that time either. The patience is <see cref="Silence"/>, or several times the slowest answer to a probe lately
/// where that is longer: a store on a busy machine shows that it is slow long before it is silent, and is waited for the
/// longer. It is up again at its first answer.
/// </summary>
/// <param name="probe">Asks the store something small: true when it answered, if only with an error of its own.</param>
internal sealed class StoreWatch(Func<bool> probe) : IDisposable
{
    /// <summary>Well within what an honest player waits for an answer, and far beyond what a live store takes for a probe.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(1.25);

    /// <summary>The longest patience, however slow the store has been: an answer still leaves the server in time.</summary>
    public static readonly TimeSpan MostPatience = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    // Patience is this many times the slowest answer lately; and what counts as lately is halved in about half a minute of probes.
    private const double SlowestTimes = 4;
    private const double Forgetting = 0.994;

    private readonly Lock gate = new();
    private Thread? prober;
    private Timer? judge;
    private long lastAnswer = Environment.TickCount64;
    private long probeSince;
    private long lastTick = Environment.TickCount64;
    private double slowest;
    private CancellationTokenSource outage = new();
    private volatile bool down;
    private volatile bool stopped;

    /// <summary>How long the store may be silent before it counts as down.</summary>
    public TimeSpan Patience => TimeSpan.FromMilliseconds(
        Math.Clamp(SlowestTimes * Volatile.Read(ref slowest), Silence.TotalMilliseconds, MostPatience.TotalMilliseconds));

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
            var since = Environment.TickCount64;
            Volatile.Write(ref probeSince, since);
            var answered = probe();
            Volatile.Write(ref probeSince, 0);
            var took = Environment.TickCount64 - since;
            Volatile.Write(ref slowest, answered ? Math.Max(took, slowest * Forgetting) : slowest * Forgetting);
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
        if (!late && !down && since != 0 && now - since > Patience.TotalMilliseconds && Silent(now))
            GoDown();
    }

    private bool Silent(long now) => now - Volatile.Read(ref lastAnswer) > Patience.TotalMilliseconds;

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
