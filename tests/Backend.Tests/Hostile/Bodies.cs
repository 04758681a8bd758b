using System.Net.Sockets;
using System.Text;

namespace Backend.Tests.Hostile;

/// <summary>Connections that each send the headers and all but the last byte of a body of the largest size, and then wait.</summary>
public sealed class Bodies : IDisposable
{
    private readonly List<TcpClient> connections = [];

    private Bodies()
    {
    }

    /// <param name="token">Sent with each body: without one, the server reads no more than a sign-in.</param>
    public static async Task<Bodies> Held(World world, int count, string token = "")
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
        await Task.Delay(TimeSpan.FromSeconds(1));
        return bodies;
    }

    public void Dispose() => connections.ForEach(connection => connection.Dispose());
}
