using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// The stored form of a table or save file: the record's object graph, encrypted. Any fault on the
/// way back (wrong key, bad padding, damaged or truncated bytes, a graph of another shape) raises
/// <see cref="NrbfFormatException"/>.
/// </summary>
public sealed class EncryptedRecordCodec
{
    private readonly NrbfSerializer _serializer;
    private readonly DesCbcCipher _cipher;

    public EncryptedRecordCodec(NrbfSerializer serializer, DesCbcCipher cipher)
    {
        ArgumentNullException.ThrowIfNull(serializer);
        ArgumentNullException.ThrowIfNull(cipher);
        _serializer = serializer;
        _cipher = cipher;
    }

    public byte[] Encode<T>(T record)
        where T : class, new() =>
        _cipher.Encrypt(_serializer.Serialize(record));

    public T Decode<T>(ReadOnlySpan<byte> data)
        where T : class, new()
    {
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

        return _serializer.Deserialize<T>(plaintext);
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
