/*
 * Turns a list into its stored record and back, leaving the elements to the codec of its backing
 * array. Write leaves a reference, and WriteBody later writes the array reference, the count and
 * the change counter. Read builds the array first, checks the stored size against it and copies
 * that many elements into a new list; the stored _version is not consulted.
 */
using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Skyshot.Platform.Codecs;

/// <summary>A List&lt;T&gt;: a framework class with the members _items (the backing array), _size and _version.</summary>
internal sealed class ListCodec<TElement> : TypedValueCodec<List<TElement>?>, IReferenceBody
{
    private const string ItemsMember = "_items";
    private const string SizeMember = "_size";
    private const string VersionMember = "_version";

    private readonly ArrayCodec<TElement> _items;

    public ListCodec(ArrayCodec<TElement> items)
        : base(NrbfNames.Generic(NrbfNames.ListDefinition, items.Element), null)
    {
        _items = items;
        MemberType = NrbfMemberType.ClassType(TypeName, null);
        var int32 = NrbfMemberType.Primitive(NrbfPrimitiveType.Int32);
        Layout = new ClassLayout(TypeName, null, [ItemsMember, SizeMember, VersionMember], [items.MemberType, int32, int32]);
    }

    public override NrbfMemberType MemberType { get; }

    public ClassLayout Layout { get; }

    public override void Write(NrbfWriter writer, List<TElement>? value, bool asArrayItem)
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
        var list = (List<TElement>)value;
        // This is the whole capacity: a list of 3 elements with room for 4 stores a 4-slot array
        // and a _size of 3.
        var items = ListInternals<TElement>.Items(list);
        writer.WriteMemberLibraries(Layout);
        writer.WriteClassHeader(objectId, Layout);
        // The array is its own identity here, so lists that hold the same array instance point at
        // one record.
        writer.WriteReference(items, items, _items);
        writer.Output.WriteInt32(list.Count);
        writer.Output.WriteInt32(ListInternals<TElement>.Version(list));
    }

    public override List<TElement>? Read(NrbfReader reader, object? raw, string where)
    {
        if (raw is null)
        {
            return null;
        }

        // Only the open List`1 definition is compared here, not the element type.
        if (raw is not ClassRecord source || !NrbfReader.IsGenericOf(source.TypeName, NrbfNames.ListDefinition))
        {
            throw NrbfReader.Fail(where, $"expected a list of {_items.Element.TypeName}, found {NrbfReader.Describe(raw)}");
        }

        if (reader.TryGetBuilt<List<TElement>>(source, where, out var built))
        {
            return built;
        }

        if (!source.HasMember(ItemsMember) || !source.HasMember(SizeMember))
        {
            throw NrbfReader.Fail(where, "the list lacks its items or its size");
        }

        var list = new List<TElement>();
        // Must come before the items are read: an element that points back at this list gets this
        // instance, which is still empty then and is filled in place below.
        reader.Register(source, list);
        reader.Enter(where);
        var items = _items.Read(reader, source.GetRawValue(ItemsMember), where)
            ?? throw NrbfReader.Fail(where, "the list has no items array");
        // A size that is not an int becomes -1, so the range check below refuses it together with
        // negative and oversized ones.
        var size = source.GetRawValue(SizeMember) is int count ? count : -1;
        if (size < 0 || size > items.Length)
        {
            throw NrbfReader.Fail(where, $"the list claims {size} of its {items.Length} slots");
        }

        // Counted before the list grows, so a graph over its budget is refused before this copy is
        // allocated.
        reader.CountElements(size, where);
        // SetCount exposes slots without giving them values; the copy on the next line overwrites
        // all of them.
        CollectionsMarshal.SetCount(list, size);
        items.AsSpan(0, size).CopyTo(CollectionsMarshal.AsSpan(list));
        reader.Leave();
        return list;
    }
}
