using System.Formats.Nrbf;
using System.Runtime.InteropServices;
using System.Runtime.Serialization;
using System.Text;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// Writes and reads registered record classes as [MS-NRBF] object graphs, the form of the game's
/// tables and save files. Writing gives the bytes the format's reference writer gives for the same
/// graph. Reading builds only registered classes and fails with <see cref="NrbfFormatException"/>.
/// </summary>
public sealed class NrbfSerializer
{
    private readonly NrbfRegistry _registry;

    /// <summary>Freezes the registry (see <see cref="NrbfRegistry.Freeze"/>).</summary>
    public NrbfSerializer(NrbfRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Freeze();
        _registry = registry;
    }

    /// <summary>
    /// Writes the graph below <paramref name="record"/>. Throws <see cref="InvalidOperationException"/>
    /// when the graph holds an object the maps cannot express (a class derived from a mapped one).
    /// </summary>
    public byte[] Serialize<T>(T record)
        where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(record);
        var codec = _registry.RecordCodecFor<T>();
        codec.ThrowIfNotExact(record);
        return new NrbfWriter(4096).WriteGraph(record, codec);
    }

    /// <summary>
    /// Reads a graph whose root is a <typeparamref name="T"/> and that fills the whole payload; throws
    /// <see cref="NrbfFormatException"/> for anything else.
    /// </summary>
    public T Deserialize<T>(ReadOnlyMemory<byte> payload)
        where T : class, new()
    {
        var stream = MemoryMarshal.TryGetArray(payload, out var segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(payload.ToArray(), writable: false);
        using (stream)
        {
            var record = Deserialize<T>(stream);
            if (stream.Position != stream.Length)
            {
                throw new NrbfFormatException($"The data holds {stream.Length - stream.Position} bytes after the end of its graph: it is damaged.");
            }

            return record;
        }
    }

    /// <inheritdoc cref="Deserialize{T}(ReadOnlyMemory{byte})"/>
    public T Deserialize<T>(Stream payload)
        where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(payload);
        var codec = _registry.RecordCodecFor<T>();
        try
        {
            var start = payload.CanSeek ? payload.Position : 0;
            var root = NrbfDecoder.Decode(payload, out var records, options: null, leaveOpen: true);
            if (records.Count > NrbfReader.MaxRecords)
            {
                throw NrbfReader.Fail("root", $"the graph holds {records.Count} records, more than the {NrbfReader.MaxRecords} allowed");
            }

            if (root is not ClassRecord rootRecord)
            {
                throw NrbfReader.Fail("root", $"expected a {codec.TypeName}, found {NrbfReader.Describe(root)}");
            }

            var reader = new NrbfReader(payload.CanSeek ? payload.Position - start : NrbfReader.UnknownPayloadLength);
            var result = codec.ReadRecord(reader, rootRecord, "root");
            reader.RunCallbacks();
            return result;
        }
        catch (Exception exception) when (IsPayloadFault(exception))
        {
            throw new NrbfFormatException($"The data is not a readable {codec.TypeName}: {exception.Message}", exception);
        }
    }

    /// <summary>The errors the decoder raises for damaged or hostile bytes.</summary>
    private static bool IsPayloadFault(Exception exception) => exception is SerializationException
        or NotSupportedException
        or IOException
        or ArgumentException
        or DecoderFallbackException
        or FormatException
        or OverflowException
        or InvalidOperationException
        or KeyNotFoundException
        or InvalidCastException;
}
