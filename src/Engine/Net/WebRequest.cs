using System.Net;

namespace Engine.Net;

/// <summary>An HTTP GET that a routine can wait for. It never throws, and never ends inside the call that sends it.</summary>
[NotCopied]
public sealed class WebRequest : IWaitable
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private Reply reply = new("", null);

    private WebRequest()
    {
    }

    public event Action<WebRequest>? Completed;

    public bool IsDone { get; private set; }

    /// <summary>The body of the reply; empty until it has arrived.</summary>
    public string Text => reply.Text;

    /// <summary>Why the request failed: no connection, a time-out, or a status outside 2xx.</summary>
    public string? Error => reply.Error;

    /// <param name="timeoutSeconds">Real seconds for the whole exchange; 0 waits for as long as it takes.</param>
    public static WebRequest Get(string address, float timeoutSeconds = 0, IReadOnlyDictionary<string, string>? headers = null)
    {
        var request = new WebRequest();
        MainThread.When(Task.Run(() => Fetch(address, timeoutSeconds, headers)), task => request.Complete(task.Result));
        return request;
    }

    private static async Task<Reply> Fetch(string address, float timeoutSeconds, IReadOnlyDictionary<string, string>? headers)
    {
        using var timeout = timeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)) : null;
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, address);
            foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
                message.Headers.Add(name, value);

            using var response = await Client.SendAsync(message, timeout?.Token ?? CancellationToken.None);
            var error = response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            return new Reply(await response.Content.ReadAsStringAsync(), error);
        }
        catch (Exception exception)
        {
            return new Reply("", exception is OperationCanceledException ? "The request timed out" : exception.Message);
        }
    }

    private void Complete(Reply received)
    {
        reply = received;
        IsDone = true;
        Completed?.Invoke(this);
    }

    private sealed record Reply(string Text, string? Error);
}
