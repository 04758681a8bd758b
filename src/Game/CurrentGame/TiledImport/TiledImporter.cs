namespace CurrentGame.TiledImport;

/// <summary>One opened map with its tile sets. A tile set's id is its file name without the extension, which also names its sprite sheet.</summary>
public sealed class TiledImporter
{
    private const int ExtensionLength = 4;

    private readonly Dictionary<string, TileSet> tilesets = [];
    private readonly Dictionary<int, (string? Tileset, int Index)> tilesetAndIndexes = [];

    public TiledImporter(string prefix, string mapAssetName)
    {
        TiledMap = TileMap.Parse(Read(prefix + mapAssetName), prefix + mapAssetName);
        foreach (var reference in TiledMap.TileSets.Where(reference => !string.IsNullOrWhiteSpace(reference.Source)))
            tilesets[reference.Source] = TileSet.Parse(Read(prefix + IdOf(reference)), prefix + reference.Source);
    }

    public TileMap TiledMap { get; }

    /// <summary>No tile set for an id that none owns.</summary>
    public (string? Tileset, int Index) GetTilesetAndIndex(int id)
    {
        if (tilesetAndIndexes.TryGetValue(id, out var known))
            return known;
        return TiledMap.OwnerOf(id) is { } owner ? tilesetAndIndexes[id] = (IdOf(owner), id - owner.FirstGid) : (null, 0);
    }

    public Tile? GetTileById(int id) => TiledMap.OwnerOf(id) is { } owner ? tilesets[owner.Source].Find(id - owner.FirstGid) : null;

    private static string IdOf(TileSetReference reference) => reference.Source[..^ExtensionLength];

    private static string Read(string path) => Content.Text(path) ?? throw new FileNotFoundException($"The map file {path} is missing.");
}
