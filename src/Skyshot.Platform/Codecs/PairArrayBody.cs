/*
 * Turns a dictionary's entries into one array record and back. Constructed from a key codec and a
 * value codec, it builds the pair layout once; WriteBody then writes the pairs inline through
 * those codecs, and ReadInto fills a dictionary the caller supplies. A failed read throws and
 * leaves the pairs added so far in that dictionary.
 */
using System.Formats.Nrbf;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// The dictionary's "KeyValuePairs": an array of KeyValuePair records in the dictionary's order,
/// each written inside the array with the members key and value.
/// </summary>
internal sealed class PairArrayBody<TKey, TValue> : IReferenceBody
    where TKey : notnull
{
    private const string KeyMember = "key";
    private const string ValueMember = "value";

    private readonly TypedValueCodec<TKey> _key;
    private readonly TypedValueCodec<TValue> _value;
    /// <summary>
    /// The writer recognises a layout by reference, so this one instance lets later pairs point at
    /// the first pair's metadata instead of repeating it.
    /// </summary>
    private readonly ClassLayout _pairLayout;
    private readonly NrbfMemberType _pairType;

    public PairArrayBody(TypedValueCodec<TKey> key, TypedValueCodec<TValue> value)
    {
        _key = key;
        _value = value;
        var pairName = NrbfNames.Generic(NrbfNames.KeyValuePairDefinition, key, value);
        _pairType = NrbfMemberType.ClassType(pairName, null);
        _pairLayout = new ClassLayout(pairName, null, [KeyMember, ValueMember], [key.MemberType, value.MemberType]);
        MemberType = NrbfMemberType.ClassType(pairName + "[]", null);
    }

    public string? Library => null;

    /// <summary>How the dictionary declares its pairs member.</summary>
    public NrbfMemberType MemberType { get; }

    public void WriteBody(NrbfWriter writer, object value, int objectId)
    {
        var dictionary = (Dictionary<TKey, TValue>)value;
        writer.WriteArrayHeader(objectId, dictionary.Count, _pairType);
        foreach (var pair in dictionary)
        {
            // The id is taken before the libraries because both draw on one counter: with 7 next,
            // the pair gets -7 and a library written after it gets 8.
            var pairId = writer.ReserveNestedId();
            writer.WriteMemberLibraries(_pairLayout);
            writer.WriteClassHeader(pairId, _pairLayout);
            // Key and value are members of the pair's record, so a null value must go out at once
            // and not join an array's run of nulls.
            _key.Write(writer, pair.Key, asArrayItem: false);
            _value.Write(writer, pair.Value, asArrayItem: false);
        }
    }

    public void ReadInto(NrbfReader reader, Dictionary<TKey, TValue> dictionary, object? raw, string where)
    {
        if (raw is not SZArrayRecord<SerializationRecord> pairs)
        {
            throw NrbfReader.Fail(where, $"expected the dictionary's pairs, found {NrbfReader.Describe(raw)}");
        }

        // The length comes from the payload, so it is checked before GetArray allocates for it.
        reader.CheckArrayLength(pairs.Length, where);
        foreach (var element in pairs.GetArray())
        {
            if (element is not ClassRecord pair || !pair.HasMember(KeyMember) || !pair.HasMember(ValueMember))
            {
                throw NrbfReader.Fail(where, $"expected a key and value pair, found {NrbfReader.Describe(element)}");
            }

            var key = _key.Read(reader, pair.GetRawValue(KeyMember), where);
            if (key is null)
            {
                throw NrbfReader.Fail(where, "a dictionary key is null");
            }

            var item = _value.Read(reader, pair.GetRawValue(ValueMember), where);
            // The dictionary's own comparer decides what counts as a duplicate: one that ignores
            // case rejects "a" after "A".
            if (!dictionary.TryAdd(key, item))
            {
                throw NrbfReader.Fail(where, $"the key {key} appears twice");
            }
        }
    }
}
