/*
 * Holds a readonly field that its constructor sets to 1.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class ReadOnlyFieldRecord
{
    public readonly int Id;

    public ReadOnlyFieldRecord() => Id = 1;
}
