using System.Buffers.Binary;
using System.Text;

namespace AppIcon;

/// <summary>The icon containers of Windows and macOS, each a directory of PNG pictures.</summary>
internal static class IconFiles
{
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    // Each picture of a macOS icon has a type of its own; the retina types hold the same pixels as a larger plain one.
    private static readonly (string Type, int Size)[] MacTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    public static IEnumerable<int> Sizes => WindowsSizes.Concat(MacTypes.Select(type => type.Size)).Distinct().Order();

    public static byte[] Ico(IReadOnlyDictionary<int, byte[]> pictures)
    {
        const int HeaderSize = 6, EntrySize = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)WindowsSizes.Length);

        var offset = HeaderSize + EntrySize * WindowsSizes.Length;
        foreach (var size in WindowsSizes)
        {
            // A side of 256 does not fit in a byte and is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pictures[size].Length);
            writer.Write(offset);
            offset += pictures[size].Length;
        }

        foreach (var size in WindowsSizes)
            writer.Write(pictures[size]);
        return file.ToArray();
    }

    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pictures)
    {
        const int HeaderSize = 8;
        var length = HeaderSize + MacTypes.Sum(type => HeaderSize + pictures[type.Size].Length);
        using var file = new MemoryStream();
        WriteHeader(file, "icns", length);
        foreach (var (type, size) in MacTypes)
        {
            WriteHeader(file, type, HeaderSize + pictures[size].Length);
            file.Write(pictures[size]);
        }

        return file.ToArray();
    }

    private static void WriteHeader(Stream file, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
