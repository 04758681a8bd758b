using System.Net;

namespace Backend;

/// <summary>Ends a request that is the caller's fault.</summary>
internal class RefusalException(string reason, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(reason)
{
    public virtual Reply Reply => new(status, Message);
}

/// <summary>Ends a request of a caller who has used up one of its limits for now.</summary>
internal sealed class LimitException(string reason, TimeSpan wait) : RefusalException(reason, HttpStatusCode.TooManyRequests)
{
    public override Reply Reply => base.Reply with { RetryAfterSeconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)) };
}

/// <summary>Ends a request that the server is too busy for now, through nobody's fault: the caller asks again after the wait.</summary>
internal sealed class BusyException(string reason, TimeSpan wait) : RefusalException(reason, HttpStatusCode.ServiceUnavailable)
{
    public override Reply Reply => base.Reply with { RetryAfterSeconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)) };
}
