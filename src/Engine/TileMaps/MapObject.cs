using System.Xml.Linq;

namespace Engine.TileMaps;

/// <summary>Something placed freely on an object layer. Lengths are the map's pixels, with y pointing down.</summary>
public sealed class MapObject
{
    internal MapObject(XElement element)
    {
        Name = element.Text("name");
        Type = element.Text("type");
        Gid = TileData.WithoutFlips((uint?)element.Attribute("gid") ?? 0);
        Position = new Vector2(element.Number("x"), element.Number("y"));
        Size = new Vector2(element.Number("width"), element.Number("height"));
        Properties = element.Properties();
    }

    public string Name { get; }

    public string Type { get; }

    /// <summary>The global id of the tile that it shows, or 0.</summary>
    public int Gid { get; }

    public Vector2 Position { get; }

    public Vector2 Size { get; }

    public IReadOnlyDictionary<string, string> Properties { get; }
}
