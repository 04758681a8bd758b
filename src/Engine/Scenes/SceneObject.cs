using System.Collections;

namespace Engine.Scenes;

/// <summary>
/// A named node of the hierarchy that carries components. Declare one with its components and children in a single initializer:
/// <c>new SceneObject("Chest") { new Chest(), new SceneObject("Lid") { ... } }</c>. Until it joins the scene it is a template,
/// and none of its hooks run.
/// </summary>
public sealed partial class SceneObject(string name = "") : Destroyable, IEnumerable<SceneObject>
{
    private readonly List<Component> components = [];
    private bool active = true;
    private bool dying;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    /// <summary>The object's own switch. It only shows while all its parents are on too: see <see cref="ActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Makes an empty object in the scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        created.SetParent(parent);
        return parent is null ? Scene.Add(created) : created;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component} already has an object.");
        component.Owner = this;
        components.Add(component);
        component.EnsureCreated();
        component.SyncRunning();
        return component;
    }

    /// <summary>Adopts a child, which keeps its local placement.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Puts a copy of this subtree under the parent, or at the top of the scene. References within the subtree point into the copy.
    /// </summary>
    /// <param name="parent">The copy's parent; the copy keeps this object's local placement.</param>
    /// <param name="position">Where in the world the copy stands before its first hook runs.</param>
    public SceneObject Copy(SceneObject? parent = null, Vector3? position = null)
    {
        var copy = new Copier(this).Copy();
        copy.Name += "(Clone)";
        if (position is { } world)
            copy.LocalPosition = parent?.ToLocal(world) ?? world;
        return parent is null ? Scene.Add(copy) : parent.Add(copy);
    }

    public override void DestroyNow()
    {
        if (dying)
            return;
        var subtree = SelfAndDescendants().ToList();
        subtree.ForEach(node => node.dying = true);
        subtree.SelectMany(node => node.components).ToList().ForEach(component => component.Retire());
        foreach (var node in subtree)
        {
            node.IsDestroyed = true;
            node.ActiveInHierarchy = false;
            node.components.ForEach(component => component.MarkDestroyed());
        }

        LeaveSiblings();
    }

    public override string ToString() => Name;

    /// <summary>Walks the children.</summary>
    public List<SceneObject>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Brings several trees to life as one batch: every creation hook runs before the first component is enabled.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> trees)
    {
        List<Component>? changed = null;
        foreach (var tree in trees)
            tree.SpreadActivity(tree.Parent?.ActiveInHierarchy ?? tree.isSceneRoot, ref changed);
        if (changed is null)
            return;

        foreach (var component in changed)
            component.EnsureCreated();
        foreach (var component in changed)
            component.SyncRunning();
    }

    private void RefreshActivity() => RefreshActivity(this);

    private void SpreadActivity(bool parentActive, ref List<Component>? changed)
    {
        var nowActive = parentActive && active && !IsDestroyed;
        if (nowActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = nowActive;
        (changed ??= []).AddRange(components);
        if (!nowActive)
            components.ForEach(component => component.StopAllRoutines());
        Parent?.TouchChildren();
        foreach (var child in children)
            child.SpreadActivity(nowActive, ref changed);
    }
}
