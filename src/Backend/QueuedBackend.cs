using System.Net;

namespace Backend;

/// <summary>Serves requests one after the other, off the caller's thread, and turns whatever goes wrong into a failed reply.</summary>
public abstract class QueuedBackend : IBackend
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.5);

    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;

    public Task<Reply> Send(Request request)
    {
        lock (gate)
        {
            var reply = ServeAfter(last, request);
            last = reply;
            return reply;
        }
    }

    /// <summary>Gives the requests under way a moment to finish. A peer that never answers is not waited for.</summary>
    public void Dispose()
    {
        lock (gate)
            last.ContinueWith(_ => Close(), TaskScheduler.Default).Wait(Grace);
        GC.SuppressFinalize(this);
    }

    protected abstract Task<Reply> Serve(Request request);

    protected abstract void Close();

    private async Task<Reply> ServeAfter(Task previous, Request request)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            return await Serve(request).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            return new Reply(HttpStatusCode.ServiceUnavailable, exception.Message);
        }
    }
}
