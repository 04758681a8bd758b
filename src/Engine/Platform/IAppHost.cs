namespace Engine.Platform;

/// <summary>What only the program around the engine can do. A headless run has no host.</summary>
public interface IAppHost
{
    /// <returns>Whether the system browser took the link.</returns>
    bool OpenLink(Uri link);

    void SetFullscreen();

    void SetWindowed(int width, int height);
}
