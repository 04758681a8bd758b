namespace Engine.Resources;

/// <summary>The packaged resources, by their path under the content folder and without extension. A missing one gives null.</summary>
public static partial class Content
{
    private static readonly string[] TextExtensions = [".json", ".tsv", ".txt", ".tmx", ".tsx"];
    private static readonly Dictionary<string, string> Replacements = [];

    static Content() => Runtime.OnReset(() =>
    {
        Replacements.Clear();
        ForgetTemplates();
    });

    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string? Text(string path)
    {
        if (Replacements.TryGetValue(path, out var text))
            return text;
        return Locate(path, TextExtensions) is { } file ? File.ReadAllText(file) : null;
    }

    /// <summary>Serves this text in place of a file until the next reset: for test fixtures.</summary>
    public static void Replace(string path, string text) => Replacements[path] = text;

    /// <summary>The paths of the resources directly in a folder, in ordinal order.</summary>
    public static List<string> List(string folder)
    {
        var directory = Path.Combine(Folder, folder);
        var files = IsInside(folder) && Directory.Exists(directory) ? Directory.GetFiles(directory) : [];
        return [.. files.Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}").Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>The file behind a path, with the first of the extensions that exists.</summary>
    internal static string? Locate(string path, params string[] extensions) =>
        IsInside(path) ? extensions.Select(extension => Path.Combine(Folder, path + extension)).FirstOrDefault(File.Exists) : null;

    /// <summary>Names also come from saves and other players' records, so none may lead out of the content folder.</summary>
    private static bool IsInside(string path) => !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
