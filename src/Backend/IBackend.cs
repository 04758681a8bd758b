namespace Backend;

/// <summary>The way to the back end, wherever it runs. Requests are served in the order they were sent, and a task never faults.</summary>
public interface IBackend : IDisposable
{
    Task<Reply> Send(Request request);
}
