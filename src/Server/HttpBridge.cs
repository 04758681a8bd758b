using System.Globalization;
using System.Net;
using Backend;

namespace Server;

/// <summary>Hands each HTTP request to the back end, and its reply back. A request whose client has hung up is given up.</summary>
/// <param name="trustedProxy">The one peer whose word on the client's address is taken: the limits count players by it.</param>
internal sealed class HttpBridge(IBackend backend, IPAddress? trustedProxy, ILogger log)
{
    private const string ForwardedFor = "X-Forwarded-For";
    private const int NetworkBytes = 8;
    private const int BodyWait = 5;

    // The proxy may be named in either form of an IPv4 address, and the peer is compared in the plain one.
    private readonly IPAddress? trustedProxy = trustedProxy == null ? null : Plain(trustedProxy);

    // Two saves of the largest size from one address at a time, and room for a few dozen such addresses.
    private readonly Bodies bodies = new(2L * Request.MaxBodyBytes, 24L * Request.MaxBodyBytes);

    public async Task Serve(HttpContext context)
    {
        var reply = await Answer(context.Request, context.Connection.RemoteIpAddress, context.RequestAborted);
        if (context.RequestAborted.IsCancellationRequested)
            return;
        if (reply.Status >= HttpStatusCode.InternalServerError)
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
        var address = Client(origin, http.Headers[ForwardedFor]) is { } client ? Counted(client) : "";
        // A body whose length is not told may be as long as any.
        var bytes = http.ContentLength ?? (http.Headers.TransferEncoding.Count > 0 ? Request.MaxBodyBytes : 0);
        if (bytes > Request.MaxBodyBytes)
            return new Reply(HttpStatusCode.RequestEntityTooLarge, "The body is too large.");
        if (!bodies.TryHold(address, bytes))
            return new Reply(HttpStatusCode.TooManyRequests, "Too much is being sent at once; try again shortly.") { RetryAfterSeconds = BodyWait };
        try
        {
            using var body = new StreamReader(http.Body);
            var target = http.Path.ToUriComponent().TrimStart('/') + http.QueryString;
            var text = await body.ReadToEndAsync(aborted);
            bodies.Release(address, bytes);
            bytes = 0;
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
        finally
        {
            bodies.Release(address, bytes);
        }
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

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>
    /// The address as the limits count it. One IPv6 network of 64 bits is given to one household or machine, which can take any of
    /// its addresses at will; so every address in it counts as one.
    /// </summary>
    private static string Counted(IPAddress client)
    {
        if (client.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return client.ToString();
        var bytes = client.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return $"{new IPAddress(bytes)}/{NetworkBytes * 8}";
    }
}
