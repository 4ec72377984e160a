namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>Written under the stream name of <see cref="ChildRecord"/>, its Child of an unregistered class.</summary>
public sealed class ChildWithStranger
{
    public string? Name;
    public int Value;
    public StrangerRecord? Child;
}
