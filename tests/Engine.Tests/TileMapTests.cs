/*
 * Checks the reading of tile maps and tile sets from XML text. Parse wraps a fragment in a map
 * element and names it camp.tmx, the name that error messages must begin with. No scene is needed,
 * so the class has no engine base class.
 */
namespace Engine.Tests;

public sealed class TileMapTests
{
    /// <summary>
    /// All four cases must give 1, 0, 7, 300. In the first, 2147483655 is 2147483648 + 7, so the
    /// highest bit is not part of the tile number.
    /// </summary>
    [Theory]
    [InlineData("encoding='csv'", "\n1,0,\n2147483655,300\n")]
    [InlineData("encoding='base64'", "\n  AQAAAAAAAAAHAACALAEAAA==\n")]
    [InlineData("encoding='base64' compression='zlib'", "eJxjZIAAdgaGBh1GBgYAA4sAtg==")]
    [InlineData("encoding='base64' compression='gzip'", "H4sIAAAAAAACA2NkgAB2BoYGHUYGBgD+GdYSEAAAAA==")]
    public void EveryEncodingGivesTheSameTilesWholeOrInChunks(string format, string tiles)
    {
        // The same data serves a plain layer and a chunk inside a group, so one map covers both
        // forms and the search through groups.
        var map = Parse($"""
            <layer name='whole' width='2' height='2'><data {format}>{tiles}</data></layer>
            <group><layer name='endless'><data {format}><chunk x='-16' y='4' width='2' height='2'>{tiles}</chunk></data></layer></group>
            """);

        var chunk = Assert.Single(map.FindLayer("endless")!.Chunks);
        Assert.Equal([1, 0, 7, 300], map.FindLayer("whole")!.Data);
        Assert.Equal([1, 0, 7, 300], chunk.Data);
        Assert.Equal((-16, 4), (chunk.X, chunk.Y));
    }

    [Fact]
    public void TileSetsLayerKindsAndPropertiesAreRead()
    {
        var map = Parse("""
            <properties><property name='land' value='snow'/></properties>
            <tileset firstgid='10' source='b.tsx'/><tileset firstgid='1' source='a.tsx'/>
            <objectgroup name='lights'><object name='torch' x='1.5' y='2'/></objectgroup>
            """);
        var set = TileSet.Parse("<tileset><tile id='4'><image source='../Art/Chest.svg'/></tile></tileset>", "a.tsx");

        Assert.Equal("snow", map.Properties["land"]);
        // The sets are listed out of order on purpose. Tile 0 has no owner, 9 still belongs to the
        // set that starts at 1, and 10 is the first of the other.
        Assert.Equal((null, "a.tsx", "b.tsx"), (map.OwnerOf(0)?.Source, map.OwnerOf(9)?.Source, map.OwnerOf(10)?.Source));
        Assert.Equal(MapLayerType.ObjectLayer, map.Layers[0].Type);
        Assert.Equal("../Art/Chest.svg", set.Find(4)?.Image);
    }

    /// <summary>
    /// The cases are an unclosed tag, three tiles where 2 x 2 needs four, a tile that is no number,
    /// and data that does not unpack as declared. All must surface as the same exception type,
    /// which Assert.Throws matches exactly.
    /// </summary>
    [Theory]
    [InlineData("<layer")]
    [InlineData("<layer width='2' height='2'><data encoding='csv'>1,2,3</data></layer>")]
    [InlineData("<layer width='1' height='1'><data encoding='csv'>x</data></layer>")]
    [InlineData("<layer width='1' height='1'><data encoding='base64' compression='zlib'>AQAAAA==</data></layer>")]
    public void AMalformedMapNamesItsFile(string content) =>
        Assert.StartsWith("camp.tmx is malformed", Assert.Throws<InvalidDataException>(() => Parse(content)).Message);

    private static TileMap Parse(string content) => TileMap.Parse($"<map>{content}</map>", "camp.tmx");
}
