using System.Runtime.Serialization;

namespace Skyshot.Platform.NrbfReferenceTests.Fixtures;

/// <summary>A record whose list of numbers is rebuilt from its stored text after loading.</summary>
[Serializable]
public sealed class DerivedFieldsRecord : IDeserializationCallback
{
    public int Id;
    public string? Values;

    [NonSerialized]
    public List<int>? Parsed;

    public void OnDeserialization(object? sender) => Parsed = Values?.Split(',').Select(int.Parse).ToList();
}
