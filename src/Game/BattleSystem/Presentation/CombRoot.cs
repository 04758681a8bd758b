namespace BattleSystem.Presentation;

/// <summary>The slots of a container view, in order, wherever they hang in the hierarchy.</summary>
public sealed class CombRoot : Component
{
    public List<SceneObject> childs = [];

    public int childCount => childs.Count;

    public SceneObject GetChild(int index) => childs[index];
}
