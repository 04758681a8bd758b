namespace Backend;

/// <summary>
/// Wrong secrets, counted by account, by address, and by the two together. After a few, each further guess waits longer than the
/// last. An account's own count holds back only the addresses that have guessed wrong on it, so a stranger who guesses cannot keep
/// the player, who signs in from an address of their own, out of the account.
/// </summary>
internal sealed class Guesses(Func<DateTime> clock)
{
    private const int PruneAbove = 100_000;
    private static readonly TimeSpan Forgotten = TimeSpan.FromDays(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, (int Wrong, DateTime Last)> counts = new(StringComparer.Ordinal);

    /// <summary>
    /// Counts a guess as wrong until <see cref="Right"/> says otherwise, so that guesses sent all at once are each counted; or throws
    /// when this one must wait.
    /// </summary>
    public void Take(string account, string address)
    {
        var (pair, ofAccount, ofAddress) = Keys(account, address);
        lock (gate)
        {
            var now = clock();
            if (counts.Count > PruneAbove)
                Prune(now);
            var wait = Max(
                Wait(pair, ServiceLimits.FreeGuessesPerPair, now),
                Current(pair, now).Wrong > 0 ? Wait(ofAccount, ServiceLimits.FreeGuessesPerAccount, now) : TimeSpan.Zero,
                Wait(ofAddress, ServiceLimits.FreeGuessesPerAddress, now));
            if (wait > TimeSpan.Zero)
                throw new LimitException("Too many wrong secrets; try again later.", wait);
            foreach (var key in (string[])[pair, ofAccount, ofAddress])
                counts[key] = (Current(key, now).Wrong + 1, now);
        }
    }

    /// <summary>The guess was right: this address owes this account nothing, and the guess is taken back from the counts.</summary>
    public void Right(string account, string address)
    {
        lock (gate)
        {
            var (pair, ofAccount, ofAddress) = Keys(account, address);
            counts.Remove(pair);
            foreach (var key in (string[])[ofAccount, ofAddress])
            {
                if (counts.TryGetValue(key, out var count))
                    counts[key] = count with { Wrong = Math.Max(0, count.Wrong - 1) };
            }
        }
    }

    /// <summary>One second after the first wrong guess beyond the free ones, then twice as long after each.</summary>
    private TimeSpan Wait(string key, int free, DateTime now)
    {
        var count = Current(key, now);
        if (count.Wrong < free)
            return TimeSpan.Zero;
        var delay = TimeSpan.FromSeconds(Math.Min(Math.Pow(2, count.Wrong - free), ServiceLimits.LongestGuessWait.TotalSeconds));
        return count.Last + delay - now;
    }

    private static (string Pair, string Account, string Address) Keys(string account, string address) =>
        ($"both\n{account}\n{address}", $"account\n{account}", $"address\n{address}");

    /// <summary>A count that has been quiet for a day starts again.</summary>
    private (int Wrong, DateTime Last) Current(string key, DateTime now) =>
        counts.TryGetValue(key, out var count) && now - count.Last < Forgotten ? count : default;

    private static TimeSpan Max(params TimeSpan[] waits) => waits.Max();

    private void Prune(DateTime now)
    {
        foreach (var (key, _) in counts.Where(entry => now - entry.Value.Last >= Forgotten).ToList())
            counts.Remove(key);
    }
}
