namespace Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private bool isSceneRoot;

    // Templates may be built on other threads while the scene runs, so it counts up safely.
    private static int hierarchyVersion;

    /// <summary>Grows whenever any object gains, loses, reorders or switches a child, so that caches can tell when to rebuild.</summary>
    public static int HierarchyVersion => Volatile.Read(ref hierarchyVersion);

    /// <summary>Grows whenever this object gains, loses, reorders or switches a child.</summary>
    public int ChildrenVersion { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>False for a template.</summary>
    public bool InScene => Root.isSceneRoot;

    /// <summary>The place among the parent's children; a value beyond the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Mathx.Clamp(value, 0, siblings.Count), this);
            Parent?.TouchChildren();
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? (isSceneRoot ? Scene.RootList : null);

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast()
    {
        if (Siblings is [.., var last] && last != this)
            SiblingIndex = int.MaxValue;
    }

    /// <summary>Makes this the parent's last child. Without a parent, an object of the scene moves to its top level.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of {parent.Name}, which lies within it.");

        var (position, rotation, scale, wasInScene) = (Position, Rotation, WorldScale, InScene);
        LeaveSiblings();
        Parent = parent;
        isSceneRoot = parent is null && wasInScene;
        Siblings?.Add(this);
        parent?.TouchChildren();
        MarkMoved();
        if (keepWorldPlacement)
            PlaceInWorld(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>True for the ancestor itself and everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    internal void BecomeSceneRoot()
    {
        if (isSceneRoot)
            return;
        LeaveSiblings();
        Parent = null;
        isSceneRoot = true;
        Scene.RootList.Add(this);
        MarkMoved();
    }

    private void LeaveSiblings()
    {
        Siblings?.Remove(this);
        Parent?.TouchChildren();
    }

    private void TouchChildren()
    {
        ChildrenVersion++;
        Interlocked.Increment(ref hierarchyVersion);
    }
}
