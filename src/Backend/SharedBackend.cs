using System.Net;

namespace Backend;

/// <summary>The back end that many players share: their requests are served side by side, as they come.</summary>
public sealed class SharedBackend : IBackend
{
    private readonly Service service;

    /// <summary>Opens the file at once, so that a host knows at start whether it can serve.</summary>
    public SharedBackend(ServiceOptions options) => service = new Service(options);

    public async Task<Reply> Send(Request request, CancellationToken cancel = default)
    {
        try
        {
            return await service.Answer(request, cancel).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            return new Reply(HttpStatusCode.ServiceUnavailable, exception.Message) { Failure = exception };
        }
    }

    public void Dispose() => service.Dispose();
}
