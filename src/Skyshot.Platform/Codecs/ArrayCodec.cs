/*
 * Writes and reads one-dimensional arrays, leaving the items to the element codec. Write emits a
 * null or registers the array as a reference with this codec as its body, and WriteBody produces
 * the array record itself. Read goes the other way, from a decoded record to a typed array.
 */
using System.Formats.Nrbf;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// A one-dimensional array, written as an object of its own: primitives as one block of bytes,
/// strings and objects element by element.
/// </summary>
internal sealed class ArrayCodec<TElement> : TypedValueCodec<TElement[]?>, IReferenceBody
{
    public ArrayCodec(TypedValueCodec<TElement> element)
        : base(element.TypeName + "[]", element.Library)
    {
        Element = element;
        // TypeName is already set by the base constructor, so an array of class Foo gets the class
        // type "Foo[]" in the library of Foo.
        MemberType = typeof(TElement).IsPrimitive
            ? NrbfMemberType.PrimitiveArray(element.MemberType.PrimitiveType)
            : typeof(TElement) == typeof(string)
                ? NrbfMemberType.StringArray
                : NrbfMemberType.ClassType(TypeName, Library);
    }

    public TypedValueCodec<TElement> Element { get; }

    public override NrbfMemberType MemberType { get; }

    public override void Write(NrbfWriter writer, TElement[]? value, bool asArrayItem)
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
        var items = (TElement[])value;
        // Order matters: the library precedes the header that describes the element type, and the
        // flush comes last so that trailing nulls still belong to this array.
        writer.EnsureLibrary(Element.Library);
        writer.WriteArrayHeader(objectId, items.Length, Element.MemberType);
        Element.WriteArrayItems(writer, items);
        writer.FlushNulls();
    }

    public override TElement[]? Read(NrbfReader reader, object? raw, string where)
    {
        if (raw is null)
        {
            return null;
        }

        if (raw is not SerializationRecord source)
        {
            throw NrbfReader.Fail(where, $"expected an array of {Element.TypeName}, found {NrbfReader.Describe(raw)}");
        }

        // An array already built from this record is returned as it is, so two members referring
        // to one array share the instance.
        if (reader.TryGetBuilt<TElement[]>(source, where, out var built))
        {
            return built;
        }

        reader.Enter(where);
        var items = Element.ReadArrayItems(reader, source, where);
        reader.Leave();
        return items;
    }
}
