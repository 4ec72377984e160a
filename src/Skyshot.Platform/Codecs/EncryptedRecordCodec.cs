using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// The stored form of a table or save file: the record's object graph, encrypted. Any fault on the
/// way back (wrong key, bad padding, damaged or truncated bytes, a graph of another shape) raises
/// <see cref="NrbfFormatException"/>. A codec made with <c>withChecksum</c> seals each graph with a
/// <see cref="ChecksumTrailer"/> so that damage the graph reader would not notice still fails; every
/// codec checks a trailer it finds and reads graphs without one.
/// </summary>
public sealed class EncryptedRecordCodec
{
    private readonly NrbfSerializer _serializer;
    private readonly DesCbcCipher _cipher;
    private readonly bool _withChecksum;

    public EncryptedRecordCodec(NrbfSerializer serializer, DesCbcCipher cipher, bool withChecksum = false)
    {
        ArgumentNullException.ThrowIfNull(serializer);
        ArgumentNullException.ThrowIfNull(cipher);
        _serializer = serializer;
        _cipher = cipher;
        _withChecksum = withChecksum;
    }

    public byte[] Encode<T>(T record)
        where T : class, new()
    {
        var graph = _serializer.Serialize(record);
        return _cipher.Encrypt(_withChecksum ? ChecksumTrailer.Append(graph) : graph);
    }

    public T Decode<T>(ReadOnlySpan<byte> data)
        where T : class, new()
    {
        if (data.IsEmpty)
        {
            throw new NrbfFormatException("The data is empty.");
        }

        byte[] plaintext;
        try
        {
            plaintext = _cipher.Decrypt(data);
        }
        catch (CryptographicException exception)
        {
            throw new NrbfFormatException(
                $"The data cannot be decrypted (a wrong key or damaged bytes): {exception.Message}", exception);
        }

        var graphLength = ChecksumTrailer.GraphLength(plaintext, out _);
        return _serializer.Deserialize<T>(plaintext.AsMemory(0, graphLength));
    }

    /// <summary>Decodes, or logs why <paramref name="sourceName"/> could not be read and returns false.</summary>
    public bool TryDecode<T>(ReadOnlySpan<byte> data, string sourceName, [NotNullWhen(true)] out T? record)
        where T : class, new()
    {
        try
        {
            record = Decode<T>(data);
            return true;
        }
        catch (NrbfFormatException exception)
        {
            Log.Error($"Could not read {sourceName}: {exception.Message}");
            record = null;
            return false;
        }
    }
}
