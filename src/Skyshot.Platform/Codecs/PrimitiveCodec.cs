using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// A primitive written as its raw little-endian bytes. A DateTime is its whole 64-bit state (ticks
/// with the kind in the top two bits), a TimeSpan its ticks.
/// </summary>
internal sealed class PrimitiveCodec<T> : TypedValueCodec<T>
    where T : unmanaged
{
    public PrimitiveCodec(NrbfPrimitiveType primitiveType)
        : base(typeof(T).FullName!, null)
    {
        PrimitiveType = primitiveType;
        MemberType = NrbfMemberType.Primitive(primitiveType);
    }

    public NrbfPrimitiveType PrimitiveType { get; }

    public override NrbfMemberType MemberType { get; }

    public override void Write(NrbfWriter writer, T value, bool asArrayItem) => writer.Output.Write(value);

    public override T Read(NrbfReader reader, object? raw, string where) =>
        raw is T value ? value : throw NrbfReader.Fail(where, $"expected {TypeName}, found {NrbfReader.Describe(raw)}");

    public override void WriteArrayItems(NrbfWriter writer, T[] items) =>
        writer.Output.WriteBytes(MemoryMarshal.AsBytes(items.AsSpan()));

    public override T[] ReadArrayItems(NrbfReader reader, SerializationRecord array, string where)
    {
        if (array is not SZArrayRecord<T> values)
        {
            throw NrbfReader.Fail(where, $"expected an array of {TypeName}, found {NrbfReader.Describe(array)}");
        }

        reader.CheckArrayLength(values.Length, where);
        var items = values.GetArray();
        reader.Register(array, items);
        return items;
    }
}
