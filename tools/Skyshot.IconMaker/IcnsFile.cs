using System.Buffers.Binary;
using System.Text;

namespace Skyshot.IconMaker;

/// <summary>Writes a macOS icon file: big-endian chunks, each a four-letter type naming a size and holding a PNG.</summary>
internal static class IcnsFile
{
    /// <summary>The chunk types written and the pixel size of each (the "@2x" types hold twice their point size).</summary>
    public static readonly (string Type, int Pixels)[] Chunks =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Build(Func<int, byte[]> pngOfSize)
    {
        using var body = new MemoryStream();
        Span<byte> head = stackalloc byte[8];
        foreach (var (type, pixels) in Chunks)
        {
            var png = pngOfSize(pixels);
            Encoding.ASCII.GetBytes(type, head);
            BinaryPrimitives.WriteUInt32BigEndian(head[4..], (uint)(png.Length + 8));
            body.Write(head);
            body.Write(png);
        }

        var file = new byte[body.Length + 8];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)file.Length);
        body.ToArray().CopyTo(file, 8);
        return file;
    }
}
