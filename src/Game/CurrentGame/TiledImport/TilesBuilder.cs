namespace CurrentGame.TiledImport;

/// <summary>Walks the tiles of a map's layer, as cells of the board.</summary>
public abstract class TilesBuilder : Component
{
    /// <summary>The maps are 20 columns wide; this keeps every cell's y from going below 0.</summary>
    private const int LastColumn = 19;

    /// <summary>The editor draws a staggered grid and the board a diamond one: each row of the map is one anti-diagonal of cells.</summary>
    public static void BuildLayerStaggered(MapLayer layer, Action<int, Int2> action)
    {
        RequireTiles(layer);
        for (var i = 0; i < layer.Data.Count; i++)
        {
            var (row, column) = Math.DivRem(i, layer.Width);
            if (layer.Data[i] != 0)
                action(layer.Data[i], new Int2(column + (row + 1) / 2, row / 2 - column + LastColumn));
        }
    }

    public static void BuildLayerChunked(MapLayer layer, Action<int, Int2> action)
    {
        RequireTiles(layer);
        foreach (var chunk in layer.Chunks)
        {
            foreach (var (i, tileId) in chunk.Data.Index().Where(tile => tile.Item != 0))
                action(tileId, new Int2(chunk.X + i % chunk.Width, chunk.Y + i / chunk.Width));
        }
    }

    private static void RequireTiles(MapLayer layer)
    {
        if (layer.Type != MapLayerType.TileLayer)
            throw new InvalidDataException("Layer type must be TileLayer");
    }
}
