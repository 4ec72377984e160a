using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Skyshot.Platform.Storage;

/// <summary>
/// The content of a <see cref="MultiFileCommit"/> record: a magic number, the entries (name, length and
/// CRC-32 of each file's ".new") and a CRC-32 of all that, so a record torn by a kill never reads as complete.
/// </summary>
public static class CommitRecord
{
    private const uint Magic = 0x544D4D43; // "CMMT"

    public readonly record struct Entry(string Name, int Length, uint Checksum);

    public static byte[] Encode(IReadOnlyList<Entry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(entries.Count);
            foreach (var entry in entries)
            {
                writer.Write(entry.Name);
                writer.Write(entry.Length);
                writer.Write(entry.Checksum);
            }
        }

        var body = memory.ToArray();
        var bytes = new byte[body.Length + 4];
        body.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(body.Length), Crc32.Compute(body));
        return bytes;
    }

    /// <summary>The entries of a complete record; false for a torn, damaged or foreign one.</summary>
    public static bool TryDecode(byte[] bytes, [NotNullWhen(true)] out List<Entry>? entries)
    {
        entries = null;
        if (bytes.Length < 12)
        {
            return false;
        }

        var body = bytes.AsSpan(0, bytes.Length - 4);
        if (Crc32.Compute(body) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4)))
        {
            return false;
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, bytes.Length - 4), Encoding.UTF8);
            if (reader.ReadUInt32() != Magic)
            {
                return false;
            }

            var count = reader.ReadInt32();
            var list = new List<Entry>();
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                // Only plain file names of the same folder: a record can never move a file elsewhere.
                if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..")
                {
                    return false;
                }

                list.Add(new Entry(name, reader.ReadInt32(), reader.ReadUInt32()));
            }

            entries = list;
            return true;
        }
        catch (Exception ex) when (ex is EndOfStreamException or IOException or FormatException)
        {
            return false;
        }
    }
}
