namespace Backend;

/// <summary>The way to the back end, wherever it runs. A task never faults; a cancelled request ends with a failed reply.</summary>
public interface IBackend : IDisposable
{
    Task<Reply> Send(Request request, CancellationToken cancel = default);
}
