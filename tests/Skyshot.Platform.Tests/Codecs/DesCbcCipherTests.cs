/*
 * Pins DesCbcCipher to a known ciphertext, checks that decryption reverses encryption around block
 * boundaries, and checks which keys, vectors and ciphertexts it refuses. The shared key and vector
 * serve the tests that need a working cipher; the refusal test builds its own from hex.
 */
using System.Security.Cryptography;
using System.Text;
using Skyshot.Platform.Codecs;

namespace Skyshot.Platform.Tests.Codecs;

public sealed class DesCbcCipherTests
{
    private static readonly byte[] _key = Convert.FromHexString("0123456789ABCDEF");
    private static readonly byte[] _iv = Convert.FromHexString("1234567890ABCDEF");

    [Fact]
    public void Matches_the_published_cbc_example()
    {
        var cipher = new DesCbcCipher(_key, _iv);

        // The text is 24 characters, three full blocks, so the padding makes 32 bytes and only the
        // first 24 are compared.
        var ciphertext = cipher.Encrypt(Encoding.ASCII.GetBytes("Now is the time for all "));

        // The published example has no padding; PKCS#7 adds one whole block after it.
        Assert.Equal("E5C7CDDE872BF27C43E934008C389C0F683788499A7C05F6", Convert.ToHexString(ciphertext, 0, 24));
        Assert.Equal(32, ciphertext.Length);
    }

    /// <summary>
    /// The lengths lie on both sides of the eight-byte block: 7 pads to 8, while 8 gains a whole
    /// block and becomes 16, as does 9.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(1000)]
    public void Decrypt_undoes_encrypt_with_padding_to_whole_blocks(int length)
    {
        var cipher = new DesCbcCipher(_key, _iv);
        // The cast keeps the low eight bits, so the pattern wraps: index 9 gives 279, stored as
        // 23.
        var plaintext = Enumerable.Range(0, length).Select(i => (byte)(i * 31)).ToArray();

        var ciphertext = cipher.Encrypt(plaintext);

        Assert.Equal((length / 8 + 1) * 8, ciphertext.Length);
        Assert.Equal(plaintext, cipher.Decrypt(ciphertext));
    }

    /// <summary>
    /// The first three cases have a key or vector that is not eight bytes long; the last two have
    /// the right sizes but use a weak and a semi-weak DES key.
    /// </summary>
    [Theory]
    [InlineData("01234567", "")]
    [InlineData("0123456789ABCDEF01", "1234567890ABCDEF")]
    [InlineData("0123456789ABCDEF", "12345678")]
    [InlineData("0101010101010101", "1234567890ABCDEF")]
    [InlineData("01FE01FE01FE01FE", "1234567890ABCDEF")]
    public void Keys_of_the_wrong_size_or_known_weak_keys_are_refused(string keyHex, string ivHex)
    {
        Assert.Throws<ArgumentException>(() => new DesCbcCipher(Convert.FromHexString(keyHex), Convert.FromHexString(ivHex)));
    }

    [Fact]
    public void Ciphertext_that_is_no_whole_number_of_blocks_is_refused()
    {
        var cipher = new DesCbcCipher(_key, _iv);

        // Twelve bytes are one and a half blocks. ThrowsAny also accepts types derived from
        // CryptographicException.
        Assert.ThrowsAny<CryptographicException>(() => cipher.Decrypt(new byte[12]));
    }
}
