using System.Net;

namespace Backend;

/// <summary>The back end's answer: JSON after a success, otherwise the reason.</summary>
public sealed record Reply(HttpStatusCode Status, string Text)
{
    public bool Succeeded => (int)Status is >= 200 and < 300;
}
