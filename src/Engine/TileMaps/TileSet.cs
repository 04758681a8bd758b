using System.Xml.Linq;

namespace Engine.TileMaps;

/// <summary>A tile-set document (.tsx).</summary>
public sealed class TileSet
{
    private readonly Dictionary<int, Tile> byId = [];

    private TileSet(XElement set)
    {
        Tiles = [.. set.Elements("tile").Select(ReadTile)];
        foreach (var tile in Tiles)
            byId.TryAdd(tile.Id, tile);
    }

    public IReadOnlyList<Tile> Tiles { get; }

    /// <param name="fileName">Names the file in the error for a malformed document.</param>
    public static TileSet Parse(string xml, string fileName) => MapXml.Read(xml, "tileset", fileName, root => new TileSet(root));

    public Tile? Find(int localId) => byId.GetValueOrDefault(localId);

    private static Tile ReadTile(XElement tile) => new(tile.Integer("id"), tile.Element("image")?.Text("source") ?? "");
}

/// <summary>One tile of a set. In a collection of images, <paramref name="Image"/> is its picture, relative to the set's file.</summary>
public sealed record Tile(int Id, string Image);
