namespace Engine.Resources;

public static partial class Content
{
    private static readonly Dictionary<string, Func<SceneObject>> TemplateBuilders = [];
    private static readonly Dictionary<string, Func<string, SceneObject?>> FolderBuilders = [];
    private static readonly Dictionary<string, SceneObject> BuiltTemplates = [];

    public static IEnumerable<string> TemplatePaths => TemplateBuilders.Keys;

    /// <summary>Names a template. It is built on first use and then kept.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> build)
    {
        TemplateBuilders[path] = build;
        BuiltTemplates.Remove(path);
    }

    /// <summary>Names a family of templates, such as "MergeFields", which are built by name on every request and not kept.</summary>
    public static void RegisterTemplates(string folder, Func<string, SceneObject?> build) => FolderBuilders[folder] = build;

    /// <summary>
    /// The template at that path, to be copied into the scene. One of a family may be built on any thread, since only the kept
    /// templates are written to as the game runs.
    /// </summary>
    public static SceneObject? Template(string path)
    {
        if (TemplateBuilders.TryGetValue(path, out var build))
            return BuiltTemplates.TryGetValue(path, out var built) ? built : BuiltTemplates[path] = build();

        var slash = path.LastIndexOf('/');
        return slash > 0 && FolderBuilders.TryGetValue(path[..slash], out var buildByName) ? buildByName(path[(slash + 1)..]) : null;
    }

    private static void ForgetTemplates()
    {
        TemplateBuilders.Clear();
        FolderBuilders.Clear();
        BuiltTemplates.Clear();
    }
}
