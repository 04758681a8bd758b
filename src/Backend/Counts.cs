using System.Globalization;

namespace Backend;

/// <summary>
/// Numbers kept per caller in the store, so that every server of one database counts the same: the allowances that must not grow
/// with the number of servers, and the wrong secrets. Each is read and changed under a lock of its own key.
/// </summary>
internal sealed class Counts(Database database, string kind)
{
    /// <summary>Only inside a write: the count and when it was last set, or nothing. Locks the key until the write ends.</summary>
    public (int Number, DateTime Moment)? Read(string caller)
    {
        database.Lock("counts", kind, caller);
        return database.Rows("SELECT number, moment FROM counts WHERE kind = $1 AND caller = $2", kind, caller) is [[var number, var moment]]
            ? (int.Parse(number!, CultureInfo.InvariantCulture), DateTime.UnixEpoch.AddTicks(long.Parse(moment!, CultureInfo.InvariantCulture)))
            : null;
    }

    /// <summary>Only inside a write, after <see cref="Read"/> of the same caller.</summary>
    public void Write(string caller, int number, DateTime moment) => database.Execute(
        database.Dialect.Replace("counts", ["kind", "caller"], ["number", "moment"]), kind, caller, number, Ticks(moment));

    public void Remove(string caller) => database.Execute("DELETE FROM counts WHERE kind = $1 AND caller = $2", kind, caller);

    /// <summary>
    /// Only inside a write. Counts set before the moment are gone, a batch at a time; those that another write holds are left for a
    /// later one, so that no write waits for another caller's.
    /// </summary>
    public void Forget(DateTime before) => database.Execute(
        $"DELETE FROM counts WHERE kind = $1 AND caller IN (SELECT caller FROM counts WHERE kind = $1 AND moment < $2 LIMIT {Batch}{database.Dialect.SkipLocked})",
        kind,
        Ticks(before));

    private const int Batch = 100;

    private static long Ticks(DateTime moment) => (moment - DateTime.UnixEpoch).Ticks;
}

/// <summary>
/// Counts what each caller did in the present window of time, and refuses whatever goes beyond the allowance. Kept in this process,
/// or in the store where every server must count alike.
/// </summary>
internal sealed class Allowance(string what, int perWindow, TimeSpan window, Func<DateTime> clock, Database? shared = null)
{
    private const int PruneAbove = 100_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (DateTime Start, int Count)> counts = new(StringComparer.Ordinal);
    private readonly Counts? stored = shared == null ? null : new Counts(shared, what);

    /// <summary>Counts one more for the caller, or throws when the allowance is spent.</summary>
    public Task Take(string caller, CancellationToken cancel = default)
    {
        if (perWindow <= 0)
            return Task.CompletedTask;
        if (stored == null)
        {
            lock (gate)
            {
                var now = clock();
                if (counts.Count > PruneAbove)
                    Prune(now);
                counts[caller] = Counted(counts.GetValueOrDefault(caller, (now, 0)), now);
            }

            return Task.CompletedTask;
        }

        return shared!.Writing(
            () =>
            {
                stored.Forget(clock() - window);
                // The time is read once the count is this write's alone, so that it is no earlier than what the last one wrote.
                var found = stored.Read(caller);
                var now = clock();
                var (start, count) = Counted(found is { } known ? (known.Moment, known.Number) : (now, 0), now);
                stored.Write(caller, count, start);
                return 0;
            },
            cancel);
    }

    private (DateTime Start, int Count) Counted((DateTime Start, int Count) before, DateTime now)
    {
        var (start, count) = before;
        // Servers' clocks differ a little; one that went back by a whole window starts the count again.
        if (now - start >= window || start - now >= window)
            (start, count) = (now, 0);
        if (count >= perWindow)
            throw new LimitException($"Too many {what}; try again later.", start + window - now);
        return (start, count + 1);
    }

    private void Prune(DateTime now)
    {
        foreach (var (caller, _) in counts.Where(entry => now - entry.Value.Start >= window).ToList())
            counts.Remove(caller);
    }
}
