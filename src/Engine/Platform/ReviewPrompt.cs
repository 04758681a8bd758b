namespace Engine.Platform;

/// <summary>A store's "rate this game" prompt. Each step gives an error code, or null for success.</summary>
public interface IReviewPrompt
{
    Task<string?> Request();

    Task<string?> Launch();
}

/// <summary>The review prompt of a platform whose store has none.</summary>
public sealed class UnavailableReviewPrompt : IReviewPrompt
{
    public Task<string?> Request() => Task.FromResult<string?>("Unavailable");

    public Task<string?> Launch() => Request();
}
