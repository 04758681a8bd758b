using System.Xml.Linq;

namespace Engine.TileMaps;

public enum MapLayerType
{
    TileLayer,
    ObjectLayer,
    ImageLayer,
}

/// <summary>One layer of a <see cref="TileMap"/>. Only a tile layer has tiles, whole or in chunks.</summary>
public sealed class MapLayer
{
    internal MapLayer(XElement layer, MapLayerType type)
    {
        Name = layer.Text("name");
        Type = type;
        (Width, Height) = (layer.Integer("width"), layer.Integer("height"));
        if (layer.Element("data") is not { } data)
            return;

        Chunks = [.. data.Elements("chunk").Select(chunk => ReadChunk(chunk, data))];
        if (Chunks.Count == 0)
            Data = TileData.Decode(data, data, Width * Height);
    }

    public string Name { get; }

    public MapLayerType Type { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Global tile ids row by row, 0 for no tile. Empty when the layer comes in chunks.</summary>
    public IReadOnlyList<int> Data { get; } = [];

    public IReadOnlyList<MapChunk> Chunks { get; } = [];

    private static MapChunk ReadChunk(XElement chunk, XElement data)
    {
        var (width, height) = (chunk.Integer("width"), chunk.Integer("height"));
        return new MapChunk(chunk.Integer("x"), chunk.Integer("y"), width, height, TileData.Decode(chunk, data, width * height));
    }
}

/// <summary>A rectangle of an endless map's tiles, row by row.</summary>
public sealed record MapChunk(int X, int Y, int Width, int Height, IReadOnlyList<int> Data);
