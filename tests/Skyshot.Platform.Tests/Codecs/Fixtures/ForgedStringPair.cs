/*
 * Imitates a stored string-to-int KeyValuePair whose key may be null.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class ForgedStringPair
{
    public string? key;
    public int value;
}
