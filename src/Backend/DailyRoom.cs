namespace Backend;

/// <summary>
/// What the writes of all players together have added to the store today, as this server counts them: kept in this process, so
/// that no write waits for another's count, and started again with the server, which no player can make happen.
/// </summary>
/// <param name="most">Bytes in a day; 0 for no bound.</param>
internal sealed class DailyRoom(long most)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    // Past this share of the day's room, only an address that has added at most this much today may add more: a new player's save
    // and teams, not a group's bulk.
    private const double OpenShare = 0.75;
    private const long LittleToday = 4L * 1024 * 1024;

    private readonly Lock gate = new();
    private DateTime start = DateTime.MinValue;
    private long taken;

    /// <param name="bytes">What the write adds.</param>
    /// <param name="fromAddress">What the write's address has added today, the write included.</param>
    public void Take(long bytes, long fromAddress, DateTime now)
    {
        if (most <= 0)
            return;
        lock (gate)
        {
            // A clock that went back by a whole day starts the count again, as one that went forward does.
            if (now - start >= Day || start - now >= Day)
                (start, taken) = (now, 0);
            var after = taken + bytes;
            if (after > most || (after > most * OpenShare && fromAddress > LittleToday))
                throw new BusyException("The server takes no more new data today; try again later.", start + Day - now);
            taken = after;
        }
    }
}
