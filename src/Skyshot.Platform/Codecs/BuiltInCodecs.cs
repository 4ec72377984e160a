/*
 * Maps each supported framework type to one shared codec, looked up by exact type. TryGet serves
 * general lookups, while PrimitiveTypeOf returns only the primitive code and throws for a type
 * that is absent or whose codec is not of the primitive binary type. An enum type is not a key
 * itself, so its underlying type must be passed: int gives Int32.
 */
namespace Skyshot.Platform.Codecs;

/// <summary>The codecs every registry knows: the primitives and strings.</summary>
internal static class BuiltInCodecs
{
    /// <summary>
    /// Filled once when the class is first used and only read afterwards. Types without an entry,
    /// such as char and decimal, are simply not found.
    /// </summary>
    private static readonly Dictionary<Type, ValueCodec> _codecs = new()
    {
        [typeof(bool)] = new PrimitiveCodec<bool>(NrbfPrimitiveType.Boolean),
        [typeof(byte)] = new PrimitiveCodec<byte>(NrbfPrimitiveType.Byte),
        [typeof(sbyte)] = new PrimitiveCodec<sbyte>(NrbfPrimitiveType.SByte),
        [typeof(short)] = new PrimitiveCodec<short>(NrbfPrimitiveType.Int16),
        [typeof(ushort)] = new PrimitiveCodec<ushort>(NrbfPrimitiveType.UInt16),
        [typeof(int)] = new PrimitiveCodec<int>(NrbfPrimitiveType.Int32),
        [typeof(uint)] = new PrimitiveCodec<uint>(NrbfPrimitiveType.UInt32),
        [typeof(long)] = new PrimitiveCodec<long>(NrbfPrimitiveType.Int64),
        [typeof(ulong)] = new PrimitiveCodec<ulong>(NrbfPrimitiveType.UInt64),
        [typeof(float)] = new PrimitiveCodec<float>(NrbfPrimitiveType.Single),
        [typeof(double)] = new PrimitiveCodec<double>(NrbfPrimitiveType.Double),
        [typeof(DateTime)] = new PrimitiveCodec<DateTime>(NrbfPrimitiveType.DateTime),
        [typeof(TimeSpan)] = new PrimitiveCodec<TimeSpan>(NrbfPrimitiveType.TimeSpan),
        [typeof(string)] = StringCodec.Instance,
    };

    /// <summary>
    /// On false the codec is null despite its non-nullable type, so check the result first.
    /// </summary>
    public static bool TryGet(Type type, out ValueCodec codec) => _codecs.TryGetValue(type, out codec!);

    /// <summary>The primitive code of an enum's underlying type.</summary>
    public static NrbfPrimitiveType PrimitiveTypeOf(Type type) =>
        _codecs.TryGetValue(type, out var codec) && codec.MemberType.BinaryType == NrbfBinaryType.Primitive
            ? codec.MemberType.PrimitiveType
            : throw new ArgumentException($"{type.Name} has no primitive form.", nameof(type));
}
