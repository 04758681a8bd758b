namespace Engine;

/// <summary>A reason why the game cannot start, in one sentence for the player. The host prints it and exits.</summary>
public sealed class StartupException(string message) : Exception(message);
