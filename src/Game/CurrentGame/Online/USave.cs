using Backend;

namespace CurrentGame.Online;

/// <summary>A cloud save, or the dump of a broken one.</summary>
public sealed record USave
{
    public string Save { get; init; } = "";
    public string AppleID { get; init; } = "";

    /// <summary>The account's id, "GUEST" or "CORRUPTED".</summary>
    public string GoogleID { get; init; } = "";

    public string FacebookID { get; init; } = "";

    /// <summary>The document's own id.</summary>
    public string Dref { get; init; } = "";

    public string Email { get; init; } = "";
    public object Timestamp { get; } = Timestamps.ServerTime;
    public string AppVer { get; } = App.Version;
    public string GuestID { get; init; } = "";
}

/// <summary>What the game reads of a cloud save that it has looked up.</summary>
public sealed class USave1
{
    public string Save = "";
    public string Dref = "";
}
