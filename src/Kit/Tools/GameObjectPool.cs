namespace Common.Tools;

/// <summary>Keeps idle copies of a template, and hands out the oldest first.</summary>
public sealed class GameObjectPool : Component
{
    public SceneObject prefab = null!;
    public int prewarmCount = 10;

    private readonly Queue<SceneObject> idle = [];

    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
            Return(prefab.Copy(Owner));
    }

    public SceneObject Create(SceneObject? parent)
    {
        if (!idle.TryDequeue(out var copy))
            return prefab.Copy(parent);
        copy.SetParent(parent);
        copy.Active = true;
        return copy;
    }

    public void Return(SceneObject copy)
    {
        copy.Active = false;
        copy.SetParent(Owner, keepWorldPlacement: true);
        idle.Enqueue(copy);
    }

    protected override void OnStart() => Prewarm(prewarmCount);
}
