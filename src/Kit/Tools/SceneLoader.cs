namespace Common.Tools;

/// <summary>Keeps one scene at a time loaded beside the others.</summary>
public sealed class SceneLoader : Component
{
    private string? currentScene;

    public void LoadScene(string name)
    {
        UnloadScene();
        Scene.Load(currentScene = name, additive: true);
    }

    public void UnloadScene()
    {
        if (currentScene != null)
            Scene.Unload(currentScene);
        currentScene = null;
    }
}
