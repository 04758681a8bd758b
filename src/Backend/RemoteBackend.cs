using System.Text;

namespace Backend;

/// <summary>The back end behind HTTP. Requests have no time-out, and nothing is kept for later when one fails.</summary>
public sealed class RemoteBackend(string baseAddress) : QueuedBackend
{
    private const int MaxReplyBytes = 64 * 1024 * 1024;

    // A redirect would carry the token and the key to another host.
    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    protected override async Task<Reply> Serve(Request request)
    {
        using var message = new HttpRequestMessage(request.Method, $"{baseAddress.TrimEnd('/')}/{request.Target}");
        if (request.Body.Length > 0)
            message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        AddHeader(message, Request.TokenHeader, request.Token);
        AddHeader(message, Request.DeveloperKeyHeader, request.DeveloperKey);

        using var response = await client.SendAsync(message).ConfigureAwait(false);
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
    }

    protected override void Close() => client.Dispose();

    private static void AddHeader(HttpRequestMessage message, string name, string value)
    {
        if (value.Length > 0)
            message.Headers.Add(name, Uri.EscapeDataString(value));
    }
}
