/*
 * Covers the primitive types the codec must write, with a separate DateTime for each kind, a
 * string for each of filled, null and empty, and enums of two storage sizes.
 */
namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

[Serializable]
public sealed class PrimitiveBag
{
    public bool Flag;
    public byte Small;
    public sbyte Signed;
    public short Short;
    public ushort UShort;
    public int Count;
    public uint UCount;
    public long Long;
    public ulong ULong;
    public float Ratio;
    public double Precise;
    public DateTime Local;
    public DateTime Utc;
    public DateTime Unspecified;
    public TimeSpan Span;
    public string? Text;
    public string? Missing;
    public string? Empty;
    public Language Language;
    public Grade Grade;
    public Language Fallback;
}
