using System.Formats.Nrbf;

namespace Skyshot.Platform.Codecs;

/// <summary>Writes and reads values of one type, as a class member or as an array element.</summary>
internal abstract class TypedValueCodec<T> : ValueCodec
{
    protected TypedValueCodec(string typeName, string? library)
        : base(typeof(T), typeName, library)
    {
    }

    public abstract void Write(NrbfWriter writer, T value, bool asArrayItem);

    /// <summary>
    /// Turns a decoded member value into a <typeparamref name="T"/>. <paramref name="raw"/> is what the
    /// decoder gives for a member: a primitive, a string, null, or a record.
    /// </summary>
    public abstract T Read(NrbfReader reader, object? raw, string where);

    public sealed override void WriteBoxed(NrbfWriter writer, object? value, bool asArrayItem) => Write(writer, (T)value!, asArrayItem);

    public sealed override object? ReadBoxed(NrbfReader reader, object? raw, string where) => Read(reader, raw, where);

    /// <summary>Writes the elements of an array whose record header is already out.</summary>
    public virtual void WriteArrayItems(NrbfWriter writer, T[] items)
    {
        foreach (var item in items)
        {
            Write(writer, item, asArrayItem: true);
        }
    }

    /// <summary>
    /// Reads the elements of an array record of this element type. The array is registered before its
    /// elements are read, so an element that points back at it finds it.
    /// </summary>
    public virtual T[] ReadArrayItems(NrbfReader reader, SerializationRecord array, string where)
    {
        if (array is not SZArrayRecord<SerializationRecord> records)
        {
            throw NrbfReader.Fail(where, $"expected an array of {TypeName}, found {NrbfReader.Describe(array)}");
        }

        reader.CheckArrayLength(records.Length, where);
        var source = records.GetArray();
        var items = new T[source.Length];
        reader.Register(array, items);
        for (var i = 0; i < source.Length; i++)
        {
            items[i] = Read(reader, NrbfReader.Unwrap(source[i]), where);
        }

        return items;
    }
}
