namespace Backend;

/// <summary>The back end in this process, for one player. Its file is opened by the first request.</summary>
public sealed class LocalBackend(ServiceOptions options, TimeSpan? timeout = null) : QueuedBackend(timeout ?? DefaultTimeout)
{
    private Service? service;

    protected override Task<Reply> Serve(Request request, CancellationToken cancel) =>
        (service ??= new Service(options)).Answer(request, cancel);

    protected override void Close() => service?.Dispose();
}
