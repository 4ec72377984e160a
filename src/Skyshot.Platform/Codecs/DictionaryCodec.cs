/*
 * Turns a dictionary of one key and value type into its stored record and back. Write leaves only
 * a reference, and WriteBody supplies the record's contents when the writer asks for them, in one
 * of two layouts chosen by bucket count. Read checks the record's type, returns the dictionary
 * already built for that record if there is one, and otherwise registers a new one and fills it
 * from the pairs. Version, Comparer and HashSize are written but not consulted on reading.
 */
using System.Formats.Nrbf;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// A Dictionary&lt;TKey, TValue&gt; in the framework's stored form: Version, Comparer, HashSize and,
/// once the dictionary has buckets, KeyValuePairs. The comparer is always written as the key type's
/// default one (a custom comparer is not kept), shared by every dictionary of that key type.
/// </summary>
internal sealed class DictionaryCodec<TKey, TValue> : TypedValueCodec<Dictionary<TKey, TValue>?>, IReferenceBody
    where TKey : notnull
{
    private const string PairsMember = "KeyValuePairs";

    private readonly ComparerBody _comparer;
    private readonly PairArrayBody<TKey, TValue> _pairs;
    private readonly ClassLayout _emptyLayout;
    private readonly ClassLayout _filledLayout;
    private readonly string _valueName;

    public DictionaryCodec(TypedValueCodec<TKey> key, TypedValueCodec<TValue> value)
        : base(NrbfNames.Generic(NrbfNames.DictionaryDefinition, key, value), null)
    {
        _valueName = value.TypeName;
        // The name comes from the key type alone, not from the runtime class of the comparer: an
        // int key gives GenericEqualityComparer`1 over System.Int32, an enum key
        // EnumEqualityComparer`1.
        var comparerDefinition = typeof(TKey).IsEnum ? NrbfNames.EnumComparerDefinition : NrbfNames.GenericComparerDefinition;
        _comparer = new ComparerBody(NrbfNames.Generic(comparerDefinition, key));
        _pairs = new PairArrayBody<TKey, TValue>(key, value);
        MemberType = NrbfMemberType.ClassType(TypeName, null);
        var int32 = NrbfMemberType.Primitive(NrbfPrimitiveType.Int32);
        // A class header lists its members, so leaving out KeyValuePairs takes a layout of its
        // own.
        _emptyLayout = new ClassLayout(TypeName, null, ["Version", "Comparer", "HashSize"], [int32, _comparer.MemberType, int32]);
        _filledLayout = new ClassLayout(
            TypeName,
            null,
            ["Version", "Comparer", "HashSize", PairsMember],
            [int32, _comparer.MemberType, int32, _pairs.MemberType]);
    }

    public override NrbfMemberType MemberType { get; }

    public override void Write(NrbfWriter writer, Dictionary<TKey, TValue>? value, bool asArrayItem)
    {
        if (value is null)
        {
            writer.WriteNull(asArrayItem);
            return;
        }

        writer.WriteReference(value, value, this);
    }

    public void WriteBody(NrbfWriter writer, object value, int objectId)
    {
        var dictionary = (Dictionary<TKey, TValue>)value;
        var hashSize = DictionaryInternals<TKey, TValue>.HashSize(dictionary);
        // Buckets decide, not Count: a dictionary filled and then cleared keeps its buckets, so it
        // still gets the four-member layout.
        var layout = hashSize > 0 ? _filledLayout : _emptyLayout;
        writer.WriteMemberLibraries(layout);
        writer.WriteClassHeader(objectId, layout);
        // Values follow the header without names, so they must be written in the layout's order.
        writer.Output.WriteInt32(DictionaryInternals<TKey, TValue>.Version(dictionary));
        var comparer = EqualityComparer<TKey>.Default;
        writer.WriteReference(comparer, comparer, _comparer);
        writer.Output.WriteInt32(hashSize);
        if (hashSize > 0)
        {
            // The pairs array is made afresh for every dictionary, so it is never shared.
            writer.WriteReference(new object(), dictionary, _pairs);
        }
    }

    public override Dictionary<TKey, TValue>? Read(NrbfReader reader, object? raw, string where)
    {
        if (raw is null)
        {
            return null;
        }

        if (raw is not ClassRecord source || !NrbfReader.IsGenericOf(source.TypeName, NrbfNames.DictionaryDefinition))
        {
            throw NrbfReader.Fail(where, $"expected a dictionary of {_valueName}, found {NrbfReader.Describe(raw)}");
        }

        if (reader.TryGetBuilt<Dictionary<TKey, TValue>>(source, where, out var built))
        {
            return built;
        }

        var dictionary = new Dictionary<TKey, TValue>();
        // Registered while still empty, so a value that points back at this dictionary gets this
        // instance.
        reader.Register(source, dictionary);
        // The member's presence decides, whatever HashSize says; without it the result is an empty
        // dictionary.
        if (source.HasMember(PairsMember))
        {
            reader.Enter(where);
            _pairs.ReadInto(reader, dictionary, source.GetRawValue(PairsMember), where);
            reader.Leave();
        }

        return dictionary;
    }
}
