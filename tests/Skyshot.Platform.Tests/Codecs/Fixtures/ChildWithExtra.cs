namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>Written under the stream name of <see cref="ChildRecord"/>, with one member more.</summary>
public sealed class ChildWithExtra
{
    public string? Name;
    public int Value;
    public ChildRecord? Child;
    public List<int>? Extra;
}
