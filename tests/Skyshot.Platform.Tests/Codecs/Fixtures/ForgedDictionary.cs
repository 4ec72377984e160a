/*
 * Imitates a stored dictionary whose pair array may hold repeated or null keys.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class ForgedDictionary<TPair>
{
    public int Version;
    public ChildRecord? Comparer;
    public int HashSize;
    public TPair[]? KeyValuePairs;
}
