using System.Runtime.CompilerServices;

namespace Skyshot.Platform.Codecs;

/// <summary>
/// The dictionary's change counter, which its stored form carries as "Version". Should a runtime
/// lack the field, the count stands in (what a dictionary filled only by adds holds).
/// </summary>
internal static class DictionaryInternals<TKey, TValue>
    where TKey : notnull
{
    private static readonly bool _fieldReachable = ProbeField();

    public static int Version(Dictionary<TKey, TValue> dictionary) =>
        _fieldReachable ? VersionField(dictionary) : dictionary.Count;

    /// <summary>The bucket count, which the stored form carries as "HashSize"; asking for capacity 0 changes nothing.</summary>
    public static int HashSize(Dictionary<TKey, TValue> dictionary) => dictionary.EnsureCapacity(0);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionField(Dictionary<TKey, TValue> dictionary);

    private static bool ProbeField()
    {
        try
        {
            _ = VersionField(new Dictionary<TKey, TValue>());
            return true;
        }
        catch (MissingMemberException)
        {
            return false;
        }
    }
}
