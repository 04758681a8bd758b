using System.Buffers;
using System.Globalization;
using System.Net;
using Backend;

namespace Server;

/// <summary>Hands each HTTP request to the back end, and its reply back. A request whose client has hung up is given up.</summary>
/// <param name="trustedProxy">The one peer whose word on the client's address is taken: the limits count players by it.</param>
internal sealed class HttpBridge(IBackend backend, IPAddress? trustedProxy, ILogger log)
{
    private const string ForwardedFor = "X-Forwarded-For";
    private const int BusyWait = 5;
    private const int Chunk = 64 * 1024;

    // The proxy may be named in either form of an IPv4 address, and the peer is compared in the plain one.
    private readonly IPAddress? trustedProxy = trustedProxy == null ? null : Plain(trustedProxy);

    // Two saves of the largest size at a time, from one address or from all: a body takes many times its size in memory
    // while it is parsed and stored, and the writes it waits for go one or a few at a time anyway.
    private readonly Bodies bodies = new(2L * Request.MaxBodyBytes, 2L * Request.MaxBodyBytes);

    /// <summary>Within the 20 seconds that the game waits, with room for the way there and back.</summary>
    public static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(15);

    /// <summary>A body that has not arrived whole in this time is given up: nobody holds room for long by sending it slowly.</summary>
    public static readonly TimeSpan BodyTime = TimeSpan.FromSeconds(10);

    public async Task Serve(HttpContext context)
    {
        using var answering = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        answering.CancelAfter(AnswerTime);
        // Off this thread, since a call to a frozen store can block before the work gives its first task back.
        var work = Task.Run(() => Answer(context.Request, context.Connection.RemoteIpAddress, answering.Token), CancellationToken.None);
        // The answer goes out in time even when the work is stuck in a call that cannot be given up; the work ends by itself.
        var reply = await Task.WhenAny(work, Task.Delay(AnswerTime, context.RequestAborted)).ConfigureAwait(false) == work
            ? await work
            : null;
        if (context.RequestAborted.IsCancellationRequested)
            return;
        if (reply == null || (answering.IsCancellationRequested && reply.Status == HttpStatusCode.RequestTimeout))
            reply = new Reply(HttpStatusCode.ServiceUnavailable, "The server is too busy to answer in time; try again shortly.") { RetryAfterSeconds = BusyWait };
        if (reply.Status >= HttpStatusCode.InternalServerError && reply.RetryAfterSeconds == 0)
        {
            log.LogError(reply.Failure, "{Request} failed: {Reason}", $"{context.Request.Method} {context.Request.Path}", reply.Text);
            reply = reply with { Text = "The back end is not available." };
        }

        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = reply.Succeeded ? "application/json; charset=utf-8" : "text/plain; charset=utf-8";
        if (reply.RetryAfterSeconds > 0)
            context.Response.Headers.RetryAfter = reply.RetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
        try
        {
            await context.Response.WriteAsync(reply.Text, context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // Nobody is left to read it.
        }
    }

    private async Task<Reply> Answer(HttpRequest http, IPAddress? origin, CancellationToken aborted)
    {
        var address = Client(origin, http.Headers[ForwardedFor]) is { } client ? Addresses.Counted(client) : "";
        // Without a token or a key, a request can only be a sign-in, and nothing longer than one is read.
        var anonymous = http.Headers[Request.TokenHeader].ToString().Length == 0 && http.Headers[Request.DeveloperKeyHeader].ToString().Length == 0;
        var most = anonymous ? Request.MaxSignInBytes : Request.MaxBodyBytes;
        if (http.ContentLength > most)
            return new Reply(HttpStatusCode.RequestEntityTooLarge, anonymous ? "The body is too large for a request without a token." : "The body is too large.");
        using var held = bodies.Begin(address, http.ContentLength);
        try
        {
            var text = await Read(http, held, most, aborted);
            if (text == null)
                return new Reply(HttpStatusCode.TooManyRequests, "Too much is being sent at once; try again shortly.") { RetryAfterSeconds = BusyWait };
            var target = http.Path.ToUriComponent().TrimStart('/') + http.QueryString;
            return await backend.Send(
                new Request(new HttpMethod(http.Method), target, text)
                {
                    Token = Uri.UnescapeDataString(http.Headers[Request.TokenHeader].ToString()),
                    DeveloperKey = Uri.UnescapeDataString(http.Headers[Request.DeveloperKeyHeader].ToString()),
                    Origin = address,
                },
                aborted);
        }
        catch (BadHttpRequestException refused)
        {
            return new Reply((HttpStatusCode)refused.StatusCode, refused.Message);
        }
        catch (Exception gone) when (gone is OperationCanceledException or IOException && aborted.IsCancellationRequested)
        {
            return new Reply(HttpStatusCode.RequestTimeout, "The client has gone.");
        }
    }

    /// <summary>The body as text, counted against its address as it arrives; null when there is no room for it now.</summary>
    private static async Task<string?> Read(HttpRequest http, Bodies.Body held, int most, CancellationToken aborted)
    {
        using var slow = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        slow.CancelAfter(BodyTime);
        // Room grows with what arrives, not with what the client says will.
        using var arrived = new MemoryStream((int)Math.Min(http.ContentLength ?? 0, Chunk));
        var chunk = ArrayPool<byte>.Shared.Rent(Chunk);
        try
        {
            while (true)
            {
                int read;
                try
                {
                    read = await http.Body.ReadAsync(chunk, slow.Token);
                }
                catch (OperationCanceledException) when (slow.IsCancellationRequested && !aborted.IsCancellationRequested)
                {
                    throw new BadHttpRequestException("The body came too slowly.", StatusCodes.Status408RequestTimeout);
                }

                if (read == 0)
                    break;
                if (arrived.Length + read > most)
                    throw new BadHttpRequestException("The body is too large.", StatusCodes.Status413PayloadTooLarge);
                if (!held.Add(read))
                    return null;
                arrived.Write(chunk, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        arrived.Position = 0;
        using var reader = new StreamReader(arrived);
        return await reader.ReadToEndAsync(aborted);
    }

    /// <summary>
    /// Behind the trusted proxy, the address that it appended last: whatever a client wrote into the header itself comes before it.
    /// </summary>
    private IPAddress? Client(IPAddress? peer, Microsoft.Extensions.Primitives.StringValues forwarded)
    {
        peer = peer == null ? null : Plain(peer);
        if (trustedProxy == null || peer == null || !peer.Equals(trustedProxy))
            return peer;
        var last = string.Join(',', forwarded.ToArray()).Split(',', StringSplitOptions.TrimEntries).LastOrDefault(part => part.Length > 0);
        // Some proxies name the client's port as well.
        return IPEndPoint.TryParse(last ?? "", out var client) ? Plain(client.Address) : peer;
    }

    private static IPAddress Plain(IPAddress address) => Addresses.Plain(address);
}
