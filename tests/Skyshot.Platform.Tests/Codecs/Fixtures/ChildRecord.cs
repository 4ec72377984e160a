/*
 * Links to its own type, so tests can nest records or chain them to a chosen depth.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class ChildRecord
{
    public string? Name;
    public int Value;
    public ChildRecord? Child;
}
