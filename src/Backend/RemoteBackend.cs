/*
 * Sends each request as one HTTP call and returns whatever status comes back as a Reply; the base
 * class calls Serve for one request at a time and turns its exceptions into failed replies.
 */
using System.Text;

namespace Backend;

/// <summary>The back end behind HTTP, for one player. Nothing is kept for later when a request fails.</summary>
public sealed class RemoteBackend(string baseAddress, TimeSpan? timeout = null) : QueuedBackend(timeout ?? DefaultTimeout)
{
    private const int MaxReplyBytes = 64 * 1024 * 1024;

    // A redirect would carry the token and the key to another host.
    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // The base class's token already ends a request on time; HttpClient's default of 100
        // seconds would cut a longer timeout short.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    protected override async Task<Reply> Serve(Request request, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(request.Method, $"{baseAddress.TrimEnd('/')}/{request.Target}");
        if (request.Body.Length > 0)
            message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        AddHeader(message, Request.TokenHeader, request.Token);
        AddHeader(message, Request.DeveloperKeyHeader, request.DeveloperKey);

        using var response = await client.SendAsync(message, cancel).ConfigureAwait(false);
        // A Retry-After of 2 seconds gives 2; a missing one, or a date, has no Delta and gives 0.
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false))
        {
            RetryAfterSeconds = (int?)response.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0,
        };
    }

    protected override void Close() => client.Dispose();

    private static void AddHeader(HttpRequestMessage message, string name, string value)
    {
        // Escaping keeps out line breaks, which Add would reject, and non-ASCII characters.
        if (value.Length > 0)
            message.Headers.Add(name, Uri.EscapeDataString(value));
    }
}
