namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>Written under the stream name of <see cref="ChildRecord"/>, one member short.</summary>
public sealed class ChildWithoutValue
{
    public string? Name;
    public ChildRecord? Child;
}
