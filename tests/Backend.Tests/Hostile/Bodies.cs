using System.Net.Sockets;
using System.Text;

namespace Backend.Tests.Hostile;

/// <summary>Connections that each send the headers and all but the last byte of a body of the largest size, and then wait.</summary>
public sealed class Bodies : IDisposable
{
    /// <summary>Well within the time that the server gives a body to arrive whole.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly List<TcpClient> connections = [];

    private Bodies()
    {
    }

    /// <param name="token">Sent with each body: without one, the server reads no more than a sign-in.</param>
    /// <param name="room">
    /// How many of them the server can hold: it returns once all the others have been answered, so that what follows meets a
    /// server whose room is taken, not one that is still choosing among the bodies.
    /// </param>
    public static async Task<Bodies> Held(World world, int count, int room, string token = "")
    {
        var bodies = new Bodies();
        var server = new Uri(world.Server.Address);
        var filler = new byte[Request.MaxBodyBytes - 1];
        Array.Fill(filler, (byte)'x');
        await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            var connection = new TcpClient();
            lock (bodies.connections)
                bodies.connections.Add(connection);
            try
            {
                await connection.ConnectAsync(server.Host, server.Port);
                var stream = connection.GetStream();
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    $"PUT /{Client.Document("saves", $"GUEST#slow{i}")} HTTP/1.1\r\nHost: {server.Authority}\r\n"
                    + $"Content-Type: application/json\r\nContent-Length: {Request.MaxBodyBytes}\r\n{Request.TokenHeader}: {token}\r\n\r\n"));
                await stream.WriteAsync(filler);
            }
            catch (IOException)
            {
                // The server refused the body and closed the connection, as it should.
            }
            catch (SocketException)
            {
            }
        }));
        var deadline = DateTime.UtcNow + Patience;
        while (bodies.connections.Count(Answered) < count - room && DateTime.UtcNow < deadline)
            await Task.Delay(50);
        // The bytes that the held ones still have on their way.
        await Task.Delay(TimeSpan.FromSeconds(1));
        return bodies;
    }

    /// <summary>A connection that can be read from has been answered, or closed, by the server. Those it holds stay silent.</summary>
    private static bool Answered(TcpClient connection)
    {
        try
        {
            return !connection.Connected || connection.Client.Poll(0, SelectMode.SelectRead);
        }
        catch (SocketException)
        {
            return true;
        }
    }

    public void Dispose() => connections.ForEach(connection => connection.Dispose());
}
