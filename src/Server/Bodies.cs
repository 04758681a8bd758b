namespace Server;

/// <summary>
/// The request bodies that are being read, by the address they come from. A body is held whole in memory before anything checks it,
/// so without a bound a few hundred connections that each send a large one, slowly, would take the server's memory; with one, they
/// take only their own share and wait.
/// </summary>
internal sealed class Bodies(long perAddress, long together)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, long> held = new(StringComparer.Ordinal);
    private long total;

    /// <summary>Counts the body's bytes against its address, or says false when there is no room for them now.</summary>
    public bool TryHold(string address, long bytes)
    {
        if (bytes <= 0)
            return true;
        lock (gate)
        {
            var ofAddress = held.GetValueOrDefault(address);
            if (ofAddress + bytes > perAddress || total + bytes > together)
                return false;
            (held[address], total) = (ofAddress + bytes, total + bytes);
            return true;
        }
    }

    public void Release(string address, long bytes)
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
}
