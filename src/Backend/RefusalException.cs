using System.Net;

namespace Backend;

/// <summary>Ends a request that is the caller's fault.</summary>
internal sealed class RefusalException(string reason, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(reason)
{
    public Reply Reply => new(status, Message);
}
