using System.Runtime.Serialization;

namespace Skyshot.Platform.Tests.Codecs.Fixtures;

/// <summary>Rebuilds its numbers from the stored text once loaded, and notes whether its inner record was loaded first.</summary>
public sealed class AfterLoadRecord : IDeserializationCallback
{
    public string? Values;
    public AfterLoadRecord? Inner;

    [NonSerialized]
    public List<int>? Parsed;

    [NonSerialized]
    public bool InnerLoadedFirst;

    public void OnDeserialization(object? sender)
    {
        InnerLoadedFirst = Inner is null || Inner.Parsed is not null;
        Parsed = (Values ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
    }
}
