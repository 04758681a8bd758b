using System.Xml.Linq;

namespace Engine.TileMaps;

/// <summary>A map document (.tmx). Its tile sets are separate files, read with <see cref="TileSet.Parse"/>.</summary>
public sealed class TileMap
{
    private TileMap(XElement map)
    {
        (Width, Height) = (map.Integer("width"), map.Integer("height"));
        Properties = map.Properties();
        TileSets = [.. map.Elements("tileset").Select(set => new TileSetReference(set.Integer("firstgid"), set.Text("source")))];
        Layers = [.. ReadLayers(map)];
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyDictionary<string, string> Properties { get; }

    public IReadOnlyList<TileSetReference> TileSets { get; }

    /// <summary>In document order, with groups flattened.</summary>
    public IReadOnlyList<MapLayer> Layers { get; }

    /// <param name="fileName">Names the file in the error for a malformed document.</param>
    public static TileMap Parse(string xml, string fileName) => MapXml.Read(xml, "map", fileName, root => new TileMap(root));

    public MapLayer? FindLayer(string name) => Layers.FirstOrDefault(layer => layer.Name == name);

    /// <summary>The tile set that a global tile id belongs to; null for the empty tile.</summary>
    public TileSetReference? OwnerOf(int gid) => TileSets.Where(set => set.FirstGid <= gid).MaxBy(set => set.FirstGid);

    private static IEnumerable<MapLayer> ReadLayers(XElement parent) => parent.Elements().SelectMany(child => child.Name.LocalName switch
    {
        "layer" => [new MapLayer(child, MapLayerType.TileLayer)],
        "objectgroup" => [new MapLayer(child, MapLayerType.ObjectLayer)],
        "imagelayer" => [new MapLayer(child, MapLayerType.ImageLayer)],
        "group" => ReadLayers(child),
        _ => [],
    });
}

/// <summary>A map's use of a tile set: its tiles have the global ids from <paramref name="FirstGid"/> on.</summary>
public sealed record TileSetReference(int FirstGid, string Source);
