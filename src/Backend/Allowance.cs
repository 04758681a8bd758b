namespace Backend;

/// <summary>Counts what each caller did in the present window of time, and refuses whatever goes beyond the allowance.</summary>
internal sealed class Allowance(string what, int perWindow, TimeSpan window, Func<DateTime> clock)
{
    private const int PruneAbove = 100_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (DateTime Start, int Count)> counts = new(StringComparer.Ordinal);

    /// <summary>Counts one more for the caller, or throws when the allowance is spent.</summary>
    public void Take(string caller)
    {
        if (perWindow <= 0)
            return;
        var now = clock();
        lock (gate)
        {
            if (counts.Count > PruneAbove)
                Prune(now);
            var (start, count) = counts.GetValueOrDefault(caller, (now, 0));
            if (now - start >= window || now < start)
                (start, count) = (now, 0);
            if (count >= perWindow)
                throw new LimitException($"Too many {what}; try again later.", start + window - now);
            counts[caller] = (start, count + 1);
        }
    }

    private void Prune(DateTime now)
    {
        foreach (var (caller, _) in counts.Where(entry => now - entry.Value.Start >= window).ToList())
            counts.Remove(caller);
    }
}
