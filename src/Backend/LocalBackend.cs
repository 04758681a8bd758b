namespace Backend;

/// <summary>The back end in this process. Its file is opened by the first request.</summary>
public sealed class LocalBackend(ServiceOptions options) : QueuedBackend
{
    private Service? service;

    protected override Task<Reply> Serve(Request request) => Task.FromResult((service ??= new Service(options)).Answer(request));

    protected override void Close() => service?.Dispose();
}
