/*
 * Answers HTTP requests on a loopback port with whatever the test's callback makes of each request
 * head. A background loop accepts connections and hands each to its own unawaited task. They share
 * one cancellation token, which disposal cancels to end the loop and the pending reads and waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Testing;

/// <summary>A real HTTP server on this machine. Where the test gives no answer, the connection stays open and silent.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly Func<string, Answer?> respond;

    /// <param name="respond">Is given the head of the request: its first line and its headers.</param>
    public LoopbackServer(Func<string, Answer?> respond)
    {
        this.respond = respond;
        listener.Start();
        // Port 0 lets the system pick a free port, so the real one is known only after Start.
        Address = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(Listen);
    }

    public string Address { get; }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Listen()
    {
        // Serve is not awaited, so a silent connection does not block the next, and the callback
        // may run on several threads at once.
        while (!closing.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var reader = new StreamReader(client.GetStream());
        var head = new StringBuilder();
        while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 } line)
            head.Append(line).Append('\n');

        if (respond(head.ToString()) is { } answer)
            await client.GetStream().WriteAsync(answer.ToBytes(), closing.Token);
        else
            await Task.Delay(Timeout.Infinite, closing.Token);
    }

    public sealed record Answer(string Body, int Status = 200, string MediaType = "text/plain")
    {
        /// <summary>
        /// Content-Length counts UTF-8 bytes, not characters: a body of "é" gives 2.
        /// </summary>
        internal byte[] ToBytes() => Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {Status} {(HttpStatusCode)Status}\r\nContent-Type: {MediaType}; charset=utf-8\r\n"
            + $"Content-Length: {Encoding.UTF8.GetByteCount(Body)}\r\nConnection: close\r\n\r\n{Body}");
    }
}
