using System.Security.Cryptography;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// DES in CBC mode with PKCS#7 padding, the encryption of the game's tables and save files. The
/// key and initialisation vector come from the caller (the game's settings).
/// </summary>
public sealed class DesCbcCipher
{
    public const int KeySize = 8;

    private readonly byte[] _key;
    private readonly byte[] _iv;

    /// <summary>Throws <see cref="ArgumentException"/> unless both are 8 bytes and the key is not a known weak DES key.</summary>
    public DesCbcCipher(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (key.Length != KeySize || iv.Length != KeySize)
        {
            throw new ArgumentException($"A DES key and initialisation vector are {KeySize} bytes each.");
        }

        _key = key.ToArray();
        _iv = iv.ToArray();
        if (DES.IsWeakKey(_key) || DES.IsSemiWeakKey(_key))
        {
            throw new ArgumentException("The key is a known weak DES key.", nameof(key));
        }
    }

    public byte[] Encrypt(ReadOnlySpan<byte> plaintext)
    {
        using var des = Create();
        return des.EncryptCbc(plaintext, _iv, PaddingMode.PKCS7);
    }

    /// <summary>Throws <see cref="CryptographicException"/> when the length or the padding is wrong (a wrong key or damaged data).</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> ciphertext)
    {
        using var des = Create();
        return des.DecryptCbc(ciphertext, _iv, PaddingMode.PKCS7);
    }

    private DES Create()
    {
        var des = DES.Create();
        des.Key = _key;
        return des;
    }
}
