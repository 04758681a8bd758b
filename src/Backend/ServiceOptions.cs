namespace Backend;

/// <summary>What a host decides about its back end.</summary>
public sealed class ServiceOptions
{
    public required string DatabasePath { get; init; }

    /// <summary>The built-in opponents, one JSON record a line.</summary>
    public string Pool { get; init; } = "";

    /// <summary>Without one, the developers' operations are refused.</summary>
    public string DeveloperKey { get; init; } = "";

    /// <summary>Every caller counts as a developer: for the back end inside the game, whose file is the player's own.</summary>
    public bool TrustsCallers { get; init; }

    public Random Random { get; init; } = new();

    public Func<DateTime> Clock { get; init; } = () => DateTime.UtcNow;
}
