using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// An enum value: a small record of the enum's class written inside its owner, with one member
/// "value__" of the underlying integer type.
/// </summary>
internal sealed class EnumCodec<TEnum> : TypedValueCodec<TEnum>
    where TEnum : unmanaged, Enum
{
    private const string ValueMember = "value__";

    private readonly Type _underlyingType = Enum.GetUnderlyingType(typeof(TEnum));
    private readonly string _assemblySimpleName;

    public EnumCodec(string typeName, string library, NrbfPrimitiveType underlyingType)
        : base(typeName, library)
    {
        _assemblySimpleName = AssemblyNameInfo.Parse(library).Name;
        MemberType = NrbfMemberType.ClassType(typeName, library);
        Layout = new ClassLayout(typeName, library, [ValueMember], [NrbfMemberType.Primitive(underlyingType)]);
    }

    public override NrbfMemberType MemberType { get; }

    public ClassLayout Layout { get; }

    public override void Write(NrbfWriter writer, TEnum value, bool asArrayItem)
    {
        var id = writer.ReserveNestedId();
        writer.WriteClassHeader(id, Layout);
        writer.Output.Write(value); // an enum's memory is its underlying integer
    }

    public override TEnum Read(NrbfReader reader, object? raw, string where)
    {
        if (raw is ClassRecord record)
        {
            if (record.TypeName.FullName != TypeName || record.TypeName.AssemblyName?.Name != _assemblySimpleName)
            {
                throw NrbfReader.Fail(where, $"expected the enum {TypeName}, found {NrbfReader.Describe(record)}");
            }

            if (!record.HasMember(ValueMember))
            {
                throw NrbfReader.Fail(where, $"the enum {TypeName} has no {ValueMember}");
            }

            raw = record.GetRawValue(ValueMember);
        }

        // A value written as its bare underlying integer is accepted as well.
        if (raw is null || raw.GetType() != _underlyingType)
        {
            throw NrbfReader.Fail(where, $"expected the enum {TypeName}, found {NrbfReader.Describe(raw)}");
        }

        return (TEnum)Enum.ToObject(typeof(TEnum), raw);
    }
}
