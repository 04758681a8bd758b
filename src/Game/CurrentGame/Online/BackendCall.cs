using System.Net;
using Backend;

namespace CurrentGame.Online;

/// <summary>A request that a routine can wait for.</summary>
public sealed class BackendCall : IWaitable
{
    internal Reply? reply;

    public bool IsDone => reply != null;

    public bool Succeeded => reply is { Succeeded: true };

    /// <summary>The back end will never take it: the document is gone, or someone else's.</summary>
    public bool Refused => reply?.Status is HttpStatusCode.NotFound or HttpStatusCode.Forbidden;

    /// <summary>The body of the reply, or why there is none.</summary>
    public string Text => reply?.Text ?? "";
}
