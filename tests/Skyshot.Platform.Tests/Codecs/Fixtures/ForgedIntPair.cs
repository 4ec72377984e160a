/*
 * Imitates a stored int-to-int KeyValuePair with freely settable fields.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class ForgedIntPair
{
    public int key;
    public int value;
}
