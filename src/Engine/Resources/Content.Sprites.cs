using System.Collections.Concurrent;

namespace Engine.Resources;

public static partial class Content
{
    /// <summary>By full file name. Sprites never change, so they outlive a reset.</summary>
    private static readonly ConcurrentDictionary<string, Sprite?> LoadedSprites = [];

    /// <summary>The SVG picture at that path. A malformed one is logged and gives null.</summary>
    public static Sprite? Sprite(string path) => IsInside(path) ? LoadSprite(Path.Combine(Folder, path + ".svg")) : null;

    /// <summary>For a picture that the game ships: its absence is an error that names it.</summary>
    public static Sprite RequireSprite(string path) => Sprite(path) ?? throw new FileNotFoundException($"The picture {path} is missing.");

    /// <summary>The pictures of a tile set that is a collection of images, by tile id; an unused id holds null.</summary>
    public static Sprite?[]? Sheet(string path)
    {
        if (Text(path) is not { } text)
            return null;

        var set = TileSet.Parse(text, path + ".tsx");
        var count = set.Tiles.Count == 0 ? 0 : set.Tiles.Max(tile => tile.Id) + 1;
        return [.. Enumerable.Range(0, count).Select(id => set.Find(id) is { } tile ? TileSprite(path, tile.Image) : null)];
    }

    private static Sprite? TileSprite(string sheet, string source)
    {
        var file = Path.GetFullPath(Path.Combine(Folder, sheet, "..", source));
        return Sprite(Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'));
    }

    private static Sprite? LoadSprite(string file)
    {
        if (LoadedSprites.TryGetValue(file, out var sprite) || !File.Exists(file))
            return sprite;

        try
        {
            sprite = Drawing.Sprite.From(new SvgFile(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), origin: file));
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
        }

        return LoadedSprites.GetOrAdd(file, sprite);
    }
}
