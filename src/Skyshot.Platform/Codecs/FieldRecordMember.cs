/*
 * Copies one field between a record and the stream by reflection, leaving the stored form to the
 * codec for the field's type. Resolve must find that codec before MemberType, Write or Read is
 * used.
 */
using System.Reflection;

namespace Skyshot.Platform.Codecs;

/// <summary>A public field of a record class, read and written through its <see cref="FieldInfo"/>.</summary>
internal sealed class FieldRecordMember<T> : RecordMember<T>
{
    private readonly FieldInfo _field;
    /// <summary>
    /// Null until Resolve succeeds.
    /// </summary>
    private ValueCodec? _codec;

    public FieldRecordMember(FieldInfo field, string ownerTypeName)
        : base(field.Name, ownerTypeName)
    {
        _field = field;
    }

    public override Type ValueType => _field.FieldType;

    public override NrbfMemberType MemberType => Codec.MemberType;

    private ValueCodec Codec =>
        _codec ?? throw new InvalidOperationException($"{Where} is used before its registry was frozen.");

    public override void Resolve(NrbfRegistry registry, List<string> problems)
    {
        if (registry.TryGetCodec(_field.FieldType, out var codec, out var problem))
        {
            _codec = codec;
        }
        else
        {
            // Collected rather than thrown, so NrbfRegistry.Freeze can report the problems
            // together.
            problems.Add($"{Where}: {problem}");
        }
    }

    public override void Write(NrbfWriter writer, T record) => Codec.WriteBoxed(writer, _field.GetValue(record), asArrayItem: false);

    /// <summary>
    /// If the codec throws, SetValue never runs and the field keeps its earlier value.
    /// </summary>
    public override void Read(NrbfReader reader, T record, object? raw) => _field.SetValue(record, Codec.ReadBoxed(reader, raw, Where));
}
