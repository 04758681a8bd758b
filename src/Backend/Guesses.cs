namespace Backend;

/// <summary>
/// Wrong secrets, counted by account, by address, and by the two together. After a few, each further guess waits longer than the
/// last. An account's own count holds back only the addresses that have guessed wrong on it, so a stranger who guesses cannot keep
/// the player, who signs in from an address of their own, out of the account.
/// </summary>
internal sealed class Guesses(Database database, Func<DateTime> clock)
{
    private static readonly TimeSpan Forgotten = TimeSpan.FromDays(1);

    private readonly Counts counts = new(database, "wrong secrets");

    /// <summary>
    /// Counts a guess as wrong until <see cref="Right"/> says otherwise, so that guesses sent all at once, to any server, are each
    /// counted; or throws when this one must wait.
    /// </summary>
    public Task Take(string account, string address, CancellationToken cancel) => database.Writing(
        () =>
        {
            var now = clock();
            counts.Forget(now - Forgotten);
            var (pair, ofAccount, ofAddress) = Keys(account, address);
            var known = ((string[])[pair, ofAccount, ofAddress]).Order(StringComparer.Ordinal).ToDictionary(key => key, key => Current(key, now));
            var wait = Max(
                Wait(known[pair], ServiceLimits.FreeGuessesPerPair, now),
                known[pair].Wrong > 0 ? Wait(known[ofAccount], ServiceLimits.FreeGuessesPerAccount, now) : TimeSpan.Zero,
                Wait(known[ofAddress], ServiceLimits.FreeGuessesPerAddress, now));
            if (wait > TimeSpan.Zero)
                throw new LimitException("Too many wrong secrets; try again later.", wait);
            foreach (var (key, count) in known)
                counts.Write(key, count.Wrong + 1, now);
            return 0;
        },
        cancel);

    /// <summary>The guess was right: this address owes this account nothing, and the guess is taken back from the counts.</summary>
    public Task Right(string account, string address, CancellationToken cancel) => database.Writing(
        () =>
        {
            var (pair, ofAccount, ofAddress) = Keys(account, address);
            foreach (var key in ((string[])[pair, ofAccount, ofAddress]).Order(StringComparer.Ordinal))
            {
                if (counts.Read(key) is not { } count)
                    continue;
                if (key == pair)
                    counts.Remove(key);
                else
                    counts.Write(key, Math.Max(0, count.Number - 1), count.Moment);
            }

            return 0;
        },
        cancel);

    /// <summary>One second after the first wrong guess beyond the free ones, then twice as long after each.</summary>
    private static TimeSpan Wait((int Wrong, DateTime Last) count, int free, DateTime now)
    {
        if (count.Wrong < free)
            return TimeSpan.Zero;
        var delay = TimeSpan.FromSeconds(Math.Min(Math.Pow(2, count.Wrong - free), ServiceLimits.LongestGuessWait.TotalSeconds));
        return count.Last + delay - now;
    }

    private static (string Pair, string Account, string Address) Keys(string account, string address) =>
        ($"both\n{account}\n{address}", $"account\n{account}", $"address\n{address}");

    /// <summary>Only inside a write. A count that has been quiet for a day starts again.</summary>
    private (int Wrong, DateTime Last) Current(string key, DateTime now) =>
        counts.Read(key) is { } count && now - count.Moment < Forgotten ? (count.Number, count.Moment) : default;

    private static TimeSpan Max(params TimeSpan[] waits) => waits.Max();
}
