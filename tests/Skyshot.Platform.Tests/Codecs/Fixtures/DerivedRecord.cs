/*
 * Adds its own field to the one inherited from BaseRecord.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class DerivedRecord : BaseRecord
{
    public int Extra;
}
