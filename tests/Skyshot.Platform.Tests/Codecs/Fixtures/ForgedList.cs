/*
 * Imitates a stored List<int> whose _size may disagree with the length of _items.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class ForgedList
{
    public int[]? _items;
    public int _size;
    public int _version;
}
