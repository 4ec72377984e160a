using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Skyshot.Platform.Codecs;

/// <summary>A growable little-endian byte buffer with the stream's length-prefixed strings, rented from the shared pool.</summary>
internal sealed class NrbfOutput
{
    private byte[] _buffer;
    private int _length;

    public NrbfOutput(int capacity = 1024) => _buffer = ArrayPool<byte>.Shared.Rent(Math.Max(16, capacity));

    public int Length => _length;

    public void WriteByte(byte value) => Grab(1)[0] = value;

    public void WriteInt32(int value) => Write(value);

    /// <summary>Writes the value's memory as it is, which on the little-endian machines the game runs on is the stream's form.</summary>
    public void Write<T>(T value)
        where T : unmanaged =>
        MemoryMarshal.Write(Grab(Unsafe.SizeOf<T>()), in value);

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Grab(bytes.Length));

    /// <summary>UTF-8 bytes after their count as a 7-bit variable-length number.</summary>
    public void WriteString(string value)
    {
        var byteCount = Encoding.UTF8.GetByteCount(value);
        var count = (uint)byteCount;
        while (count >= 0x80)
        {
            WriteByte((byte)(count | 0x80));
            count >>= 7;
        }

        WriteByte((byte)count);
        Encoding.UTF8.GetBytes(value, Grab(byteCount));
    }

    /// <summary>The bytes written; the buffer goes back to the pool and the output is not to be used again.</summary>
    public byte[] ToArrayAndRelease()
    {
        var bytes = _buffer.AsSpan(0, _length).ToArray();
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = [];
        _length = 0;
        return bytes;
    }

    private Span<byte> Grab(int count)
    {
        if (_length + count > _buffer.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(_buffer.Length * 2, _length + count));
            _buffer.AsSpan(0, _length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = larger;
        }

        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
