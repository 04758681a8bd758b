/*
 * Turns the stored form of a layer's or chunk's tiles into plain ids. Decode picks a reader by
 * encoding, unpacking base64 bytes first, then strips the flip bits and checks the count. What it
 * throws on bad content is wrapped by MapXml.Read, inside which maps are built.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Xml.Linq;

namespace Engine.TileMaps;

/// <summary>Decodes the tile ids of a layer or a chunk.</summary>
internal static class TileData
{
    /// <summary>The top four bits of a stored id say how the tile is flipped and turned.</summary>
    public static int WithoutFlips(uint stored) => (int)(stored & 0x0FFFFFFF);

    /// <summary>
    /// For a chunk the two elements differ: the tiles are in the chunk, but encoding and
    /// compression are read from the data element around it.
    /// </summary>
    public static int[] Decode(XElement content, XElement format, int expectedCount)
    {
        var stored = format.Text("encoding") switch
        {
            "csv" => content.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(id => uint.Parse(id, CultureInfo.InvariantCulture)),
            "base64" => Unpack(Convert.FromBase64String(content.Value), format.Text("compression"))
                .Chunk(sizeof(uint)).Select(bytes => BinaryPrimitives.ReadUInt32LittleEndian(bytes)),
            "" => content.Elements("tile").Select(tile => (uint?)tile.Attribute("gid") ?? 0),
            var other => throw new InvalidDataException($"the encoding \"{other}\" is not supported"),
        };

        // The queries above are lazy, so numbers are parsed only here. They are read as uint
        // because a flip in the top bit exceeds int: 2147483650, or 0x80000002, becomes tile 2.
        int[] ids = [.. stored.Select(WithoutFlips)];
        return ids.Length == expectedCount ? ids : throw new InvalidDataException($"a layer has {ids.Length} tiles, not {expectedCount}");
    }

    private static byte[] Unpack(byte[] bytes, string compression)
    {
        var packed = new MemoryStream(bytes);
        using Stream source = compression switch
        {
            "" => packed,
            "zlib" => new ZLibStream(packed, CompressionMode.Decompress),
            "gzip" => new GZipStream(packed, CompressionMode.Decompress),
            _ => throw new InvalidDataException($"the compression \"{compression}\" is not supported"),
        };

        var unpacked = new MemoryStream();
        source.CopyTo(unpacked);
        return unpacked.ToArray();
    }
}
