using System.Runtime.CompilerServices;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// A list is stored as its three fields: the backing array (its whole capacity), the count and the
/// change counter. Those are read directly so the stream holds exactly what the list holds. Should a
/// runtime lack the fields, a copy at the list's capacity and the count stand in for them.
/// </summary>
internal static class ListInternals<T>
{
    private static readonly bool _fieldsReachable = ProbeFields();

    public static T[] Items(List<T> list)
    {
        if (_fieldsReachable)
        {
            return ItemsField(list);
        }

        var items = new T[list.Capacity];
        list.CopyTo(items);
        return items;
    }

    public static int Version(List<T> list) => _fieldsReachable ? VersionField(list) : list.Count;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    private static extern ref T[] ItemsField(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionField(List<T> list);

    private static bool ProbeFields()
    {
        try
        {
            var probe = new List<T>();
            _ = ItemsField(probe);
            _ = VersionField(probe);
            return true;
        }
        catch (MissingMemberException)
        {
            return false;
        }
    }
}
