using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Skyshot.Platform.Codecs;

/// <summary>A growable little-endian byte buffer with the stream's length-prefixed strings.</summary>
internal sealed class NrbfOutput
{
    private byte[] _buffer;
    private int _length;

    public NrbfOutput(int capacity = 1024) => _buffer = new byte[Math.Max(16, capacity)];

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

    public byte[] ToArray() => _buffer.AsSpan(0, _length).ToArray();

    private Span<byte> Grab(int count)
    {
        if (_length + count > _buffer.Length)
        {
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        }

        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
