namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>Written under the stream name of <see cref="ChildRecord"/>, its Value a string.</summary>
public sealed class ChildWithTextValue
{
    public string? Name;
    public string? Value;
    public ChildRecord? Child;
}
