/*
 * Converts between the decoder's loosely typed values and strings, for single members and for
 * whole arrays. It keeps no state, so one shared instance is enough. A null member reads back as
 * null, while a value of another kind fails with the place named in the error.
 */
using System.Formats.Nrbf;

namespace Skyshot.Platform.Codecs;

/// <summary>Strings: each distinct instance is written once and referred to by id after that.</summary>
internal sealed class StringCodec : TypedValueCodec<string?>
{
    public static StringCodec Instance { get; } = new();

    private StringCodec()
        : base("System.String", null)
    {
    }

    public override NrbfMemberType MemberType => NrbfMemberType.String;

    public override void Write(NrbfWriter writer, string? value, bool asArrayItem) => writer.WriteString(value, asArrayItem);

    public override string? Read(NrbfReader reader, object? raw, string where) => raw switch
    {
        null => null,
        string text => text,
        _ => throw NrbfReader.Fail(where, $"expected a string, found {NrbfReader.Describe(raw)}"),
    };

    public override string?[] ReadArrayItems(NrbfReader reader, SerializationRecord array, string where)
    {
        if (array is not SZArrayRecord<string> strings)
        {
            throw NrbfReader.Fail(where, $"expected an array of strings, found {NrbfReader.Describe(array)}");
        }

        // The length is checked before GetArray, because that call is what allocates the full
        // array.
        reader.CheckArrayLength(strings.Length, where);
        var items = strings.GetArray();
        reader.Register(array, items);
        return items;
    }
}
