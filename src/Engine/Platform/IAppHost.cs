namespace Engine.Platform;

/// <summary>What only the program around the engine can do. A headless run has no host.</summary>
public interface IAppHost
{
    /// <summary>The largest picture, in pixels, that a window on the current display can show with its frame still on screen.
    /// Null where that is not known.</summary>
    Int2? LargestWindow => null;

    /// <returns>Whether the system browser took the link.</returns>
    bool OpenLink(Uri link);

    void SetFullscreen();

    void SetWindowed(int width, int height);
}
