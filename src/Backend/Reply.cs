using System.Net;

namespace Backend;

/// <summary>The back end's answer: JSON after a success, otherwise the reason.</summary>
public sealed record Reply(HttpStatusCode Status, string Text)
{
    public bool Succeeded => (int)Status is >= 200 and < 300;

    /// <summary>After a refusal for being too busy: how many seconds to wait before asking again.</summary>
    public int RetryAfterSeconds { get; init; }

    /// <summary>What went wrong inside the back end, for its log; never sent to the caller.</summary>
    public Exception? Failure { get; init; }
}
