namespace Server;

/// <summary>
/// The request bodies that are being read or served, by the address they come from, counted as their bytes arrive. A body is held
/// whole in memory until its request is answered, so without a bound a few hundred connections that each send a large one would
/// take the server's memory; with one, they take only their own share and are refused.
/// </summary>
/// <param name="perAddress">What one address may hold at once.</param>
/// <param name="together">What all may hold, before only small bodies of addresses that hold nothing are let in.</param>
internal sealed class Bodies(long perAddress, long together)
{
    /// <summary>A body this small, from an address that holds nothing, may take the spare room beyond what all may hold.</summary>
    public const long SmallBody = 1 << 20;

    private const long Spare = 16L << 20;

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> held = new(StringComparer.Ordinal);
    private long total;

    /// <summary>
    /// A body that begins to arrive. One from an address that holds nothing, and that says it is small, gets spare room once all
    /// the rest is taken, so that addresses which keep large bodies coming cannot shut out one that sends a save now and then.
    /// </summary>
    public Body Begin(string address, long? announced)
    {
        lock (gate)
            return new Body(this, address, held.GetValueOrDefault(address) == 0 && announced <= SmallBody ? together + Spare : together);
    }

    /// <summary>
    /// Holds more for a body, or gives back what the body holds when there is no room for more. Both happen under one hold of the
    /// gate: otherwise a crowd of large bodies that each hold a part of the room could all be refused before any gave its part
    /// back, and none of them would ever be served.
    /// </summary>
    private bool TryHold(string address, long bytes, long room, long holding)
    {
        lock (gate)
        {
            var ofAddress = held.GetValueOrDefault(address);
            if (ofAddress + bytes > perAddress || total + bytes > room)
            {
                Release(address, holding);
                return false;
            }

            (held[address], total) = (ofAddress + bytes, total + bytes);
            return true;
        }
    }

    private void Release(string address, long bytes)
    {
        if (bytes <= 0)
            return;
        lock (gate)
        {
            total -= bytes;
            if ((held[address] -= bytes) == 0)
                held.Remove(address);
        }
    }

    /// <summary>What one body holds; all of it is given back when the request has been answered.</summary>
    public sealed class Body(Bodies bodies, string address, long room) : IDisposable
    {
        private long bytes;

        /// <summary>Counts what has arrived, or says false, holding nothing any more, when there is no room for it.</summary>
        public bool Add(long more)
        {
            if (more <= 0 || bodies.TryHold(address, more, room, bytes))
            {
                bytes += Math.Max(0, more);
                return true;
            }

            bytes = 0;
            return false;
        }

        public void Dispose()
        {
            bodies.Release(address, bytes);
            bytes = 0;
        }
    }
}
