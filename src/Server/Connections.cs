using System.Net;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Server;

/// <summary>
/// Open connections, by the address they come from and in all. One beyond either bound is answered 503 with a Retry-After and closed
/// at once, so that a crowd of idle connections can neither take every file that the process may open nor hold the others out.
/// </summary>
/// <param name="trustedProxy">Carries the connections of many players, so only the bound in all counts its own.</param>
/// <param name="refusingAtOnce">Refused connections that are heard out and answered at one time; the rest are closed at once.</param>
internal sealed class Connections(int perAddress, int together, int refusingAtOnce, IPAddress? trustedProxy, ILogger log)
{
    /// <summary>The most refused connections that are heard out and answered at one time.</summary>
    public const int MostRefusing = 1024;

    private const int RetryAfter = 10;

    // The request that a refused connection sends is read for this long before the answer, so that closing does not lose it.
    private static readonly TimeSpan Hearing = TimeSpan.FromSeconds(1);

    private static readonly byte[] Refusal = Encoding.ASCII.GetBytes(
        $"HTTP/1.1 503 Service Unavailable\r\nRetry-After: {RetryAfter}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: 49\r\n"
        + "Connection: close\r\n\r\nToo many connections at once; try again shortly.\n");

    private readonly IPAddress? trustedProxy = trustedProxy == null ? null : Addresses.Plain(trustedProxy);
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> open = new(StringComparer.Ordinal);
    private int total;
    private int refusing;
    private long refused;

    public ConnectionDelegate Counting(ConnectionDelegate next) => async connection =>
    {
        var peer = (connection.RemoteEndPoint as IPEndPoint)?.Address is { } address ? Addresses.Plain(address) : null;
        var key = peer == null || peer.Equals(trustedProxy) ? null : Addresses.Counted(peer);
        if (!TryOpen(key))
        {
            await Refuse(connection);
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Close(key);
        }
    };

    private bool TryOpen(string? key)
    {
        lock (gate)
        {
            var ofAddress = key == null ? 0 : open.GetValueOrDefault(key);
            if (total >= together || ofAddress >= perAddress)
            {
                // Once in a while, so that a crowd does not fill the log.
                if (refused++ % 10_000 == 0)
                    log.LogWarning("Connections refused: {Refused} so far; {Open} open, {OfAddress} of them from {Address}", refused, total, ofAddress, key ?? "the proxy");
                return false;
            }

            total++;
            if (key != null)
                open[key] = ofAddress + 1;
            return true;
        }
    }

    private void Close(string? key)
    {
        lock (gate)
        {
            total--;
            if (key != null && --open[key] == 0)
                open.Remove(key);
        }
    }

    /// <summary>Refused connections take files as well, so only so many of them wait to be heard; the rest are closed at once.</summary>
    private async Task Refuse(ConnectionContext connection)
    {
        if (Interlocked.Increment(ref refusing) > refusingAtOnce)
        {
            Interlocked.Decrement(ref refusing);
            connection.Abort();
            return;
        }

        try
        {
            using (var hearing = new CancellationTokenSource(Hearing))
                await Hear(connection, hearing.Token);
            using var answering = new CancellationTokenSource(Hearing);
            await connection.Transport.Output.WriteAsync(Refusal, answering.Token);
            await connection.Transport.Output.CompleteAsync();
        }
        catch (Exception gone) when (gone is OperationCanceledException or IOException or ConnectionResetException or InvalidOperationException)
        {
            // The client has gone already.
        }
        finally
        {
            Interlocked.Decrement(ref refusing);
        }
    }

    private static async Task Hear(ConnectionContext connection, CancellationToken hearing)
    {
        try
        {
            var heard = await connection.Transport.Input.ReadAsync(hearing);
            connection.Transport.Input.AdvanceTo(heard.Buffer.End);
        }
        catch (Exception quiet) when (quiet is OperationCanceledException or IOException or ConnectionResetException)
        {
            // An idle connection is answered all the same.
        }
    }
}
