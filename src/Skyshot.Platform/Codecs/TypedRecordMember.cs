/*
 * Ties one member of a record class to the codec of its value type. Write fetches the value
 * through the getter and passes it to the codec; Read decodes the raw value and stores it through
 * the setter. Resolve has to succeed first, since MemberType, Write and Read throw while the codec
 * is unset.
 */
namespace Skyshot.Platform.Codecs;

internal sealed class TypedRecordMember<T, TValue> : RecordMember<T>
{
    private readonly Func<T, TValue> _get;
    private readonly Action<T, TValue> _set;
    private TypedValueCodec<TValue>? _codec;

    public TypedRecordMember(string name, string ownerTypeName, Func<T, TValue> get, Action<T, TValue> set)
        : base(name, ownerTypeName)
    {
        _get = get;
        _set = set;
    }

    public override Type ValueType => typeof(TValue);

    public override NrbfMemberType MemberType => Codec.MemberType;

    private TypedValueCodec<TValue> Codec =>
        _codec ?? throw new InvalidOperationException($"{Where} is used before its registry was frozen.");

    public override void Resolve(NrbfRegistry registry, List<string> problems)
    {
        if (registry.TryGetCodec(typeof(TValue), out var codec, out var problem))
        {
            _codec = (TypedValueCodec<TValue>)codec;
        }
        else
        {
            // Collected instead of thrown, so several members can report their problems together.
            problems.Add($"{Where}: {problem}");
        }
    }

    public override void Write(NrbfWriter writer, T record) => Codec.Write(writer, _get(record), asArrayItem: false);

    public override void Read(NrbfReader reader, T record, object? raw) => _set(record, Codec.Read(reader, raw, Where));
}
