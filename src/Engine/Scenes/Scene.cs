namespace Engine.Scenes;

/// <summary>The live objects, and the named scenes that can replace or join them.</summary>
public static class Scene
{
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Builders = [];
    private static readonly List<(string Name, bool Additive)> PendingLoads = [];
    private static readonly Dictionary<string, SceneObject[]> LoadedRoots = [];

    /// <summary>The scene that was last loaded in place of the others.</summary>
    public static string Name { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Every live object, parents first, switched on or not.</summary>
    public static IEnumerable<SceneObject> Objects => RootList.SelectMany(root => root.SelfAndDescendants());

    /// <summary>Names a scene. The builder gives new top-level objects on each call.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => Builders[name] = build;

    /// <summary>Loads a scene: at the end of the frame when one is running, otherwise at once. Statics keep their values.</summary>
    public static void Load(string name, bool additive = false)
    {
        PendingLoads.Add((name, additive));
        if (!FrameLoop.Running)
            RunPendingLoads();
    }

    /// <summary>Destroys, at the end of the frame, what the last load of that scene brought.</summary>
    public static void Unload(string name)
    {
        if (LoadedRoots.Remove(name, out var roots))
            Array.ForEach(roots, root => root.Destroy());
        PendingLoads.Remove((name, true));
    }

    /// <summary>Brings a template itself, not a copy of it, to life at the top level.</summary>
    public static SceneObject Add(SceneObject root)
    {
        AddAll([root]);
        return root;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        SearchedRoots(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. SearchedRoots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindByName(string name) => FindActive(RootList, name, static (node, wanted) => node.Name == wanted);

    /// <summary>The first active object with that tag.</summary>
    public static SceneObject? FindByTag(string tag) => FindActive(RootList, tag, static (node, wanted) => node.Tag == wanted);

    public static List<SceneObject> FindAllByTag(string tag) => [.. Objects.Where(node => node.ActiveInHierarchy && node.Tag == tag)];

    internal static void RunPendingLoads()
    {
        while (PendingLoads is [var load, ..])
        {
            PendingLoads.RemoveAt(0);
            if (!Builders.TryGetValue(load.Name, out var build))
            {
                Log.Error($"There is no scene named \"{load.Name}\".");
                continue;
            }

            if (!load.Additive)
            {
                DestroyAll();
                Name = load.Name;
            }

            AddAll(LoadedRoots[load.Name] = [.. build()]);
        }
    }

    internal static void Reset()
    {
        DestroyAll();
        PendingLoads.Clear();
        Builders.Clear();
        Name = "";
    }

    private static void AddAll(SceneObject[] roots)
    {
        Array.ForEach(roots, root => root.BecomeSceneRoot());
        SceneObject.RefreshActivity(roots);
    }

    /// <summary>Newest first, so that the services a scene begins with outlive their users.</summary>
    private static void DestroyAll()
    {
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
        LoadedRoots.Clear();
    }

    private static IEnumerable<SceneObject> SearchedRoots(bool includeInactive) => RootList.Where(root => includeInactive || root.Active);

    private static SceneObject? FindActive(IReadOnlyList<SceneObject> nodes, string wanted, Func<SceneObject, string, bool> matches)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Active && (matches(nodes[i], wanted) ? nodes[i] : FindActive(nodes[i].Children, wanted, matches)) is { } found)
                return found;
        }

        return null;
    }
}
